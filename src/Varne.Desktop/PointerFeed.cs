using System.Numerics;
using Varne.Engine;

namespace Varne.Desktop;

/// <summary>The mouse as the finger: window pixels into canvas units, the left button as the touch.</summary>
public static class PointerFeed
{
    /// <summary>
    /// Feeds the button's state with its pressed and released edges of this window frame, so that a quick tap,
    /// down and up between two frames, still reaches the engine as a press then a release.
    /// </summary>
    public static void Feed(InputState input, in ScreenFit fit, Vector2 mouseInWindow, bool leftHeld, bool inWindow,
        bool leftPressed = false, bool leftReleased = false) =>
        // A press that leaves the window keeps the pointer until it is released.
        input.SetPointer(fit.WindowToCanvas(mouseInWindow), leftHeld, leftPressed, leftReleased, inWindow || leftHeld);
}
