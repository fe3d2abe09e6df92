/*
 * Registers the match's popup templates in one pass, handing three to their own classes and
 * building the others from the shared plain popup with, where needed, a callback that fills it.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>The match's popups.</summary>
internal static class MatchPopupTemplates
{
    public const string PausedText = "The match waits for you.";

    public static void register(ResourceRegistry resources)
    {
        BossPopupTemplates.register(resources);
        PopupTemplates.plain<PopupGameSpeedBoost>(resources, "Speed boost", static (p, data) =>
        {
            // The popup keeps the plain template's own label as its guide text, so no second label
            // is made for it.
            p.textGuide = data;
            UiKit.button(p.transform, "ButtonWatch", "Watch", PopupTemplates.ButtonSize, new Vector2(0f, -150f), p.onClickWatch);
        });
        ResultPopupTemplate.register(resources);
        PopupTemplates.plain<PopupResult1>(resources, "Result");
        WaveBonusTemplates.register(resources);
        PopupTemplates.plain<PopupGamePaused>(resources, "Paused", static (_, data) => data.Text = PausedText);
        PopupTemplates.plain<PopupFate>(resources, "Fate");
    }
}
