/*
 * Covers the placeholder art from single shapes to whole atlases: ShapeRasterizer's pixels are
 * probed at chosen points, the two AtlasPacker methods are checked for spacing and size, and
 * SpriteAtlas for cell proportions and greyscale. Pixel buffers hold four bytes per pixel, red,
 * green, blue, alpha, with row 0 at the top.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne.Desktop.Tests;

public class PlaceholderArtTests
{
    /// <summary>
    /// Paints into a buffer exactly the shape's size: the row stride is w * 4 and the shape starts
    /// at 0, 0.
    /// </summary>
    static byte[] Paint(SpriteShape shape, int w, int h, Color color)
    {
        var px = new byte[w * h * 4];
        ShapeRasterizer.Paint(shape, color, w, h, px, w * 4, 0, 0);
        return px;
    }

    static byte Alpha(byte[] px, int w, int x, int y) => px[(y * w + x) * 4 + 3];

    [Theory]
    [InlineData(SpriteShape.Rectangle, true)]
    [InlineData(SpriteShape.RoundedRectangle, false)]
    [InlineData(SpriteShape.Circle, false)]
    [InlineData(SpriteShape.Triangle, false)]
    [InlineData(SpriteShape.Diamond, false)]
    [InlineData(SpriteShape.Star, false)]
    [InlineData(SpriteShape.Hexagon, false)]
    public void Every_shape_fills_its_middle_and_only_the_rectangle_fills_its_top_corners(SpriteShape shape, bool cornersFilled)
    {
        const int w = 64, h = 48;
        var px = Paint(shape, w, h, new Color(0.2f, 0.4f, 0.8f));
        // The middle must be fully opaque, while the corners are only compared with half alpha,
        // which leaves room for softened edges.
        Assert.Equal(255, Alpha(px, w, w / 2, h / 2));
        Assert.Equal(cornersFilled, Alpha(px, w, 0, 0) > 128);
        Assert.Equal(cornersFilled, Alpha(px, w, w - 1, 0) > 128);
        int o = (h / 2 * w + w / 2) * 4;
        Assert.Equal(new byte[] { 51, 102, 204 }, px[o..(o + 3)]); // the fill colour at the middle
    }

    [Fact]
    public void The_triangle_points_up_and_a_star_has_gaps_between_its_points()
    {
        const int s = 64;
        var tri = Paint(SpriteShape.Triangle, s, s, Color.White);
        Assert.Equal(0, Alpha(tri, s, 4, 4));          // beside the apex, top row
        Assert.True(Alpha(tri, s, 4, s - 3) > 200);    // bottom left, on the base
        var star = Paint(SpriteShape.Star, s, s, Color.White);
        Assert.Equal(0, Alpha(star, s, s / 2, s - 2)); // between the two lower points
    }

    [Fact]
    public void Cells_pack_without_overlap_inside_the_atlas()
    {
        var sizes = new List<(int, int)>();
        // Widths run from 20 up to at most 189 and heights from 10 up to at most 189, in mixed
        // order, so the packer cannot rely on equal or sorted cells.
        for (int i = 0; i < 60; i++) sizes.Add((20 + i * 7 % 170, 10 + i * 13 % 180));
        var slots = AtlasPacker.Pack(sizes, 2, out int size);
        for (int i = 0; i < slots.Length; i++)
        {
            var a = slots[i];
            // Slots come back in the order of the input sizes, which lets a caller match them by
            // index.
            Assert.Equal(sizes[i], (a.Width, a.Height));
            // The padding of 2 also applies along the atlas border.
            Assert.True(a.X >= 2 && a.Y >= 2 && a.X + a.Width <= size - 2 && a.Y + a.Height <= size - 2);
            for (int j = i + 1; j < slots.Length; j++)
            {
                var b = slots[j];
                // Two cells are apart when at least one axis separates them by the full padding,
                // whichever of the two comes first.
                bool apart = a.X + a.Width + 2 <= b.X || b.X + b.Width + 2 <= a.X || a.Y + a.Height + 2 <= b.Y || b.Y + b.Height + 2 <= a.Y;
                Assert.True(apart, $"{i} and {j} overlap");
            }
        }
        // A cell too large to place raises an exception; no slot array comes back.
        Assert.Throws<InvalidOperationException>(() => AtlasPacker.Pack(new[] { (9000, 10) }, 2, out _));
    }

    [Fact]
    public void Rows_take_the_narrowest_width_that_holds_them_and_no_empty_rows_below()
    {
        var sizes = new List<(int, int)>();
        for (int i = 0; i < 150; i++) sizes.Add((128, 128));
        var slots = AtlasPacker.PackRows(sizes, 2, out int width, out int height);
        // 150 cells of 130 pixels: 15 a row in 2048 make 10 rows, 1302 pixels high; 1024 would be taller than wide.
        Assert.Equal(2048, width);
        // The height needs the padding below the lowest cell and must divide by 4, so the 1302
        // pixels needed become at least 1304.
        Assert.True(height >= slots.Max(s => s.Y + s.Height) + 2 && height < 1310 && height % 4 == 0);
        for (int i = 0; i < slots.Length; i++)
            for (int j = i + 1; j < slots.Length; j++)
                Assert.False(slots[i].X < slots[j].X + 128 && slots[j].X < slots[i].X + 128 && slots[i].Y < slots[j].Y + 128 && slots[j].Y < slots[i].Y + 128);
        Assert.Throws<InvalidOperationException>(() => AtlasPacker.PackRows(new[] { (5000, 10) }, 2, out _, out _));
    }

    [Theory]
    [InlineData(100, 100, 100, 100)]
    [InlineData(1080, 240, 192, 43)]
    [InlineData(2, 300, 4, 192)]
    public void A_cell_keeps_the_sprite_proportions_within_the_cell_limit(float w, float h, int cellW, int cellH)
    {
        // The longer side is capped at 192 and the other scales with it: 1080 x 240 gives 240 *
        // 192 / 1080 = 42.7, so 43. For 2 x 300 the width would be 1.28, but a side stays at least
        // 4.
        var (cw, ch, _) = SpriteAtlas.CellSize(new Vector2(w, h));
        Assert.Equal(cellW, cw);
        Assert.Equal(cellH, ch);
    }

    [Fact]
    public void The_grey_atlas_keeps_each_pixels_brightness_and_alpha()
    {
        var px = new byte[] { 255, 0, 0, 200, 0, 255, 0, 255, 10, 20, 30, 0 };
        SpriteAtlas.Desaturate(px);
        // Brightness weighs the channels about 0.299, 0.587 and 0.114: pure red gives 76, pure
        // green 150, and 10, 20, 30 gives 18. Alpha is left alone, and a fully transparent pixel
        // is converted too.
        Assert.Equal(new byte[] { 76, 76, 76, 200, 150, 150, 150, 255, 18, 18, 18, 0 }, px);
    }
}
