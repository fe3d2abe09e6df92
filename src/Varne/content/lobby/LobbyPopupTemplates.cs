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
        PopupTemplates.plain<PopupSelectDifficulty>(resources, "Difficulty", (p, data) => p.textData = data);
        PopupTemplates.plain<PopupReplacingFormationHero>(resources, "Formation", (p, data) => p.textData = data);
        PopupTemplates.plain<PopupRaidDungeon>(resources, "Raid dungeon", (p, data) => p.textData = data);
        FindMatchTemplates.register(resources);
        ProfileTemplates.register(resources);
        PopupTemplates.plain<PopupSelectPlayMode>(resources, "Play mode");
        PopupTemplates.plain<PopupSelectStageV2>(resources, "Stages");
        PopupTemplates.plain<PopupNewCard>(resources, "New card", touchOut: false);
    }
}
