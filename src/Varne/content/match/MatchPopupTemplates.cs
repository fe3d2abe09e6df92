using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>The match's popups.</summary>
internal static class MatchPopupTemplates
{
    public static void register(ResourceRegistry resources)
    {
        BossPopupTemplates.register(resources);
        PopupTemplates.plain<PopupGameSpeedBoost>(resources, "Speed boost", static (p, data) =>
        {
            p.textGuide = data;
            UiKit.button(p.transform, "ButtonWatch", "Watch", PopupTemplates.ButtonSize, new Vector2(0f, -150f), p.onClickWatch);
        });
        ResultPopupTemplate.register(resources);
        PopupTemplates.plain<PopupResult1>(resources, "Result");
        WaveBonusTemplates.register(resources);
        PopupTemplates.plain<PopupGamePaused>(resources, "Paused");
        PopupTemplates.plain<PopupFate>(resources, "Fate");
    }
}
