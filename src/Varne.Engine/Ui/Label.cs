using System.Numerics;

namespace Varne.Engine;

/// <summary>
/// Text drawn in its rect: a font size, an alignment and a colour, with the rich-text tags of
/// <see cref="RichText"/> parsed once whenever the text changes. A text that changes often (a counter) can be given
/// as characters (<see cref="SetText"/>): they are kept in the label's own buffer, and a string of them is made only
/// when someone asks for <see cref="Text"/>.
/// </summary>
public class Label : Graphic
{
    readonly List<TextRun> runs = new();
    // The text as a string, or null while it is held only as characters.
    string? text = "";
    char[] chars = Array.Empty<char>();
    int charCount;
    // Text without markup is its own plain text; otherwise the plain characters are parsed into their own buffer.
    bool plainIsText = true;
    char[] plainChars = Array.Empty<char>();
    int plainCount;
    string? plainText = "";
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
        get => text ??= new string(chars, 0, charCount);
        set
        {
            value ??= "";
            if (value.AsSpan().SequenceEqual(TextChars))
            {
                text ??= value;
                return;
            }
            text = value;
            Reparse();
        }
    }

    /// <summary>The text's characters, without making a string of them.</summary>
    public ReadOnlySpan<char> TextChars => text != null ? text.AsSpan() : chars.AsSpan(0, charCount);

    /// <summary>
    /// Takes the text as characters, copied into the label's own buffer: a change makes no string. False when the
    /// label already shows them.
    /// </summary>
    public bool SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(TextChars)) return false;
        if (chars.Length < value.Length) chars = new char[Math.Max(value.Length, Math.Max(16, chars.Length * 2))];
        value.CopyTo(chars);
        charCount = value.Length;
        text = null;
        Reparse();
        return true;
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
    public string PlainText => plainText ??= plainIsText ? Text : new string(plainChars, 0, plainCount);

    /// <summary>The text without its markup, as characters: what layout and drawing read.</summary>
    public ReadOnlySpan<char> PlainChars => plainIsText ? TextChars : plainChars.AsSpan(0, plainCount);

    /// <summary>The styled stretches of the plain text, in order.</summary>
    public IReadOnlyList<TextRun> Runs => runs;

    /// <summary>How many characters of the plain text are drawn; -1 draws them all.</summary>
    public int VisibleCharacters
    {
        get => visibleCharacters;
        set => visibleCharacters = value < 0 ? -1 : value;
    }

    /// <summary>Grows with every change of the text or its size, so that hosts can cache what they prepare from it.</summary>
    public int Version
    {
        get => version;
        private set
        {
            version = value;
            RectTransform.MarkLayoutDirty(Owner?.Transform); // its preferred size is what a layout wants of it
        }
    }

    int version;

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
        var source = TextChars;
        plainText = null;
        if (richText) plainIsText = Varne.Engine.RichText.Parse(source, runs, ref plainChars, out plainCount);
        else
        {
            plainIsText = true;
            runs.Clear();
            if (source.Length > 0) runs.Add(new TextRun(0, source.Length, 100f, 0f, null));
        }
        Version++;
        OnVisualChanged();
    }
}
