/*
 * Registers the settings and story popups through their own templates, and the others through two
 * shared PopupTemplates helpers that take a CanvasGlobal id.
 */
using Varne.Engine;

namespace Varne;

/// <summary>The app shell's own popups: settings, story, the dialogs and the popups opened by id.</summary>
internal static class AppPopupTemplates
{
    public static void register(ResourceRegistry resources)
    {
        SettingsPopupTemplate.register(resources);
        StoryPopupTemplate.register(resources);
        PopupTemplates.dialog(resources, CanvasGlobal.ID_DIALOG_ONE_BUTTON, twoButtons: false);
        PopupTemplates.dialog(resources, CanvasGlobal.ID_DIALOG_TWO_BUTTON, twoButtons: true);
        PopupTemplates.dialog(resources, CanvasGlobal.ID_DIALOG_CONFIRM_AD_BOOSTER, twoButtons: true);
        // These three share the base Popup class, so the custom id, not the type, tells them
        // apart.
        PopupTemplates.plain<Popup>(resources, "Summon a hero", customId: CanvasGlobal.ID_TUTORIAL_SUMMON_HERO);
        PopupTemplates.plain<Popup>(resources, "Loading", customId: CanvasGlobal.ID_LOADING_BLOCKER);
        PopupTemplates.plain<Popup>(resources, "Dungeon ticket", customId: CanvasGlobal.ID_GET_DUNGEON_TICKET);
    }
}
