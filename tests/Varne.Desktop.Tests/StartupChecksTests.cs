using System.Diagnostics;

namespace Varne.Desktop.Tests;

/// <summary>What the program checks before it opens anything: the data folder and the display.</summary>
public sealed class StartupChecksTests : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "varne-startup-" + Guid.NewGuid().ToString("N"));

    public StartupChecksTests() => Directory.CreateDirectory(root);

    public void Dispose()
    {
        try { Directory.Delete(root, recursive: true); } catch (IOException) { }
    }

    [Theory]
    [InlineData("a-file", "is a file")]
    [InlineData("a-file/below", "cannot be made")]
    [InlineData("/proc/varne-data", "cannot be made")]
    public void A_data_folder_that_cannot_be_used_is_one_line(string dir, string expected)
    {
        File.WriteAllText(Path.Combine(root, "a-file"), "");
        var problem = DataFolderCheck.Problem(Path.Combine(root, dir));
        Assert.NotNull(problem);
        Assert.Contains(expected, problem);
        Assert.DoesNotContain('\n', problem);
    }

    [Fact]
    public void A_missing_data_folder_is_made_and_left_empty()
    {
        var dir = Path.Combine(root, "new", "deeper");
        Assert.Null(DataFolderCheck.Problem(dir));
        Assert.True(Directory.Exists(dir));
        Assert.Empty(Directory.EnumerateFileSystemEntries(dir));
        Assert.Null(DataFolderCheck.Problem(dir)); // and an existing one passes as it is
    }

    [Fact]
    public void No_display_or_one_that_does_not_answer_is_a_clear_line()
    {
        if (!OperatingSystem.IsLinux()) return;
        Assert.Contains("DISPLAY is not set", DisplayProbe.Problem(""));
        Assert.Contains("cannot be opened", DisplayProbe.Problem(":4711"));
    }

    /// <summary>
    /// A display that opens but cannot carry an OpenGL window is where the window library crashed the process;
    /// the check must name it before the window is tried. Needs Xvfb, which the window's smoke run uses too.
    /// </summary>
    [Fact]
    public void A_display_without_OpenGL_is_refused_before_the_window_is_tried()
    {
        if (!OperatingSystem.IsLinux() || !File.Exists("/usr/bin/Xvfb")) return;
        int number = 4700 + Environment.ProcessId % 200;
        using var server = Process.Start(new ProcessStartInfo("/usr/bin/Xvfb", $":{number} -extension GLX -nolisten tcp")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
        try
        {
            string name = $":{number}";
            string? problem = null;
            for (int i = 0; i < 100; i++)
            {
                problem = DisplayProbe.Problem(name);
                if (problem == null || !problem.Contains("cannot be opened")) break;
                Thread.Sleep(50);
            }
            Assert.NotNull(problem);
            Assert.Contains("offers no OpenGL", problem);
        }
        finally
        {
            server.Kill();
            server.WaitForExit();
        }
    }
}
