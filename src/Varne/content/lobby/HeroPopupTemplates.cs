/*
 * Builds the object trees of four hero popups and registers each under the path AssetProvider
 * gives for its popup type. Each builder gets an empty root, lets PopupTemplates.panel add the
 * frame and the popup component, then creates child widgets and stores them in the popup's fields
 * or binds buttons to its methods. Texts that depend on the hero are left empty here, so the
 * builders decide layout and wiring while the popup classes supply the content. Positions are
 * offsets from the parent's centre, so changing a panel size means checking the offsets inside it.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The hero popups: the hero's details (picture, attack and door HP, effect, talents, upgrade, pick, buy and
/// skins), the skin chooser (a row per skin beside the dressed figure), the new-card reveal and the formation
/// swap's incoming hero.
/// </summary>
internal static class HeroPopupTemplates
{
    public const string TextAttack = "Attack";
    public const string TextDoorHp = "Door HP";
    public const string TextTalents = "Talents";
    public const string TextUpgrade = "Upgrade";
    public const string TextSelect = "Select";
    public const string TextSkins = "Skins";
    public const string TitleSkins = "Skins";
    public const string TitleNewCard = "New card";
    public const string TitleFormation = "Formation";
    public const string TextOpen = "Open";
    public const string TextOk = "OK";
    public const string TextLocked = "Locked";

    static readonly Vector2 HeroPanelSize = new(1000f, 1560f);
    static readonly Vector2 SkinPanelSize = new(1000f, 1400f);
    static readonly Vector2 SmallPanelSize = new(860f, 900f);
    static readonly Vector2 TalentRowSize = new(900f, 72f);
    static readonly Vector2 SkinRowSize = new(190f, 260f);
    static readonly Vector2 ButtonSize = new(300f, 110f);
    static readonly Vector2 PriceIconSize = new(60f, 60f);
    static readonly Color StatBackColor = new(0.11f, 0.1f, 0.16f, 1f);
    static readonly Color TalentColor = new(0.2f, 0.19f, 0.28f, 1f);
    static readonly Color LockedColor = new(0.06f, 0.06f, 0.1f, 0.78f);
    static readonly Color LevelColor = new(1f, 0.93f, 0.6f, 1f);
    static readonly Color AlarmColor = new(0.95f, 0.25f, 0.25f, 1f);
    static readonly Color PickedColor = new(0.3f, 0.72f, 0.4f, 1f);
    static readonly Color SkinRowColor = new(0.24f, 0.22f, 0.32f, 1f);
    static readonly Color PreviewBackColor = new(0.1f, 0.12f, 0.18f, 1f);
    static readonly Color CardColor = new(0.3f, 0.26f, 0.45f, 1f);

    /// <summary>
    /// Nothing is built here: each Template only keeps its builder delegate, and the registry key
    /// comes from the popup type. A popup type added to the game needs its own Register call with
    /// the same getPathPopup key that its opener asks for.
    /// </summary>
    public static void register(ResourceRegistry resources)
    {
        resources.Register(AssetProvider.getPathPopup<PopupHeroInfo>(), new Template(nameof(PopupHeroInfo), buildHeroInfo, ui: true));
        // This template gets no registry key of its own. The lambda below captures it and
        // buildSkins hands it to the popup, so every skin chooser built shares this one row
        // template.
        var skinRow = new Template(nameof(ILvHeroSkin), buildSkinRow, ui: true);
        resources.Register(AssetProvider.getPathPopup<PopupSelectHeroSkin>(), new Template(nameof(PopupSelectHeroSkin),
            root => buildSkins(root, skinRow), ui: true));
        resources.Register(AssetProvider.getPathPopup<PopupNewCard>(), new Template(nameof(PopupNewCard), buildNewCard, ui: true));
        resources.Register(AssetProvider.getPathPopup<PopupReplacingFormationHero>(), new Template(nameof(PopupReplacingFormationHero),
            buildFormation, ui: true));
    }

    /// <summary>
    /// Looks up the label that PopupTemplates.panel is expected to have put under the root, so it
    /// can only be called after panel. The lookups are not checked: without a child named "Title"
    /// holding a Label, the call throws.
    /// </summary>
    static Label title(GameObject root) => root.Transform.Find("Title")!.gameObject.GetComponent<Label>()!;

    /// <summary>
    /// Lays out the hero's details from top to bottom: picture and stats, effect text, talents, the
    /// owned or to-buy block, then the Skins and Close buttons. The panel is 1560 high, so the y
    /// offsets have to stay between -780 and 780.
    /// </summary>
    static void buildHeroInfo(GameObject root)
    {
        var popup = PopupTemplates.panel<PopupHeroInfo>(root, HeroPanelSize, "");
        popup.hideOnTouchOut = true;
        var t = root.Transform;
        // The panel was given an empty title because its title label serves as the hero's name.
        popup.textName = title(root);
        popup.markerManager = root.AddComponent<MarkerManager>();

        var picture = UiKit.rect("Picture", t, new Vector2(240f, 320f), new Vector2(-300f, 480f));
        var image = picture.AddComponent<Image>();
        image.RaycastTarget = false;
        // The icon, level and alarm markers sit on the root beside the MarkerManager, while the
        // graphics they drive are children. Keep them on the same object as the manager.
        root.AddComponent<MarkerIcon>().markerIcon = image;
        var level = UiKit.label(t, "TextLevel", "", 40f, new Vector2(240f, 56f), new Vector2(-300f, 290f));
        level.Color = LevelColor;
        root.AddComponent<MarkerLevel>().textLevel = level;

        popup.textAtk = statLine(t, TextAttack, new Vector2(160f, 560f));
        popup.textHpDoor = statLine(t, TextDoorHp, new Vector2(160f, 450f));
        popup.textDescription = UiKit.label(t, "TextDescription", "", 38f, new Vector2(880f, 120f), new Vector2(0f, 200f));

        UiKit.label(t, "TextTalents", TextTalents, 42f, new Vector2(880f, 60f), new Vector2(0f, 110f));
        // Row i is centred at 40 - 82i, which is the row height of 72 plus a gap of 10: 40, -42,
        // -124 and so on. The block below starts at y -360, so five rows fit (the fifth ends at
        // -324) and a sixth would run into it. The list order is the talent index.
        for (int i = 0; i < LobbyDataRules.maxHeroTalentCount; i++)
            popup.listItemTalent.Add(talentRow(t, i, new Vector2(0f, 40f - i * (TalentRowSize.Y + 10f))));

        var unlock = UiKit.rect("NodeUnlock", t, new Vector2(900f, 240f), new Vector2(0f, -480f));
        // Owned and ToBuy both fill the whole block, so they cover each other and only one may be
        // visible at a time. The ItemNode holds the pair: positive is the slider with Upgrade and
        // Select, negative is the purchase button.
        var owned = UiKit.stretched("Owned", unlock.Transform);
        var toBuy = UiKit.stretched("ToBuy", unlock.Transform);
        var node = unlock.AddComponent<ItemNode>();
        node.itemPositive = owned;
        node.itemNegative = toBuy;
        popup.nodeUnlock = node;
        popup.sliderLevel = WidgetKit.sliderText(owned.Transform, "SliderLevel", new Vector2(640f, 50f), new Vector2(0f, 80f), 32f);
        popup.buttonUpgrade = WidgetKit.textButton(owned.Transform, "ButtonUpgrade", TextUpgrade, ButtonSize, new Vector2(-170f, -40f),
            popup.onClickButtonUpgrade, WidgetKit.SwitchOnColor);
        // The caption moves up 18 to make room for the gold line. That line is 40 high and centred
        // at -30, so it covers -50 to -10 inside a button that reaches down to -55.
        popup.buttonUpgrade.m_Text!.rectTransform!.AnchoredPosition = new Vector2(0f, 18f);
        var gold = UiKit.label(popup.buttonUpgrade.transform, "TextGold", "", 30f, new Vector2(ButtonSize.X, 40f), new Vector2(0f, -30f));
        gold.Color = LevelColor;
        popup.buttonSelect = WidgetKit.textButton(owned.Transform, "ButtonSelect", TextSelect, ButtonSize, new Vector2(170f, -40f),
            popup.onClickButtonSelect);
        popup.buttonPurchase = WidgetKit.priceButton(toBuy.Transform, "ButtonPurchase", ButtonSize, new Vector2(0f, 0f), PriceIconSize, 44f);
        // priceButton takes no click handler, unlike textButton, so the purchase has to be bound
        // separately.
        popup.buttonPurchase.OnClick.AddListener(popup.onClickButtonBuy);

        var skins = WidgetKit.textButton(t, "ButtonSkin", TextSkins, ButtonSize, new Vector2(-170f, -680f), popup.onClickButtonSkin);
        // The dot hangs on the Skins button and moves with it. Its centre is 10 inside the top
        // right corner, at (140, 45) for a 300 by 110 button, so the 40-wide dot sticks out by 10
        // on both sides.
        var alarm = UiKit.rect("MarkerAlarm", skins.transform, new Vector2(40f, 40f), new Vector2(ButtonSize.X / 2f - 10f, ButtonSize.Y / 2f - 10f));
        var dot = UiKit.image(alarm, AlarmColor);
        dot.Sprite = "circle";
        dot.RaycastTarget = false;
        root.AddComponent<MarkerAlarm>().alarm = alarm;
        WidgetKit.textButton(t, "ButtonClose", PopupTemplates.CloseText, ButtonSize, new Vector2(170f, -680f), popup.closeRequest);
    }

    /// <summary>
    /// Makes one stat box and returns only its value label, as the caption never changes
    /// afterwards. The name is used twice, as the caption and in the object's name, so rewording a
    /// caption constant also renames the object.
    /// </summary>
    static Label statLine(Transform parent, string name, Vector2 position)
    {
        var back = UiKit.rect("Stat" + name, parent, new Vector2(520f, 90f), position);
        UiKit.image(back, StatBackColor).RaycastTarget = false;
        var caption = UiKit.label(back.Transform, "Caption", name, 38f, new Vector2(260f, 90f), new Vector2(-120f, 0f));
        caption.Alignment = Alignment.MiddleLeft;
        var value = UiKit.label(back.Transform, "Value", "", 44f, new Vector2(220f, 90f), new Vector2(130f, 0f));
        value.Color = LevelColor;
        return value;
    }

    /// <summary>
    /// Makes one talent line and returns the component with its level, text and lock already set,
    /// ready for the popup's list. The index only goes into the object's name; the caller works out
    /// the position.
    /// </summary>
    static IlvHeroTalent talentRow(Transform parent, int index, Vector2 position)
    {
        var go = UiKit.rect("Talent" + index, parent, TalentRowSize, position);
        UiKit.image(go, TalentColor).RaycastTarget = false;
        var row = go.AddComponent<IlvHeroTalent>();
        row.textLevel = UiKit.label(go.Transform, "TextLevel", "", 32f, new Vector2(130f, TalentRowSize.Y), new Vector2(-370f, 0f));
        row.textLevel.Color = LevelColor;
        row.TextInforTalent = UiKit.label(go.Transform, "TextInforTalent", "", 30f, new Vector2(720f, TalentRowSize.Y), new Vector2(80f, 0f));
        row.TextInforTalent.Alignment = Alignment.MiddleLeft;
        // The veil is created after the two labels so that it draws over them. Its caption is
        // right-aligned over the end of the talent text, and as its image takes no raycasts, it
        // does not block taps.
        var locked = UiKit.stretched("MarkerLocked", go.Transform);
        UiKit.image(locked, LockedColor).RaycastTarget = false;
        var text = UiKit.label(locked.Transform, "Caption", TextLocked, 28f, new Vector2(200f, TalentRowSize.Y), new Vector2(340f, 0f));
        text.Alignment = Alignment.MiddleRight;
        row.makerLocked = locked;
        return row;
    }

    /// <summary>
    /// Puts the dressed figure above, a guide line in the middle and the skin grid below. The grid
    /// and the preview box are left empty: the popup receives their transforms and the row template
    /// to fill them.
    /// </summary>
    static void buildSkins(GameObject root, Template rowTemplate)
    {
        var popup = PopupTemplates.panel<PopupSelectHeroSkin>(root, SkinPanelSize, TitleSkins);
        popup.hideOnTouchOut = true;
        var t = root.Transform;
        popup.rowTemplate = rowTemplate;
        // The box has exactly the size of the preview canvases built in HeroPreviewTemplates, so a
        // figure fills it without scaling. Change both through PreviewCanvasSize.
        var preview = UiKit.rect("AnimPreviewContainer", t, HeroPreviewTemplates.PreviewCanvasSize, new Vector2(0f, 280f));
        UiKit.image(preview, PreviewBackColor).RaycastTarget = false;
        popup.animPreviewContainer = preview.Transform;
        popup.textGuide = UiKit.label(t, "TextGuide", "", 38f, new Vector2(900f, 90f), new Vector2(0f, -50f));
        // Sized for two lines of four rows: 2 × 260 + 20 = 540 high, and 4 × 190 + 3 × 20 = 820 of
        // the 940 width. A ninth skin would start a third line below this rectangle.
        var layout = UiKit.rect("Layout", t, new Vector2(940f, 2 * SkinRowSize.Y + 20f), new Vector2(0f, -370f));
        var grid = layout.AddComponent<GridLayoutGroup>();
        grid.CellSize = SkinRowSize;
        grid.ConstraintCount = 4;
        grid.Spacing = 20f;
        grid.ChildAlignment = Alignment.UpperCenter;
        popup.layout = layout.Transform;
        WidgetKit.textButton(t, "ButtonClose", PopupTemplates.CloseText, ButtonSize, new Vector2(0f, -620f), popup.closeRequest);
    }

    /// <summary>
    /// One skin in the chooser. The whole row is the click target, and the images laid over it have
    /// raycasts switched off so that they do not catch the tap meant for the row.
    /// </summary>
    static void buildSkinRow(GameObject root)
    {
        root.RectTransform!.SizeDelta = SkinRowSize;
        var row = root.AddComponent<ILvHeroSkin>();
        UiKit.clickable(root, SkinRowColor, row.onClick);
        var t = root.Transform;
        var icon = UiKit.rect("Icon", t, new Vector2(120f, 170f), new Vector2(0f, 30f));
        row.icon = icon.AddComponent<Image>();
        row.icon.RaycastTarget = false;
        var picked = UiKit.rect("MarkerPickedUp", t, new Vector2(170f, 36f), new Vector2(0f, 106f));
        UiKit.image(picked, PickedColor).RaycastTarget = false;
        // The caption is shared with the rows of the hero page, so rewording it there changes this
        // marker too.
        UiKit.label(picked.Transform, "Caption", HeroPageTemplates.TextPicked, 26f, new Vector2(170f, 36f), Vector2.Zero);
        row.markerPickedUp = picked;
        var price = UiKit.rect("GroupPrice", t, new Vector2(180f, 50f), new Vector2(0f, -95f));
        row.groupPrice = price;
        var currency = UiKit.rect("IconCurrency", price.Transform, new Vector2(44f, 44f), new Vector2(-62f, 0f));
        // Shrinks whatever is placed in the container: a child as wide as
        // RewardIconTemplates.IconSize.X is shown 44 units wide. Dividing by that constant keeps
        // the result at 44 if the icon size changes.
        currency.Transform.LocalScale = new Vector3(44f / RewardIconTemplates.IconSize.X);
        row.iconCurrencyContainer = currency.Transform;
        row.textPrice = UiKit.label(price.Transform, "TextPrice", "", 30f, new Vector2(120f, 50f), new Vector2(26f, 0f));
        // Created last, so the plate draws over the middle of the icon, which has the same centre.
        var locked = UiKit.rect("MarkerLocked", t, new Vector2(170f, 50f), new Vector2(0f, 30f));
        UiKit.image(locked, LockedColor).RaycastTarget = false;
        UiKit.label(locked.Transform, "Caption", TextLocked, 30f, new Vector2(170f, 50f), Vector2.Zero);
        row.markerLocked = locked;
    }

    /// <summary>
    /// Builds the card reveal, with one spot at the bottom for two buttons: Open first, and OK in
    /// its place.
    /// </summary>
    static void buildNewCard(GameObject root)
    {
        var popup = PopupTemplates.panel<PopupNewCard>(root, SmallPanelSize, TitleNewCard);
        // The other three popups set this to true. No Close button is built here either, so the
        // player goes on through Open and OK.
        popup.hideOnTouchOut = false;
        var t = root.Transform;
        var card = UiKit.rect("ImageCard", t, new Vector2(260f, 360f), new Vector2(0f, 90f));
        UiKit.image(card, CardColor).RaycastTarget = false;
        var picture = UiKit.rect("Picture", card.Transform, new Vector2(200f, 300f), Vector2.Zero);
        popup.imageCard = picture.AddComponent<Image>();
        popup.imageCard.RaycastTarget = false;
        // The sparks must not start just because the popup is switched on, so automatic play is
        // off and the emitter is handed to the popup to be started.
        var fx = new GameObject("FxOpen", card.Transform).AddComponent<ParticleEmitter>();
        fx.PlayOnEnable = false;
        fx.Sprite = EffectSprites.Spark;
        fx.StartColor = LevelColor;
        popup.fxOpen = fx;
        popup.textCardName = UiKit.label(t, "TextCardName", "", 52f, new Vector2(700f, 80f), new Vector2(0f, -160f));
        popup.textCardName.Color = LevelColor;
        var open = WidgetKit.textButton(t, "ButtonOpen", TextOpen, ButtonSize, new Vector2(0f, -320f), popup.onClickButtonOpen, WidgetKit.SwitchOnColor);
        var ok = WidgetKit.textButton(t, "ButtonOk", TextOk, ButtonSize, new Vector2(0f, -320f), popup.onClickButtonOk);
        // Open and OK have the same size and position, so both visible at once would overlap. The
        // node pairs them, with positive for Open and negative for OK.
        var node = root.AddComponent<ItemNode>();
        node.itemPositive = open.gameObject;
        node.itemNegative = ok.gameObject;
        popup.nodeButtonOpen_Ok = node;
    }

    /// <summary>
    /// The plainest of the four: one label for the incoming hero and a Close button. The label is
    /// 200 high, which leaves room for more than one line at size 48.
    /// </summary>
    static void buildFormation(GameObject root)
    {
        var popup = PopupTemplates.panel<PopupReplacingFormationHero>(root, SmallPanelSize, TitleFormation);
        popup.hideOnTouchOut = true;
        popup.textName = UiKit.label(root.Transform, "TextName", "", 48f, new Vector2(760f, 200f), new Vector2(0f, 60f));
        WidgetKit.textButton(root.Transform, "ButtonClose", PopupTemplates.CloseText, ButtonSize, new Vector2(0f, -300f), popup.closeRequest);
    }
}
