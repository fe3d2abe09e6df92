/*
 * Assembles the lobby's main panel in code: build creates the root, buildPages and buildBar fill
 * two parallel lists on the panel, and the music players come last. Page i and bar button i belong
 * together, and the PAGE constants of LobbyMainPanel index both lists. Steps that need a page and
 * its button, such as the research page and the red dots, therefore run after both builders. A red
 * dot is added only where a page has a notification node that still lacks an icon.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The lobby's main panel: the paged view of the shop, hero, world, relic and research pages between the top bar
/// and the page bar, the page bar's buttons with their locks and the sliding hand, and the three music players.
/// </summary>
internal static class LobbyPanelTemplates
{
    /// <summary>
    /// The order is the page order and has to agree with the PAGE constants of LobbyMainPanel. The
    /// length sets the number of pages and buttons and the width of each button; the texts also go
    /// into object names and page titles.
    /// </summary>
    public static readonly string[] PageLabels = { "Shop", "Heroes", "World", "Relics", "Research" };
    public const string TextLocked = "Locked";
    public const float BarHeight = 170f;
    /// <summary>From the page bar's top up to under the top bar.</summary>
    static readonly Vector2 ViewSize = new(LobbyMainPanel.DESIGN_WIDTH, 1500f);
    /// <summary>
    /// Centre of the view, measured from the middle of the screen: up from the bottom edge by the
    /// bar's height, then by 750, half the view's height of 1500. Its lower edge thus rests on the
    /// bar; if the view's height changes, 750 must change with it.
    /// </summary>
    const float ViewY = -LobbyMainPanel.DESIGN_HEIGHT / 2f + BarHeight + 750f;
    const float HandPadding = 6f;
    /// <summary>The music tracks of the world, hero-and-shop and relic-and-research pages.</summary>
    const int BattleTrack = 1, RelicTrack = 2, ResearchTrack = 3;
    static readonly Color BarColor = new(0.08f, 0.09f, 0.14f, 1f);
    static readonly Color HandColor = new(0.95f, 0.75f, 0.3f, 1f);
    static readonly Color FxColor = new(1f, 0.9f, 0.5f, 0.18f);
    static readonly Color LockColor = new(0.9f, 0.45f, 0.4f, 1f);
    static readonly Color PageTitleColor = new(0.95f, 0.94f, 0.9f, 1f);

    /// <summary>Builds the panel on the lobby canvas, under everything else of it, and returns it.</summary>
    public static LobbyMainPanel build(CanvasLocal canvas, bool extendScrollbarMainPage)
    {
        var root = UiKit.stretched(nameof(LobbyMainPanel), canvas.transform);
        // Under the top bar and the canvas title; above the background only.
        root.Transform.SetSiblingIndex(1);
        // The panel reads its parts when it is created, so it is filled while switched off.
        root.SetActive(false);
        var panel = root.AddComponent<LobbyMainPanel>();
        panel.canvasGroup = root.AddComponent<CanvasGroup>();
        panel.extendScrollbarMainPage = extendScrollbarMainPage;
        buildPages(root.Transform, panel);
        buildBar(root.Transform, panel);
        // Needs the page and its bar button, so it has to come after both builders. The cast holds
        // because the page switch in buildPages makes a PageResearch for this index.
        ResearchPageTemplates.build((PageResearch)panel.pageViews[LobbyMainPanel.PAGE_RESEARCH_INDEX], panel.scrollBarItems[LobbyMainPanel.PAGE_RESEARCH_INDEX]);
        // A page's red dot shows on its button in the bar.
        for (int i = 0; i < panel.pageViews.Count; i++)
            if (panel.pageViews[i].notificationNode is { iconAlarm: null } node)
                node.iconAlarm = WidgetKit.redDot(panel.scrollBarItems[i].transform, new Vector2(LobbyMainPanel.DESIGN_WIDTH / PageLabels.Length, BarHeight));
        panel.bgmBattle = musicPlayer(root.Transform, "BgmBattle", BattleTrack);
        panel.bgmRelic = musicPlayer(root.Transform, "BgmRelic", RelicTrack);
        panel.bgmResearch = musicPlayer(root.Transform, "BgmResearch", ResearchTrack);
        root.SetActive(true);
        return panel;
    }

    /// <summary>
    /// Makes a masked window with a row of pages behind it and runs each page's own template. The
    /// pages go side by side in the content, which the scroll view moves.
    /// </summary>
    static void buildPages(Transform parent, LobbyMainPanel panel)
    {
        var viewport = UiKit.rect("ScrollView", parent, ViewSize, new Vector2(0f, ViewY));
        // Invisible, but it gives the window a surface that can receive drags where a page has
        // nothing to touch. The mask below hides the neighbouring pages.
        UiKit.image(viewport, Color.Clear);
        viewport.AddComponent<RectMask>();
        var content = GameObject.CreateUi("Content", viewport.Transform);
        // The content is only as large as the window and keeps its pivot on the left edge. Pages
        // lie beyond its right side, so page 2 comes into view when the content is shifted left by
        // two page widths.
        content.RectTransform!.SetLayout(Vector2.Zero, Vector2.One, new Vector2(0f, 0.5f), Vector2.Zero, Vector2.Zero);
        var view = viewport.AddComponent<ScrollRectBase>();
        view.Content = content.RectTransform;
        view.Vertical = false;
        panel.scrollView = view;
        panel.cellMatch = viewport.RectTransform;
        for (int i = 0; i < PageLabels.Length; i++)
        {
            var page = GameObject.CreateUi("Page" + PageLabels[i], content.Transform);
            // Anchored to the content's left edge at full height, one view wide. Page i starts at
            // i widths, so with a width of 1080 the pages start at 0, 1080, 2160, 3240 and 4320.
            page.RectTransform!.SetLayout(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(ViewSize.X, 0f),
                new Vector2(i * ViewSize.X, 0f));
            // Any index without a case becomes the research page, so a sixth label without its own
            // case would make a second one.
            LobbyPageView view1 = i switch
            {
                LobbyMainPanel.PAGE_SHOP_INDEX => page.AddComponent<PageShop>(),
                LobbyMainPanel.PAGE_HERO_INDEX => page.AddComponent<PageHero>(),
                LobbyMainPanel.PAGE_WORLD_INDEX => page.AddComponent<PageWorld>(),
                LobbyMainPanel.PAGE_ARTIFACT_INDEX => page.AddComponent<PageRelic>(),
                _ => page.AddComponent<PageResearch>(),
            };
            view1.title = PageLabels[i];
            // Created before the page templates because two of them receive it; the hero page
            // switches it off in favour of its tab.
            var title = UiKit.label(page.Transform, "TextPageTitle", PageLabels[i], 70f, new Vector2(900f, 110f), new Vector2(0f, 380f));
            title.Color = PageTitleColor;
            if (i == LobbyMainPanel.PAGE_ARTIFACT_INDEX) RelicPageTemplates.build(page.Transform, title);
            if (i == LobbyMainPanel.PAGE_SHOP_INDEX) ShopPageTemplates.build(page.Transform);
            // The wave reward ladder fills the world page's free column.
            if (view1 is PageWorld world) WaveRewardLadderTemplates.build(WorldPageTemplates.build(page.Transform, world));
            if (view1 is PageHero heroPage) HeroPageTemplates.fill(heroPage, title);
            if (i == LobbyMainPanel.PAGE_WORLD_INDEX) IapOnceEntranceTemplates.buildEntrance(page.Transform);
            // Only the world page is shown at first; the others switch on when moved to.
            if (i != LobbyMainPanel.PAGE_WORLD_INDEX) page.SetActive(false);
            // Added in loop order, which keeps the position in the list equal to the page index.
            panel.pageViews.Add(view1);
        }
    }

    /// <summary>
    /// Builds the strip at the bottom, anchored to the screen's lower edge, with one equal cell per
    /// page, and fills scrollBarItems in the same order as pageViews.
    /// </summary>
    static void buildBar(Transform parent, LobbyMainPanel panel)
    {
        var bar = GameObject.CreateUi("PageBar", parent);
        bar.RectTransform!.SetLayout(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f),
            new Vector2(LobbyMainPanel.DESIGN_WIDTH, BarHeight), Vector2.Zero);
        UiKit.image(bar, BarColor);
        // 10 high and centred 5 below the bar's top, so it lies flush with the upper edge.
        var hand = UiKit.rect("ScrollBarHand", bar.Transform, new Vector2(200f, 10f), new Vector2(0f, BarHeight / 2f - 5f));
        UiKit.image(hand, HandColor).RaycastTarget = false;
        panel.scrollBarHand = hand.RectTransform;
        panel.scrollbarHandPadding = HandPadding;
        float width = LobbyMainPanel.DESIGN_WIDTH / PageLabels.Length;
        for (int i = 0; i < PageLabels.Length; i++)
        {
            // Cell centres counted from the middle of the bar, where 540 is half of a 1080 design
            // width. Each cell is then 216 wide and the centres are -432, -216, 0, 216 and 432.
            // With another design width the buttons would be off centre unless 540 changed too.
            var go = UiKit.rect("PageButton" + PageLabels[i], bar.Transform, new Vector2(width, BarHeight), new Vector2(width * (i + 0.5f) - 540f, 0f));
            var button = go.AddComponent<Button>();
            // The clear image makes the whole cell tappable, not just its label.
            button.TargetGraphic = UiKit.image(go, Color.Clear);
            var item = go.AddComponent<LobbyPageScrollbarItem>();
            item.buttonClick = button;
            item.animator = go.AddComponent<Animator>();
            // The highlight stays outside the scaler, so scaling the label and the lock leaves it
            // at full cell size. Being created first, it lies behind them.
            var fx = UiKit.stretched("Fx", go.Transform);
            UiKit.image(fx, FxColor).RaycastTarget = false;
            item.fx = fx;
            var scaler = UiKit.rect("Scaler", go.Transform, new Vector2(width, BarHeight), Vector2.Zero);
            item.scaler = scaler.Transform;
            var label = UiKit.label(scaler.Transform, "TextPageLabel", PageLabels[i], 36f, new Vector2(200f, 60f), new Vector2(0f, -10f));
            label.Color = LobbyPageScrollbarItem.unfocusedLabelColor;
            item.textPageLabel = label;
            item.focusLabelColor = HandColor;
            var locked = UiKit.label(scaler.Transform, "IconLocked", TextLocked, 26f, new Vector2(200f, 40f), new Vector2(0f, 40f));
            locked.Color = LockColor;
            item.iconLocked = locked.gameObject;
            panel.scrollBarItems.Add(item);
        }
        // The hand was created before the buttons, so it is moved to the end to draw on top of
        // them.
        hand.Transform.SetAsLastSibling();
    }

    /// <summary>
    /// Makes a looping player for one track. The object is off until playManually and the sound are
    /// set, so the player cannot wake up with default settings and start by itself.
    /// </summary>
    static MusicPlayer musicPlayer(Transform parent, string name, int track)
    {
        var go = new GameObject(name, parent);
        go.SetActive(false);
        go.AddComponent<AudioSource>();
        var player = go.AddComponent<MusicPlayer>();
        player.playManually = true;
        player.soundBuilder = new SoundBuilder(AssetProvider.getBgmAudioClip(track), AudioContent.MusicVolumeScale, loop: true);
        go.SetActive(true);
        return player;
    }
}
