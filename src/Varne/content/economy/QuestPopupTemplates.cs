/*
 * Registers and builds the quest popup in code. build makes the panel, then the tabs, whose hidden
 * alarm dots it collects in tab order, then one page per tab, each given its own dot, and last the
 * star counter. The daily and weekly pages come from questPanel and differ in cycle and milestone
 * bar; the achievement page has its own panel type. Pages get no rows here, only a layout and a
 * row template, questRow or achievementRow, whose builders share rowBase, glow, claimButton and
 * doneMarker.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The quest popup: the day's star counter, three tabs (daily quests with the star milestone bar, achievements,
/// weekly quests), the reset countdowns, and the quest and achievement rows.
/// </summary>
internal static class QuestPopupTemplates
{
    public const string Title = "Quests";
    /// <summary>
    /// The order is the tab index: it sets the position, the name and the entry in alarms, which
    /// build reads through PopupQuest.TabDaily, TabAchievement and TabWeekly. Reorder the labels
    /// and those constants together.
    /// </summary>
    public static readonly string[] TabLabels = { "Daily", "Achievements", "Weekly" };
    public const string ClaimText = "Claim";
    public const string DoneText = "Done";
    static readonly Vector2 PanelSize = new(1000f, 1800f);
    static readonly Vector2 TabSize = new(300f, 90f);
    const float TabY = 710f;
    /// <summary>Under the tabs, down to the popup's bottom edge.</summary>
    static readonly Vector2 ContentSize = new(960f, 1530f);
    /// <summary>
    /// Centred at -115, the 1530-high page runs from 650, which is 15 below the tabs' bottom edge
    /// at 665, to -880, which is 20 above the panel's edge at -900.
    /// </summary>
    const float ContentY = -115f;
    static readonly Vector2 RowSize = new(920f, 100f);
    const float RowSpacing = 8f;
    static readonly Vector2 RowButtonSize = new(170f, 72f);
    static readonly Vector2 BarSize = new(780f, 26f);
    static readonly Vector2 MilestoneSize = new(96f, 96f);
    static readonly Vector2 InfoSize = new(220f, 150f);
    static readonly Vector2 SmallIconSize = new(70f, 70f);
    static readonly Vector2 AlarmSize = new(30f, 30f);

    static readonly Color TabOnColor = new(0.36f, 0.55f, 0.86f, 1f);
    static readonly Color TabOffColor = new(0.24f, 0.22f, 0.32f, 1f);
    static readonly Color RowColor = new(0.22f, 0.2f, 0.3f, 1f);
    static readonly Color BarBackColor = new(0.08f, 0.08f, 0.12f, 1f);
    static readonly Color BarFillColor = new(1f, 0.78f, 0.25f, 1f);
    static readonly Color ClaimedColor = new(0.3f, 0.3f, 0.34f, 1f);
    static readonly Color ReadyColor = new(1f, 0.8f, 0.3f, 1f);
    static readonly Color LockedColor = new(0.42f, 0.42f, 0.5f, 1f);
    static readonly Color DoneColor = new(0.45f, 0.85f, 0.5f, 1f);
    static readonly Color GlowColor = new(1f, 0.85f, 0.35f, 0.35f);
    static readonly Color AlarmColor = new(0.95f, 0.15f, 0.15f, 1f);
    static readonly Color InfoColor = new(0.05f, 0.05f, 0.08f, 0.95f);
    static readonly Color CounterColor = new(0.08f, 0.08f, 0.12f, 0.85f);

    public static void register(ResourceRegistry resources) =>
        resources.Register(AssetProvider.getPathPopup<PopupQuest>(), new Template(nameof(PopupQuest), build, ui: true));

    static void build(GameObject root)
    {
        var popup = PopupTemplates.panel<PopupQuest>(root, PanelSize, Title);
        popup.hideOnTouchOut = true;
        var top = PanelSize.Y / 2f - 80f;
        UiKit.button(root.Transform, "ButtonClose", "X", new Vector2(100f, 90f), new Vector2(PanelSize.X / 2f - 70f, top), popup.closeRequest);

        var tabs = root.AddComponent<UiButtonTab>();
        popup.uiTab = tabs;
        var alarms = new GameObject[TabLabels.Length];
        // The tabs come before the pages because each page takes its tab's alarm dot. tab also
        // appends to listButtonTab, so the loop must run in index order.
        for (int i = 0; i < TabLabels.Length; i++) alarms[i] = tab(root.Transform, tabs, i);

        var daily = content(root.Transform, "PanelDaily");
        popup.panelDaily = questPanel<PanelDailyQuest>(daily, TimedCycle.Daily, alarms[PopupQuest.TabDaily], withBar: true);
        var achievement = content(root.Transform, "PanelAchievement");
        popup.panelAchievement = achievementPanel(achievement, alarms[PopupQuest.TabAchievement]);
        var weekly = content(root.Transform, "PanelWeekly");
        popup.panelWeekly = questPanel<PanelDailyQuest>(weekly, TimedCycle.Weekly, alarms[PopupQuest.TabWeekly], withBar: false);

        // The day's stars, top left: claimed quests fly their stars here.
        starCounter(root.Transform, new Vector2(-PanelSize.X / 2f + 150f, top));
    }

    static GameObject tab(Transform parent, UiButtonTab tabs, int index)
    {
        // With three tabs of 300 and gaps of 20 the centres fall at -320, 0 and 320; index - 1
        // centres the row only for three labels.
        var go = UiKit.rect("Tab" + TabLabels[index], parent, TabSize, new Vector2((index - 1) * (TabSize.X + 20f), TabY));
        var button = go.AddComponent<Button>();
        button.TargetGraphic = UiKit.image(go, Color.Clear);
        // index is a parameter, so each handler keeps its own value; a lambda over the caller's
        // loop variable would see it as it stands after the loop, 3.
        button.OnClick.AddListener(() => tabs.onClickTab(index));
        var node = go.AddComponent<ItemNode>();
        node.itemPositive = face(go.Transform, "On", TabOnColor);
        node.itemNegative = face(go.Transform, "Off", TabOffColor);
        UiKit.label(go.Transform, "Caption", TabLabels[index], 40f, TabSize, Vector2.Zero);
        tabs.listButtonTab.Add(node);
        var alarm = UiKit.rect("Alarm", go.Transform, AlarmSize, new Vector2(TabSize.X / 2f - 14f, TabSize.Y / 2f - 14f));
        var dot = UiKit.image(alarm, AlarmColor);
        dot.Sprite = "circle";
        dot.RaycastTarget = false;
        alarm.SetActive(false);
        return alarm;
    }

    static GameObject face(Transform parent, string name, Color color)
    {
        var go = UiKit.stretched(name, parent);
        UiKit.image(go, color).RaycastTarget = false;
        return go;
    }

    /// <summary>A tab's page: it takes presses on its background, so that a press beside a milestone closes its info.</summary>
    static GameObject content(Transform parent, string name)
    {
        var go = UiKit.rect(name, parent, ContentSize, new Vector2(0f, ContentY));
        UiKit.image(go, Color.Clear);
        return go;
    }

    /// <summary>
    /// Lays the page out from the top with a falling y. The countdown sits at 725; with the bar,
    /// the bar's centre is at 585 and the rows start at 445, without it they start at 675.
    /// progessMilestone is not set here when withBar is false.
    /// </summary>
    static T questPanel<T>(GameObject root, TimedCycle cycle, GameObject alarm, bool withBar) where T : PanelDailyQuest, new()
    {
        var panel = root.AddComponent<T>();
        panel.timedCycle = cycle;
        panel.panelRoot = root;
        panel.itemAlarm = alarm;
        panel.rowTemplate = questRow;
        float y = ContentSize.Y / 2f - 40f;
        panel.textTimeLeft = UiKit.label(root.Transform, "TextTimeLeft", "", 38f, new Vector2(900f, 50f), new Vector2(0f, y));
        y -= 50f;
        if (withBar)
        {
            panel.progessMilestone = milestoneBar(root.Transform, y - 90f);
            y -= 230f;
        }
        panel.layout = rowLayout(root.Transform, y);
        return panel;
    }

    static PanelAchievement achievementPanel(GameObject root, GameObject alarm)
    {
        var panel = root.AddComponent<PanelAchievement>();
        panel.panelRoot = root;
        panel.itemAlarm = alarm;
        panel.rowTemplate = achievementRow;
        // With no countdown or bar above them, the rows start at 745, 20 below the page's top
        // edge.
        panel.layout = rowLayout(root.Transform, ContentSize.Y / 2f - 20f);
        return panel;
    }

    /// <summary>The rows stack down from <paramref name="top"/>.</summary>
    static Transform rowLayout(Transform parent, float top)
    {
        // top is measured from the page's centre, so adding half the page height gives the
        // distance to its bottom edge. On the daily page, top 445 gives a height of 445 + 765 =
        // 1210, and the centre 445 - 605 = -160 puts the bottom at -765.
        float height = top + ContentSize.Y / 2f;
        var go = UiKit.rect("Layout", parent, new Vector2(RowSize.X, height), new Vector2(0f, top - height / 2f));
        var group = go.AddComponent<VerticalLayoutGroup>();
        group.Spacing = RowSpacing;
        group.ChildAlignment = Alignment.UpperCenter;
        return go.Transform;
    }

    // ---- the milestone bar ----

    static UiProgessionMilestoneQuest milestoneBar(Transform parent, float y)
    {
        var root = UiKit.rect("UiProgessionMilestoneQuest", parent, new Vector2(ContentSize.X, 200f), new Vector2(0f, y));
        var bar = root.AddComponent<UiProgessionMilestoneQuest>();
        // Shifts the bar right to make room for the star: the bar runs from -340 to 440 and the
        // star is centred at -400.
        float barX = 50f;
        var back = UiKit.rect("Bar", root.Transform, BarSize, new Vector2(barX, 0f));
        UiKit.image(back, BarBackColor).RaycastTarget = false;
        var fill = UiKit.stretched("Fill", back.Transform);
        var fillImage = UiKit.image(fill, BarFillColor);
        fillImage.RaycastTarget = false;
        fillImage.FillMethod = ImageFill.Horizontal;
        fillImage.FillAmount = 0f;
        bar.fillProgressBar = fillImage;

        var star = UiKit.rect("Star", root.Transform, SmallIconSize, new Vector2(barX - BarSize.X / 2f - 60f, 0f));
        var starImage = UiKit.image(star, Color.White);
        starImage.Sprite = RewardIconTemplates.spriteOf(RewardType.MilestoneQuest);
        starImage.RaycastTarget = false;
        bar.textDailyQuestStarValue = UiKit.label(star.Transform, "TextDailyQuestStarValue", "0", 34f, new Vector2(100f, 40f), new Vector2(0f, -55f));

        var milestones = QuestProgressMeta.listMilestone;
        // The icons are scaled by the last milestone, so listMilestone must be filled before the
        // popup is built. An empty list throws here, and the last value must be the largest and
        // above zero to keep the icons on the bar.
        float last = milestones[^1].requiredValue;
        for (int i = 0; i < milestones.Count; i++)
        {
            // A milestone at half of the last value gets x = -340 + 390 = 50.
            float x = barX - BarSize.X / 2f + BarSize.X * milestones[i].requiredValue / last;
            // Moved left by half an icon, so the icon's right edge, not its centre, marks the
            // threshold, and the last icon ends with the bar at 440 instead of overhanging it.
            // Icons are added in the order of listMilestone, whose index they share.
            bar.listMilestone.Add(milestoneIcon(root.Transform, bar, i, new Vector2(x - MilestoneSize.X / 2f, 0f)));
        }
        return bar;
    }

    static ILvMilestoneReward milestoneIcon(Transform parent, UiProgessionMilestoneQuest bar, int index, Vector2 position)
    {
        var go = UiKit.rect("ILvMilestoneReward" + index, parent, MilestoneSize, position);
        var icon = go.AddComponent<ILvMilestoneReward>();
        var button = go.AddComponent<Button>();
        button.TargetGraphic = UiKit.image(go, Color.Clear);
        button.OnClick.AddListener(icon.onClick);

        var node = go.AddComponent<ItemNode3>();
        // The slot number carries the state: 1 is claimed, 2 ready, 3 locked. Code that sets
        // nodeState must keep to the same numbering.
        node.item1 = stateFace(go.Transform, "Claimed", ClaimedColor);
        node.item2 = stateFace(go.Transform, "Ready", ReadyColor);
        node.item3 = stateFace(go.Transform, "Locked", LockedColor);
        icon.nodeState = node;
        var container = UiKit.rect("IconContainer", go.Transform, MilestoneSize, Vector2.Zero);
        // The container is scaled rather than its content, so an icon put in later shrinks to 55
        // percent without any change of its own.
        container.Transform.LocalScale = new Vector3(0.55f, 0.55f, 1f);
        icon.iconContainer = container.Transform;
        // A child of the claimed face, so it shows and hides with that state.
        var done = UiKit.label(node.item1.Transform, "Tick", DoneText, 26f, MilestoneSize, new Vector2(0f, -30f));
        done.Color = DoneColor;
        icon.textMilestoneValue = UiKit.label(go.Transform, "TextMilestoneValue", "", 32f, new Vector2(100f, 40f), new Vector2(0f, -MilestoneSize.Y / 2f - 24f));

        // The box sits above the icon: 48 + 75 + 6 = 129 leaves a gap of 6 between the icon's top
        // and the box's bottom. It starts hidden and is handed over as groupReward.
        var info = UiKit.rect("GroupReward", go.Transform, InfoSize, new Vector2(0f, MilestoneSize.Y / 2f + InfoSize.Y / 2f + 6f));
        UiKit.image(info, InfoColor).RaycastTarget = false;
        var infoIcon = UiKit.rect("Icon", info.Transform, SmallIconSize, new Vector2(0f, 22f));
        var infoImage = UiKit.image(infoIcon, Color.White);
        infoImage.RaycastTarget = false;
        // Read once while building, so this line does not follow a later change to the milestone's
        // reward type.
        infoImage.Sprite = RewardIconTemplates.spriteOf(QuestProgressMeta.listMilestone[index].reward.rewardType);
        icon.textValueReward = UiKit.label(info.Transform, "TextValueReward", "", 34f, new Vector2(InfoSize.X, 44f), new Vector2(0f, -46f));
        info.SetActive(false);
        icon.groupReward = info;
        return icon;
    }

    static GameObject stateFace(Transform parent, string name, Color color)
    {
        var go = UiKit.stretched(name, parent);
        var image = UiKit.image(go, color);
        image.Sprite = "rounded";
        image.RaycastTarget = false;
        return go;
    }

    static void starCounter(Transform parent, Vector2 position)
    {
        var go = UiKit.rect(nameof(UiResourceMilestoneQuest), parent, new Vector2(220f, 80f), position);
        // Inactive until textValue is set and flightsTo has run, so nothing that runs on
        // activation meets a half-wired counter.
        go.SetActive(false);
        UiKit.image(go, CounterColor).RaycastTarget = false;
        var counter = go.AddComponent<UiResourceMilestoneQuest>();
        var picture = UiKit.rect("Icon", go.Transform, SmallIconSize, new Vector2(-70f, 0f));
        var image = UiKit.image(picture, Color.White);
        image.Sprite = RewardIconTemplates.spriteOf(RewardType.MilestoneQuest);
        image.RaycastTarget = false;
        counter.textValue = UiKit.label(go.Transform, "Value", "", 42f, new Vector2(130f, 80f), new Vector2(35f, 0f));
        ResourceCounterTemplates.flightsTo(counter, picture.Transform, parent, RewardType.MilestoneQuest);
        go.SetActive(true);
    }

    // ---- rows ----

    static readonly Template questRow = new(nameof(ItemQuest), root =>
    {
        // The out values go to locals first, because rowBase creates the row and its labels in one
        // call and there is no row to assign to before it returns.
        var row = rowBase<ItemQuest>(root, out var title, out var description, out var progressBar);
        row.textTitle = title;
        row.textDescription = description;
        row.progressBar = progressBar;
        var star = UiKit.rect("Star", root.Transform, new Vector2(44f, 44f), new Vector2(160f, 0f));
        var starImage = UiKit.image(star, Color.White);
        starImage.Sprite = RewardIconTemplates.spriteOf(RewardType.MilestoneQuest);
        starImage.RaycastTarget = false;
        row.textAmount = UiKit.label(root.Transform, "TextAmount", "", 34f, new Vector2(70f, 44f), new Vector2(222f, 0f));
        // Creation order sets the layering: the glow goes behind the claim button and the done
        // marker over it.
        row.animationDone = glow(root.Transform);
        row.buttonClaim = claimButton(root.Transform, row.onClickButtonClaim);
        row.markerDone = doneMarker(root.Transform);
    }, ui: true);

    static readonly Template achievementRow = new(nameof(ILvAchievement), root =>
    {
        // Differs from questRow in its picture: an empty container at 45 percent scale, to be
        // filled later, where a quest row has a fixed star.
        var row = rowBase<ILvAchievement>(root, out var title, out var description, out var progressBar);
        row.textTitle = title;
        row.textDescription = description;
        row.progressBar = progressBar;
        var container = UiKit.rect("IconContainer", root.Transform, RewardIconTemplates.IconSize, new Vector2(160f, 0f));
        container.Transform.LocalScale = new Vector3(0.45f, 0.45f, 1f);
        row.iconContainer = container.Transform;
        row.textAmount = UiKit.label(root.Transform, "TextAmount", "", 30f, new Vector2(80f, 44f), new Vector2(228f, 0f));
        row.animationDone = glow(root.Transform);
        row.buttonClaim = claimButton(root.Transform, row.onClickButtonClaim);
        row.markerDone = doneMarker(root.Transform);
    }, ui: true);

    /// <summary>What the two kinds of row share: their face, title and description on the left, and the progress bar.</summary>
    static T rowBase<T>(GameObject root, out Label title, out Label description, out SliderText progressBar) where T : Behaviour, new()
    {
        root.RectTransform!.SizeDelta = RowSize;
        UiKit.image(root, RowColor).RaycastTarget = false;
        var row = root.AddComponent<T>();
        // The columns are placed by hand and must not overlap: title and description cover x from
        // -440 to -80, the progress bar -70 to 110, the star or icon is centred at 160, and the
        // claim button starts at 276.
        title = UiKit.label(root.Transform, "TextTitle", "", 36f, new Vector2(360f, 46f), new Vector2(-260f, 20f));
        title.Alignment = Alignment.MiddleLeft;
        description = UiKit.label(root.Transform, "TextDescription", "", 26f, new Vector2(360f, 40f), new Vector2(-260f, -24f));
        description.Alignment = Alignment.MiddleLeft;
        progressBar = WidgetKit.sliderText(root.Transform, "ProgressBar", new Vector2(180f, 34f), new Vector2(20f, 0f), 26f);
        return row;
    }

    /// <summary>
    /// The centre is 460 - 85 - 14 = 361, so the 170-wide button ends at 446, 14 inside the row's
    /// right edge. glow and doneMarker repeat this formula and must move with it.
    /// </summary>
    static ButtonText claimButton(Transform row, Action onClick) =>
        WidgetKit.textButton(row, "ButtonClaim", ClaimText, RowButtonSize, new Vector2(RowSize.X / 2f - RowButtonSize.X / 2f - 14f, 0f),
            onClick, WidgetKit.SwitchOnColor);

    /// <summary>A soft pulse behind the claim button while the row can be claimed.</summary>
    static TweenAnimation glow(Transform row)
    {
        // Larger than the button by 24 and 20, so a rim of 12 at the sides and 10 above and below
        // shows even at rest.
        var go = UiKit.rect("AnimationDone", row, RowButtonSize + new Vector2(24f, 20f),
            new Vector2(RowSize.X / 2f - RowButtonSize.X / 2f - 14f, 0f));
        var image = UiKit.image(go, GlowColor);
        image.Sprite = "rounded";
        image.RaycastTarget = false;
        var pulse = WidgetKit.pulse(go, TweenAnimationType.Scale, new Vector3(1.1f, 1.15f, 1f), 0.6f);
        // Only the object is switched off; the tween is returned, so the row reaches the hidden
        // object through it.
        go.SetActive(false);
        return pulse;
    }

    /// <summary>Covers the claim button of a claimed row; it lets touches through to the button.</summary>
    static GameObject doneMarker(Transform row)
    {
        var go = UiKit.rect("MarkerDone", row, RowButtonSize, new Vector2(RowSize.X / 2f - RowButtonSize.X / 2f - 14f, 0f));
        UiKit.image(go, ClaimedColor).RaycastTarget = false;
        UiKit.label(go.Transform, "Caption", DoneText, 38f, RowButtonSize, Vector2.Zero).Color = DoneColor;
        go.SetActive(false);
        return go;
    }
}
