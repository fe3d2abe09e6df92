using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;
using System.Text.Json.Serialization;
using Varne.Engine;

namespace Varne;

/// <summary>
/// How authored data files are read: fields by their exact names, enumerations by their exact declared names,
/// colours as hex texts, no unknown fields, no nulls where a record or list is expected.
/// </summary>
internal static class DataJson
{
    internal static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        // A package list names a derived record by its "kind" wherever the key stands.
        AllowOutOfOrderMetadataProperties = true,
        Converters = { new ExactEnumConverterFactory(), new ColorConverter() },
    };

    /// <summary>Reads one value of the given type from a file's text; a failure names the file, record and field.</summary>
    internal static object? read(string file, string text, Type type, string? recordName)
    {
        object? value;
        try
        {
            value = JsonSerializer.Deserialize(text, type, options);
        }
        catch (JsonException e)
        {
            var line = e.LineNumber is long n ? $" (line {n + 1})" : "";
            throw failure(file, text, recordName, e.Path, innerProblem(e, text) + line, e);
        }
        if (value != null) checkNoNulls(file, text, recordName, value, "$");
        return value;
    }

    static readonly Regex notConverted = new(@"^The JSON value could not be converted to ([\w.]+)\.");
    static readonly Regex notMapped = new(@"^The JSON property '(.*)' could not be mapped to any \.NET member contained in type '([\w.]+)'\.");
    static readonly Regex notNull = new(@"^The property or field '(\w+)' on type '([\w.]+)' doesn't allow setting null values\.");

    // The reader's own messages, said in the data's terms; where it was is named by the file, record and field.
    static string innerProblem(JsonException e, string text)
    {
        var message = e.Message;
        int cut = message.IndexOf(" Path: ", StringComparison.Ordinal);
        if (cut >= 0) message = message[..cut];
        if (notConverted.Match(message) is { Success: true } c)
            return $"{rawValueAt(text, e.Path) ?? "the value"} is not {describeType(c.Groups[1].Value)}";
        if (notMapped.Match(message) is { Success: true } m)
            return $"a {shortName(m.Groups[2].Value)} has no field '{m.Groups[1].Value}'";
        if (notNull.Match(message) is { Success: true } n)
            return $"{n.Groups[1].Value} of a {shortName(n.Groups[2].Value)} must not be null";
        return message;
    }

    static string shortName(string typeName) => typeName[(typeName.LastIndexOf('.') + 1)..];

    static string describeType(string typeName) => shortName(typeName) switch
    {
        "Int32" => "a 32-bit whole number",
        "Int64" => "a 64-bit whole number",
        "Single" or "Double" => "a number",
        "Boolean" => "true or false",
        "String" => "a text",
        var other => "a " + other,
    };

    // The value text at a reader path such as "$[1].listSkin[0].price", when the file parses at all.
    static string? rawValueAt(string text, string? path)
    {
        if (path == null) return null;
        try
        {
            using var doc = JsonDocument.Parse(text, documentOptions);
            var at = doc.RootElement;
            foreach (Match step in pathStep.Matches(path))
            {
                if (step.Groups[1].Success)
                {
                    int i = int.Parse(step.Groups[1].Value, CultureInfo.InvariantCulture);
                    if (at.ValueKind != JsonValueKind.Array || i >= at.GetArrayLength()) return null;
                    at = at[i];
                }
                else if (at.ValueKind != JsonValueKind.Object || !at.TryGetProperty(step.Groups[2].Value, out at)) return null;
            }
            return at.GetRawText();
        }
        catch (JsonException) { return null; }
    }

    static readonly Regex pathStep = new(@"\[(\d+)\]|\.(\w+)");

    static readonly JsonDocumentOptions documentOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>
    /// Splits a value path ("$[2].listSkin[0].pricing") into the record (the list entry of a list file, with its
    /// id when it has one; else the file's own record) and the field within it.
    /// </summary>
    internal static DataLoadException failure(string file, string text, string? recordName, string? path, string problem, Exception? inner = null)
    {
        string? record = recordName;
        string? field = null;
        var rest = path ?? "$";
        if (rest.StartsWith("$[", StringComparison.Ordinal))
        {
            int close = rest.IndexOf(']');
            if (close > 2 && int.TryParse(rest.AsSpan(2, close - 2), NumberStyles.None, CultureInfo.InvariantCulture, out int index))
            {
                record = describeListRecord(text, index);
                rest = "$" + rest[(close + 1)..];
            }
        }
        if (rest.Length > 1) field = rest[1] == '.' ? rest[2..] : rest[1..];
        return new DataLoadException(file, record, field, problem, inner);
    }

    static readonly string[] identityFields = { "id", "packageType", "skillType", "spellId", "attendanceId", "achievementType" };

    static string describeListRecord(string text, int index)
    {
        try
        {
            using var doc = JsonDocument.Parse(text, documentOptions);
            if (doc.RootElement.ValueKind == JsonValueKind.Array && index < doc.RootElement.GetArrayLength())
            {
                var entry = doc.RootElement[index];
                if (entry.ValueKind == JsonValueKind.Object)
                    foreach (var name in identityFields)
                        if (entry.TryGetProperty(name, out var v) && v.ValueKind is JsonValueKind.Number or JsonValueKind.String)
                            return $"{index} ({name} {v})";
            }
        }
        catch (JsonException) { }
        return index.ToString(CultureInfo.InvariantCulture);
    }

    // The reader keeps nulls out of fields; lists and maps are walked here so a null entry fails at load, not in play.
    static void checkNoNulls(string file, string text, string? recordName, object value, string path) =>
        walk(value, path, null, (at, child, _, isEntry) =>
        {
            if (isEntry && child == null) throw failure(file, text, recordName, at.ToString(), "an entry is missing (null)");
        });

    /// <summary>
    /// Visits every value below a read record, depth first: each list entry and map entry (isEntry) and each field
    /// of a data record, with its value path ("$.listSkin[0].iconHead") and the record field that holds it.
    /// </summary>
    internal static void walk(object value, string path, FieldInfo? holder, ValueVisitor visit) =>
        walk(value, new ValuePath.Steps(path), holder, visit);

    static void walk(object value, ValuePath.Steps steps, FieldInfo? holder, ValueVisitor visit)
    {
        switch (value)
        {
            case string:
                return;
            case IDictionary map:
                foreach (DictionaryEntry e in map)
                {
                    var at = steps.push(e.Key);
                    visit(at, e.Value, holder, true);
                    if (e.Value != null) walk(e.Value, steps, holder, visit);
                    steps.pop();
                }
                return;
            case IList list:
                for (int i = 0; i < list.Count; i++)
                {
                    var at = steps.push(i);
                    var item = list[i];
                    visit(at, item, holder, true);
                    if (item != null) walk(item, steps, holder, visit);
                    steps.pop();
                }
                return;
        }
        foreach (var f in recordFieldsOf(value.GetType()))
        {
            var child = f.GetValue(value);
            var at = steps.push(f.Name);
            visit(at, child, f, false);
            if (child != null) walk(child, steps, f, visit);
            steps.pop();
        }
    }

    // Per type, once: the fields a walk goes into (none for a type that is not a data record).
    static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, FieldInfo[]> recordFields = new();

    static FieldInfo[] recordFieldsOf(Type type) => recordFields.GetOrAdd(type, static t =>
    {
        if (t.IsPrimitive || t.IsEnum || t.Namespace != typeof(DataJson).Namespace) return Array.Empty<FieldInfo>();
        return Array.FindAll(t.GetFields(BindingFlags.Public | BindingFlags.Instance), f => !f.FieldType.IsPrimitive && !f.FieldType.IsEnum);
    });

    /// <summary>How a list entry is named in messages: its position, and its identity field when it has one ("2 (id 7)").</summary>
    internal static string describeEntry(int index, object? entry)
    {
        if (entry != null)
            foreach (var name in identityFields)
                if (entry.GetType().GetField(name) is { } f && f.GetValue(entry) is { } v)
                    return $"{index} ({name} {Convert.ToString(v, CultureInfo.InvariantCulture)})";
        return index.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>Enumerations by their exact declared names: no numbers, no other letter case, no combinations.</summary>
internal sealed class ExactEnumConverterFactory : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(ExactEnumConverter<>).MakeGenericType(typeToConvert))!;
}

internal sealed class ExactEnumConverter<T> : JsonConverter<T> where T : struct, Enum
{
    static readonly Dictionary<string, T> byName = build();

    static Dictionary<string, T> build()
    {
        var map = new Dictionary<string, T>(StringComparer.Ordinal);
        foreach (var v in Enum.GetValues<T>()) map[v.ToString()] = v;
        return map;
    }

    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String)
            throw new JsonException($"expected the name of a {typeof(T).Name}, found {describe(ref reader)}");
        return parse(reader.GetString()!);
    }

    public override T ReadAsPropertyName(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        parse(reader.GetString()!);

    static T parse(string name) =>
        byName.TryGetValue(name, out var v) ? v : throw new JsonException($"'{name}' is not a {typeof(T).Name}");

    static string describe(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.Number => "the number " + System.Text.Encoding.UTF8.GetString(reader.ValueSpan),
        JsonTokenType.Null => "null",
        _ => reader.TokenType.ToString().ToLowerInvariant(),
    };

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) => writer.WriteStringValue(value.ToString());

    public override void WriteAsPropertyName(Utf8JsonWriter writer, T value, JsonSerializerOptions options) => writer.WritePropertyName(value.ToString());
}

/// <summary>A colour as "#RRGGBB" or "#RRGGBBAA".</summary>
internal sealed class ColorConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var text = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
        return Color.TryParseHex(text, out var c) ? c : throw new JsonException($"'{text}' is not a colour (#RRGGBB or #RRGGBBAA)");
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) => writer.WriteStringValue("#" + value.ToHex(true));
}
