namespace Varne.Desktop;

/// <summary>
/// Checks the folder named by --data-dir before anything runs: it must exist or be made, and take a file.
/// Otherwise the whole session would run with nothing saved.
/// </summary>
static class DataFolderCheck
{
    /// <summary>Null when the folder is usable (made when missing), else one line on what is wrong.</summary>
    public static string? Problem(string dir)
    {
        if (File.Exists(dir)) return $"--data-dir {dir} is a file, not a folder.";
        try
        {
            Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return $"--data-dir {dir} cannot be made: {e.Message}";
        }
        var probe = Path.Combine(dir, ".write-check-" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        try
        {
            using var fs = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            fs.WriteByte(0);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return $"--data-dir {dir} cannot be written to: {e.Message}";
        }
    }
}
