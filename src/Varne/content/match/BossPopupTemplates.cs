/*
 * Lays out the boss and wave popups in code and registers each as a template under the resource
 * path of its popup type. A builder receives the template's root, has PopupTemplates.panel add the
 * popup component and frame, then creates the widgets and stores in the popup's fields those that
 * change at run time. The skill row and the extended-time panel are not registered but exposed as
 * static templates; the boss info layout passes the skill row on to its popup. Registration has to
 * come before a popup is looked up by its path.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The popups of bosses and waves as the editor laid them out: the boss-bonus offer with its three cards, the boss
/// banner, the two boss info popups with their skill rows, the congratulation flash, the wave warning, the in-match
/// toast and the block offer; and the extended-time panel.
/// </summary>
internal static class BossPopupTemplates
{
    public const int bonusCardCount = 3;
    public const string TitleBossBonus = "Boss bonus";
    public const string TitleCurse = "Curse";
    public const string TextGet = "Get";
    public const string TextRefuse = "Refuse";
    public const string TitleBossInfo = "Boss";
    public const string TitleGz = "Well done!";
    public const string TitleRoundWarning = "Next round";
    public const string TextRoundWarning = "A new wave is coming!";
    public const string TitleBlock = "Extra block";
    public const string TextWatchAd = "Watch an ad";
    /// <summary>
    /// The amount is part of a fixed caption, so it does not follow a price changed elsewhere.
    /// </summary>
    public const string TextDiamonds = "60 diamonds";
    public const string TextSkills = "Skills";
    public const string TextCooldown = "Cooldown";
    public const string TextPeriod = "Duration";
    /// <summary>
    /// The sprite that bonus cards, boss previews and skill icons start with, until another is set
    /// through the stored image.
    /// </summary>
    public const string CardSprite = "square";
    static readonly Color CardColor = new(0.24f, 0.22f, 0.32f, 1f);
    static readonly Color CurseColor = new(0.95f, 0.45f, 0.45f, 1f);
    static readonly Color MarkerColor = new(0.95f, 0.8f, 0.3f, 1f);
    /// <summary>
    /// Wide enough for a pair at x = −190 and 190: the buttons end at −30 and start at 30, leaving
    /// 60 between them.
    /// </summary>
    static readonly Vector2 ButtonSize = new(320f, 110f);
    static readonly Vector2 RowSize = new(140f, 140f);

    public static readonly Template skillRowTemplate = new(nameof(ILvEnemySkill), buildSkillRow, ui: true);

    public static readonly Template panelCountExtendedTimeTemplate = new(nameof(PanelCountExtendedTime), buildExtendedTime, ui: true);

    public static void register(ResourceRegistry resources)
    {
        add<PopupBossBonusBuff>(resources, buildBossBonus);
        add<PopupBossAppear>(resources, buildBossAppear);
        // The panel is made here rather than in the builder because two popup types share one
        // layout, and each root must carry its own type.
        add<PopupBossInfo>(resources, root => buildBossInfo(PopupTemplates.panel<PopupBossInfo>(root, new Vector2(900f, 1150f), TitleBossInfo)));
        add<PopupBossInfoIngame>(resources, root =>
            buildBossInfo(PopupTemplates.panel<PopupBossInfoIngame>(root, new Vector2(900f, 1150f), TitleBossInfo)));
        add<PopupGzBossBonus>(resources, buildGz);
        add<PopupRoundWarning>(resources, buildRoundWarning);
        add<PopupIngameToast>(resources, buildToast);
        add<PopupGetIngameBlock>(resources, buildBlockOffer);
    }

    /// <summary>
    /// T sets the path and the template's name, while the builder alone decides which component the
    /// root gets. The compiler does not compare the two, so both must name the same popup.
    /// </summary>
    static void add<T>(ResourceRegistry resources, Action<GameObject> build) where T : Popup =>
        resources.Register(AssetProvider.getPathPopup<T>(), new Template(typeof(T).Name, build, ui: true));

    // ---- boss bonus ----

    static void buildBossBonus(GameObject root)
    {
        var popup = PopupTemplates.panel<PopupBossBonusBuff>(root, new Vector2(940f, 980f), TitleBossBonus);
        // A touch beside the panel does not dismiss the offer, so the player answers with one of
        // the two buttons.
        popup.hideOnTouchOut = false;
        var t = root.Transform;
        // Cards are added from left to right, so a card's index in the list is also its place in
        // the row.
        for (int i = 0; i < bonusCardCount; i++) popup.listIlvBossBonus.Add(bonusCard(t, i));
        UiKit.label(t, "CurseTitle", TitleCurse, 46f, new Vector2(800f, 70f), new Vector2(0f, -90f)).Color = CurseColor;
        popup.cursedDescription = UiKit.label(t, "CursedDescription", "", 42f, new Vector2(840f, 120f), new Vector2(0f, -180f));
        UiKit.button(t, "ButtonGet", TextGet, ButtonSize, new Vector2(-190f, -370f), popup.onClickGet);
        UiKit.button(t, "ButtonRefuse", TextRefuse, ButtonSize, new Vector2(190f, -370f), popup.OnClickRefuse);
    }

    static ILvBossBonus bonusCard(Transform parent, int index)
    {
        // Centres fall at −290, 0 and 290, so 260 wide cards leave gaps of 30 and the row ends at
        // ±420 inside the 940 wide panel. The start of −290 centres exactly three cards; another
        // bonusCardCount needs another start.
        var go = UiKit.rect("ILvBossBonus" + index, parent, new Vector2(260f, 340f), new Vector2(-290f + 290f * index, 160f));
        UiKit.image(go, CardColor);
        var card = go.AddComponent<ILvBossBonus>();
        var icon = UiKit.image(UiKit.rect("Icon", go.Transform, new Vector2(170f, 170f), new Vector2(0f, 50f)), Color.White);
        icon.Sprite = CardSprite;
        card.icon = icon;
        card.textName = UiKit.label(go.Transform, "TextName", "", 34f, new Vector2(250f, 60f), new Vector2(0f, -75f));
        card.textLevel = UiKit.label(go.Transform, "TextLevel", "", 40f, new Vector2(250f, 60f), new Vector2(0f, -135f));
        return card;
    }

    // ---- banner ----

    static void buildBossAppear(GameObject root)
    {
        // The panel's own title is left empty, because the banner needs a label it can reach
        // through textTitle and animate.
        var popup = PopupTemplates.panel<PopupBossAppear>(root, new Vector2(1000f, 300f), "");
        popup.hideOnTouchOut = false;
        var title = UiKit.label(root.Transform, "TextTitle", "", 72f, new Vector2(940f, 160f), new Vector2(0f, -20f));
        title.Color = CurseColor;
        popup.textTitle = title;
        // The pulse is bound to this title object and kept in the popup's list; a label put in its
        // place would need a pulse of its own.
        popup.listTween.Add(WidgetKit.pulse(title.gameObject, TweenAnimationType.Scale, new Vector3(1.08f, 1.08f, 1f), 0.5f));
    }

    // ---- boss info ----

    static void buildBossInfo<T>(PopupBossInfoBase<T> popup) where T : PopupBossInfoBase<T>
    {
        // Works on the finished popup instead of a root, so the fields set below are those of the
        // shared base class and both info popups stay alike.
        var t = popup.transform;
        var preview = UiKit.image(UiKit.rect("Preview", t, new Vector2(240f, 240f), new Vector2(-270f, 330f)), Color.White);
        preview.Sprite = CardSprite;
        popup.preview = preview;
        popup.bossName = UiKit.label(t, "BossName", "", 52f, new Vector2(520f, 80f), new Vector2(130f, 410f));
        popup.level = UiKit.label(t, "Level", "", 40f, new Vector2(520f, 60f), new Vector2(130f, 330f));
        popup.damage = UiKit.label(t, "Damage", "", 40f, new Vector2(520f, 60f), new Vector2(130f, 260f));
        UiKit.label(t, "SkillsTitle", TextSkills, 44f, new Vector2(800f, 60f), new Vector2(0f, 150f));
        var container = UiKit.rect("ListSkillContainer", t, new Vector2(800f, 160f), new Vector2(0f, 40f));
        // Places the skill rows side by side, so they need no positions of their own. Four rows
        // take 4 × 140 + 3 × 30 = 650 of the 800 width; a fifth would bring it to 820.
        var layout = container.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 30f;
        layout.ChildAlignment = Alignment.MiddleCenter;
        popup.listSkillContainer = container.Transform;
        popup.prefabSkill = skillRowTemplate;
        // There is one set of detail labels for the whole list, so it can describe one skill at a
        // time.
        popup.skillName = UiKit.label(t, "SkillName", "", 48f, new Vector2(800f, 60f), new Vector2(0f, -110f));
        UiKit.label(t, "CooldownTitle", TextCooldown, 36f, new Vector2(380f, 50f), new Vector2(-200f, -160f));
        UiKit.label(t, "PeriodTitle", TextPeriod, 36f, new Vector2(380f, 50f), new Vector2(200f, -160f));
        popup.skillCooldown = UiKit.label(t, "SkillCooldown", "", 42f, new Vector2(380f, 60f), new Vector2(-200f, -215f));
        popup.skillPeriod = UiKit.label(t, "SkillPeriod", "", 42f, new Vector2(380f, 60f), new Vector2(200f, -215f));
        // Ends at y = −410, and the close button's top edge is at −425, so a taller description
        // has just 15 to grow before it meets the button.
        popup.description = UiKit.label(t, "Description", "", 38f, new Vector2(820f, 160f), new Vector2(0f, -330f));
        UiKit.button(t, "ButtonClose", PopupTemplates.CloseText, ButtonSize, new Vector2(0f, -480f), popup.closeRequest);
    }

    static void buildSkillRow(GameObject root)
    {
        // The root arrives without a size from this layout, so it is set here to match the icon.
        root.RectTransform!.SizeDelta = RowSize;
        // Made before the icon so that it lies behind it, and 16 larger, so that it shows as a
        // frame 8 wide on each side.
        var marker = UiKit.rect("MarkerSelected", root.Transform, RowSize + new Vector2(16f, 16f), Vector2.Zero);
        UiKit.image(marker, MarkerColor).RaycastTarget = false;
        var icon = UiKit.image(UiKit.rect("Icon", root.Transform, RowSize, Vector2.Zero), Color.White);
        icon.Sprite = CardSprite;
        var row = root.AddComponent<ILvEnemySkill>();
        row.icon = icon;
        // Hangs below the row: its centre at −90 puts its top at −72, just under the icon's edge
        // at −70.
        row.textName = UiKit.label(root.Transform, "TextName", "", 26f, new Vector2(RowSize.X + 60f, 36f), new Vector2(0f, -RowSize.Y / 2f - 20f));
        row.textName.RaycastTarget = false;
        row.markerSelected = marker;
        // The button sits on the icon's object while the row component sits on the root, so the
        // listener joins the two, and the row has to exist first.
        var button = icon.gameObject.AddComponent<Button>();
        button.TargetGraphic = icon;
        button.OnClick.AddListener(row.onClick);
    }

    // ---- flash, warning, toast, block offer ----

    static void buildGz(GameObject root)
    {
        var popup = PopupTemplates.panel<PopupGzBossBonus>(root, new Vector2(900f, 500f), TitleGz);
        var bg = UiKit.image(UiKit.rect("ColoringBg", root.Transform, new Vector2(900f, 500f), Vector2.Zero), Color.White);
        bg.RaycastTarget = false;
        // Later siblings are drawn over earlier ones. Without this move the panel-sized image
        // would cover what the panel call had already put on the root.
        bg.transform.SetAsFirstSibling();
        popup.coloringBg = bg;
        popup.textRewardDiamond = UiKit.label(root.Transform, "TextRewardDiamond", "", 44f, new Vector2(400f, 70f), new Vector2(-200f, -60f));
        popup.textRewardGold = UiKit.label(root.Transform, "TextRewardGold", "", 44f, new Vector2(400f, 70f), new Vector2(200f, -60f));
    }

    static void buildRoundWarning(GameObject root)
    {
        var popup = PopupTemplates.panel<PopupRoundWarning>(root, new Vector2(860f, 360f), TitleRoundWarning);
        popup.hideOnTouchOut = false;
        // Starts with its full text, unlike the empty labels elsewhere, so the warning reads
        // properly even if textRound is never assigned a new one.
        popup.textRound = UiKit.label(root.Transform, "TextRound", TextRoundWarning, 52f, new Vector2(800f, 120f), new Vector2(0f, -40f));
    }

    static void buildToast(GameObject root)
    {
        var popup = PopupTemplates.panel<PopupIngameToast>(root, new Vector2(860f, 220f), "");
        // With touches outside ignored and no button added here, closing the toast is left to
        // code.
        popup.hideOnTouchOut = false;
        popup.textContent = UiKit.label(root.Transform, "TextContent", "", 52f, new Vector2(820f, 140f), Vector2.Zero);
    }

    static void buildBlockOffer(GameObject root)
    {
        var popup = PopupTemplates.panel<PopupGetIngameBlock>(root, new Vector2(860f, 560f), TitleBlock);
        UiKit.button(root.Transform, "ButtonWatchAd", TextWatchAd, ButtonSize, new Vector2(-190f, -40f), popup.onClickButtonWatchAd);
        UiKit.button(root.Transform, "ButtonDiamond", TextDiamonds, ButtonSize, new Vector2(190f, -40f), popup.onClickButtonDiamond);
        // Declining has its own button, apart from the two ways of getting the block, each of
        // which has its own handler.
        UiKit.button(root.Transform, "ButtonClose", PopupTemplates.CloseText, ButtonSize, new Vector2(0f, -200f), popup.closeRequest);
    }

    // ---- extended time ----

    static void buildExtendedTime(GameObject root)
    {
        // This is a plain panel and no popup, so it does not go through PopupTemplates.panel and
        // sets its own size and background.
        root.RectTransform!.SizeDelta = new Vector2(600f, 120f);
        var panel = root.AddComponent<PanelCountExtendedTime>();
        // A group on the root lets the background and the time label be faded together.
        panel.canvasGroup = root.AddComponent<CanvasGroup>();
        UiKit.image(root, UiKit.PanelColor);
        panel.textTimeLeft = UiKit.label(root.Transform, "TextTimeLeft", "", 48f, new Vector2(580f, 100f), Vector2.Zero);
    }
}
