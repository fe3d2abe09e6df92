using SkiaSharp;
using Varne.Engine;

namespace Varne.Desktop;

/// <summary>
/// Every picture the atlas can draw, by the name a sprite entry gives, and the painting of a whole atlas's
/// pictures into its straight-alpha RGBA pixels. Drawn with vector shapes, anti-aliased, once at start-up.
/// </summary>
public sealed class PictureBook
{
    public delegate void Drawing(Pic p);

    /// <summary>The stand-in drawn for a picture name the book lacks, so a typo shows rather than vanishes.</summary>
    public const string UnknownPicture = "unknown";

    readonly Dictionary<string, Drawing> drawings = new(StringComparer.Ordinal);

    public static PictureBook Default { get; } = Build();

    static PictureBook Build()
    {
        var book = new PictureBook();
        RoomPictures.Register(book);
        ItemPictures.Register(book);
        FigurePictures.Register(book);
        IconPictures.Register(book);
        book.Add(UnknownPicture, Unknown);
        return book;
    }

    public void Add(string name, Drawing drawing) => drawings.Add(name, drawing);

    public bool Has(string name) => drawings.ContainsKey(name);

    public IEnumerable<string> Names => drawings.Keys;

    /// <summary>
    /// Paints the pictures of the entries that have one into their slots of a square RGBA atlas of the given size
    /// (straight alpha, rows of size * 4 bytes); other slots are left as they are. An unknown name draws the stand-in
    /// and is returned in the list, for the caller to report.
    /// </summary>
    public unsafe List<string> PaintInto(IReadOnlyList<SpriteDefinition> defs, IReadOnlyList<AtlasSlot> slots, byte[] rgba, int size)
    {
        var unknown = new List<string>();
        var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        fixed (byte* pixels = rgba)
        {
            using (var surface = SKSurface.Create(info, (IntPtr)pixels, size * 4))
            {
                if (surface == null) throw new InvalidOperationException("The drawing library could not make a surface over the atlas.");
                var canvas = surface.Canvas;
                for (int i = 0; i < defs.Count; i++)
                {
                    var def = defs[i];
                    if (!def.HasPicture) continue;
                    if (!drawings.TryGetValue(def.Picture, out var drawing))
                    {
                        unknown.Add(def.Picture);
                        drawing = drawings[UnknownPicture];
                    }
                    var slot = slots[i];
                    canvas.Save();
                    canvas.ClipRect(new SKRect(slot.X, slot.Y, slot.X + slot.Width, slot.Y + slot.Height));
                    canvas.Clear(SKColors.Transparent);
                    canvas.Translate(slot.X, slot.Y);
                    float scale = slot.Width / Pic.Width;
                    canvas.Scale(scale, scale);
                    drawing(new Pic(canvas, slot.Height / scale, ToSkia(def.Color), def.Rank));
                    canvas.Restore();
                }
                canvas.Flush();
            }
            Unpremultiply(pixels, defs, slots, size);
        }
        return unknown;
    }

    // The drawing library works in premultiplied alpha; the texture blends straight alpha.
    static unsafe void Unpremultiply(byte* pixels, IReadOnlyList<SpriteDefinition> defs, IReadOnlyList<AtlasSlot> slots, int size)
    {
        for (int i = 0; i < defs.Count; i++)
        {
            if (!defs[i].HasPicture) continue;
            var s = slots[i];
            for (int y = s.Y; y < s.Y + s.Height; y++)
            {
                byte* p = pixels + (y * size + s.X) * 4;
                for (int x = 0; x < s.Width; x++, p += 4)
                {
                    int a = p[3];
                    if (a == 0 || a == 255) continue;
                    p[0] = (byte)Math.Min(255, p[0] * 255 / a);
                    p[1] = (byte)Math.Min(255, p[1] * 255 / a);
                    p[2] = (byte)Math.Min(255, p[2] * 255 / a);
                }
            }
        }
    }

    static SKColor ToSkia(Varne.Engine.Color c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    static byte Byte(float f) => (byte)MathF.Round(Math.Clamp(f, 0f, 1f) * 255f);

    // A magenta box with a question mark's dot and hook, drawn without a font.
    static void Unknown(Pic p)
    {
        using (var box = Pic.Box(4, 4, 92, p.H - 8, 10)) p.Fill(box, Pic.Hex(0xff00ff), 2f);
        using var hook = new SKPath();
        float m = p.H * 0.5f;
        hook.AddArc(new SKRect(34, m - 30, 66, m + 2), 180, 250);
        hook.LineTo(50, m + 12);
        p.Stroke(hook, SKColors.White, 7f);
        using var dot = Pic.Circle(50, m + 26, 5);
        p.Flat(dot, SKColors.White);
    }
}
