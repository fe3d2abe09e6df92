using System.Text.Json;

namespace Varne.Engine;

/// <summary>
/// Reads the fields of authored JSON entries, failing with the entry and the field named, so that a bad file
/// says where it is bad.
/// </summary>
internal static class JsonFields
{
    /// <summary>
    /// Reads every entry of a document whose root must be an array, each told where it stands
    /// ("source[index]"); the first bad entry fails the whole read.
    /// </summary>
    public static List<T> ReadArray<T>(string json, string sourceName, string what, Func<JsonElement, string, T> readEntry)
    {
        var read = new List<T>();
        using var doc = ParseArray(json, sourceName, what);
        int index = 0;
        foreach (var e in doc.RootElement.EnumerateArray()) read.Add(readEntry(e, $"{sourceName}[{index++}]"));
        return read;
    }

    static JsonDocument ParseArray(string json, string sourceName, string what)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json); }
        catch (JsonException e) { throw new FormatException($"{sourceName}: not valid JSON ({e.Message})", e); }
        if (doc.RootElement.ValueKind == JsonValueKind.Array) return doc;
        doc.Dispose();
        throw new FormatException($"{sourceName}: expected an array of {what}.");
    }

    public static string? Text(JsonElement e, string field, string where, bool required)
    {
        if (!e.TryGetProperty(field, out var v) || v.ValueKind == JsonValueKind.Null)
        {
            if (required) throw new FormatException($"{where}: field \"{field}\" is missing.");
            return null;
        }
        if (v.ValueKind != JsonValueKind.String) throw new FormatException($"{where}: field \"{field}\" must be text.");
        var s = v.GetString();
        if (required && string.IsNullOrEmpty(s)) throw new FormatException($"{where}: field \"{field}\" is empty.");
        return s;
    }

    public static float Number(JsonElement e, string field, string where, float fallback)
    {
        if (!e.TryGetProperty(field, out var v) || v.ValueKind == JsonValueKind.Null) return fallback;
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetSingle(out var f) || !float.IsFinite(f))
            throw new FormatException($"{where}: field \"{field}\" must be a number.");
        return f;
    }

    /// <summary>A number that must be there.</summary>
    public static float RequiredNumber(JsonElement e, string field, string where)
    {
        if (!e.TryGetProperty(field, out var v) || v.ValueKind == JsonValueKind.Null)
            throw new FormatException($"{where}: field \"{field}\" is missing.");
        return Number(e, field, where, 0f);
    }

    /// <summary>An array field; an empty one when absent and not required.</summary>
    public static JsonElement.ArrayEnumerator Array(JsonElement e, string field, string where, bool required)
    {
        if (!e.TryGetProperty(field, out var v) || v.ValueKind == JsonValueKind.Null)
        {
            if (required) throw new FormatException($"{where}: field \"{field}\" is missing.");
            return default;
        }
        if (v.ValueKind != JsonValueKind.Array) throw new FormatException($"{where}: field \"{field}\" must be an array.");
        return v.EnumerateArray();
    }
}
