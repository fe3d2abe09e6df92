/*
 * Runs the soak under the invariant culture and returns its exit code.
 */
using System.Globalization;

CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
return Varne.MatchSim.SoakCommand.run(args, Console.Out, Console.Error);
