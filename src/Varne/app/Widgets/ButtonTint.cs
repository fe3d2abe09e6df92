using Varne.Engine;

namespace Varne;

/// <summary>The tinting that the text and multi-graphic buttons add on top of their own target graphic.</summary>
static class ButtonTint
{
    /// <summary>The state's colour of the block, times its multiplier on all four channels.</summary>
    public static Color targetColor(in ColorBlock block, SelectionState state) => block.ColorOf(state) * block.ColorMultiplier;

    /// <summary>Cross-fades the first graphic (when given) and then every present graphic of the list.</summary>
    public static void crossFade(Graphic? first, List<Graphic?> graphics, Color target, float duration)
    {
        first?.CrossFadeColor(target, duration, ignoreTimeScale: true, useAlpha: true);
        for (int i = 0; i < graphics.Count; i++)
            graphics[i]?.CrossFadeColor(target, duration, ignoreTimeScale: true, useAlpha: true);
    }

    public static void transition(Graphic? first, List<Graphic?> graphics, in ColorBlock block, SelectionState state, bool instant) =>
        crossFade(first, graphics, targetColor(block, state), instant ? 0f : block.FadeDuration);

    public static void clear(Graphic? first, List<Graphic?> graphics) => crossFade(first, graphics, Color.White, 0f);

    /// <summary>The button's block with another normal colour, assigned back so that the button shows it.</summary>
    public static void setNormalColor(Button button, Color color)
    {
        var block = button.Colors;
        block.NormalColor = color;
        button.Colors = block;
    }
}
