/*
 * Checks the file-backed settings store through its whole life: values and their types, saving,
 * batches, and what a restart makes of missing, damaged, oversized or blocked files. Most tests
 * save a small known store, alter the files on disk, then open a second store on the same path and
 * look at its load outcome, values, log lines and files set aside. A save moves the previous main
 * file's contents to the backup, so tests that need a backup save twice. A few tests use the
 * in-memory store, whose failures can be switched on.
 */
namespace Varne.Engine.Tests;

public sealed class SettingsStoreTests : EngineTest, IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "varne-settings-" + Guid.NewGuid().ToString("N"));
    string FilePath => Path.Combine(dir, FileSettingsStore.FileName);

    public void Dispose()
    {
        // Tests that never save leave no folder to delete; that and a file still in use raise an
        // IOException.
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// Saves one entry of each type, with a text that needs escaping, and returns the store so that
    /// a test can save again to fill the backup.
    /// </summary>
    FileSettingsStore SavedStore()
    {
        var store = new FileSettingsStore(FilePath);
        store.SetInt("count", 7);
        store.SetFloat("volume", 0.25f);
        store.SetString("name", "line\nwith \"quotes\" and ünïcode");
        Assert.True(store.Save());
        return store;
    }

    [Fact]
    public void Values_round_trip_with_their_types()
    {
        SavedStore();
        var again = new FileSettingsStore(FilePath);
        Assert.Equal(SettingsLoadOutcome.Loaded, again.LoadOutcome);
        Assert.Equal(7, again.GetInt("count"));
        Assert.Equal(0.25f, again.GetFloat("volume"));
        Assert.Equal("line\nwith \"quotes\" and ünïcode", again.GetString("name"));
        Assert.Equal(-1, again.GetInt("volume", -1)); // another type reads as the default
        again.DeleteKey("count");
        Assert.False(again.HasKey("count"));
    }

    [Fact]
    public void A_missing_file_is_a_first_run()
    {
        var store = new FileSettingsStore(FilePath);
        Assert.Equal(SettingsLoadOutcome.FirstRun, store.LoadOutcome);
        Assert.Equal(0, store.Count);
        // A first run is expected, so it must not log an error.
        Assert.Equal(0, LogLines.Count(LogLevel.Error));
    }

    [Fact]
    public void A_crash_between_write_and_rename_keeps_the_last_save()
    {
        SavedStore();
        // The leftover holds count 99 in an entry that is cut short, so reading 7 below shows that
        // it was not used.
        File.WriteAllText(FilePath + ".tmp", "VARNE-SETTINGS 1\n[\"i\",\"count\",\"99\"");
        var store = new FileSettingsStore(FilePath);
        Assert.Equal(7, store.GetInt("count"));
        Assert.False(File.Exists(FilePath + ".tmp"));
        Assert.True(store.Save());
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("garbage")]
    public void A_damaged_main_file_is_kept_aside_and_the_backup_restored(string damage)
    {
        var store = SavedStore();
        store.SetInt("count", 8);
        Assert.True(store.Save()); // the backup now holds count 7
        var text = File.ReadAllText(FilePath);
        // One case keeps the first half of a real save, the other has nothing in it that could be
        // read as settings.
        File.WriteAllText(FilePath, damage == "truncated" ? text[..(text.Length / 2)] : "\0\u0001 not settings");

        var loaded = new FileSettingsStore(FilePath);
        Assert.Equal(SettingsLoadOutcome.RestoredFromBackup, loaded.LoadOutcome);
        Assert.Equal(7, loaded.GetInt("count"));
        // The load renames the damaged file instead of deleting it, and does so once.
        Assert.Single(Directory.GetFiles(dir, FileSettingsStore.FileName + ".damaged-*"));
        Assert.True(LogLines.Contains(LogLevel.Error, "damaged"));
    }

    [Fact]
    public void Without_a_good_backup_the_readable_entries_of_a_truncated_file_are_kept()
    {
        SavedStore();
        File.Delete(FilePath + ".bak");
        var lines = File.ReadAllLines(FilePath);
        // The file has a header, three entries and an end line. Without the last two lines the
        // header and two entries remain, hence the count of 2 below.
        File.WriteAllLines(FilePath, lines[..^2]); // drops the last entry and the end line
        var loaded = new FileSettingsStore(FilePath);
        Assert.Equal(SettingsLoadOutcome.Salvaged, loaded.LoadOutcome);
        Assert.Equal(2, loaded.Count);
        Assert.True(LogLines.Contains(LogLevel.Error, "could be read"));
    }

    [Fact]
    public void A_missing_main_file_with_a_damaged_backup_keeps_what_the_backup_holds_and_says_so()
    {
        var store = SavedStore();
        Assert.True(store.Save()); // the backup now holds all three entries
        File.Delete(FilePath);
        var lines = File.ReadAllLines(FilePath + ".bak");
        // With the main file gone the backup is the only source, and without its end line it does
        // not count as whole.
        File.WriteAllLines(FilePath + ".bak", lines[..^2]);

        var loaded = new FileSettingsStore(FilePath);
        Assert.Equal(SettingsLoadOutcome.Salvaged, loaded.LoadOutcome);
        Assert.Equal(7, loaded.GetInt("count"));
        Assert.Single(Directory.GetFiles(dir, FileSettingsStore.FileName + ".bak.damaged-*"));
        Assert.True(LogLines.Contains(LogLevel.Error, "backup was damaged"));
    }

    [Fact]
    public void With_both_files_damaged_each_copy_is_kept_aside_and_the_readable_entries_saved()
    {
        var store = SavedStore();
        Assert.True(store.Save()); // the backup now holds all three entries
        var lines = File.ReadAllLines(FilePath);
        File.WriteAllLines(FilePath, lines[..^2]); // drops the last entry and the end line
        File.WriteAllText(FilePath + ".bak", "\0\u0001 not settings");
        // Read before the load, which moves this file away, so the copy set aside can be compared
        // with it.
        var damagedMain = File.ReadAllText(FilePath);

        var loaded = new FileSettingsStore(FilePath);
        Assert.Equal(SettingsLoadOutcome.Salvaged, loaded.LoadOutcome);
        // The second save is the one that would copy the new file over the backup.
        Assert.True(loaded.Save());
        Assert.True(loaded.Save());

        var mainAside = Assert.Single(Directory.GetFiles(dir, FileSettingsStore.FileName + ".damaged-*"));
        var backupAside = Assert.Single(Directory.GetFiles(dir, FileSettingsStore.FileName + ".bak.damaged-*"));
        // Both copies must still hold their damaged contents after two saves have written new main
        // and backup files.
        Assert.Equal(damagedMain, File.ReadAllText(mainAside));
        Assert.Equal("\0\u0001 not settings", File.ReadAllText(backupAside));
        var again = new FileSettingsStore(FilePath);
        // The salvaged entries were saved as a normal file, so this start is a clean load with no
        // salvage.
        Assert.Equal(SettingsLoadOutcome.Loaded, again.LoadOutcome);
        Assert.Equal(2, again.Count);
        Assert.Equal(7, again.GetInt("count"));
        Assert.Equal(0.25f, again.GetFloat("volume"));
        // One error line has to name both copies.
        Assert.Contains(LogLines.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(mainAside) && e.Message.Contains(backupAside));
    }

    [Fact]
    public void A_file_damaged_again_is_kept_beside_the_copy_set_aside_before()
    {
        SavedStore().Save();
        File.WriteAllText(FilePath, "first damage");
        // This start sets the first damage aside and restores the backup, and the save writes a
        // new main file for the second damage to replace.
        new FileSettingsStore(FilePath).Save();
        File.WriteAllText(FilePath, "second damage");
        var loaded = new FileSettingsStore(FilePath);

        Assert.Equal(SettingsLoadOutcome.RestoredFromBackup, loaded.LoadOutcome);
        var asides = Directory.GetFiles(dir, FileSettingsStore.FileName + ".damaged-*");
        // Directory listings have no promised order, so the contents are sorted before they are
        // compared.
        Assert.Equal(["first damage", "second damage"], asides.Select(File.ReadAllText).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_failed_save_is_reported()
    {
        // The store is opened before the folder is made, because start-up moves aside a folder it
        // finds at that name.
        var store = new FileSettingsStore(FilePath);
        // A folder that appears where the temporary file goes, after start-up, makes the write fail.
        Directory.CreateDirectory(FilePath + ".tmp");
        store.SetInt("x", 1);
        Assert.False(store.Save());
        Assert.True(LogLines.Contains(LogLevel.Error, "save"));
        // The in-memory store reports a failed save in the same way, by returning false.
        Assert.False(new MemorySettingsStore { FailSaves = true }.Save());
    }

    [Fact]
    public void A_refused_write_reports_false_and_keeps_the_old_value()
    {
        var store = new MemorySettingsStore();
        Assert.True(store.SetString("k", "old"));
        store.FailWrites = true;
        Assert.False(store.SetString("k", "new"));
        Assert.False(store.SetInt("n", 1));
        // A refused write must leave both an existing key and a missing one as they were.
        Assert.Equal("old", store.GetString("k"));
        Assert.False(store.HasKey("n"));
    }

    [Fact]
    public void Quit_saves_the_store()
    {
        var store = new FileSettingsStore(FilePath);
        Engine.Settings = store;
        store.SetInt("k", 3);
        Assert.True(Engine.Quit());
        // A new store reads from disk, so the value can only come from the save that quitting
        // made.
        Assert.Equal(3, new FileSettingsStore(FilePath).GetInt("k"));
    }

    [Theory]
    [InlineData("")]
    [InlineData(".bak")]
    [InlineData(".tmp")]
    [InlineData(".bak.tmp")]
    public void A_folder_at_one_of_the_store_names_is_moved_aside_and_saves_work_again(string suffix)
    {
        SavedStore().Save(); // a backup exists too
        var blocked = FilePath + suffix;
        // A folder cannot be created where a file stands, so the file at that name goes first. The
        // empty suffix means the main file itself.
        if (suffix.Length == 0) File.Delete(blocked);
        else if (File.Exists(blocked)) File.Delete(blocked);
        // Creates the blocking folder and one inside it, so that the blocking folder is not empty.
        Directory.CreateDirectory(Path.Combine(blocked, "inside"));

        var store = new FileSettingsStore(FilePath);
        Assert.Equal(7, store.GetInt("count")); // a folder at the main name leaves the backup to restore
        store.SetInt("count", 9);
        Assert.True(store.Save());
        Assert.True(store.Save()); // the second save is the one that writes the backup
        Assert.Equal(9, new FileSettingsStore(FilePath).GetInt("count"));
        var aside = Assert.Single(Directory.GetDirectories(dir, FileSettingsStore.FileName + suffix + ".damaged-*"));
        Assert.True(Directory.Exists(Path.Combine(aside, "inside"))); // moved whole, nothing of it deleted
        Assert.Contains(LogLines.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("is a folder") && e.Message.Contains(aside));
    }

    [Fact]
    public void A_leftover_backup_copy_is_removed_at_start_up_with_a_line()
    {
        SavedStore();
        // Only a header is written, as if the copy to the backup had stopped early.
        File.WriteAllText(FilePath + ".bak.tmp", "VARNE-SETTINGS 1\n");
        var store = new FileSettingsStore(FilePath);
        Assert.False(File.Exists(FilePath + ".bak.tmp"));
        Assert.Equal(7, store.GetInt("count"));
        Assert.True(LogLines.Contains(LogLevel.Warning, ".bak.tmp"));
    }

    [Fact]
    public void A_file_larger_than_any_save_is_set_aside_unread_and_the_backup_restored()
    {
        var store = SavedStore();
        Assert.True(store.Save()); // the backup now holds the three entries
        // Stretches the valid save to one byte over the limit by setting its length, with no need
        // to write that much data.
        using (var fs = new FileStream(FilePath, FileMode.Append))
            fs.SetLength(FileSettingsStore.MaxFileBytes + 1);

        var loaded = new FileSettingsStore(FilePath);
        Assert.Equal(SettingsLoadOutcome.RestoredFromBackup, loaded.LoadOutcome);
        Assert.Equal(7, loaded.GetInt("count"));
        var aside = Assert.Single(Directory.GetFiles(dir, FileSettingsStore.FileName + ".damaged-*"));
        // The full length shows that the file was moved whole and not shortened.
        Assert.Equal(FileSettingsStore.MaxFileBytes + 1, new FileInfo(aside).Length);
        Assert.True(LogLines.Contains(LogLevel.Error, "not read"));
    }

    [Fact]
    public void Saves_inside_a_batch_wait_for_its_outermost_end_and_are_one_save()
    {
        SavedStore();
        var store = new FileSettingsStore(FilePath);
        // The two begins open two levels. The first end closes only the inner one, so the file
        // still has count 7; the second writes both changes in one save.
        store.BeginBatch();
        store.SetInt("count", 8);
        // Inside a batch a save is only noted, and true does not mean that anything has reached
        // the disk.
        Assert.True(store.Save());
        store.BeginBatch();
        store.SetInt("other", 1);
        store.Save();
        Assert.True(store.EndBatch());
        Assert.Equal(7, new FileSettingsStore(FilePath).GetInt("count")); // nothing written yet
        Assert.True(store.EndBatch());
        var again = new FileSettingsStore(FilePath);
        Assert.Equal((8, 1), (again.GetInt("count"), again.GetInt("other")));
        // Save was called twice, yet one real save is counted.
        Assert.Equal(1, store.SaveCount);

        var failing = new MemorySettingsStore { FailSaves = true };
        failing.BeginBatch();
        Assert.True(failing.EndBatch()); // nothing asked to be saved
        failing.BeginBatch();
        failing.Save();
        Assert.False(failing.EndBatch()); // the one real save reports the failure
        // The batch is already closed, so an end without a matching begin throws.
        Assert.Throws<InvalidOperationException>(() => failing.EndBatch());
    }
}
