using System.Numerics;

namespace Varne.Engine;

/// <summary>
/// Text drawn in its rect: a font size, an alignment and a colour, with the rich-text tags of
/// <see cref="RichText"/> parsed once whenever the text changes.
/// </summary>
public class Label : Graphic
{
    readonly List<TextRun> runs = new();
    string text = "";
    string plainText = "";
    float fontSize = 40f;
    bool richText = true;
    int visibleCharacters = -1;
    int measuredVersion = -1;
    float measuredSize;
    ITextMeasurer? measuredWith;
    int measuredGeneration;
    Vector2 preferredSize;

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (value == text) return;
            text = value;
            Reparse();
        }
    }

    public float FontSize
    {
        get => fontSize;
        set
        {
            if (fontSize == value) return;
            fontSize = MathF.Max(0f, value);
            Version++;
        }
    }

    public Alignment Alignment { get; set; } = Alignment.MiddleCenter;

    /// <summary>Whether tags are read as markup or shown as written.</summary>
    public bool RichText
    {
        get => richText;
        set
        {
            if (richText == value) return;
            richText = value;
            Reparse();
        }
    }

    /// <summary>Long lines break at spaces to fit the rect's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>The text without its markup.</summary>
    public string PlainText => plainText;

    /// <summary>The styled stretches of the plain text, in order.</summary>
    public IReadOnlyList<TextRun> Runs => runs;

    /// <summary>How many characters of the plain text are drawn; -1 draws them all.</summary>
    public int VisibleCharacters
    {
        get => visibleCharacters;
        set => visibleCharacters = value < 0 ? -1 : value;
    }

    /// <summary>Grows with every change of the text or its size, so that hosts can cache what they prepare from it.</summary>
    public int Version { get; private set; }

    /// <summary>The host's data for this version of the text (code points, laid-out lines).</summary>
    public object? HostCache { get; set; }

    /// <summary>The unwrapped size of the text with the UI's text measurer.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var measurer = Owner != null ? UiSystem.Of(gameObject.Engine).TextMeasurer : ApproximateTextMeasurer.Instance;
            if (measuredVersion != Version || measuredSize != fontSize || !ReferenceEquals(measuredWith, measurer) || measuredGeneration != measurer.Generation)
            {
                preferredSize = TextLayout.Measure(this, measurer);
                measuredVersion = Version;
                measuredSize = fontSize;
                measuredWith = measurer;
                measuredGeneration = measurer.Generation;
            }
            return preferredSize;
        }
    }

    void Reparse()
    {
        if (richText) plainText = Varne.Engine.RichText.Parse(text, runs);
        else
        {
            plainText = text;
            runs.Clear();
            if (text.Length > 0) runs.Add(new TextRun(0, text.Length, 100f, 0f, null));
        }
        Version++;
        OnVisualChanged();
    }
}
