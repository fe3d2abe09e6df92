/*
 * Reads files from the folder beside the program through FileStreamingAssets, polling each read
 * until it is done, and checks that a shipped file gives text while a missing one gives an error.
 */
using Varne.NativeSdk;

namespace Varne.Desktop.Tests;

public class StreamingAssetsTests
{
    static void WaitFor(Varne.Engine.StreamingAssetRead read)
    {
        // Gives up after 500 sleeps of 10 ms, about five seconds, so a stuck read fails instead of
        // hanging.
        for (int i = 0; i < 500 && !read.IsDone; i++) Thread.Sleep(10);
        Assert.True(read.IsDone);
    }

    [Fact]
    public void The_program_ships_a_readable_sdk_configuration_beside_it_and_a_missing_file_reads_as_an_error()
    {
        var assets = FileStreamingAssets.BesideProgram();
        var shipped = assets.Read(PravelSDKNS.PravelSDKConfig.fileNames[0]);
        WaitFor(shipped);
        Assert.Null(shipped.Error);
        Assert.Null(StandInConfig.Read(shipped.Text).Problem);

        var missing = assets.Read("no-such-file.cfg");
        WaitFor(missing);
        Assert.Null(missing.Text);
        Assert.False(string.IsNullOrWhiteSpace(missing.Error));
        Assert.EndsWith(Path.Combine(FileStreamingAssets.FolderName, "no-such-file.cfg"), assets.PathOf("no-such-file.cfg"));
    }
}
