/*
 * Checks how NineSlice.Layout cuts a source cell into patches and places them on a quad, with
 * offsets measured from the quad's centre and y growing downwards. One test follows exact numbers
 * for a full nine-patch layout; the other checks that smaller layouts still cover the quad.
 */
using System.Numerics;
using Raylib_cs;

namespace Varne.Desktop.Tests;

public class NineSliceTests
{
    /// <summary>
    /// The cell starts away from the origin, so a source rectangle that forgot the cell's position
    /// would fail.
    /// </summary>
    static readonly Rectangle Cell = new(10f, 20f, 100f, 100f);

    /// <summary>
    /// Layout fills the caller's buffer and returns how many patches it wrote; only that part is
    /// returned here.
    /// </summary>
    static NineSlice.Patch[] Layout(Vector2 size, Vector2 border, float sourceBorder = 24f)
    {
        var patches = new NineSlice.Patch[NineSlice.MaxPatches];
        int n = NineSlice.Layout(Cell, sourceBorder, size, border, patches);
        return patches[..n];
    }

    [Fact]
    public void Corners_take_the_screen_size_asked_for_and_keep_their_whole_texels()
    {
        var p = Layout(new Vector2(200f, 100f), new Vector2(12f, 12f));
        Assert.Equal(9, p.Length);
        // Top left corner: 12 pixels on screen from 24 texels.
        Assert.Equal(new Vector2(12f, 12f), p[0].Size);
        // The quad's left edge is at -100 and half the corner is 6, giving -94; vertically -50 + 6
        // gives -44.
        Assert.Equal(new Vector2(-94f, -44f), p[0].Offset);
        Assert.Equal(new Rectangle(10f, 20f, 24f, 24f), p[0].Source);
        // The middle stretches over the rest.
        Assert.Equal(new Vector2(176f, 76f), p[4].Size);
        Assert.Equal(Vector2.Zero, p[4].Offset);
        Assert.Equal(new Rectangle(34f, 44f, 52f, 52f), p[4].Source);
        // Bottom right corner.
        Assert.Equal(new Vector2(94f, 44f), p[8].Offset);
        Assert.Equal(new Rectangle(86f, 96f, 24f, 24f), p[8].Source);
    }

    [Theory]
    [InlineData(16f, 40f, 12f, 6)]   // narrower than two corners: they share the width, no middle column
    [InlineData(16f, 16f, 12f, 4)]
    [InlineData(60f, 40f, 0f, 1)]    // no corners: one stretched piece
    public void The_pieces_cover_the_quad_exactly(float w, float h, float border, int expected)
    {
        var p = Layout(new Vector2(w, h), new Vector2(border, border), border > 0f ? 24f : 0f);
        Assert.Equal(expected, p.Length);
        Assert.Equal(w * h, p.Sum(x => x.Size.X * x.Size.Y), 3);
        Assert.All(p, x =>
        {
            Assert.InRange(x.Offset.X - x.Size.X / 2f, -w / 2f - 0.001f, w / 2f);
            Assert.InRange(x.Offset.Y + x.Size.Y / 2f, -h / 2f, h / 2f + 0.001f);
        });
        // At width 16 two corners of 12 do not fit, so each gets 16 / 2 = 8.
        if (border > 0f) Assert.Equal(Math.Min(border, w / 2f), p[0].Size.X);
    }
}
