using System.Runtime.InteropServices;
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
        ShopPictures.Register(book);
        book.Add(UnknownPicture, Unknown);
        return book;
    }

    public void Add(string name, Drawing drawing) => drawings.Add(name, drawing);

    public bool Has(string name) => drawings.ContainsKey(name);

    public IEnumerable<string> Names => drawings.Keys;

    /// <summary>
    /// Paints the pictures of the entries that have one into their slots of an RGBA atlas of the given width
    /// (straight alpha, rows of width * 4 bytes); other slots are left as they are. An unknown name draws the stand-in
    /// and is returned in the list, for the caller to report. Slots never overlap, so pictures are painted side by
    /// side on the machine's cores, each through its own surface over its part of the atlas.
    /// </summary>
    public unsafe List<string> PaintInto(IReadOnlyList<SpriteDefinition> defs, IReadOnlyList<AtlasSlot> slots, byte[] rgba, int size)
    {
        if (size <= 0 || rgba.Length % (size * 4) != 0) throw new ArgumentException("The pixels are not rows of an atlas of that width.", nameof(rgba));
        var unknown = new List<string>();
        for (int i = 0; i < defs.Count; i++)
            if (defs[i].HasPicture && !drawings.ContainsKey(defs[i].Picture)) unknown.Add(defs[i].Picture);
        var handle = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            var pixels = (byte*)handle.AddrOfPinnedObject();
            Parallel.For(0, defs.Count, i =>
            {
                if (defs[i].HasPicture) PaintOne(defs[i], slots[i], pixels, size);
            });
        }
        finally
        {
            handle.Free();
        }
        return unknown;
    }

    unsafe void PaintOne(SpriteDefinition def, AtlasSlot slot, byte* atlas, int size)
    {
        var drawing = drawings.TryGetValue(def.Picture, out var known) ? known : drawings[UnknownPicture];
        byte* corner = atlas + ((long)slot.Y * size + slot.X) * 4;
        int stride = size * 4;
        for (int y = 0; y < slot.Height; y++) new Span<byte>(corner + (long)y * stride, slot.Width * 4).Clear();
        var info = new SKImageInfo(slot.Width, slot.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var surface = SKSurface.Create(info, (IntPtr)corner, stride))
        {
            if (surface == null) throw new InvalidOperationException("The drawing library could not make a surface over the atlas.");
            var canvas = surface.Canvas;
            float scale = slot.Width / Pic.Width;
            canvas.Scale(scale, scale);
            drawing(new Pic(canvas, slot.Height / scale, ToSkia(def.Color), def.Rank));
            canvas.Flush();
        }
        // The drawing library works in premultiplied alpha; the texture blends straight alpha.
        for (int y = 0; y < slot.Height; y++)
        {
            byte* p = corner + (long)y * stride;
            for (int x = 0; x < slot.Width; x++, p += 4)
            {
                int a = p[3];
                if (a == 0 || a == 255) continue;
                p[0] = (byte)Math.Min(255, p[0] * 255 / a);
                p[1] = (byte)Math.Min(255, p[1] * 255 / a);
                p[2] = (byte)Math.Min(255, p[2] * 255 / a);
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
