using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Varne.Engine;

/// <summary>
/// The settings store kept in one file. A save writes a temporary file, flushes it to disk, keeps the previous
/// file as a backup and renames the new one over it. A missing file is a first run. A damaged file is set aside,
/// the backup is tried, and otherwise whatever entries could be read are kept; the log says which.
/// </summary>
public sealed class FileSettingsStore : MemorySettingsStore
{
    const string Header = "VARNE-SETTINGS 1";
    const string FooterPrefix = "END ";
    public const string FileName = "settings.dat";
    /// <summary>
    /// Far above any file the game writes: a larger one is damaged and is set aside unread, so start-up never
    /// stalls parsing it.
    /// </summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    public FileSettingsStore(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        FilePath = Path.GetFullPath(path);
        Load();
    }

    public string FilePath { get; }
    public string BackupPath => FilePath + ".bak";
    public string TempPath => FilePath + ".tmp";
    public string BackupTempPath => BackupPath + ".tmp";
    /// <summary>How the last load went, for the log and tests.</summary>
    public SettingsLoadOutcome LoadOutcome { get; private set; }

    /// <summary>The user's data folder for the game: XDG data home on Linux, the local application data folder elsewhere.</summary>
    public static string DefaultDirectory(string productName = "Varne")
    {
        string baseDir;
        if (OperatingSystem.IsLinux())
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            baseDir = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        else
        {
            baseDir = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        }
        return Path.Combine(baseDir, productName);
    }

    void Load()
    {
        // A save died before its rename: the main file (or the backup) still holds the last whole copy.
        DiscardUnfinished(TempPath);
        DiscardUnfinished(BackupTempPath);
        // A folder (or anything else that is not a file) at the store's names would make every save fail.
        ClearNonFile(FilePath);
        ClearNonFile(BackupPath);

        if (!File.Exists(FilePath))
        {
            if (!File.Exists(BackupPath))
            {
                LoadOutcome = SettingsLoadOutcome.FirstRun;
                return;
            }
            if (TryRead(BackupPath, out var fromBackup, out var backupSalvage))
            {
                Adopt(fromBackup);
                LoadOutcome = SettingsLoadOutcome.RestoredFromBackup;
                Log.Error($"Settings: {FilePath} is missing; restored the backup ({fromBackup.Count} entries).");
                return;
            }
            // Only a damaged backup is left: keep it aside (later saves would overwrite it) and start from what it holds.
            var backupAside = SetAside(BackupPath);
            Adopt(backupSalvage);
            LoadOutcome = SettingsLoadOutcome.Salvaged;
            Log.Error($"Settings: {FilePath} is missing and its backup was damaged and was kept as {backupAside}; kept the {backupSalvage.Count} entries that could be read.");
            return;
        }

        if (TryRead(FilePath, out var entries, out var salvaged))
        {
            Adopt(entries);
            LoadOutcome = SettingsLoadOutcome.Loaded;
            return;
        }

        var aside = SetAside(FilePath);

        if (!File.Exists(BackupPath))
        {
            Adopt(salvaged);
            LoadOutcome = SettingsLoadOutcome.Salvaged;
            Log.Error($"Settings: {FilePath} was damaged and was kept as {aside}; no backup, kept the {salvaged.Count} entries that could be read.");
            return;
        }
        if (TryRead(BackupPath, out var backup, out _))
        {
            Adopt(backup);
            LoadOutcome = SettingsLoadOutcome.RestoredFromBackup;
            Log.Error($"Settings: {FilePath} was damaged and was kept as {aside}; restored the backup ({backup.Count} entries).");
            return;
        }

        // The second save from now would copy the new file over the damaged backup: keep that copy aside too.
        var damagedBackupAside = SetAside(BackupPath);
        Adopt(salvaged);
        LoadOutcome = SettingsLoadOutcome.Salvaged;
        Log.Error($"Settings: {FilePath} was damaged and was kept as {aside}; its backup was damaged too and was kept as {damagedBackupAside}; kept the {salvaged.Count} entries that could be read.");
    }

    static void DiscardUnfinished(string path)
    {
        if (File.Exists(path))
        {
            Log.Warning($"Settings: discarding an unfinished save at {path}.");
            TryDelete(path);
        }
        else ClearNonFile(path);
    }

    static void ClearNonFile(string path)
    {
        if (!Directory.Exists(path)) return;
        var aside = SetAside(path);
        Log.Error($"Settings: {path} is a folder, not a settings file; it was kept as {aside}.");
    }

    /// <summary>
    /// Renames a damaged file out of the way of later saves, to a name no earlier set-aside file has; returns
    /// where it went.
    /// </summary>
    static string SetAside(string path)
    {
        var stem = path + ".damaged-" + DateTime.Now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        for (int n = 1; n < 1000; n++)
        {
            var aside = n == 1 ? stem : stem + "-" + n.ToString(CultureInfo.InvariantCulture);
            if (File.Exists(aside) || Directory.Exists(aside)) continue;
            try
            {
                if (Directory.Exists(path)) Directory.Move(path, aside);
                else File.Move(path, aside, overwrite: false);
                return aside;
            }
            catch (IOException) when (File.Exists(aside)) { } // taken since the check: try the next name
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { break; }
        }
        return path + " (could not be moved aside)";
    }

    void Adopt(Dictionary<string, SettingValue> entries)
    {
        values.Clear();
        foreach (var (k, v) in entries) values[k] = v;
    }

    /// <summary>True when the file is whole; <paramref name="readable"/> holds every entry that parsed either way.</summary>
    static bool TryRead(string path, out Dictionary<string, SettingValue> whole, out Dictionary<string, SettingValue> readable)
    {
        whole = new(StringComparer.Ordinal);
        readable = new(StringComparer.Ordinal);
        string[] lines;
        try
        {
            long size = new FileInfo(path).Length;
            if (size > MaxFileBytes)
            {
                Log.Error($"Settings: {path} holds {size} bytes, more than any save the game writes; it is not read.");
                return false;
            }
            lines = File.ReadAllLines(path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Settings: cannot read {path}: {e.Message}");
            return false;
        }

        bool ok = lines.Length >= 2 && lines[0] == Header;
        uint hash = Fnv.Offset;
        int entryLines = 0;
        bool footerSeen = false;
        for (int i = lines.Length > 0 && lines[0] == Header ? 1 : 0; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.StartsWith(FooterPrefix, StringComparison.Ordinal))
            {
                footerSeen = true;
                ok &= i == lines.Length - 1 && line == Footer(entryLines, hash);
                break;
            }
            entryLines++;
            hash = Fnv.Add(hash, line);
            if (TryParseEntry(line, out var key, out var value)) readable[key] = value;
            else ok = false;
        }
        ok &= footerSeen;
        if (ok) whole = readable;
        return ok;
    }

    static string Footer(int count, uint hash) => FooterPrefix + count.ToString(CultureInfo.InvariantCulture) + " " + hash.ToString("x8", CultureInfo.InvariantCulture);

    static bool TryParseEntry(string line, out string key, out SettingValue value)
    {
        key = "";
        value = default;
        try
        {
            using var doc = JsonDocument.Parse(line);
            var a = doc.RootElement;
            if (a.ValueKind != JsonValueKind.Array || a.GetArrayLength() != 3) return false;
            var kind = a[0].GetString();
            key = a[1].GetString() ?? "";
            var text = a[2].GetString() ?? "";
            switch (kind)
            {
                case "i" when int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var iv):
                    value = SettingValue.Of(iv); return true;
                case "f" when float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var fv):
                    value = SettingValue.Of(fv); return true;
                case "s":
                    value = SettingValue.Of(text); return true;
                default:
                    return false;
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return false;
        }
    }

    protected override bool Persist()
    {
        try
        {
            var dir = Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);

            var sb = new StringBuilder();
            sb.Append(Header).Append('\n');
            uint hash = Fnv.Offset;
            int count = 0;
            foreach (var (k, v) in values)
            {
                var line = JsonSerializer.Serialize(new[] { v.KindCode, k, v.ValueText });
                sb.Append(line).Append('\n');
                hash = Fnv.Add(hash, line);
                count++;
            }
            sb.Append(Footer(count, hash)).Append('\n');

            using (var fs = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var bytes = new UTF8Encoding(false).GetBytes(sb.ToString());
                fs.Write(bytes, 0, bytes.Length);
                fs.Flush(flushToDisk: true);
            }
            if (File.Exists(FilePath))
            {
                File.Copy(FilePath, BackupTempPath, overwrite: true);
                File.Move(BackupTempPath, BackupPath, overwrite: true);
            }
            File.Move(TempPath, FilePath, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error($"Settings: the save to {FilePath} failed: {e.Message}");
            TryDelete(TempPath);
            TryDelete(BackupTempPath);
            return false;
        }
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    static class Fnv
    {
        public const uint Offset = 2166136261;
        public static uint Add(uint hash, string line)
        {
            foreach (var ch in line)
            {
                hash ^= ch;
                hash *= 16777619;
            }
            hash ^= '\n';
            hash *= 16777619;
            return hash;
        }
    }
}

public enum SettingsLoadOutcome { FirstRun, Loaded, RestoredFromBackup, Salvaged }
