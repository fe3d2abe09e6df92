/*
 * Prepares an engine with game data, map previews and started stores, then offers helpers that
 * open the stage popup and find what is on screen. The UiRootTest constructor runs first and
 * supplies the Engine and Root used here. Lookups go through the engine and keep only components
 * active in the hierarchy.
 */
using Varne.Engine;

namespace Varne.Tests;

/// <summary>
/// The lobby's selection screens over the authored data: stages, maps and their previews, the stores started
/// as the start-up starts them, and a match scene that only counts its loads.
/// </summary>
public abstract class StageSelectionTest : UiRootTest
{
    protected int MatchLoads;

    protected StageSelectionTest()
    {
        GameData.registerRecords(Engine.Resources);
        var data = new GameObject("data");
        GameData.populatePersistence(data.AddComponent<PersistenceAsset>());
        MapPreviewTemplates.register(Engine);
        // Loading the match scene just raises the counter, so a test can check that a match was
        // entered without building one.
        Engine.Scenes.Register(SceneNames.Match, _ => MatchLoads++);
        StaminaMeta.init();
        StageProgressMeta.init();
        ResourceDiamond.instance.init();
        ResourceCoin.instance.init();
        ResourceRaidTicket.instance.init();
        ResourceGoldDungeonTicket.instance.init();
        ResourceDiamondDungeonTicket.instance.init();
        ResourceTimeDungeonTicket.instance.init();
        LobbyStores.start();
        // LobbyStores.start only calls init on this store, so its late step follows here.
        InstanceHolder<SurvivalWaveMeta>.instance.lateInit();
        TimedRewardMeta.lateInit();
    }

    protected T Shown<T>() where T : Component
    {
        var found = new List<T>();
        Engine.FindAll(found);
        // Fails the test when none or more than one is active.
        return Assert.Single(found, c => c.gameObject.ActiveInHierarchy);
    }

    protected bool IsShown<T>() where T : Component
    {
        var found = new List<T>();
        Engine.FindAll(found);
        return found.Exists(c => c.gameObject.ActiveInHierarchy);
    }

    protected PopupSelectStageV2 OpenStagePopup(int tab = PopupSelectStageV2.TAB_STAGE)
    {
        Root.showPopupSelectStageV2();
        Frame();
        var popup = Shown<PopupSelectStageV2>();
        // The stage tab needs no click; another tab is clicked and given a frame of its own.
        if (tab != PopupSelectStageV2.TAB_STAGE)
        {
            popup.uiTab!.onClickTab(tab);
            Frame();
        }
        return popup;
    }

    protected static string Label(ButtonText button, int index)
    {
        var labels = new List<Label>();
        // Inactive labels are included, so the index counts hidden ones too.
        button.GetComponentsInChildren(labels, includeInactive: true);
        return labels[index].Text;
    }
}
