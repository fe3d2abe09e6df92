using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>A sprite bar: its fill is a sprite stretched in width from its left end.</summary>
public class HpBarNc : Behaviour
{
    public SpriteRenderer barFill = null!;
    public float maxWidth = 1f;

    /// <summary>The fill's width = the value clamped to 0..1 of the full width; its height stays.</summary>
    public void setValue(float value) => setFillWidth(barFill, value, maxWidth, barFill.Size.Y);

    /// <summary>
    /// A sliced fill of clamp(value) × maxWidth by the height, pinned at its left end so it shrinks towards it; a
    /// NaN value shows an empty bar.
    /// </summary>
    internal static void setFillWidth(SpriteRenderer fill, float value, float maxWidth, float height)
    {
        float v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
        fill.Pivot = new Vector2(0f, fill.Pivot.Y);
        fill.DrawMode = SpriteDrawMode.Sliced;
        fill.Size = new Vector2(v * maxWidth, height);
    }
}
