/*
 * Measures how the settings store recovers, by running many generated cases and counting failures
 * instead of stopping at the first. One test interrupts saves through a crashing set of file
 * steps; the other spoils the main file, the backup or both, with or without a leftover temporary
 * file. Each case builds its own folder of clean saves, causes the harm, opens a new store on the
 * same path and compares it with the contents generated for the expected save number. The totals
 * are asserted to be zero only at the end, so the output names the failing cases.
 */
using System.Text;
using Xunit.Abstractions;

namespace Varne.Engine.Tests;

/// <summary>
/// Crashes at every step of a save and damage to every file of the store, each followed by a restart: the store
/// comes back with the last whole save, never an empty one while a whole copy is left, and no damaged file is lost.
/// </summary>
public sealed class SettingsCrashHarnessTests : EngineTest, IDisposable
{
    const int SaveCount = 4;
    /// <summary>
    /// Random positions tried on top of the line boundaries; repeated ones merge, so a file may get
    /// fewer.
    /// </summary>
    const int SeededCuts = 12;

    readonly ITestOutputHelper output;
    readonly string root = Path.Combine(Path.GetTempPath(), "varne-crash-" + Guid.NewGuid().ToString("N"));
    int caseNumber;

    public SettingsCrashHarnessTests(ITestOutputHelper output) => this.output = output;

    public void Dispose()
    {
        // A folder that was never created or is still in use raises an IOException, which must not
        // fail a finished test.
        try { Directory.Delete(root, recursive: true); } catch (IOException) { }
    }

    /// <summary>Save k: values that change, an entry added, one removed, texts that need escaping.</summary>
    static Dictionary<string, SettingValue> SaveContents(int k)
    {
        var d = new Dictionary<string, SettingValue>(StringComparer.Ordinal)
        {
            ["count"] = SettingValue.Of(k * 7),
            ["volume"] = SettingValue.Of(0.25f * k),
            ["name"] = SettingValue.Of($"line\nwith \"quotes\" ünïcode {k}"),
            ["added." + k] = SettingValue.Of($"added in save {k}"),
        };
        // These values depend on k, so no two saves agree on them: quest.3 is 301 in save 1 and
        // 302 in save 2.
        for (int i = 0; i < 10; i++) d["quest." + i] = SettingValue.Of(i * 100 + k);
        // Save 3 holds added.3 and added.2 but no longer added.1, so a restart that mixed two
        // saves would show.
        if (k > 1) d["added." + (k - 1)] = SettingValue.Of("kept from the save before");
        return d;
    }

    /// <summary>
    /// Replaces the store's contents in memory with those of save k; the caller decides when to
    /// save.
    /// </summary>
    static void Apply(FileSettingsStore store, int k)
    {
        store.DeleteAll();
        foreach (var (key, v) in SaveContents(k)) store.values[key] = v;
    }

    static bool Holds(FileSettingsStore store, int k)
    {
        var want = SaveContents(k);
        // The loop below looks up only the wanted keys, so the count is what catches extra
        // entries.
        if (store.values.Count != want.Count) return false;
        foreach (var (key, v) in want)
            if (!store.values.TryGetValue(key, out var got) || got != v) return false;
        return true;
    }

    /// <summary>
    /// Returns the path of a settings file that does not exist yet, in a new numbered folder such
    /// as 0001, so no case sees the files of another.
    /// </summary>
    string NewFolder()
    {
        var dir = Path.Combine(root, (++caseNumber).ToString("D4"));
        Directory.CreateDirectory(dir);
        return Path.Combine(dir, FileSettingsStore.FileName);
    }

    /// <summary>A folder whose store has saves 1 to n done cleanly.</summary>
    string FolderWithSaves(int n)
    {
        var path = NewFolder();
        var store = new FileSettingsStore(path);
        // With n = 0 nothing is saved. From n = 2 on the main file holds save n and the backup
        // holds save n - 1.
        for (int k = 1; k <= n; k++)
        {
            Apply(store, k);
            Assert.True(store.Save());
        }
        return path;
    }

    /// <summary>The bytes of save k as the store writes them.</summary>
    byte[] BytesOfSave(int k) => File.ReadAllBytes(FolderWithSaves(k));

    /// <summary>Every entry boundary of the file and a seeded spread of bytes, up to and including its length.</summary>
    static IEnumerable<int> Cuts(byte[] bytes, int seed, bool includeWhole)
    {
        // Zero stands for an empty file. The set is sorted and drops duplicates, and the fixed
        // seed repeats the same cuts on every run with the same bytes.
        var cuts = new SortedSet<int> { 0 };
        // A cut just after a line break leaves only whole lines, so no broken entry gives the loss
        // away.
        for (int i = 0; i < bytes.Length; i++) if (bytes[i] == (byte)'\n') cuts.Add(i + 1);
        var random = new Random(seed);
        for (int i = 0; i < SeededCuts; i++) cuts.Add(random.Next(bytes.Length));
        // Dropping only the last line break loses nothing: a file without it reads the same.
        cuts.Remove(bytes.Length - 1);
        // A cut at the full length removes nothing, so it is left out where the file has to be
        // damaged.
        if (!includeWhole) cuts.Remove(bytes.Length);
        return cuts;
    }

    /// <summary>
    /// Opens a store as a new process would. An exception is counted and logged and null returned,
    /// so the remaining cases still run.
    /// </summary>
    FileSettingsStore? Restart(string path, ref int startupExceptions)
    {
        try { return new FileSettingsStore(path); }
        catch (Exception e)
        {
            startupExceptions++;
            output.WriteLine($"start-up failed for {path}: {e}");
            return null;
        }
    }

    [Fact]
    public void A_crash_at_any_step_of_a_save_restarts_on_the_last_whole_save()
    {
        int cases = 0, lost = 0, startupExceptions = 0, silentWipes = 0;
        for (int n = 1; n <= SaveCount; n++)
        {
            var newBytes = BytesOfSave(n);
            // The first save has no earlier file, so there are no old bytes to cut.
            var oldBytes = n > 1 ? BytesOfSave(n - 1) : [];
            for (int step = CrashingSettingsFileSteps.WriteStep; step <= CrashingSettingsFileSteps.AfterSave; step++)
            {
                // The cut matters only where bytes are being written: the new file at the write
                // step, the old main file at the copy step. The other steps, and the copy step of
                // save 1, run once with cut 0.
                var cuts = step switch
                {
                    CrashingSettingsFileSteps.WriteStep => Cuts(newBytes, n * 10 + step, includeWhole: true),
                    CrashingSettingsFileSteps.CopyStep when n > 1 => Cuts(oldBytes, n * 10 + step, includeWhole: true),
                    _ => [0],
                };
                foreach (var cut in cuts)
                {
                    cases++;
                    var path = FolderWithSaves(n - 1);
                    var store = new FileSettingsStore(path, new CrashingSettingsFileSteps(step, cut));
                    Apply(store, n);
                    bool crashed = false;
                    // Only the simulated crash is caught. If the chosen step is not reached, as
                    // with the one after the save, the flag stays false and the new save is
                    // expected.
                    try { store.Save(); }
                    catch (SimulatedCrash) { crashed = true; }

                    var again = Restart(path, ref startupExceptions);
                    if (again == null) continue;
                    // Until the new file's rename has finished the save is not the store's.
                    int expected = crashed ? n - 1 : n;
                    // A crash in save 1 expects save 0, which is an empty store.
                    bool ok = expected == 0 ? again.Count == 0 : Holds(again, expected);
                    if (!ok)
                    {
                        lost++;
                        output.WriteLine($"save {n}, step {step}, cut {cut}: restarted with {again.Count} entries, not save {expected}");
                    }
                    if (expected > 0 && again.Count == 0) silentWipes++;
                    Assert.False(File.Exists(again.TempPath) || File.Exists(again.BackupTempPath), "an unfinished save outlived the restart");
                }
            }
        }
        output.WriteLine($"crash points: {cases} cases, {lost} restarts not on the last whole save, {silentWipes} silent wipes, {startupExceptions} start-up exceptions");
        Assert.Equal(0, lost);
        Assert.Equal(0, silentWipes);
        Assert.Equal(0, startupExceptions);
    }

    enum Damage { Cut, ByteChanged }
    enum Target { Main, Backup, Both }
    enum Leftover { None, Unfinished, WrittenInFull }

    [Fact]
    public void Damaged_files_are_kept_aside_and_the_newest_whole_copy_restored()
    {
        // Saves 1 to 3 leave save 3 in the main file and save 2 in the backup; save 4 is the leftover one.
        int cases = 0, wrong = 0, lostFiles = 0, silentWipes = 0, startupExceptions = 0, unlogged = 0;
        var mainBytes = BytesOfSave(3);
        var fourth = BytesOfSave(4);
        // Three targets, two kinds of damage and three leftovers make 18 combinations, each run at
        // every cut. The seed leaves the leftover out, so its three states meet the same cuts.
        foreach (var target in Enum.GetValues<Target>())
        foreach (var damage in Enum.GetValues<Damage>())
        foreach (var leftover in Enum.GetValues<Leftover>())
        foreach (var at in Cuts(mainBytes, 1000 + (int)target * 10 + (int)damage, includeWhole: false))
        {
            cases++;
            var path = FolderWithSaves(3);
            var backupPath = path + ".bak";
            // Remembers the exact damaged bytes, to be looked for among the files set aside.
            var damaged = new List<(string file, byte[] bytes)>();
            if (target != Target.Backup) damaged.Add((path, Spoil(path, damage, at)));
            if (target != Target.Main) damaged.Add((backupPath, Spoil(backupPath, damage, at)));
            // The leftover is save 4 either complete or cut to its first half.
            if (leftover != Leftover.None)
                File.WriteAllBytes(path + ".tmp", leftover == Leftover.WrittenInFull ? fourth : fourth[..(fourth.Length / 2)]);
            // Lines from earlier cases must not satisfy the log checks below.
            LogLines.Entries.Clear();

            var store = Restart(path, ref startupExceptions);
            if (store == null) continue;

            // A damaged backup leaves save 3 in the main file. A damaged main file gives save 2
            // from the backup, even beside a complete leftover. With both damaged a complete
            // leftover gives save 4, and otherwise null means that only readable entries can be
            // hoped for.
            int? expected = target == Target.Backup ? 3 : target == Target.Main ? 2 : leftover == Leftover.WrittenInFull ? 4 : null;
            // How many entries survive a salvage depends on the cut, so there only the outcome is
            // compared.
            if (expected is int save ? !Holds(store, save) : store.LoadOutcome != SettingsLoadOutcome.Salvaged)
            {
                wrong++;
                output.WriteLine($"{target} {damage} at {at}, leftover {leftover}: {store.LoadOutcome} with {store.Count} entries, expected {expected?.ToString() ?? "the readable entries"}");
            }
            if (expected != null && store.Count == 0) silentWipes++;
            if (expected == null && !LogLines.Contains(LogLevel.Error, "could be read")) unlogged++;

            foreach (var (file, bytes) in damaged)
            {
                var dir = Path.GetDirectoryName(file)!;
                var asides = Directory.GetFiles(dir, Path.GetFileName(file) + ".damaged-*");
                // Copies are matched by content, not by name, so one that was altered on the way
                // counts as lost. A copy that was kept must also have its path in an error line.
                if (!asides.Any(a => File.ReadAllBytes(a).AsSpan().SequenceEqual(bytes))) lostFiles++;
                else if (!asides.Any(a => LogLines.Contains(LogLevel.Error, a))) unlogged++;
            }
        }
        output.WriteLine($"damage: {cases} cases, {wrong} wrong restores, {lostFiles} damaged files lost, {silentWipes} silent wipes, {unlogged} unlogged, {startupExceptions} start-up exceptions");
        Assert.Equal(0, wrong);
        Assert.Equal(0, lostFiles);
        Assert.Equal(0, silentWipes);
        Assert.Equal(0, unlogged);
        Assert.Equal(0, startupExceptions);
    }

    /// <summary>Cuts the file at the byte or changes that byte; returns what the file now holds.</summary>
    static byte[] Spoil(string file, Damage damage, int at)
    {
        var bytes = File.ReadAllBytes(file);
        // The cut may come from a longer file, so it is limited to this one's length. In a file of
        // 100 bytes it is at most 98, which always takes off two bytes or changes one before the
        // last.
        at = Math.Min(at, bytes.Length - 2);
        byte[] spoiled;
        if (damage == Damage.Cut) spoiled = bytes[..at];
        else
        {
            spoiled = (byte[])bytes.Clone();
            // Writing x, or y where x already stands, makes sure the byte really changes.
            spoiled[at] = (byte)(spoiled[at] == (byte)'x' ? 'y' : 'x');
        }
        File.WriteAllBytes(file, spoiled);
        return spoiled;
    }
}
