using Varne.Engine;

namespace Varne.Desktop;

/// <summary>The program's own text files in its data folder, read by plain file name and only as far as asked.</summary>
sealed class DataFolderTextFiles : ITextFileReader
{
    readonly string folder;

    public DataFolderTextFiles(string folder) => this.folder = folder;

    public string? ReadStart(string fileName, int maxChars)
    {
        var path = Path.Combine(folder, TextFileNames.Checked(fileName));
        try
        {
            if (!File.Exists(path)) return null;
            using var reader = new StreamReader(path);
            var buffer = new char[Math.Max(0, maxChars)];
            int read = reader.ReadBlock(buffer, 0, buffer.Length);
            return new string(buffer, 0, read);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{path} cannot be read: {e.Message}");
            return null;
        }
    }
}
