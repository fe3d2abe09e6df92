using System.Numerics;

namespace Varne.Engine;

/// <summary>
/// What the host sampled for this frame: one pointer (the mouse acts as the finger), the back key, and the
/// characters typed and backspaces pressed for a focused text field.
/// Positions are in canvas units (design units: see <see cref="ScreenFit"/>), origin at the screen's bottom left, y up.
/// </summary>
public sealed class InputState
{
    Vector2 queuedPosition;
    bool queuedDown, queuedPressedEdge, queuedReleasedEdge, queuedBack, queuedPresent;
    readonly System.Text.StringBuilder queuedText = new();
    int queuedBackspaces;

    public Vector2 PointerPosition { get; private set; }
    public Vector2 PointerDelta { get; private set; }
    public bool PointerPresent { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerPressedThisFrame { get; private set; }
    public bool PointerReleasedThisFrame { get; private set; }
    /// <summary>The back key (Escape) went down this frame.</summary>
    public bool BackPressedThisFrame { get; private set; }

    /// <summary>The characters typed since the last frame, in order; empty on most frames.</summary>
    public string TypedText { get; private set; } = "";
    /// <summary>Backspaces pressed (or repeated by a held key) since the last frame.</summary>
    public int BackspacesThisFrame { get; private set; }

    /// <summary>Host side: a character was typed. Control characters are not text and are dropped.</summary>
    public void TypeCharacter(int codepoint)
    {
        if (codepoint < 0x20 || codepoint == 0x7F || codepoint > 0x10FFFF || codepoint is >= 0xD800 and <= 0xDFFF) return;
        queuedText.Append(char.ConvertFromUtf32(codepoint));
    }

    /// <summary>Host side: the backspace key went down or repeated.</summary>
    public void PressBackspace() => queuedBackspaces++;

    /// <summary>Host side: the pointer's position and button state now.</summary>
    public void SetPointer(Vector2 designPosition, bool held, bool present = true) =>
        SetPointer(designPosition, held, pressedSinceLast: false, releasedSinceLast: false, present);

    /// <summary>
    /// Host side: the pointer's position and button state now, with the presses and releases the window saw since
    /// the last call. A press and release that both fall between two calls (a quick tap) still make a press then
    /// a release for this frame, and so a click; so does a release whose press the window never showed as held.
    /// </summary>
    public void SetPointer(Vector2 designPosition, bool held, bool pressedSinceLast, bool releasedSinceLast, bool present = true)
    {
        queuedPosition = designPosition;
        queuedPresent = present;
        bool tapped = releasedSinceLast && !held && !queuedDown;
        if (pressedSinceLast || tapped || (held && !queuedDown)) queuedPressedEdge = true;
        if (releasedSinceLast || (!held && queuedDown)) queuedReleasedEdge = true;
        queuedDown = held;
    }

    /// <summary>Host side: the back key went down.</summary>
    public void PressBack() => queuedBack = true;

    /// <summary>Takes this frame's back key, so that nothing after the caller sees it (a screen over the whole game).</summary>
    public void ConsumeBack() => BackPressedThisFrame = false;

    internal void Sample()
    {
        PointerDelta = queuedPresent && PointerPresent ? queuedPosition - PointerPosition : Vector2.Zero;
        PointerPosition = queuedPosition;
        PointerPresent = queuedPresent;
        PointerPressedThisFrame = queuedPressedEdge;
        PointerReleasedThisFrame = queuedReleasedEdge;
        PointerHeld = queuedDown;
        BackPressedThisFrame = queuedBack;
        queuedPressedEdge = queuedReleasedEdge = queuedBack = false;
        // Text is made only on frames with typing, so a quiet frame allocates nothing.
        TypedText = queuedText.Length == 0 ? "" : queuedText.ToString();
        queuedText.Clear();
        BackspacesThisFrame = queuedBackspaces;
        queuedBackspaces = 0;
    }
}

/// <summary>Something that consumes pointer input during the input phase (the UI first, then the world).</summary>
public interface IInputProcessor
{
    /// <summary>Lower runs first.</summary>
    int InputOrder { get; }
    void ProcessInput(InputState input);
}
