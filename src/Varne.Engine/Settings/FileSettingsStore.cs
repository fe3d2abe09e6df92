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

    readonly SettingsFileSteps steps;

    public FileSettingsStore(string path) : this(path, SettingsFileSteps.Disk) { }

    internal FileSettingsStore(string path, SettingsFileSteps steps)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        this.steps = steps;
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
        // A copy for the backup that died half-way: the main file it came from is still there, whole or not.
        DiscardUnfinished(BackupTempPath);
        // A folder (or anything else that is not a file) at the store's names would make every save fail.
        ClearNonFile(FilePath);
        ClearNonFile(BackupPath);
        ClearNonFile(TempPath);

        var main = StoredCopy.Read(FilePath);
        var backup = StoredCopy.Read(BackupPath);

        if (main.Whole)
        {
            Adopt(main.Entries);
            LoadOutcome = SettingsLoadOutcome.Loaded;
            // A save died before its rename: the main file holds the last whole save.
            DiscardUnfinished(TempPath);
            // The second save from now would copy over a damaged backup unseen: keep it aside while it is known.
            if (backup.Exists && !backup.Whole)
                Log.Error($"Settings: the backup {BackupPath} was damaged and was kept as {SetAside(BackupPath)}.");
            return;
        }

        if (!main.Exists && !backup.Exists)
        {
            // Nothing was ever saved whole: a save that died before its first rename does not count.
            DiscardUnfinished(TempPath);
            LoadOutcome = SettingsLoadOutcome.FirstRun;
            return;
        }

        var mainState = main.Exists ? $"was damaged and was kept as {SetAside(FilePath)}" : "is missing";
        if (backup.Whole)
        {
            DiscardUnfinished(TempPath);
            Adopt(backup.Entries);
            LoadOutcome = SettingsLoadOutcome.RestoredFromBackup;
            Log.Error($"Settings: {FilePath} {mainState}; restored the backup ({backup.Entries.Count} entries).");
            return;
        }

        // Later saves would overwrite the damaged backup: keep it aside too.
        var backupState = backup.Exists ? $"its backup was damaged and was kept as {SetAside(BackupPath)}" : "no backup";

        // With no whole copy left, an unfinished save that was written out in full is the newest whole one.
        var unfinished = StoredCopy.Read(TempPath);
        if (unfinished.Whole)
        {
            try { File.Move(TempPath, FilePath, overwrite: false); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Settings: cannot put {TempPath} in place: {e.Message}; its entries are kept until the next save.");
            }
            Adopt(unfinished.Entries);
            LoadOutcome = SettingsLoadOutcome.RestoredUnfinishedSave;
            Log.Error($"Settings: {FilePath} {mainState}; {backupState}; restored the save that was written in full but not yet in place ({unfinished.Entries.Count} entries).");
            return;
        }
        DiscardUnfinished(TempPath);

        var salvaged = main.Exists ? main.Entries : backup.Entries;
        Adopt(salvaged);
        LoadOutcome = SettingsLoadOutcome.Salvaged;
        Log.Error($"Settings: {FilePath} {mainState}; {backupState}; kept the {salvaged.Count} entries that could be read.");
    }

    /// <summary>One of the store's files as read at start-up: whether it is there, whether it is whole, and what parsed.</summary>
    readonly record struct StoredCopy(bool Exists, bool Whole, Dictionary<string, SettingValue> Entries)
    {
        public static StoredCopy Read(string path)
        {
            if (!File.Exists(path)) return new(false, false, new(StringComparer.Ordinal));
            bool whole = TryRead(path, out var entries, out var readable);
            return new(true, whole, whole ? entries : readable);
        }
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
                steps.WriteTemp(fs, new UTF8Encoding(false).GetBytes(sb.ToString()));
                steps.FlushTemp(fs);
            }
            if (File.Exists(FilePath))
            {
                steps.CopyToBackupTemp(FilePath, BackupTempPath);
                steps.RenameOverBackup(BackupTempPath, BackupPath);
            }
            steps.RenameOverMain(TempPath, FilePath);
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

public enum SettingsLoadOutcome { FirstRun, Loaded, RestoredFromBackup, RestoredUnfinishedSave, Salvaged }
