/*
 * Keeps typed settings in a dictionary, one value and its kind per key. Setters change memory at
 * once through Write, while Save hands over to Persist, which a derived store overrides to write
 * the values out. Between BeginBatch and EndBatch saves are only noted, and the outermost EndBatch
 * makes a single one for them.
 */
namespace Varne.Engine;

/// <summary>A settings store in memory: the base of the file store, and what tests use.</summary>
public class MemorySettingsStore : ISettingsStore
{
    internal readonly Dictionary<string, SettingValue> values = new(StringComparer.Ordinal);

    /// <summary>Makes <see cref="Save"/> fail, for tests of failure handling.</summary>
    public bool FailSaves { get; set; }
    /// <summary>Makes every write fail and change nothing, for tests of failure handling.</summary>
    public bool FailWrites { get; set; }
    /// <summary>
    /// Counts attempts, failed ones included; a save held back by a batch counts only once it is
    /// made.
    /// </summary>
    public int SaveCount { get; private set; }
    public int Count => values.Count;

    public bool HasKey(string key) => values.ContainsKey(key);

    public SettingKind? KindOf(string key) => values.TryGetValue(key, out var v) ? v.Kind : null;

    /// <summary>
    /// A value of another kind reads as missing: after SetFloat("a", 2f), GetInt("a", 5) gives 5.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == SettingKind.Int ? v.IntValue : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == SettingKind.Float ? v.FloatValue : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Kind == SettingKind.Text ? v.TextValue ?? "" : defaultValue;

    public bool SetInt(string key, int value) => Write(key, SettingValue.Of(value));
    public bool SetFloat(string key, float value) => Write(key, SettingValue.Of(value));
    public bool SetString(string key, string value) => Write(key, SettingValue.Of(value ?? ""));
    public void DeleteKey(string key) => values.Remove(key);
    public void DeleteAll() => values.Clear();

    int batchDepth;
    bool saveHeldBack;

    public bool Save()
    {
        if (batchDepth > 0)
        {
            // True here means only that the save is noted; its real result comes from the
            // outermost EndBatch.
            saveHeldBack = true;
            return true;
        }
        SaveCount++;
        if (FailSaves) return false;
        return Persist();
    }

    public void BeginBatch() => batchDepth++;

    public bool EndBatch()
    {
        if (batchDepth == 0) throw new InvalidOperationException("A settings batch was ended that was never begun.");
        // With two batches open and a save noted, the first end leaves depth 1 and returns true;
        // the second reaches 0 and saves.
        if (--batchDepth > 0 || !saveHeldBack) return true;
        saveHeldBack = false;
        return Save();
    }

    /// <summary>Where a store that writes somewhere does so.</summary>
    protected virtual bool Persist() => true;

    bool Write(string key, SettingValue value)
    {
        // Checked before FailWrites, so a null key throws even when writes are made to fail.
        Check(key);
        if (FailWrites) return false;
        values[key] = value;
        return true;
    }

    static string Check(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return key;
    }
}
