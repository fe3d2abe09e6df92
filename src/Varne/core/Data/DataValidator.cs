using System.Globalization;
using System.Reflection;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The rules that the authored set must keep as a whole, checked once at start-up after every record and list
/// has been read. A broken rule fails with a <see cref="DataLoadException"/> naming the file, record and field,
/// so a broken set never reaches a match, where it would stall or crash far from its cause.
/// Each subsystem keeps its rules in its own folder, beside what they check; core holds the walk over the set,
/// the sprite ids that any record names, and the helpers that report a broken rule.
/// </summary>
public static partial class DataValidator
{
    /// <summary>Checks the whole set; <paramref name="files"/> names the records that were read into the registry.</summary>
    public static void check(DataFiles files, ResourceRegistry registry, PersistenceAsset lists, SpriteCatalogue sprites)
    {
        checkSubsystemRules(files, registry, lists);
        checkSprites(files, registry, lists, sprites);
    }

    /// <summary>
    /// Every subsystem's rules, in the order that reports a fault where its cause lies. The list stands in one place
    /// outside core (app/DataValidator.Rules.cs), so core names no subsystem's types; a new subsystem adds its line there.
    /// </summary>
    private static partial void checkSubsystemRules(DataFiles files, ResourceRegistry registry, PersistenceAsset lists);

    // ---- sprites ----

    static void checkSprites(DataFiles files, ResourceRegistry registry, PersistenceAsset lists, SpriteCatalogue sprites)
    {
        foreach (var name in files.names)
        {
            if (!name.EndsWith(".json", StringComparison.Ordinal) || name.StartsWith(GameData.persistenceFolder + "/", StringComparison.Ordinal)) continue;
            var path = name[..^5];
            if (registry.Load<object>(path) is { } record) checkSpritesOf(fileOf(path), path, record, null, sprites);
        }
        foreach (var field in PersistenceAsset.authoredFields)
            if (field.GetValue(lists) is { } value)
                checkSpritesOf(listFile(field.Name), null, value, field, sprites);
    }

    static void checkSpritesOf(string file, string? record, object value, FieldInfo? field, SpriteCatalogue sprites)
    {
        check(field, null, value);
        DataJson.walk(value, "$", field, (at, child, holder, _) => check(holder, at, child));

        void check(FieldInfo? holder, ValuePath? at, object? child)
        {
            if (child is not string id || holder == null || !Attribute.IsDefined(holder, typeof(SpriteIdAttribute))) return;
            if (sprites.Contains(id)) return;
            var (entry, inner) = splitListEntry(at?.ToString() ?? "$", value, record);
            fail(file, entry, inner, $"the sprite '{id}' is not in the catalogue ({fileOf(GameData.spriteCatalogueName)})");
        }
    }

    // "$[3].listSkin[0].iconHead" of a list file: record "3 (id 8)" and field "listSkin[0].iconHead".
    static (string? record, string? field) splitListEntry(string at, object value, string? record)
    {
        var rest = at;
        if (rest.StartsWith("$[", StringComparison.Ordinal) && value is System.Collections.IList list)
        {
            int close = rest.IndexOf(']');
            int index = int.Parse(rest.AsSpan(2, close - 2), CultureInfo.InvariantCulture);
            record = DataJson.describeEntry(index, list[index]);
            rest = "$" + rest[(close + 1)..];
        }
        string? field = rest.Length > 1 ? (rest[1] == '.' ? rest[2..] : rest[1..]) : null;
        return (record, field);
    }

    // ---- helpers for every subsystem's rules ----

    internal static void checkUniqueIds<T>(string file, List<T> list) where T : IdAsset
    {
        for (int i = 0; i < list.Count; i++)
            for (int j = 0; j < i; j++)
                if (list[j].id == list[i].id) fail(file, DataJson.describeEntry(i, list[i]), "id", $"id {list[i].id} is taken by entry {j}");
    }

    internal static void requireId<T>(string file, List<T> list, int id, string why) where T : IdAsset
    {
        foreach (var item in list) if (item.id == id) return;
        fail(file, null, null, $"id {id} is missing: {why}");
    }

    /// <summary>A value that grows with a level must not fall from one level to the next, over the levels a player can reach.</summary>
    internal static void requireRising(string file, string? record, string field, ValueIncrement value, int levelCount)
    {
        for (int level = 1; level < levelCount; level++)
            if (value.getValue(level) < value.getValue(level - 1))
                fail(file, record, field, $"falls from {format(value.getValue(level - 1))} to {format(value.getValue(level))} at upgrade level {level}");
    }

    /// <summary>Every numbered placeholder of a description needs a value; a format fault would show the raw text.</summary>
    internal static void requireFormatValues(string file, string? record, string field, string format, int valueCount)
    {
        foreach (System.Text.RegularExpressions.Match m in placeholder.Matches(format))
        {
            int index = int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
            if (index >= valueCount) fail(file, record, field, $"'{format}' shows value {{{index}}}, the record holds {valueCount}");
        }
    }

    static readonly System.Text.RegularExpressions.Regex placeholder = new(@"(?<!\{)\{(\d+)");

    /// <summary>The record paths under a folder, from the names of the files that were read.</summary>
    internal static IEnumerable<string> recordPaths(DataFiles files, string folder)
    {
        foreach (var name in files.names)
            if (name.StartsWith(folder + "/", StringComparison.Ordinal) && name.EndsWith(".json", StringComparison.Ordinal))
                yield return name[..^5];
    }

    internal static string fileOf(string path) => DataFiles.displayName(path + ".json");

    internal static string listFile(string field) => DataFiles.displayName(GameData.persistenceFolder + "/" + field + ".json");

    internal static string format(float value) => value.ToString(CultureInfo.InvariantCulture);

    [System.Diagnostics.CodeAnalysis.DoesNotReturn]
    internal static void fail(string file, string? record, string? field, string problem) =>
        throw new DataLoadException(file, record, field, problem);
}
