namespace Varne.Engine;

public enum GuiAlignment { UpperLeft, MiddleCenter }

/// <summary>How an immediate-mode control draws: its text's size, colour, wrapping and placing, and whether it has a face.</summary>
public struct GuiStyle
{
    public int fontSize;
    public Color textColor;
    public bool wordWrap;
    public GuiAlignment alignment;
    /// <summary>A button's face is drawn under the text; a label has none.</summary>
    public bool hasBackground;

    /// <summary>A plain label: no face, white text of 14 px at the top left, not wrapped.</summary>
    public static GuiStyle label => new() { fontSize = 14, textColor = Color.White, alignment = GuiAlignment.UpperLeft };

    /// <summary>The skin's button: a face with its text in the middle.</summary>
    public static GuiStyle button => new() { fontSize = 14, textColor = Color.White, alignment = GuiAlignment.MiddleCenter, hasBackground = true };
}
