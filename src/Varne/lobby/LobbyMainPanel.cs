/*
 * Runs the lobby's paging around one index, currentPageIndex, which goToPage changes together with
 * the scroll view, page bar, music and head-up display. OnCreated has to come first, as it
 * measures the bar and hooks up the scroll view; OnStarted then initialises pages and buttons and
 * opens the world page. Button taps reach goToPage through delegates handed out there, while drags
 * end in EndDragItem, which settles on an unlocked page first. Scrolling in between only shifts
 * the bar's hand and informs the current page. Separately, events heard while enabled lead to a
 * red-dot refresh.
 */
using System.Collections;
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The lobby's paged main panel: the pages, the page bar with its sliding hand, which pages are unlocked, the
/// move between pages with its music, the pages' red dots, and the head-up display's current tab. It takes part
/// in the back-key chain but never takes the key.
/// </summary>
public sealed class LobbyMainPanel : SingletonBehaviour<LobbyMainPanel>, BackPressListener,
    IEventListener<OnProductPackageRewarded>, IEventListener<CheckNotificationEvent>
{
    /// <summary>
    /// The page numbers double as positions in pageViews and scrollBarItems, and switchMusic
    /// compares them by order, so renumbering a page changes its music as well.
    /// </summary>
    public const int PAGE_SHOP_INDEX = 0;
    public const int PAGE_HERO_INDEX = 1;
    public const int PAGE_WORLD_INDEX = 2;
    public const int PAGE_ARTIFACT_INDEX = 3;
    public const int PAGE_RESEARCH_INDEX = 4;
    /// <summary>
    /// LobbyPageScrollbarItem places its buttons from a slot origin of 540, half this width, so the
    /// two must change together.
    /// </summary>
    public const float DESIGN_WIDTH = 1080f;
    public const float DESIGN_HEIGHT = 1920f;
    public const float BGM_FADE_DURATION = 0.5f;
    public const float FirstMusicFade = 1f;
    public const float PageHideDelay = 0.5f;
    /// <summary>Filled with the completed-game threshold.</summary>
    public const string TextLockedGames = "Finish {0} games to open this page.";
    /// <summary>Filled with the survival wave threshold.</summary>
    public const string TextLockedWave = "Clear wave {0} in Normal survival to open this page.";
    public const string TextThresholdNumber = "{0}";

    public ScrollRectBase? scrollView;
    public RectTransform? cellMatch;
    public RectTransform? scrollBarHand;
    public float scrollbarHandPadding;
    /// <summary>
    /// When true, the focused button takes two slots, so the bar is divided into one slot more than
    /// there are pages.
    /// </summary>
    public bool extendScrollbarMainPage;
    /// <summary>
    /// Must be filled before OnCreated, which takes the page count from it once.
    /// </summary>
    public readonly List<LobbyPageView> pageViews = new();
    public readonly List<LobbyPageScrollbarItem> scrollBarItems = new();
    public MusicPlayer? bgmBattle;
    public MusicPlayer? bgmRelic;
    public MusicPlayer? bgmResearch;
    public CanvasGroup? canvasGroup;

    public float pageButtonWidth { get; private set; }
    /// <summary>The page shown; 0 before the first move.</summary>
    public int currentPageIndex { get; private set; }
    public int pageCount { get; private set; }

    /// <summary>
    /// The four delegates are made once in the constructor and reused, so repeated notification
    /// refreshes create no new ones.
    /// </summary>
    readonly Func<int, bool> unlockChecker;
    readonly Action<int> lockedGuide;
    readonly Action<int> goToPageAction;
    readonly Action refreshPageNotificationsAction;

    public LobbyMainPanel()
    {
        unlockChecker = checkPageUnlocked;
        lockedGuide = showPageLockedGuide;
        goToPageAction = goToPage;
        refreshPageNotificationsAction = refreshPageNotifications;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        pageCount = pageViews.Count;
        // With five pages a button is 1080 / 5 = 216 wide, or 1080 / 6 = 180 when the bar is
        // extended. An empty list would divide by zero in the plain layout, hence the separate
        // case.
        pageButtonWidth = pageCount == 0 ? DESIGN_WIDTH : DESIGN_WIDTH / (extendScrollbarMainPage ? pageCount + 1 : pageCount);
        if (scrollBarHand != null)
            scrollBarHand.SizeDelta = new Vector2(2f * scrollbarHandPadding + (extendScrollbarMainPage ? 2f : 1f) * pageButtonWidth,
                scrollBarHand.SizeDelta.Y);
        if (scrollView != null && cellMatch != null && pageCount > 0)
        {
            scrollView.SetWhole(cellMatch, pageCount);
            scrollView.ValueChanged = onScrollValueChanged;
            scrollView.EndDragItem = EndDragItem;
        }
        StageContext.setTimeScale(1f);
        initAudioListenerVolume();
    }

    // The lobby fades in from silence.
    void initAudioListenerVolume()
    {
        AudioListener.Volume = 0f;
        Tweens.Float(0f, 1f, BGM_FADE_DURATION, static v => AudioListener.Volume = v).SetEase(Ease.Linear).SetLink(gameObject);
    }

    protected override void OnStarted()
    {
        // Buttons may be fewer than pages; a page without one is still initialised.
        for (int i = 0; i < pageCount; i++)
        {
            if (i < scrollBarItems.Count)
            {
                var item = scrollBarItems[i];
                // Set before init, because init sizes the button from the panel's pageButtonWidth
                // and would otherwise fall back to the button's own width.
                item.panel = this;
                item.init(i, unlockChecker, lockedGuide);
                item.AddButtonClick(goToPageAction);
            }
            pageViews[i].init(i, unlockChecker);
        }
        // Comes after the loop because each button's init unfocuses it, which would undo the focus
        // given here. The index is still 0, so this counts as a real move from page 0 to page 2.
        goToPage(PAGE_WORLD_INDEX);
        bgmBattle?.playClip(FirstMusicFade);
    }

    protected override void OnEnabled()
    {
        BackPressHandler.addListener(this);
        this.StartEventListener<OnProductPackageRewarded>();
        this.StartEventListener<CheckNotificationEvent>();
        // Events raised while the panel was disabled were not heard, so the dots are brought up to
        // date on enabling.
        scheduleNotificationRefresh();
    }

    protected override void OnDisabled()
    {
        BackPressHandler.removeListener(this);
        this.StopEventListener<OnProductPackageRewarded>();
        this.StopEventListener<CheckNotificationEvent>();
    }

    public void OnEvent(OnProductPackageRewarded newEvent) => scheduleNotificationRefresh();

    public void OnEvent(CheckNotificationEvent newEvent) => scheduleNotificationRefresh();

    void scheduleNotificationRefresh() => this.invokeDelayed(0f, refreshPageNotificationsAction);

    void refreshPageNotifications()
    {
        foreach (var page in pageViews)
            if (page.notificationNode != null) page.notificationNode.refreshNotification();
    }

    /// <summary>Whether a page may be shown: the shop and relic pages after a few games, the research page after a survival wave.</summary>
    public bool checkPageUnlocked(int pageIndex) => pageIndex switch
    {
        PAGE_SHOP_INDEX => StageProgressMeta.getCompleteGameCount() >= GameConstants.unlockGamesLobbyPage0,
        PAGE_HERO_INDEX => SurvivalWaveMeta.getMaxClearedWave(Difficulty.Normal) >= GameConstants.unlockWaveLobbyPage1,
        PAGE_ARTIFACT_INDEX => StageProgressMeta.getCompleteGameCount() >= GameConstants.unlockGamesLobbyPage3,
        PAGE_RESEARCH_INDEX => SurvivalWaveMeta.getMaxClearedWave(Difficulty.Normal) >= GameConstants.unlockWaveLobbyPage4,
        _ => true,
    };

    /// <summary>Tells the player what opens a locked page.</summary>
    public void showPageLockedGuide(int pageIndex)
    {
        string? format = pageIndex switch
        {
            PAGE_SHOP_INDEX or PAGE_ARTIFACT_INDEX => TextLockedGames,
            PAGE_RESEARCH_INDEX => TextLockedWave,
            _ => null,
        };
        if (format == null) return;
        // The default arm serves only the research page, since pages without a text have already
        // returned. A page added to the first switch needs its threshold here too.
        int threshold = pageIndex switch
        {
            PAGE_SHOP_INDEX => GameConstants.unlockGamesLobbyPage0,
            PAGE_ARTIFACT_INDEX => GameConstants.unlockGamesLobbyPage3,
            _ => GameConstants.unlockWaveLobbyPage4,
        };
        // The threshold becomes text first and is then put into the sentence: 5 gives "5", then
        // "Finish 5 games to open this page."
        string number = CommonUtils.FormatString(TextThresholdNumber, threshold)!;
        CanvasGlobal.instance?.showToast(CommonUtils.FormatString(format, number)!, Toast.DEFAULT_LIFETIME);
    }

    /// <summary>Moves the lobby to an unlocked page with its music and tells the head-up display; nothing when it is shown already.</summary>
    public void goToPage(int nextPage)
    {
        if (nextPage == currentPageIndex || !checkPageUnlocked(nextPage)) return;
        switchMusic(currentPageIndex, nextPage);
        scrollView?.SetPage(nextPage, true, null);
        // The old page stays active for the delay while the view scrolls off it. Returning within
        // that time is harmless, as show stops the pending switch-off.
        if (currentPageIndex < pageViews.Count) pageViews[currentPageIndex].hide(PageHideDelay);
        if (nextPage < pageViews.Count) pageViews[nextPage].show();
        if (currentPageIndex < scrollBarItems.Count) scrollBarItems[currentPageIndex].unfocus();
        if (nextPage < scrollBarItems.Count) scrollBarItems[nextPage].focus();
        int step = nextPage > currentPageIndex ? 1 : -1;
        // Only buttons from the old page up to, but not including, the new one change slots; going
        // from 2 to 4 realigns 2 and 3. The new page's button has already been moved by focus.
        for (int i = currentPageIndex; i != nextPage; i += step)
            if (i >= 0 && i < scrollBarItems.Count) scrollBarItems[i].reAlignOnMainPageChanged(nextPage);
        // Changed only now because every step above needs the old index; the event comes after it,
        // so a listener reading currentPageIndex gets the new page.
        currentPageIndex = nextPage;
        EventBus.TriggerEvent(new UpdateLobbyHudEvent { lobbyHud = tabOf(nextPage) });
    }

    /// <summary>
    /// Moves between pages 0 and 1, or between 3 and 4, match no branch, so the track shared by
    /// that side plays on without a restart.
    /// </summary>
    void switchMusic(int from, int to)
    {
        if (from != PAGE_WORLD_INDEX && to == PAGE_WORLD_INDEX)
        {
            bgmBattle?.playClip(BGM_FADE_DURATION);
            bgmRelic?.pause(BGM_FADE_DURATION);
            bgmResearch?.pause(BGM_FADE_DURATION);
        }
        else if (from <= PAGE_WORLD_INDEX && to >= PAGE_ARTIFACT_INDEX)
        {
            bgmBattle?.pause(BGM_FADE_DURATION);
            bgmRelic?.pause(BGM_FADE_DURATION);
            bgmResearch?.playClip(BGM_FADE_DURATION);
        }
        else if (from >= PAGE_WORLD_INDEX && to <= PAGE_HERO_INDEX)
        {
            bgmResearch?.pause(BGM_FADE_DURATION);
            bgmBattle?.pause(BGM_FADE_DURATION);
            bgmRelic?.playClip(BGM_FADE_DURATION);
        }
    }

    /// <summary>A drag that stops over a locked page goes on to the nearest unlocked page past the current one on its side, or back.</summary>
    public void EndDragItem(int pageIndex)
    {
        if (checkPageUnlocked(pageIndex))
        {
            goToPage(pageIndex);
            return;
        }
        int current = currentPageIndex;
        int found = -1;
        for (int i = 0; i < pageViews.Count; i++)
        {
            // The product is positive only when page i lies on the same side of the current page
            // as the drag target. From page 2 towards a locked 4, page 3 gives 2 * 1 and
            // qualifies, while page 1 gives 2 * -1 and is skipped.
            if ((pageIndex - current) * (i - current) <= 0 || !pageViews[i].isPageUnlocked) continue;
            found = i;
            // Towards lower pages the last match is the nearest; towards higher ones the first.
            if (pageIndex > current) break;
        }
        // With no unlocked page on that side, the view scrolls back to the current page directly,
        // since goToPage would ignore a move to the page already shown.
        if (found >= 0 && found != current) goToPage(found);
        else scrollView?.SetPage(current, true, null);
    }

    void onScrollValueChanged(Vector2 position)
    {
        int n = pageCount;
        float w = pageButtonWidth;
        // The scroll position runs from 0 to 1 and the hand is placed relative to the bar's
        // centre. With five pages the offset is (4x - 2) button widths: -2 at the first page, 0 at
        // the third, 2 at the last. It fits the extended bar too, where the focused button's
        // centre lies at slot index + 1.
        if (scrollBarHand != null)
            scrollBarHand.AnchoredPosition = new Vector2((position.X * (n - 1) - ((n + 1) / 2f - 1f)) * w, scrollBarHand.AnchoredPosition.Y);
        // The distance is in pages: on page 2 of five, a position of 0.625 is page 2.5, so the
        // page receives 0.5.
        if (currentPageIndex < pageViews.Count)
            pageViews[currentPageIndex].onScrollAway(MathF.Abs(currentPageIndex - position.X * (n - 1)));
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
