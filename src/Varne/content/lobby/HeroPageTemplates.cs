using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The lobby's hero page: the owned count and the hero tab over a grid of hero rows, four to a line. A row shows
/// the hero's picture in its grade's frame, name, level, the picked and lock markers, the upgrade alarm, and its
/// cards (owned) or its price (not owned, picture and frame greyed).
/// </summary>
internal static class HeroPageTemplates
{
    public const string TextTab = "Heroes";
    public const string TextPicked = "In use";
    public const string TextLocked = "Locked";
    public static readonly Vector2 RowSize = new(250f, 360f);
    const float RowSpacing = 14f;
    const int RowsPerLine = 4;
    static readonly Vector2 PictureSize = new(150f, 200f);
    static readonly Vector2 BarSize = new(220f, 48f);
    static readonly Vector2 PriceIconSize = new(44f, 44f);
    static readonly Color RowColor = new(0.22f, 0.2f, 0.3f, 1f);
    static readonly Color PickedColor = new(0.3f, 0.72f, 0.4f, 1f);
    static readonly Color LockedColor = new(0.08f, 0.08f, 0.12f, 0.8f);
    static readonly Color AlarmColor = new(0.95f, 0.25f, 0.25f, 1f);
    static readonly Color LevelColor = new(1f, 0.93f, 0.6f, 1f);
    static readonly Color TabOnColor = new(0.36f, 0.55f, 0.86f, 1f);
    static readonly Color TabOffColor = new(0.25f, 0.27f, 0.35f, 1f);

    /// <summary>Under the lobby's top bar: the tab and the count, then the list.</summary>
    const float HeaderY = 440f;

    /// <summary>Fills the hero page; the tab names the page, so the plain page title goes.</summary>
    public static void fill(PageHero page, Label title)
    {
        var t = page.transform;
        title.gameObject.SetActive(false);
        var count = UiKit.label(t, nameof(UiTitleHeroCount), "", 40f, new Vector2(600f, 60f), new Vector2(180f, HeaderY));
        // Filled while off: the count reads its label when it is switched on.
        count.gameObject.SetActive(false);
        count.gameObject.AddComponent<UiTitleHeroCount>().textTitle = count;
        count.gameObject.SetActive(true);

        var sub = UiKit.rect(nameof(PageHeroSubHero), t, new Vector2(1080f, 1120f), new Vector2(0f, HeaderY - 45f - 560f));
        var subHero = sub.AddComponent<PageHeroSubHero>();
        subHero.rowTemplate = new Template(nameof(ILvLobbyHero), buildRow, ui: true);
        var grid = UiKit.rect("LayoutListHero", sub.Transform, new Vector2(1080f, 1120f), Vector2.Zero);
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = RowSize;
        layout.ConstraintCount = RowsPerLine;
        layout.Spacing = RowSpacing;
        layout.ChildAlignment = Alignment.UpperCenter;
        subHero.layoutListHero = grid.Transform;
        page.subPageHero = subHero;

        var tabGo = UiKit.rect(nameof(ButtonHeroTab), t, new Vector2(260f, 70f), new Vector2(-380f, HeaderY));
        var tab = tabGo.AddComponent<ButtonHeroTab>();
        tab.nodeTab = UiKit.onOffNode(tabGo, TabOnColor, TabOffColor);
        tab.subLayout = subHero;
        UiKit.label(tabGo.Transform, "Caption", TextTab, 36f, new Vector2(260f, 70f), Vector2.Zero);
        var button = tabGo.AddComponent<Button>();
        button.TargetGraphic = UiKit.image(tabGo, Color.Clear);
        button.OnClick.AddListener(tab.onClick);
    }

    static void buildRow(GameObject root)
    {
        root.RectTransform!.SizeDelta = RowSize;
        var row = root.AddComponent<ILvLobbyHero>();
        row.frame = UiKit.image(root, Color.White);
        root.AddComponent<Button>().OnClick.AddListener(row.onClick);
        root.GetComponent<Button>()!.TargetGraphic = row.frame;
        root.AddComponent<MarkerManager>();
        var t = root.Transform;

        var picture = UiKit.rect("Picture", t, PictureSize, new Vector2(0f, 45f));
        var image = picture.AddComponent<Image>();
        image.RaycastTarget = false;
        root.AddComponent<MarkerIcon>().markerIcon = image;
        row.listTintLockingGraphic.Add(row.frame);
        row.listTintLockingGraphic.Add(image);

        var level = UiKit.label(t, "TextLevel", "", 30f, new Vector2(110f, 40f), new Vector2(-60f, 155f));
        level.Color = LevelColor;
        level.Alignment = Alignment.MiddleLeft;
        root.AddComponent<MarkerLevel>().textLevel = level;

        var alarm = UiKit.rect("MarkerAlarm", t, new Vector2(38f, 38f), new Vector2(100f, 155f));
        var dot = UiKit.image(alarm, AlarmColor);
        dot.Sprite = "circle";
        dot.RaycastTarget = false;
        root.AddComponent<MarkerAlarm>().alarm = alarm;
        row.markerAlarm = alarm;

        var picked = UiKit.rect("MarkerPickedUp", t, new Vector2(150f, 40f), new Vector2(0f, -50f));
        UiKit.image(picked, PickedColor).RaycastTarget = false;
        UiKit.label(picked.Transform, "Caption", TextPicked, 28f, new Vector2(150f, 40f), Vector2.Zero);
        row.markerPickedUp = picked;

        var locked = UiKit.rect("MarkerLocked", t, new Vector2(170f, 50f), new Vector2(0f, 45f));
        UiKit.image(locked, LockedColor).RaycastTarget = false;
        UiKit.label(locked.Transform, "Caption", TextLocked, 32f, new Vector2(170f, 50f), Vector2.Zero);
        row.markerLocked = locked;

        row.textName = UiKit.label(t, "TextName", "", 34f, new Vector2(240f, 46f), new Vector2(0f, -98f));
        row.sliderLevel = WidgetKit.sliderText(t, "SliderLevel", BarSize, new Vector2(0f, -150f), 28f);
        row.buttonPrice = WidgetKit.priceButton(t, "ButtonPrice", BarSize + new Vector2(0f, 8f), new Vector2(0f, -150f), PriceIconSize, 30f);
        // The row takes the tap: the price only shows.
        row.buttonPrice.TargetGraphic!.RaycastTarget = false;
    }
}
