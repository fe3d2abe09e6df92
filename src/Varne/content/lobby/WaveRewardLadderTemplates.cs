/*
 * Builds the ladder's widgets and wires them into a WaveRewardPanel, leaving the wave, boss and
 * reward blank. The build method makes the scroll view, its content, the rail and the hero
 * preview, then gives the panel these references, its spacing numbers and the rung template. The
 * template's builder equips a rung's root with an IlvWaveReward and its empty labels and
 * containers. The view stays inactive until the panel has its references, so new ones belong
 * before the final SetActive(true).
 */
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The wave reward ladder in its column of the world page: a vertical scroll view of rungs, lowest at the
/// bottom, each a floor with its wave, its boss and its reward, and the picked hero standing on the next rung.
/// The ladder is laid out at twice its drawn size, so its rungs keep their spacing in the ladder's own units.
/// </summary>
internal static class WaveRewardLadderTemplates
{
    public const string TextWave = "Wave";
    public const string TextClaim = "Claim";
    public const string TextNotReached = "Not reached";
    const float LadderScale = 0.5f;
    /// <summary>The next rung sits this high over the view's bottom once the first is claimed.</summary>
    const float NextRungHeight = 450f;
    static readonly Vector2 RungSize = new(1000f, 600f);
    static readonly Vector2 PlateSize = new(600f, 560f);
    const float PlateX = 190f;
    static readonly Vector2 BossSize = new(300f, 300f);
    static readonly Vector2 ClaimSize = new(340f, 110f);
    const float FigureX = -300f;

    static readonly Color RailColor = new(0.36f, 0.3f, 0.26f, 1f);
    static readonly Color FloorColor = new(0.5f, 0.42f, 0.34f, 1f);
    static readonly Color PlateColor = new(0.13f, 0.12f, 0.19f, 0.92f);
    static readonly Color WaveColor = new(0.95f, 0.8f, 0.45f, 1f);
    static readonly Color NotReachedColor = new(0.6f, 0.6f, 0.68f, 1f);

    /// <summary>Fills the column with the ladder and returns its panel.</summary>
    public static WaveRewardPanel build(Transform slot)
    {
        // The slot needs a RectTransform whose SizeDelta is its real size. A 500 by 980 slot
        // becomes a 1000 by 1960 view, which the half scale draws at 500 by 980 again, so a 1000
        // wide rung just fits.
        var slotSize = slot.gameObject.RectTransform!.SizeDelta;
        var viewSize = slotSize / LadderScale;
        var view = UiKit.rect("ScrollView", slot, viewSize, Vector2.Zero);
        view.SetActive(false);
        view.Transform.LocalScale = new Vector3(LadderScale, LadderScale, 1f);
        UiKit.image(view, Color.Clear);
        view.AddComponent<RectMask>();
        // The rail, like the hero preview below, is a child of the view and not of the content, so
        // it stays in place while the rungs scroll past.
        var rail = UiKit.rect("Rail", view.Transform, new Vector2(40f, viewSize.Y), new Vector2(FigureX, 0f));
        UiKit.image(rail, RailColor).RaycastTarget = false;

        var content = GameObject.CreateUi("LayoutILvWaveReward", view.Transform);
        var bottom = new Vector2(0.5f, 0f);
        // Anchors and pivot at the bottom centre make the content grow upwards when its height is
        // raised, so the lowest rung keeps its place.
        content.RectTransform!.SetLayout(bottom, bottom, bottom, new Vector2(viewSize.X, viewSize.Y), Vector2.Zero);
        var scroll = view.AddComponent<ScrollRectBase>();
        scroll.Content = content.RectTransform;
        scroll.Horizontal = false;
        scroll.Vertical = true;

        var panel = view.AddComponent<WaveRewardPanel>();
        panel.scrollRectBase = scroll;
        panel.layoutILvWaveReward = content.RectTransform;
        panel.rungTemplate = rung;
        // Solved from firstRungY + FirstPosition − FirstStep = NextRungHeight, so that sum stays
        // 450 whatever the panel's two constants are.
        panel.firstRungY = NextRungHeight - WaveRewardPanel.FirstPosition + WaveRewardPanel.FirstStep;
        panel.topPadding = viewSize.Y;
        panel.uiCurrentPickHero = HeroPreviewTemplates.buildCurrentPickHero(view.Transform, new Vector2(FigureX, 0f));
        view.SetActive(true);
        return panel;
    }

    static readonly Template rung = new(nameof(IlvWaveReward), root =>
    {
        var rect = root.RectTransform!;
        var bottom = new Vector2(0.5f, 0f);
        // Anchored to the content's bottom but pivoted at its own centre, so a rung's y is the
        // height of its middle: at y = 300 a 600 high rung starts at the content's foot.
        rect.SetLayout(bottom, bottom, new Vector2(0.5f, 0.5f), RungSize, Vector2.Zero);
        var r = root.AddComponent<IlvWaveReward>();
        var t = root.Transform;
        // The floor the figure stands on.
        var floor = UiKit.rect("Floor", t, new Vector2(RungSize.X, 24f), new Vector2(0f, -RungSize.Y / 2f + 12f));
        UiKit.image(floor, FloorColor).RaycastTarget = false;
        var plate = UiKit.rect("Plate", t, PlateSize, new Vector2(PlateX, 10f));
        var plateImage = UiKit.image(plate, PlateColor);
        plateImage.Sprite = "rounded";
        plateImage.RaycastTarget = false;

        UiKit.label(t, "TextWave", TextWave, 44f, new Vector2(200f, 60f), new Vector2(PlateX - 100f, 230f)).Color = WaveColor;
        r.requiredWaveText = UiKit.label(t, "RequiredWaveText", "", 64f, new Vector2(200f, 80f), new Vector2(PlateX + 80f, 230f));
        r.requiredWaveText.Color = WaveColor;

        // Has the plate's size and place, so the offsets below count from the plate's centre, and
        // it can be hidden while the plate and the wave number stay.
        var info = UiKit.rect("GroupWaveRewardInfo", t, PlateSize, new Vector2(PlateX, 10f));
        r.groupWaveRewardInfo = info;
        var boss = UiKit.rect("BossContainer", info.Transform, BossSize, new Vector2(-120f, 20f));
        var bossButton = boss.AddComponent<Button>();
        bossButton.TargetGraphic = UiKit.image(boss, Color.Clear);
        bossButton.OnClick.AddListener(r.onClickBoss);
        r.bossContainer = boss.Transform;
        var icon = UiKit.rect("IconRewardContainer", info.Transform, RewardIconTemplates.IconSize, new Vector2(170f, 60f));
        icon.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f);
        r.iconRewardContainer = icon.Transform;
        r.amountRewardText = UiKit.label(info.Transform, "AmountRewardText", "", 52f, new Vector2(260f, 70f), new Vector2(170f, -50f));

        var claim = WidgetKit.textButton(info.Transform, "ButtonClaim", TextClaim, ClaimSize, new Vector2(0f, -200f),
            r.onClickClaimReward, WidgetKit.SwitchOnColor);
        var notReached = UiKit.label(info.Transform, "TextNotReached", TextNotReached, 48f, ClaimSize, new Vector2(0f, -200f));
        notReached.Color = NotReachedColor;
        var node = root.AddComponent<ItemNode>();
        // Both objects fill the same place, so just one may show. The positive side is the
        // caption: code that sets this node has to treat "not reached" as positive, not
        // "claimable".
        node.itemPositive = notReached.gameObject;
        node.itemNegative = claim.gameObject;
        r.itemNode = node;
    }, ui: true);
}
