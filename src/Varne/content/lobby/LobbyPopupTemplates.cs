/*
 * Fills the resource registry with the lobby's popup templates by handing it to each screen's own
 * register method in turn. The play-mode popup is the exception here: it gets the shared plain
 * layout directly, with just a caption.
 */
using Varne.Engine;

namespace Varne;

/// <summary>The lobby's popups, each in the plain layout until its own screen is built.</summary>
internal static class LobbyPopupTemplates
{
    public static void register(ResourceRegistry resources)
    {
        HeroPopupTemplates.register(resources);
        RelicPageTemplates.register(resources);
        SkillUpgradeTemplates.register(resources);
        ChestPopupTemplate.register(resources);
        SpellPopupTemplates.register(resources);
        DifficultyTemplates.register(resources);
        DungeonSelectTemplates.register(resources);
        FindMatchTemplates.register(resources);
        ProfileTemplates.register(resources);
        PopupTemplates.plain<PopupSelectPlayMode>(resources, "Play mode");
        StageSelectTemplates.register(resources);
    }
}
