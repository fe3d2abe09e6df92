using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace PravelSDKNS;

/// <summary>
/// The SDK's JSON for maps of loose values: maps are written with their entries in insertion order, and read back
/// into maps that keep the members' order. Numbers are written and read in the invariant culture.
/// </summary>
public static class PravelSDKJson
{
    /// <summary>
    /// Writes texts, booleans, numbers, maps and lists (and none as null); any other value is written as its
    /// invariant text.
    /// </summary>
    public static string Serialize(object? value)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = false, SkipValidation = false }))
            Write(writer, value);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    static void Write(Utf8JsonWriter w, object? value)
    {
        switch (value)
        {
            case null: w.WriteNullValue(); break;
            case string s: w.WriteStringValue(s); break;
            case bool b: w.WriteBooleanValue(b); break;
            case int i: w.WriteNumberValue(i); break;
            case long l: w.WriteNumberValue(l); break;
            case short sh: w.WriteNumberValue(sh); break;
            case byte by: w.WriteNumberValue(by); break;
            case uint ui: w.WriteNumberValue(ui); break;
            case ulong ul: w.WriteNumberValue(ul); break;
            case float f: w.WriteNumberValue(f); break;
            case double d: w.WriteNumberValue(d); break;
            case decimal m: w.WriteNumberValue(m); break;
            case Enum e: w.WriteStringValue(e.ToString()); break;
            case IDictionary map:
                w.WriteStartObject();
                var entry = map.GetEnumerator();
                while (entry.MoveNext())
                {
                    w.WritePropertyName(Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? "");
                    Write(w, entry.Value);
                }
                w.WriteEndObject();
                break;
            case IEnumerable list:
                w.WriteStartArray();
                foreach (var item in list) Write(w, item);
                w.WriteEndArray();
                break;
            case IFormattable formattable: w.WriteStringValue(formattable.ToString(null, CultureInfo.InvariantCulture)); break;
            default: w.WriteStringValue(value.ToString()); break;
        }
    }

    /// <summary>
    /// Reads any JSON value: an object as a text-keyed map in member order, an array as a list, whole numbers as
    /// long (double when out of range or fractional). A text that is not JSON fails with a <see cref="JsonException"/>.
    /// </summary>
    public static object? Deserialize(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        using var doc = JsonDocument.Parse(json);
        return Read(doc.RootElement);
    }

    /// <summary>The text read as a map when it holds a JSON object; none for any other value.</summary>
    public static Dictionary<string, object?>? DeserializeMap(string json) => Deserialize(json) as Dictionary<string, object?>;

    /// <summary>
    /// Strictly a map of texts: the top value must be an object whose members are strings or null; anything else
    /// fails with a <see cref="FormatException"/> and gives no partial map.
    /// </summary>
    public static Dictionary<string, string?> DeserializeTextMap(string? json)
    {
        if (json == null) throw new FormatException("No JSON text to read a map of texts from.");
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException($"Expected a JSON object of texts, found {root.ValueKind}.");
        var map = new Dictionary<string, string?>();
        try
        {
            foreach (var member in root.EnumerateObject())
            {
                map[member.Name] = member.Value.ValueKind switch
                {
                    JsonValueKind.String => member.Value.GetString(),
                    JsonValueKind.Null => null,
                    _ => throw new FormatException($"Member \"{member.Name}\" is {member.Value.ValueKind}, not a text."),
                };
            }
        }
        catch (InvalidOperationException e)
        {
            // A name or text that is no whole UTF-16 (a lone surrogate) is unreadable text like any other.
            throw new FormatException(e.Message, e);
        }
        return map;
    }

    static object? Read(JsonElement e)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Object:
                var map = new Dictionary<string, object?>();
                foreach (var member in e.EnumerateObject()) map[member.Name] = Read(member.Value);
                return map;
            case JsonValueKind.Array:
                var list = new List<object?>();
                foreach (var item in e.EnumerateArray()) list.Add(Read(item));
                return list;
            case JsonValueKind.String: return e.GetString();
            case JsonValueKind.Number: return e.TryGetInt64(out long l) ? (object)l : e.GetDouble();
            case JsonValueKind.True: return true;
            case JsonValueKind.False: return false;
            default: return null;
        }
    }
}
