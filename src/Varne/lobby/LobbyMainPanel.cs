namespace Varne;

/// <summary>
/// The lobby's paged main panel. It tells the head-up display which tab is current and takes part in the
/// back-key chain, where it never takes the key. The pages, their unlocking, scrolling and music come with
/// the lobby screens.
/// </summary>
public sealed class LobbyMainPanel : SingletonBehaviour<LobbyMainPanel>, BackPressListener
{
    public const int PAGE_SHOP_INDEX = 0;
    public const int PAGE_HERO_INDEX = 1;
    public const int PAGE_WORLD_INDEX = 2;
    public const int PAGE_ARTIFACT_INDEX = 3;
    public const int PAGE_RESEARCH_INDEX = 4;

    /// <summary>The page shown; 0 before the first move.</summary>
    public int currentPageIndex { get; private set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        StageContext.setTimeScale(1f);
    }

    protected override void OnEnabled() => BackPressHandler.addListener(this);

    protected override void OnDisabled() => BackPressHandler.removeListener(this);

    /// <summary>Moves the lobby to a page and tells the head-up display; nothing when it is shown already.</summary>
    public void goToPage(int nextPage)
    {
        if (nextPage == currentPageIndex) return;
        currentPageIndex = nextPage;
        EventBus.TriggerEvent(new UpdateLobbyHudEvent { lobbyHud = tabOf(nextPage) });
    }

    public bool onBackPress() => false;

    static LobbyHudTab tabOf(int page) => page switch
    {
        PAGE_SHOP_INDEX => LobbyHudTab.Shop,
        PAGE_HERO_INDEX => LobbyHudTab.Hero,
        PAGE_ARTIFACT_INDEX => LobbyHudTab.Challenge,
        PAGE_RESEARCH_INDEX => LobbyHudTab.Talent,
        _ => LobbyHudTab.Battle,
    };
}
