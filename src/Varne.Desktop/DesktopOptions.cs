/*
 * Turns the command line into an immutable record of settings. Parse starts from the defaults and
 * replaces the record with a changed copy for each option it meets, while Value fetches the
 * argument after an option and moves the shared index past it. The first bad argument ends parsing
 * with an exception, so a caller gets a complete set of options or none.
 */
using System.Globalization;

namespace Varne.Desktop;

/// <summary>The program's command line.</summary>
public sealed record DesktopOptions(int? Frames = null, string? ScreenshotPath = null, string? DataDirectory = null, bool ShowHelp = false, bool DebugWorld = false,
    bool SdkDemo = false)
{
    /// <summary>
    /// Parse does not read this text, so an option added there has to be described here too.
    /// </summary>
    public const string Usage = """
        Usage: Varne.Desktop [--frames N] [--screenshot FILE] [--data-dir DIR] [--debug-world] [--sdk-demo]
          --frames N         run N frames, then quit as if the window were closed
          --screenshot FILE  save the last frame drawn as a PNG picture
          --data-dir DIR     keep the settings file in DIR instead of the user's data folder; DIR is made
                             when missing and must take a file
          --debug-world      draw over the world: its colliders (solid red, triggers yellow, pick boxes blue),
                             the path-finding grid's blocked nodes and each mover's path
          --sdk-demo         open the publisher SDK's test screen instead of the game; its sandbox store
                             keeps its own state (sandbox-demo-store.dat), apart from the game's orders
          --help             show this text
        """;

    /// <summary>Reads the arguments; a bad one throws <see cref="ArgumentException"/> with a message for the user.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--frames":
                    var text = Value(args, ref i, arg);
                    // NumberStyles.None admits digits only, so "-5", "+5" and " 5" are refused, as
                    // are 0 and numbers too large for an int.
                    if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
                        throw new ArgumentException($"--frames needs a whole number of at least 1, not \"{text}\".");
                    // A repeated option overwrites the earlier value: "--frames 5 --frames 9"
                    // gives 9.
                    options = options with { Frames = n };
                    break;
                case "--screenshot":
                    options = options with { ScreenshotPath = Value(args, ref i, arg) };
                    break;
                case "--data-dir":
                    options = options with { DataDirectory = Value(args, ref i, arg) };
                    break;
                case "--debug-world":
                    options = options with { DebugWorld = true };
                    break;
                case "--sdk-demo":
                    options = options with { SdkDemo = true };
                    break;
                case "--help":
                case "-h":
                    // Parsing goes on after this, so a bad argument behind --help still throws.
                    options = options with { ShowHelp = true };
                    break;
                default:
                    throw new ArgumentException($"Unknown option \"{arg}\".");
            }
        }
        return options;
    }

    /// <summary>
    /// Advances the caller's index onto the value so that the loop does not read it as an option:
    /// for "--frames 10 --sdk-demo", i goes from 0 to 1 here and the loop resumes at 2.
    /// </summary>
    static string Value(IReadOnlyList<string> args, ref int i, string option)
    {
        // A following option is not taken as the value, so "--screenshot --sdk-demo" is an error.
        // A value with a single leading dash passes.
        if (i + 1 >= args.Count || string.IsNullOrWhiteSpace(args[i + 1]) || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new ArgumentException($"{option} needs a value.");
        return args[++i];
    }
}
