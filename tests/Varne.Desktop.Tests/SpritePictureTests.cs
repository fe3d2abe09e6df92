using Varne.Engine;

namespace Varne.Desktop.Tests;

/// <summary>The atlas as the game's content fills it: every sprite a drawn picture, every kind its own.</summary>
public class SpritePictureTests
{
    /// <summary>
    /// Plain shapes on purpose: drawn in the colour of whatever uses them (panels, bars, the stick, the light's
    /// glow, the lines' texture), so they must stay one colour.
    /// </summary>
    static readonly HashSet<string> PlainShapes = new(StringComparer.Ordinal)
    {
        SpriteCatalogue.MissingId, "white", "square", "rounded", "circle", "triangle", "diamond", "star", "hexagon",
        "enemy/hpBack", "enemy/hpFill", "drawer/panel", "drawer/slot", "stick/base", "stick/handle", "room/light",
    };

    sealed record Painted(SpriteDefinition Def, AtlasSlot Slot, byte[] Pixels, int Size)
    {
        public int DistinctColours()
        {
            var seen = new HashSet<int>();
            for (int y = Slot.Y; y < Slot.Y + Slot.Height; y++)
                for (int x = Slot.X; x < Slot.X + Slot.Width; x++)
                {
                    int o = (y * Size + x) * 4;
                    if (Pixels[o + 3] < 32) continue;
                    // Colours a little apart, so anti-aliasing alone does not count as detail.
                    seen.Add((Pixels[o] >> 3) << 10 | (Pixels[o + 1] >> 3) << 5 | Pixels[o + 2] >> 3);
                }
            return seen.Count;
        }

        /// <summary>The picture shrunk to a 12 x 12 grid of premultiplied colours, to compare looks of any size.</summary>
        public float[] Thumbnail()
        {
            const int n = 12;
            var t = new float[n * n * 4];
            var counts = new int[n * n];
            for (int y = 0; y < Slot.Height; y++)
                for (int x = 0; x < Slot.Width; x++)
                {
                    int o = ((Slot.Y + y) * Size + Slot.X + x) * 4, c = y * n / Slot.Height * n + x * n / Slot.Width;
                    float a = Pixels[o + 3] / 255f;
                    for (int k = 0; k < 3; k++) t[c * 4 + k] += Pixels[o + k] * a;
                    t[c * 4 + 3] += Pixels[o + 3];
                    counts[c]++;
                }
            for (int c = 0; c < counts.Length; c++)
                for (int k = 0; k < 4; k++) t[c * 4 + k] /= Math.Max(1, counts[c]);
            return t;
        }
    }

    static readonly Lazy<List<Painted>> Sheet = new(() =>
    {
        var engine = new GameEngine();
        Assert.True(DesktopApp.TryRegisterContent(engine, DataFiles.embedded()));
        var defs = RenderWorld.Of(engine).Catalogue.All;
        var sheet = SpriteAtlas.PaintSheet(defs);
        Assert.Empty(sheet.UnknownPictures);
        var list = new List<Painted>();
        for (int i = 0; i < defs.Count; i++) list.Add(new Painted(defs[i], sheet.Slots[i], sheet.Pixels, sheet.Width));
        return list;
    });

    static float Difference(float[] a, float[] b)
    {
        float sum = 0f;
        for (int i = 0; i < a.Length; i++) sum += MathF.Abs(a[i] - b[i]);
        return sum / a.Length;
    }

    [Fact]
    public void Every_sprite_of_the_catalogue_is_a_drawn_picture_with_more_than_a_handful_of_colours()
    {
        var flat = new List<string>();
        foreach (var p in Sheet.Value)
        {
            if (PlainShapes.Contains(p.Def.Id)) continue;
            if (!p.Def.HasPicture || p.DistinctColours() <= 12) flat.Add($"{p.Def.Id} ({p.DistinctColours()} colours)");
        }
        Assert.Empty(flat);
    }

    [Fact]
    public void No_two_kinds_share_a_picture_and_a_rank_changes_the_look_but_equal_items_look_equal()
    {
        var firstOfKind = new Dictionary<string, Painted>(StringComparer.Ordinal);
        foreach (var p in Sheet.Value)
            if (p.Def.HasPicture && !PlainShapes.Contains(p.Def.Id)) firstOfKind.TryAdd(p.Def.Picture, p);
        var kinds = firstOfKind.Values.ToList();
        var thumbs = kinds.Select(k => k.Thumbnail()).ToList();
        var alike = new List<string>();
        for (int i = 0; i < kinds.Count; i++)
            for (int j = i + 1; j < kinds.Count; j++)
                if (Difference(thumbs[i], thumbs[j]) < 8f) alike.Add($"{kinds[i].Def.Picture} ~ {kinds[j].Def.Picture}");
        Assert.True(alike.Count == 0, string.Join("; ", alike));

        // Along a ranked kind every rank looks different from the one before it.
        var turrets = Sheet.Value.Where(p => p.Def.Picture == "turret").OrderBy(p => p.Def.Rank).ToList();
        Assert.Equal(20, turrets.Count);
        for (int i = 1; i < turrets.Count; i++) Assert.NotEqual(0f, Difference(turrets[i - 1].Thumbnail(), turrets[i].Thumbnail()));

        // The same picture, rank and colour at the same size is the same pixels: items that can merge look equal.
        var lampOnMap = Sheet.Value.Single(p => p.Def.Id == "item_magiclamp_1");
        var again = SpriteAtlas.PaintSheet(new[] { lampOnMap.Def with { Id = "copy" } });
        Assert.Equal(0f, Difference(lampOnMap.Thumbnail(), new Painted(lampOnMap.Def, again.Slots[0], again.Pixels, again.Width).Thumbnail()));
    }

    [Fact]
    public void An_unknown_picture_name_draws_the_stand_in_and_is_reported()
    {
        var odd = new SpriteDefinition("odd", SpriteShape.Circle, Varne.Engine.Color.White, "", new System.Numerics.Vector2(100f, 100f), Picture: "no-such-picture");
        var sheet = SpriteAtlas.PaintSheet(new[] { odd });
        Assert.Equal(new[] { "no-such-picture" }, sheet.UnknownPictures);
        Assert.True(new Painted(odd, sheet.Slots[0], sheet.Pixels, sheet.Width).DistinctColours() > 2);
    }
}
