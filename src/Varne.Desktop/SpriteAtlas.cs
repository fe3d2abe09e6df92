using System.Numerics;
using Raylib_cs;
using Varne.Engine;
using Image = Raylib_cs.Image;

namespace Varne.Desktop;

/// <summary>
/// Every catalogue sprite painted once into one texture: its picture, or a plain shape in its colour with its
/// glyph on top; below the sprites, a copy of the text font's glyph sheet. Sprites, text and lines (Raylib's shape drawing) all bind this
/// one texture, so a frame batches into a few draw calls. The sprites are repainted when the catalogue changes;
/// the texture is put together again when the font reloads with new glyphs. A grey copy of the same cells serves
/// images drawn with a desaturating material.
/// </summary>
public sealed class SpriteAtlas : IDisposable
{
    /// <summary>The longest side of a cell in pixels; larger sprites are drawn scaled up from it.</summary>
    public const int MaxCell = 192;
    /// <summary>The shortest longest side of a picture's cell: small sprites still get a detailed picture.</summary>
    public const int MinPictureCell = 100;
    const int Padding = 2;
    /// <summary>Empty rows between the sprites and the glyph sheet, so filtering never blends the two.</summary>
    const int SheetGap = 4;

    public readonly record struct Cell(Rectangle Source, float Border);

    readonly Dictionary<string, Cell> cells = new(StringComparer.Ordinal);
    readonly HashSet<string> reportedPictures = new(StringComparer.Ordinal);
    int builtVersion = -1;
    int builtFontGeneration = -1;
    byte[] spritePixels = Array.Empty<byte>();
    int spriteWidth, spriteHeight;
    bool sheetWarned;
    Texture2D texture;
    Texture2D greyTexture;
    bool hasTexture;

    /// <summary>The program's own sprites, beside the catalogue's: the disc of a rank badge.</summary>
    public const string BadgeId = "#badge";
    static readonly SpriteDefinition[] HostSprites =
    {
        new(BadgeId, SpriteShape.Circle, new Varne.Engine.Color(0.33f, 0.22f, 0.5f), "", new Vector2(64f, 64f), Picture: "badge"),
    };
    readonly List<SpriteDefinition> painted = new();

    public Texture2D Texture => texture;
    /// <summary>The atlas without colour, cell for cell where <see cref="Texture"/> has them.</summary>
    public Texture2D GreyTexture => greyTexture;
    public Cell Badge => cells[BadgeId];
    public int Width { get; private set; }
    public int Height { get; private set; }
    public int CellCount => cells.Count;

    /// <summary>The painted cell of an entry of the catalogue the atlas was built from.</summary>
    public Cell Get(SpriteDefinition definition) =>
        cells.TryGetValue(definition.Id, out var c) ? c : cells[SpriteCatalogue.MissingId];

    /// <summary>
    /// Starts painting the catalogue's pictures on a worker, while the program opens its window; the first
    /// <see cref="EnsureCurrent"/> of that catalogue version takes the result. Needs no window.
    /// </summary>
    public void BeginPainting(SpriteCatalogue catalogue)
    {
        var defs = Snapshot(catalogue);
        int version = catalogue.Version;
        pending = (version, Task.Run(() =>
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            var sheet = PaintSheet(defs);
            return (sheet, clock.ElapsedMilliseconds);
        }));
    }

    (int Version, Task<(SpriteSheet Sheet, long Milliseconds)> Work)? pending;

    /// <summary>Repaints when the catalogue or the font changed since the last build; call outside drawing.</summary>
    public void EnsureCurrent(SpriteCatalogue catalogue, FontLibrary fonts)
    {
        if (hasTexture && builtVersion == catalogue.Version && builtFontGeneration == fonts.Generation) return;
        if (builtVersion != catalogue.Version)
        {
            painted.Clear();
            painted.AddRange(Snapshot(catalogue));
            var all = painted;
            foreach (var d in all)
                if (d.Glyph.Length > 0 && !d.HasPicture) fonts.Require(ToCodepoints(d.Glyph));
            fonts.ReloadIfWanted();
            var clock = System.Diagnostics.Stopwatch.StartNew();
            SpriteSheet sheet;
            long paintedIn;
            if (pending is { } started && started.Version == catalogue.Version)
                (sheet, paintedIn) = started.Work.GetAwaiter().GetResult();
            else
            {
                sheet = PaintSheet(all);
                paintedIn = clock.ElapsedMilliseconds;
            }
            pending = null;
            PaintSprites(all, sheet, fonts);
            Log.Info($"Sprite atlas: {all.Count} sprites painted in {paintedIn} ms ({spriteWidth} x {spriteHeight} pixels), waited for {clock.ElapsedMilliseconds} ms.");
            builtVersion = catalogue.Version;
        }
        Compose(fonts);
        builtFontGeneration = fonts.Generation;
    }

    static SpriteDefinition[] Snapshot(SpriteCatalogue catalogue)
    {
        var all = catalogue.All;
        var defs = new SpriteDefinition[all.Count + HostSprites.Length];
        for (int i = 0; i < all.Count; i++) defs[i] = all[i];
        HostSprites.CopyTo(defs, all.Count);
        return defs;
    }

    /// <summary>
    /// A cell's size: the native size scaled down to fit <see cref="MaxCell"/>, never below 4 pixels; a picture's
    /// cell is scaled up to at least <see cref="MinPictureCell"/>.
    /// </summary>
    public static (int Width, int Height, float Scale) CellSize(Vector2 native, bool picture = false)
    {
        float longest = Math.Max(native.X, native.Y);
        float scale = Math.Min(1f, MaxCell / longest);
        if (picture && longest * scale < MinPictureCell) scale = MinPictureCell / longest;
        return (Math.Max(4, (int)MathF.Round(native.X * scale)), Math.Max(4, (int)MathF.Round(native.Y * scale)), scale);
    }

    /// <summary>The painted sprites without their glyphs: where each sits, and the pixels of the square sheet.</summary>
    public sealed record SpriteSheet(AtlasSlot[] Slots, float[] Scales, byte[] Pixels, int Width, int Height, List<string> UnknownPictures);

    /// <summary>Packs and paints every entry: pictures with vector shapes, the rest as plain shapes. No window needed.</summary>
    public static SpriteSheet PaintSheet(IReadOnlyList<SpriteDefinition> defs)
    {
        var sizes = new List<(int, int)>(defs.Count);
        var scales = new float[defs.Count];
        for (int i = 0; i < defs.Count; i++)
        {
            var (w, h, s) = CellSize(defs[i].NativeSize, defs[i].HasPicture);
            sizes.Add((w, h));
            scales[i] = s;
        }
        var slots = AtlasPacker.PackRows(sizes, Padding, out int width, out int height);
        var pixels = new byte[width * height * 4];
        var unknown = PictureBook.Default.PaintInto(defs, slots, pixels, width);
        for (int i = 0; i < defs.Count; i++)
            if (!defs[i].HasPicture)
                ShapeRasterizer.Paint(defs[i].Shape, defs[i].Color, slots[i].Width, slots[i].Height, pixels, width * 4, slots[i].X, slots[i].Y);
        return new SpriteSheet(slots, scales, pixels, width, height, unknown);
    }

    unsafe void PaintSprites(IReadOnlyList<SpriteDefinition> defs, SpriteSheet sheet, FontLibrary fonts)
    {
        foreach (var name in sheet.UnknownPictures)
            if (reportedPictures.Add(name)) Log.Warning($"Picture \"{name}\" is not drawn by the program; showing the stand-in.");
        var (slots, pixels, size, rows) = (sheet.Slots, sheet.Pixels, sheet.Width, sheet.Height);

        bool anyGlyph = false;
        for (int i = 0; i < defs.Count && !anyGlyph; i++) anyGlyph = defs[i].Glyph.Length > 0 && !defs[i].HasPicture;
        if (anyGlyph)
        {
            var image = Raylib.GenImageColor(size, rows, new Raylib_cs.Color(0, 0, 0, 0));
            fixed (byte* p = pixels) Buffer.MemoryCopy(p, image.Data, pixels.Length, pixels.Length);
            for (int i = 0; i < defs.Count; i++)
                if (defs[i].Glyph.Length > 0 && !defs[i].HasPicture) PaintGlyph(ref image, fonts, defs[i], slots[i]);
            fixed (byte* p = pixels) Buffer.MemoryCopy(image.Data, p, pixels.Length, pixels.Length);
            Raylib.UnloadImage(image);
        }
        spritePixels = pixels;
        spriteWidth = size;
        spriteHeight = rows;

        cells.Clear();
        for (int i = 0; i < defs.Count; i++)
        {
            var slot = slots[i];
            float border = Math.Min(defs[i].Border * sheet.Scales[i], Math.Min(slot.Width, slot.Height) * 0.5f);
            cells[defs[i].Id] = new Cell(new Rectangle(slot.X, slot.Y, slot.Width, slot.Height), border);
        }
    }

    /// <summary>The sprites on top, the glyph sheet under them, in one texture.</summary>
    unsafe void Compose(FontLibrary fonts)
    {
        var sheet = fonts.CopyGlyphSheet();
        bool withSheet = sheet.Width > 0 && sheet.Height > 0 && sheet.Data != null;
        if (!withSheet && !sheetWarned)
        {
            sheetWarned = true;
            Log.Warning("The font's glyphs could not be copied into the sprite atlas; text is drawn from its own texture.");
        }
        int width = withSheet ? Math.Max(spriteWidth, sheet.Width) : spriteWidth;
        int sheetTop = spriteHeight + SheetGap;
        int height = withSheet ? sheetTop + sheet.Height : spriteHeight;

        var image = Raylib.GenImageColor(width, height, new Raylib_cs.Color(0, 0, 0, 0));
        var dst = (byte*)image.Data;
        fixed (byte* src = spritePixels)
            for (int y = 0; y < spriteHeight; y++) Buffer.MemoryCopy(src + y * spriteWidth * 4, dst + y * width * 4, spriteWidth * 4, spriteWidth * 4);
        if (withSheet)
        {
            var from = (byte*)sheet.Data;
            int row = sheet.Width * 4;
            for (int y = 0; y < sheet.Height; y++) Buffer.MemoryCopy(from + y * row, dst + (sheetTop + y) * width * 4, row, row);
        }
        if (sheet.Data != null) Raylib.UnloadImage(sheet);

        if (hasTexture)
        {
            Raylib.UnloadTexture(texture);
            Raylib.UnloadTexture(greyTexture);
        }
        texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Desaturate(new Span<byte>(image.Data, width * height * 4));
        greyTexture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(greyTexture, TextureFilter.Bilinear);
        Raylib.UnloadImage(image);
        hasTexture = true;
        Width = width;
        Height = height;
        if (withSheet) fonts.UseAtlas(texture, 0, sheetTop);
        else fonts.StopUsingAtlas();

        // Lines and other shapes sample the middle of the plain white cell.
        var white = cells.TryGetValue("white", out var wc) ? wc.Source : cells[SpriteCatalogue.MissingId].Source;
        Raylib.SetShapesTexture(texture, new Rectangle(white.X + white.Width / 2f - 1f, white.Y + white.Height / 2f - 1f, 2f, 2f));
    }
    /// <summary>Replaces each RGBA pixel's colour by its brightness, keeping its alpha.</summary>
    public static void Desaturate(Span<byte> rgba)
    {
        for (int i = 0; i + 3 < rgba.Length; i += 4)
        {
            float grey = Varne.Engine.Material.Luminance(rgba[i], rgba[i + 1], rgba[i + 2]);
            byte g = (byte)Math.Clamp(MathF.Round(grey), 0f, 255f);
            rgba[i] = rgba[i + 1] = rgba[i + 2] = g;
        }
    }

    static void PaintGlyph(ref Image image, FontLibrary fonts, SpriteDefinition def, AtlasSlot slot)
    {
        var c = def.Color;
        float luminance = Varne.Engine.Material.Luminance(c.r, c.g, c.b);
        var ink = luminance > 0.6f ? new Raylib_cs.Color(30, 30, 40, 255) : new Raylib_cs.Color(255, 255, 255, 255);
        int fontSize = (int)(Math.Min(slot.Height * 0.6f, slot.Width * 0.8f / Math.Max(1, def.Glyph.Length * 0.6f)));
        if (fontSize < 4) return;
        var measured = Raylib.MeasureTextEx(fonts.Font, def.Glyph, fontSize, 0f);
        var at = new Vector2(slot.X + (slot.Width - measured.X) * 0.5f, slot.Y + (slot.Height - measured.Y) * 0.5f);
        Raylib.ImageDrawTextEx(ref image, fonts.Font, def.Glyph, at, fontSize, 0f, ink);
    }

    static int[] ToCodepoints(string s)
    {
        var list = new List<int>(s.Length);
        for (int i = 0; i < s.Length; i++)
        {
            if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length) { list.Add(char.ConvertToUtf32(s[i], s[i + 1])); i++; }
            else list.Add(s[i]);
        }
        return list.ToArray();
    }

    public void Dispose()
    {
        if (hasTexture)
        {
            Raylib.UnloadTexture(texture);
            Raylib.UnloadTexture(greyTexture);
        }
        hasTexture = false;
    }
}
