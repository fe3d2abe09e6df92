/*
 * Reads named text files from one folder on thread-pool threads. Read hands back its result object
 * at once, and the background task later completes that same object with the text or an error
 * message.
 */
using Varne.Engine;

namespace Varne.Desktop;

/// <summary>The program's streaming assets: the StreamingAssets folder beside it, read off the main thread.</summary>
sealed class FileStreamingAssets : IStreamingAssets
{
    public const string FolderName = "StreamingAssets";

    readonly string folder;

    public FileStreamingAssets(string folder) => this.folder = folder;

    public static FileStreamingAssets BesideProgram() => new(Path.Combine(AppContext.BaseDirectory, FolderName));

    public string PathOf(string name) => Path.Combine(folder, name);

    public StreamingAssetRead Read(string name)
    {
        var read = new StreamingAssetRead(name);
        string path = PathOf(name);
        // The task is not awaited, so a listed file error reaches the caller only through Fail,
        // not as an exception from Read.
        _ = Task.Run(async () =>
        {
            try { read.Succeed(await File.ReadAllTextAsync(path)); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
            {
                read.Fail(e.Message);
            }
        });
        return read;
    }
}
