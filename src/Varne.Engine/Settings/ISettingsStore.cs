namespace Varne.Engine;

/// <summary>The key-value store of integers, floats and texts that holds everything that outlives a run.</summary>
public interface ISettingsStore
{
    bool HasKey(string key);
    /// <summary>The type of the value stored under the key; null when nothing is.</summary>
    SettingKind? KindOf(string key);
    int GetInt(string key, int defaultValue = 0);
    /// <summary>Stores the value; false when the store refused the write (the old value stays).</summary>
    bool SetInt(string key, int value);
    float GetFloat(string key, float defaultValue = 0f);
    bool SetFloat(string key, float value);
    string GetString(string key, string defaultValue = "");
    bool SetString(string key, string value);
    void DeleteKey(string key);
    void DeleteAll();
    /// <summary>Writes the store out; false when the write failed. Inside a batch the save waits for its end.</summary>
    bool Save();
    /// <summary>
    /// Holds every save back until the matching <see cref="EndBatch"/>, so that changes that belong together reach
    /// storage in one save: a process killed in between leaves all of them or none. Batches nest.
    /// </summary>
    void BeginBatch();
    /// <summary>Ends a batch; the outermost end saves once when a save was asked for inside. False when that save failed.</summary>
    bool EndBatch();
}

/// <summary>The current engine's settings store.</summary>
public static class Settings
{
    static ISettingsStore Store => GameEngine.Current.Settings;
    public static bool HasKey(string key) => Store.HasKey(key);
    public static SettingKind? KindOf(string key) => Store.KindOf(key);
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static bool SetInt(string key, int value) => Store.SetInt(key, value);
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    public static bool SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static bool SetString(string key, string value) => Store.SetString(key, value);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static bool Save() => Store.Save();
    public static void BeginBatch() => Store.BeginBatch();
    public static bool EndBatch() => Store.EndBatch();
}
