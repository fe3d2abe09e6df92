using System.Numerics;
using Varne.Engine;

namespace Varne.Desktop;

/// <summary>The mouse as the finger: window pixels into canvas units, the left button as the touch.</summary>
public static class PointerFeed
{
    public static void Feed(InputState input, in ScreenFit fit, Vector2 mouseInWindow, bool leftHeld, bool inWindow) =>
        // A press that leaves the window keeps the pointer until it is released.
        input.SetPointer(fit.WindowToCanvas(mouseInWindow), leftHeld, inWindow || leftHeld);
}
