using Raylib_cs;
using Varne.Engine;

namespace Varne.Desktop;

/// <summary>The keyboard into the engine: typed characters for a focused text field, backspace with its repeat, Escape as the back key.</summary>
public static class KeyboardFeed
{
    /// <summary>Most characters or keys taken from the window's queues in one frame; the queues are short anyway.</summary>
    const int MaxPerFrame = 64;

    public static void Feed(InputState input)
    {
        for (int i = 0; i < MaxPerFrame; i++)
        {
            int codepoint = Raylib.GetCharPressed();
            if (codepoint == 0) break;
            input.TypeCharacter(codepoint);
        }
        // The queue of pressed keys keeps a press that was released again within the same frame.
        for (int i = 0; i < MaxPerFrame; i++)
        {
            var key = (KeyboardKey)Raylib.GetKeyPressed();
            if (key == KeyboardKey.Null) break;
            if (key == KeyboardKey.Backspace) input.PressBackspace();
            else if (key == KeyboardKey.Escape) input.PressBack();
        }
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) input.PressBackspace();
    }
}
