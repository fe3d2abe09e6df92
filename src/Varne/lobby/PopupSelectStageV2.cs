/*
 * Switches the stage selection between three panels according to the tab index. OnStarted hands
 * onTabChanged to the tab control as its callback and also calls it once directly, so the panels
 * match the first tab from the start.
 */
using Varne.Engine;

namespace Varne;

/// <summary>The stage selection: a tab each for the campaign, the raid dungeons and multiplayer.</summary>
public class PopupSelectStageV2 : PopupSingleton<PopupSelectStageV2>
{
    public const int TAB_STAGE = 0, TAB_DUNGEON = 1, TAB_MULTIPLAYER = 2;

    public UiButtonTab? uiTab;
    public PanelSelectStageV2? panelSelectStage;
    public PanelSelectDungeonV2? panelSelectDungeon;
    public PanelSelectMultiplayer? panelSelectMultiplayer;
    public GameObject? hudStage;
    public GameObject? hudDungeon;

    protected override void OnStarted()
    {
        uiTab?.setData(TAB_STAGE, onTabChanged);
        onTabChanged();
    }

    void onTabChanged()
    {
        // Without a tab control the campaign panel is shown.
        int tab = uiTab?.tabIndex ?? TAB_STAGE;
        panelSelectStage?.gameObject.SetActive(tab == TAB_STAGE);
        panelSelectDungeon?.gameObject.SetActive(tab == TAB_DUNGEON);
        panelSelectMultiplayer?.gameObject.SetActive(tab == TAB_MULTIPLAYER);
        // Multiplayer shares the campaign's HUD; only the dungeon tab swaps it.
        hudStage?.SetActive(tab != TAB_DUNGEON);
        hudDungeon?.SetActive(tab == TAB_DUNGEON);
    }
}
