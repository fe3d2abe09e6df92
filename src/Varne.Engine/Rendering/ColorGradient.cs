namespace Varne.Engine;

/// <summary>Four corner colours of a text block, blended across it.</summary>
public readonly record struct ColorGradient(Color TopLeft, Color TopRight, Color BottomLeft, Color BottomRight)
{
    /// <summary>One colour at every corner.</summary>
    public ColorGradient(Color all) : this(all, all, all, all) { }

    /// <summary>The colour at a point of the block, x and y from 0 (left, bottom) to 1 (right, top).</summary>
    public Color At(float x, float y)
    {
        var top = Color.Lerp(TopLeft, TopRight, x);
        var bottom = Color.Lerp(BottomLeft, BottomRight, x);
        return Color.Lerp(bottom, top, y);
    }
}
