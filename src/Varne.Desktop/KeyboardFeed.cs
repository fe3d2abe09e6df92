using Raylib_cs;
using Varne.Engine;

namespace Varne.Desktop;

/// <summary>The keyboard into the engine: typed characters for a focused text field, backspace with its repeat, Escape as the back key.</summary>
public static class KeyboardFeed
{
    /// <summary>Most characters taken from the window's queue in one frame; the queue is short anyway.</summary>
    const int MaxCharsPerFrame = 64;

    public static void Feed(InputState input)
    {
        for (int i = 0; i < MaxCharsPerFrame; i++)
        {
            int codepoint = Raylib.GetCharPressed();
            if (codepoint == 0) break;
            input.TypeCharacter(codepoint);
        }
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) input.PressBackspace();
        if (Raylib.IsKeyPressed(KeyboardKey.Escape)) input.PressBack();
    }
}
