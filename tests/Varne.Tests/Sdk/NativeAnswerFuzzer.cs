/*
 * Builds valid JSON for a record type by reflection and damages valid texts in sixteen ways.
 * ValidAnswer fills an object through Sample and SampleValue, which call each other for nested
 * types, and serialises it. Mutate picks a kind and either returns fixed text, edits the string
 * directly, or parses it, changes the node tree and writes it back. Texts that are not JSON
 * objects still get a result, mostly through small substitute objects. The one Random is shared by
 * all draws, so the order of calls determines the cases.
 */
using System.Reflection;
using System.Text;
using System.Text.Json.Nodes;
using Varne.Engine;

namespace Varne.Tests.Sdk;

/// <summary>
/// Mutates valid native answers the ways a broken or hostile native side could: empty, not JSON, cut short, the
/// wrong kinds, numbers out of range, nesting too deep, huge texts, bad escapes, lone surrogates, repeated, null and
/// unknown keys. Seeded, so every run sends the same cases.
/// </summary>
public sealed class NativeAnswerFuzzer
{
    /// <summary>
    /// Must equal the number of branches in Mutate: cases 0 to 14 plus the default, which serves
    /// 15. Callers also use it to go through the kinds in order.
    /// </summary>
    public const int Kinds = 16;
    readonly Random random;

    public NativeAnswerFuzzer(int seed) => random = new Random(seed);

    /// <summary>A valid answer of the record type: every field filled, nested records and one-item lists included.</summary>
    public static string ValidAnswer(Type record) => JsonRecord.ToJson(Sample(record, 0));

    /// <summary>
    /// The type needs a parameterless constructor. Read-only fields are skipped, and a field with
    /// no sample keeps what the constructor gave it.
    /// </summary>
    static object Sample(Type type, int depth)
    {
        var value = Activator.CreateInstance(type)!;
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.IsInitOnly) continue;
            var sample = SampleValue(field.FieldType, field.Name, depth);
            if (sample != null) field.SetValue(value, sample);
        }
        return value;
    }

    static object? SampleValue(Type t, string name, int depth)
    {
        if (t == typeof(string)) return "v-" + name;
        if (t == typeof(int)) return 7;
        // Gives 4294967303, which does not fit in 32 bits, so reading it as an int would fail or
        // change the value.
        if (t == typeof(long)) return (1L << 32) + 7;
        if (t == typeof(double)) return 1.5;
        if (t == typeof(float)) return 2.5f;
        if (t == typeof(bool)) return true;
        // Ends the recursion for types that contain themselves. Simple values are handled above,
        // so they are filled at any depth; deeper lists and records are left out.
        if (depth > 3) return null;
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (System.Collections.IList)Activator.CreateInstance(t)!;
            var item = SampleValue(t.GetGenericArguments()[0], name, depth + 1);
            // An item type with no sample leaves the list empty, not holding a null.
            if (item != null) list.Add(item);
            return list;
        }
        if (t.IsClass && t.GetConstructor(Type.EmptyTypes) != null && !t.IsGenericType) return Sample(t, depth + 1);
        return null;
    }

    /// <summary>One mutation of the valid text; its kind is drawn unless given.</summary>
    public (string? text, string kind) Mutate(string valid, int kind = -1)
    {
        if (kind < 0) kind = random.Next(Kinds);
        switch (kind)
        {
            case 0: return ("", "empty");
            case 1: return (" \t\r\n ", "blank");
            case 2: return (null, "no text");
            case 3: return ("not json at all {", "not JSON");
            // The upper bound of Next is exclusive, so a text of 10 characters keeps 1 to 8 of
            // them. A shortened number such as 42949 is still valid JSON, so this kind need not be
            // rejected.
            case 4: return (valid.Length < 2 ? "{" : valid[..random.Next(1, valid.Length - 1)], "cut short");
            case 5: return (Pick("[]", "[{}]", "42", "\"text\"", "true", "null", "-0.5e3"), "wrong top-level kind");
            case 6: return (ReplaceField(valid, WrongKind), "wrong field kind");
            case 7: return (ReplaceFieldRaw(valid, Pick("123456789012345678901234567890", "-99999999999999999999999")), "number beyond 64 bits");
            case 8: return (ReplaceFieldRaw(valid, Pick("1e400", "-1e400", "1e-400")), "number beyond double range");
            case 9: return (ReplaceFieldRaw(valid, new string('[', 300) + new string(']', 300)), "nesting too deep");
            case 10: return (ReplaceFieldRaw(valid, "\"" + new string('x', 1 << 20) + "\""), "very long text");
            case 11: return (InsertInFirstString(valid, "\\q"), "bad escape");
            case 12: return (InsertInFirstString(valid, Pick("\\ud800", "\\udfff", "\\ud83d")), "lone surrogate");
            case 13: return (RepeatFirstKey(valid), "repeated key");
            case 14: return (NullRecordsAndLists(valid), "null records and lists");
            default: return (AddUnknownKeys(valid), "unknown keys");
        }
    }

    string Pick(params string[] options) => options[random.Next(options.Length)];

    /// <summary>
    /// The order of the arms matters: strings and booleans are tested first, so the bare JsonValue
    /// arm is left with numbers. A null becomes 1.
    /// </summary>
    JsonNode? WrongKind(JsonNode? node) => node switch
    {
        JsonValue v when v.TryGetValue<string>(out _) => JsonValue.Create(random.Next()),
        JsonValue v when v.TryGetValue<bool>(out _) => new JsonArray(),
        JsonValue => JsonValue.Create("a text"),
        JsonObject => JsonValue.Create("a text"),
        JsonArray => new JsonObject(),
        _ => JsonValue.Create(1),
    };

    /// <summary>Every property of the text, nested ones included, as (parent object, name).</summary>
    static List<(JsonObject parent, string name)> Properties(JsonNode? node)
    {
        // The names are collected before anything is changed, so callers can edit the tree while
        // going through the result, which enumerating a JsonObject directly would not permit.
        var found = new List<(JsonObject, string)>();
        void Walk(JsonNode? n)
        {
            if (n is JsonObject o)
                foreach (var (k, v) in o.ToList()) { found.Add((o, k)); Walk(v); }
            else if (n is JsonArray a)
                foreach (var item in a) Walk(item);
        }
        Walk(node);
        return found;
    }

    string ReplaceField(string valid, Func<JsonNode?, JsonNode?> replace)
    {
        var root = TryParse(valid);
        var props = Properties(root);
        // Text that does not parse, or has no properties, is replaced by a one-field object; with
        // WrongKind that gives {"x":1}.
        if (props.Count == 0) return "{\"x\":" + replace(null)!.ToJsonString() + "}";
        var (parent, name) = props[random.Next(props.Count)];
        parent[name] = replace(parent[name]?.DeepClone());
        return root!.ToJsonString();
    }

    /// <summary>Puts raw JSON text (that a node cannot hold) in place of one field's value.</summary>
    string ReplaceFieldRaw(string valid, string raw)
    {
        // The marker is written into the tree as a string, then its serialised form, quotes
        // included, is swapped for the raw text: {"code":7} with 1e400 becomes {"code":1e400}.
        // Serialising the marker for the search gives its control characters the same escapes as
        // in the tree's output.
        const string marker = "\u0001marker\u0001";
        var text = ReplaceField(valid, _ => JsonValue.Create(marker));
        return text.Replace(System.Text.Json.JsonSerializer.Serialize(marker), raw, StringComparison.Ordinal);
    }

    static string InsertInFirstString(string valid, string escape)
    {
        // Finds the first key directly followed by a string value, which relies on there being no
        // space after the colon. Adding 3 lands just inside the opening quote: {"a":"b"} with \q
        // becomes {"a":"\qb"}.
        int at = valid.IndexOf("\":\"", StringComparison.Ordinal);
        return at < 0 ? "{\"x\":\"" + escape + "\"}" : valid.Insert(at + 3, escape);
    }

    static string RepeatFirstKey(string valid)
    {
        var root = TryParse(valid) as JsonObject;
        if (root == null || root.Count == 0) return "{\"a\":1,\"a\":\"two\"}";
        var (name, value) = root.First();
        var other = value is JsonValue v && v.TryGetValue<string>(out _) ? "{}" : "\"repeated\"";
        // The added value comes first and has another kind, and the valid one follows: {"code":7}
        // becomes {"code":"repeated","code":7}. The slice drops the opening brace already written.
        return "{" + System.Text.Json.JsonSerializer.Serialize(name) + ":" + other + "," + valid.TrimStart()[1..];
    }

    static string NullRecordsAndLists(string valid)
    {
        var root = TryParse(valid);
        // Children of a record already set to null are still visited, but they are detached by
        // then, so changing them does not affect the output.
        foreach (var (parent, name) in Properties(root))
            if (parent[name] is JsonObject or JsonArray) parent[name] = null;
        return root?.ToJsonString() ?? "null";
    }

    static string AddUnknownKeys(string valid)
    {
        // An object keeps its known fields; text that is not an object is discarded, and the
        // result holds only the unknown keys.
        var root = TryParse(valid) as JsonObject ?? new JsonObject();
        root["unknownKey"] = new JsonObject { ["deep"] = new JsonArray(1, "two", null) };
        root["__proto__"] = "x";
        return root.ToJsonString();
    }

    /// <summary>
    /// Null stands both for text that is not JSON and for the JSON value null, so callers treat the
    /// two alike.
    /// </summary>
    static JsonNode? TryParse(string text)
    {
        try { return JsonNode.Parse(text); }
        catch (System.Text.Json.JsonException) { return null; }
    }
}
