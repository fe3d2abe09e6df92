using System.Globalization;
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// Reads of stored numbers with the range each one has. The settings file can be edited by hand or damaged: a
/// value outside its range, or of another type, is logged once naming its key, read as its nearest bound or its
/// default, and the corrected value is written back in its place, so a later save never stores the bad one again.
/// Adds of stored counts saturate here too, so a count at the type's limit stays there.
/// </summary>
public static class StoredValues
{
    // One line per key and run: a store that refuses the correction would otherwise log on every read.
    static readonly HashSet<string> reported = new(StringComparer.Ordinal);

    [StaticReset]
    static void Reset() => reported.Clear();

    /// <summary>A count, an amount held or an index: 0 or more.</summary>
    public static int GetCount(string key, int defaultValue) => GetInt(key, defaultValue, 0, int.MaxValue);

    /// <summary>A whole number within [min, max]; the default when nothing is stored.</summary>
    public static int GetInt(string key, int defaultValue, int min, int max) =>
        Get(key, defaultValue, min, max, SettingKind.Int, "a whole number", static (k, d) => Settings.GetInt(k, d), static (k, v) => Settings.SetInt(k, v));

    /// <summary>A number within [min, max] (a volume: 0 to 1); the default when nothing is stored.</summary>
    public static float GetFloat(string key, float defaultValue, float min, float max) =>
        Get(key, defaultValue, min, max, SettingKind.Float, "a number", static (k, d) => Settings.GetFloat(k, d), static (k, v) => Settings.SetFloat(k, v));

    static T Get<T>(string key, T defaultValue, T min, T max, SettingKind kind, string kindName, Func<string, T, T> read, Func<string, T, bool> write)
        where T : INumber<T>
    {
        var stored = Settings.KindOf(key);
        if (stored == null) return defaultValue;
        if (stored != kind)
        {
            Correct(key, $"holds {Describe(key)} where {kindName} belongs; read as the default {Text(defaultValue)}");
            write(key, defaultValue);
            return defaultValue;
        }
        T value = read(key, defaultValue);
        if (value >= min && value <= max) return value;
        T corrected = T.IsNaN(value) ? defaultValue : value < min ? min : max;
        Correct(key, $"{Text(value)} is outside {Text(min)} to {Text(max)}; read as {Text(corrected)}");
        write(key, corrected);
        return corrected;
    }

    /// <summary>value + amount, held at the limits of a 32-bit integer instead of wrapping round.</summary>
    public static int AddSaturated(int value, int amount) => (int)Math.Clamp((long)value + amount, int.MinValue, int.MaxValue);

    static void Correct(string key, string what)
    {
        if (reported.Add(key)) Log.Warning($"Settings: {key}: {what}.");
    }

    static string Describe(string key) => Settings.KindOf(key) switch
    {
        SettingKind.Text => $"the text \"{Shortened(Settings.GetString(key))}\"",
        SettingKind.Float => $"the fraction {Text(Settings.GetFloat(key))}",
        _ => $"the whole number {Text(Settings.GetInt(key))}",
    };

    // A damaged file can hold a text of any length; the log line stays one short line.
    static string Shortened(string text) => text.Length <= 40 && text.IndexOfAny(LineBreaks) < 0
        ? text
        : string.Concat(text.AsSpan(0, Math.Min(40, text.Length)).ToString().Replace('\n', ' ').Replace('\r', ' '), "…");

    static readonly char[] LineBreaks = { '\n', '\r' };

    static string Text<T>(T v) where T : INumber<T> => v.ToString(null, CultureInfo.InvariantCulture);
}
