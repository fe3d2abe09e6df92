using System.Numerics;
using System.Text.Json;

namespace Varne.Engine;

/// <summary>
/// The skeletons of the game by name, read from authored JSON like the sprite catalogue. Asking for a name it
/// lacks is an authoring error that names it.
/// </summary>
public sealed class SkeletonCatalogue
{
    readonly Dictionary<string, SkeletonData> entries = new(StringComparer.Ordinal);

    public static SkeletonCatalogue Of(GameEngine engine) => engine.GetService(static _ => new SkeletonCatalogue());

    public int Count => entries.Count;

    /// <summary>Adds a skeleton or replaces the one with the same name.</summary>
    public void Define(SkeletonData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        entries[data.Name] = data;
    }

    public bool TryGet(string? name, out SkeletonData data)
    {
        if (name != null && entries.TryGetValue(name, out var d)) { data = d; return true; }
        data = null!;
        return false;
    }

    public SkeletonData Get(string name) =>
        TryGet(name, out var d) ? d : throw new KeyNotFoundException($"There is no skeleton named {name}.");

    /// <summary>
    /// Adds the skeletons of a JSON array: objects with "name", optionally "width" and "height" (world units, 1
    /// when absent), "animations" (objects with "name" and "length" in seconds) and "skins" (objects with "name"
    /// and "sprite"). A bad entry fails the whole load, naming file, skeleton and field; nothing is added then.
    /// </summary>
    public int LoadJson(string json, string sourceName = "skeletons")
    {
        var read = JsonFields.ReadArray(json, sourceName, "skeletons", ReadEntry);
        foreach (var d in read) Define(d);
        return read.Count;
    }

    static SkeletonData ReadEntry(JsonElement e, string where)
    {
        if (e.ValueKind != JsonValueKind.Object) throw new FormatException($"{where}: expected an object.");
        string name = JsonFields.Text(e, "name", where, required: true)!;
        where = $"{where} skeleton \"{name}\"";
        var data = new SkeletonData(name);
        var size = new Vector2(JsonFields.Number(e, "width", where, 1f), JsonFields.Number(e, "height", where, 1f));
        if (!(size.X > 0f) || !(size.Y > 0f)) throw new FormatException($"{where}: fields \"width\" and \"height\" must be positive.");
        data.Size = size;
        int i = 0;
        foreach (var a in JsonFields.Array(e, "animations", where, required: true))
        {
            string at = $"{where} animations[{i++}]";
            if (a.ValueKind != JsonValueKind.Object) throw new FormatException($"{at}: expected an object.");
            string animation = JsonFields.Text(a, "name", at, required: true)!;
            float length = JsonFields.RequiredNumber(a, "length", $"{at} \"{animation}\"");
            if (length < 0f) throw new FormatException($"{at} \"{animation}\": field \"length\" must not be negative.");
            if (data.HasAnimation(animation)) throw new FormatException($"{at}: animation \"{animation}\" is listed twice.");
            data.AddAnimation(animation, length);
        }
        i = 0;
        foreach (var s in JsonFields.Array(e, "skins", where, required: false))
        {
            string at = $"{where} skins[{i++}]";
            if (s.ValueKind != JsonValueKind.Object) throw new FormatException($"{at}: expected an object.");
            string skin = JsonFields.Text(s, "name", at, required: true)!;
            string sprite = JsonFields.Text(s, "sprite", $"{at} \"{skin}\"", required: true)!;
            if (data.FindSkin(skin) != null) throw new FormatException($"{at}: skin \"{skin}\" is listed twice.");
            data.AddSkin(skin, sprite);
        }
        return data;
    }
}
