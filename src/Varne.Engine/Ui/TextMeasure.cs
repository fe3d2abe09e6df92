namespace Varne.Engine;

/// <summary>Measures text for layout; the host puts in one that knows its font.</summary>
public interface ITextMeasurer
{
    /// <summary>Grows when earlier measurements no longer hold (the host's font was reloaded).</summary>
    int Generation { get; }
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize);
    float LineHeight(float fontSize);
}

/// <summary>Without a font: every character half a font size wide, lines 1.2 font sizes apart.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    public int Generation => 0;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => text.Length * fontSize * 0.5f;
    public float LineHeight(float fontSize) => fontSize * 1.2f;
}
