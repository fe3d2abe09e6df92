/*
 * Checks the command line before starting the app: bad options or a failed data folder check
 * return 2, help returns 0, otherwise Run supplies the exit code.
 */
using Varne.Desktop;

DesktopOptions options;
try { options = DesktopOptions.Parse(args); }
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(DesktopOptions.Usage);
    return 2;
}
if (options.ShowHelp)
{
    Console.WriteLine(DesktopOptions.Usage);
    return 0;
}
if (options.DataDirectory != null && DataFolderCheck.Problem(options.DataDirectory) is string folderProblem)
{
    Console.Error.WriteLine(folderProblem);
    return 2;
}
return new DesktopApp(options).Run();
