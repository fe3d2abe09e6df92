using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// A bar drawn in the world with two sliced sprites: the background spans the bar's width and the fill spans the
/// value's share of it, less the padding on both sides.
/// </summary>
public class ProgressBarNonCanvasSliced : Behaviour
{
    /// <summary>A zero-width sliced sprite draws its corners crossed over; the fill never goes below this.</summary>
    public const float MinFillWidth = 0.015f;

    public SpriteRenderer background = null!;
    public SpriteRenderer fill = null!;
    public float width;
    public float fillWidthPadding;

    public float value { get; private set; }

    /// <summary>Sizes both sprites for a full bar, whatever the value.</summary>
    public virtual void setWidth(float width)
    {
        this.width = width;
        background.Size = new Vector2(width, background.Size.Y);
        fill.Size = new Vector2(width - 2f * fillWidthPadding, fill.Size.Y);
    }

    public virtual void setValue(float value)
    {
        // An undefined share (0 of 0) draws as an empty bar.
        this.value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
        fill.Size = new Vector2(MathF.Max(this.value * width - 2f * fillWidthPadding, MinFillWidth), fill.Size.Y);
    }

    public void setFillColor(Color color) => fill.Color = color;

    public float fillSizeX => fill.Size.X;
}
