using System.Numerics;
using System.Text.Json;

namespace Varne.Engine;

public enum SpriteShape { Rectangle, RoundedRectangle, Circle, Triangle, Diamond, Star, Hexagon }

/// <summary>
/// What the host paints for a sprite id: a named picture (drawn in the colour as its base), or without one a
/// plain shape in its colour with its glyph; and its native size in pixels. World size is the native size
/// divided by the pixels per unit. Border is the corner size, in native pixels, that sliced drawing keeps
/// unstretched. A rank above zero is shown as an upright badge beside the picture, and the picture grows with it.
/// </summary>
public sealed record SpriteDefinition(string Id, SpriteShape Shape, Color Color, string Glyph, Vector2 NativeSize,
    float PixelsPerUnit = SpriteDefinition.DefaultPixelsPerUnit, float Border = 0f, string Picture = "", int Rank = 0)
{
    public const float DefaultPixelsPerUnit = 100f;

    public bool HasPicture => Picture.Length > 0;

    public Vector2 WorldSize => NativeSize / PixelsPerUnit;
}

/// <summary>
/// Sprite ids and what stands for them. The built-in shapes are always there; data adds or replaces entries.
/// An id that is not in the catalogue resolves to a visible default, and the log names it once.
/// </summary>
public sealed class SpriteCatalogue
{
    public const string MissingId = "missing";

    readonly Dictionary<string, SpriteDefinition> entries = new(StringComparer.Ordinal);
    readonly List<SpriteDefinition> ordered = new();
    readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);

    public SpriteCatalogue()
    {
        var size = new Vector2(100f, 100f);
        Define(new SpriteDefinition(MissingId, SpriteShape.Rectangle, new Color(1f, 0f, 1f), "?", size));
        Define(new SpriteDefinition("white", SpriteShape.Rectangle, Color.White, "", size));
        Define(new SpriteDefinition("square", SpriteShape.Rectangle, new Color(0.55f, 0.6f, 0.7f), "", size));
        Define(new SpriteDefinition("rounded", SpriteShape.RoundedRectangle, Color.White, "", size, Border: 24f));
        Define(new SpriteDefinition("circle", SpriteShape.Circle, Color.White, "", size));
        Define(new SpriteDefinition("triangle", SpriteShape.Triangle, Color.White, "", size));
        Define(new SpriteDefinition("diamond", SpriteShape.Diamond, Color.White, "", size));
        Define(new SpriteDefinition("star", SpriteShape.Star, new Color(1f, 0.85f, 0.2f), "", size));
        Define(new SpriteDefinition("hexagon", SpriteShape.Hexagon, Color.White, "", size));
    }

    /// <summary>Grows with every change, so the host knows when to repaint its atlas.</summary>
    public int Version { get; private set; }
    public int Count => ordered.Count;
    public IReadOnlyList<SpriteDefinition> All => ordered;

    /// <summary>Adds an entry or replaces the one with the same id.</summary>
    public void Define(SpriteDefinition definition)
    {
        ArgumentNullException.ThrowIfNull(definition);
        ArgumentException.ThrowIfNullOrEmpty(definition.Id);
        if (!(definition.NativeSize.X > 0f) || !(definition.NativeSize.Y > 0f))
            throw new ArgumentException($"Sprite \"{definition.Id}\" needs a positive native size.", nameof(definition));
        if (!(definition.PixelsPerUnit > 0f))
            throw new ArgumentException($"Sprite \"{definition.Id}\" needs positive pixels per unit.", nameof(definition));
        if (entries.TryGetValue(definition.Id, out var old)) ordered[ordered.IndexOf(old)] = definition;
        else ordered.Add(definition);
        entries[definition.Id] = definition;
        reportedMissing.Remove(definition.Id);
        Version++;
    }

    public bool Contains(string? id) => id != null && entries.ContainsKey(id);

    public bool TryGet(string? id, out SpriteDefinition definition)
    {
        if (id != null && entries.TryGetValue(id, out var d)) { definition = d; return true; }
        definition = entries[MissingId];
        return false;
    }

    /// <summary>The entry for an id, or the visible default for an id the catalogue lacks.</summary>
    public SpriteDefinition Resolve(string? id)
    {
        if (TryGet(id, out var d)) return d;
        var key = id ?? "";
        if (reportedMissing.Add(key)) Log.Warning($"Sprite \"{key}\" is not in the catalogue; drawing the placeholder.");
        return d;
    }

    public Vector2 GetNativeSize(string? id) => Resolve(id).NativeSize;

    public Vector2 GetWorldSize(string? id) => Resolve(id).WorldSize;

    /// <summary>
    /// Adds the entries of a JSON array: objects with "id", "color" ("#RRGGBB" or "#RRGGBBAA"), and "picture" or
    /// "shape" (a picture's entry may name a shape too, for hosts that draw none), and optionally "glyph", "rank",
    /// "width" and "height" (native pixels, 100 when absent), "pixelsPerUnit" and "border".
    /// A bad entry fails the whole load, naming the entry and the field; nothing is added then.
    /// </summary>
    public int LoadJson(string json, string sourceName = "sprites")
    {
        var read = JsonFields.ReadArray(json, sourceName, "sprites", ReadEntry);
        foreach (var d in read) Define(d);
        return read.Count;
    }

    static SpriteDefinition ReadEntry(JsonElement e, string where)
    {
        if (e.ValueKind != JsonValueKind.Object) throw new FormatException($"{where}: expected an object.");
        string id = JsonFields.Text(e, "id", where, required: true)!;
        where = $"{where} \"{id}\"";
        var picture = JsonFields.Text(e, "picture", where, required: false) ?? "";
        var shapeText = JsonFields.Text(e, "shape", where, required: picture.Length == 0);
        var shape = SpriteShape.RoundedRectangle;
        if (shapeText != null && (!Enum.TryParse(shapeText, ignoreCase: true, out shape) || !Enum.IsDefined(shape)))
            throw new FormatException($"{where}: field \"shape\" has unknown value \"{shapeText}\".");
        var colorText = JsonFields.Text(e, "color", where, required: true);
        if (!Color.TryParseHex(colorText, out var color)) throw new FormatException($"{where}: field \"color\" is not a #RRGGBB colour.");
        var glyph = JsonFields.Text(e, "glyph", where, required: false) ?? "";
        var size = new Vector2(JsonFields.Number(e, "width", where, 100f), JsonFields.Number(e, "height", where, 100f));
        float ppu = JsonFields.Number(e, "pixelsPerUnit", where, SpriteDefinition.DefaultPixelsPerUnit);
        float border = JsonFields.Number(e, "border", where, 0f);
        float rank = JsonFields.Number(e, "rank", where, 0f);
        if (rank < 0f || rank != MathF.Floor(rank) || rank > 99f) throw new FormatException($"{where}: field \"rank\" must be a whole number from 0 to 99.");
        if (!(size.X > 0f) || !(size.Y > 0f)) throw new FormatException($"{where}: fields \"width\" and \"height\" must be positive.");
        if (!(ppu > 0f)) throw new FormatException($"{where}: field \"pixelsPerUnit\" must be positive.");
        if (border < 0f) throw new FormatException($"{where}: field \"border\" must not be negative.");
        return new SpriteDefinition(id, shape, color, glyph, size, ppu, border, picture, (int)rank);
    }
}
