using System.Numerics;

namespace Varne.Engine;

public enum TextAlignment { Left, Center, Right }

/// <summary>
/// A text label in the world, its lines aligned about the object's position and the block centred on it
/// vertically. <see cref="FontSize"/> is the line height in world units. The text is prepared once per change;
/// a number is prepared from its digits without a string. Its colour multiplies an optional four-corner gradient.
/// </summary>
public sealed class WorldText : Renderer, IHasColor
{
    /// <summary>A glyph's width against its height, for bounds without a font at hand.</summary>
    public const float AverageGlyphAspect = 0.55f;

    public PreparedText Prepared { get; } = new();

    public string Text
    {
        get => Prepared.Text;
        set => Prepared.Set(value);
    }

    /// <summary>Shows a whole number after an optional prefix, its minus kept, without making a string.</summary>
    public void SetNumber(long value, string? prefix = null) => Prepared.SetNumber(value, prefix);

    public float FontSize { get; set; } = 0.5f;
    public Color Color { get; set; } = Color.White;

    /// <summary>The corner colours the text is blended with, when <see cref="UseGradient"/> is on.</summary>
    public ColorGradient Gradient { get; private set; } = new(Color.White);
    public bool UseGradient { get; private set; }

    public void SetGradient(ColorGradient gradient)
    {
        Gradient = gradient;
        UseGradient = true;
    }

    public void ClearGradient() => UseGradient = false;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>An estimate: the host's font decides the real width.</summary>
    public override Bounds Bounds
    {
        get
        {
            int longest = 0, run = 0;
            foreach (var cp in Prepared.Codepoints)
            {
                if (cp == '\n') { run = 0; continue; }
                longest = Math.Max(longest, ++run);
            }
            var size = new Vector2(longest * FontSize * AverageGlyphAspect, Prepared.LineCount * FontSize);
            var shift = Alignment switch { TextAlignment.Left => size.X * 0.5f, TextAlignment.Right => -size.X * 0.5f, _ => 0f };
            var b = CenteredRectBounds(size);
            var scale = transform.LossyScale;
            return new Bounds(b.Center + new Vector3(shift * scale.X, 0f, 0f), b.Size);
        }
    }
}
