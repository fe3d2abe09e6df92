using Varne.Engine;

namespace Varne;

/// <summary>
/// The lobby scene as far as it is built: its canvas with the settings button, the resource counters, the
/// free-diamond button and the free-ticket tracker, the pages with the way into a match, the shared lobby assets, the main
/// panel's place in the back-key chain (it sets the match speed back to 1), and background music.
/// </summary>
internal static class LobbySceneBuilder
{
    public static readonly Color BackgroundColor = new(0.12f, 0.16f, 0.24f, 1f);
    /// <summary>Beside the raid-ticket counter, under the coins and diamonds.</summary>
    static readonly System.Numerics.Vector2 ProfileWidgetPosition = new(300f, -140f);

    public static void build(GameEngine engine)
    {
        // Each page names itself under the top bar; a scene title would sit behind the counters.
        var canvas = SceneKit.localCanvas(SceneNames.Lobby, BackgroundColor, showTitle: false);
        var panel = LobbyPanelTemplates.build(canvas, extendScrollbarMainPage: true);
        OfferEntranceTemplates.build(panel.pageViews[LobbyMainPanel.PAGE_WORLD_INDEX].transform);
        LobbyResourceHolderContent.build();
        FreeDiamondTemplates.build(canvas.transform);
        FreeDiamondTemplates.buildTracker(canvas.transform);
        ResourceCounterTemplates.buildTopBar(canvas);
        ProfileTemplates.buildTopBarWidget(canvas.transform, ProfileWidgetPosition);
        QuestButtonTemplate.build(canvas.transform);
        canvas.raycastBlocker?.Transform.SetAsLastSibling();
        canvas.gameObject.AddComponent<PickNameMeta>();
        buildPopupQueue();
        new GameObject(nameof(MetaAppRating)).AddComponent<MetaAppRating>();
    }

    /// <summary>The lobby's popup queue, and what fills it with the daily popups when the lobby opens.</summary>
    static void buildPopupQueue()
    {
        var go = new GameObject(nameof(PopupQueueMeta));
        go.AddComponent<PopupQueueMeta>();
        go.AddComponent<StartupPopupQueuingMeta>();
    }
}
