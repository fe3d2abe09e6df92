using Varne.Engine;

namespace Varne;

/// <summary>The lobby's popups, each in the plain layout until its own screen is built.</summary>
internal static class LobbyPopupTemplates
{
    public static void register(ResourceRegistry resources)
    {
        PopupTemplates.plain<PopupHeroInfo>(resources, "Hero", (p, data) => p.textData = data);
        PopupTemplates.plain<PopupSelectHeroSkin>(resources, "Skins", (p, data) => p.textData = data);
        RelicPageTemplates.register(resources);
        SkillUpgradeTemplates.register(resources);
        ChestPopupTemplate.register(resources);
        SpellPopupTemplates.register(resources);
        DifficultyTemplates.register(resources);
        PopupTemplates.plain<PopupReplacingFormationHero>(resources, "Formation", (p, data) => p.textData = data);
        DungeonSelectTemplates.register(resources);
        FindMatchTemplates.register(resources);
        ProfileTemplates.register(resources);
        PopupTemplates.plain<PopupSelectPlayMode>(resources, "Play mode");
        StageSelectTemplates.register(resources);
        PopupTemplates.plain<PopupNewCard>(resources, "New card", touchOut: false);
    }
}
