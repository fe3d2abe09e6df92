/*
 * Registers the find-match popup and, separately, a preview template per enemy. register makes the
 * boss row and player slot templates once and passes them to buildPopup, which gives them to the
 * popup along with empty layout objects to put the copies in. buildBossRow and buildSlot both
 * prepare a hidden and a revealed look: a question mark, plus a name and picture to be filled in
 * later. These methods only build and wire; the timing and the reveal belong to the components
 * they fill.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The find-match popup (boss row on top, the player slots in a row under it, Ready and the timer at the foot),
/// its boss row and player slot, and one boss preview per enemy: the enemy's picture.
/// </summary>
internal static class FindMatchTemplates
{
    public const string Title = "Finding a match";
    public const string TextReady = "Ready";
    public const string TextWaiting = "Waiting...";
    public const string TextHidden = "?";
    public const string TextYou = "You";

    static readonly Vector2 PanelSize = new(1000f, 1300f);
    static readonly Vector2 BossRowSize = new(880f, 420f);
    static readonly Vector2 SlotSize = new(210f, 360f);
    /// <summary>
    /// The distance between slot centres, not the gap between slots.
    /// </summary>
    const float SlotSpacing = 225f;
    static readonly Vector2 BossPreviewSize = new(300f, 300f);
    static readonly Color SlotActiveColor = new(0.3f, 0.45f, 0.7f, 1f);
    static readonly Color SlotWaitingColor = new(0.2f, 0.2f, 0.26f, 1f);
    static readonly Color BossBackColor = new(0.35f, 0.16f, 0.18f, 1f);
    static readonly Color HiddenColor = new(0.75f, 0.75f, 0.8f, 1f);
    static readonly Color YouColor = new(1f, 0.84f, 0.3f, 1f);

    public static void register(ResourceRegistry resources)
    {
        // These two are not registered under a path of their own; the closure below hands the same
        // pair to each popup it builds.
        var boss = new Template(nameof(ILvBossReady), buildBossRow, ui: true);
        var slot = new Template(nameof(ILvCharacterReady), buildSlot, ui: true);
        resources.Register(AssetProvider.getPathPopup<PopupFindMatch>(), new Template(nameof(PopupFindMatch),
            root => buildPopup(root, boss, slot), ui: true));
    }

    /// <summary>A preview per enemy record: the boss row may draw any enemy.</summary>
    public static void registerBossPreviews(ResourceRegistry resources, IEnumerable<EnemyAsset> enemies)
    {
        foreach (var enemy in enemies)
        {
            // Read now and kept by the closure, so a later change to the record's preview does not
            // reach the template. It may be null, and the image then has no sprite.
            string? sprite = enemy.preview;
            // The path ends in the enemy's id, so ids have to be unique for each enemy to get its
            // own preview.
            resources.Register(AssetProvider.bossPreviewFolder + "/" + enemy.id, new Template("BossPreview" + enemy.id, root =>
            {
                root.RectTransform!.SizeDelta = BossPreviewSize;
                var image = root.AddComponent<Image>();
                image.Sprite = sprite;
                image.RaycastTarget = false;
                root.AddComponent<HeroSpinePreview>();
            }, ui: true));
        }
    }

    static void buildPopup(GameObject root, Template boss, Template slot)
    {
        var popup = PopupTemplates.panel<PopupFindMatch>(root, PanelSize, Title);
        popup.hideOnTouchOut = false;
        var t = root.Transform;
        popup.bossTemplate = boss;
        popup.characterTemplate = slot;
        // An empty holder: the popup gets its transform and the boss template, and no row is made
        // here.
        popup.layoutBoss = UiKit.rect("LayoutBoss", t, BossRowSize, new Vector2(0f, 270f)).Transform;
        var characters = UiKit.rect("LayoutCharacter", t, new Vector2(900f, 380f), new Vector2(0f, -190f));
        var layout = characters.AddComponent<HorizontalLayoutGroup>();
        // Turns the centre distance into the gap the layout wants: 225 - 210 = 15. Four slots then
        // take 4 * 210 + 3 * 15 = 885 of the 900 available.
        layout.Spacing = SlotSpacing - SlotSize.X;
        layout.ChildAlignment = Alignment.MiddleCenter;
        popup.layoutCharacter = characters.Transform;
        var ready = WidgetKit.textButton(t, "ButtonReady", TextReady, PopupTemplates.ButtonSize, new Vector2(0f, -520f),
            popup.onClickButtonReady, WidgetKit.SwitchOnColor);
        // Lies exactly where the Ready button is and starts switched off; the node below swaps the
        // two.
        var waiting = UiKit.label(t, "TextWaiting", TextWaiting, 44f, PopupTemplates.ButtonSize, new Vector2(0f, -520f));
        waiting.gameObject.SetActive(false);
        var node = ready.gameObject.AddComponent<ItemNode>();
        node.itemPositive = ready.gameObject;
        node.itemNegative = waiting.gameObject;
        popup.nodeReadyWaiting = node;
        popup.textTimer = UiKit.label(t, "TextTimer", "", 50f, new Vector2(800f, 80f), new Vector2(0f, -410f));
    }

    static void buildBossRow(GameObject root)
    {
        root.RectTransform!.SizeDelta = BossRowSize;
        var row = root.AddComponent<ILvBossReady>();
        var back = UiKit.stretched("BgActive", root.Transform);
        UiKit.image(back, BossBackColor);
        var node = back.AddComponent<ItemNode>();
        // No negative side: without a boss on show there is simply no background.
        node.itemPositive = back;
        row.nodeBgActive = node;
        var container = UiKit.rect("ModelContainer", root.Transform, BossPreviewSize, new Vector2(-200f, 0f));
        // A scale of zero keeps the model place out of sight while the object stays active; the
        // name below is treated alike. Both must be scaled up to appear, and until then only the
        // question mark is seen.
        container.Transform.LocalScale = Vector3.Zero;
        row.modelContainer = container.Transform;
        var name = UiKit.label(root.Transform, "TextName", "", 52f, new Vector2(460f, 100f), new Vector2(190f, 0f));
        name.transform.LocalScale = Vector3.Zero;
        row.textName = name;
        row.iconHidden = UiKit.label(root.Transform, "IconHidden", TextHidden, 120f, new Vector2(200f, 200f), Vector2.Zero).gameObject;
    }

    static void buildSlot(GameObject root)
    {
        root.RectTransform!.SizeDelta = SlotSize;
        var slot = root.AddComponent<ILvCharacterReady>();
        var active = UiKit.stretched("BgActive", root.Transform);
        UiKit.image(active, SlotActiveColor);
        var waiting = UiKit.stretched("BgWaiting", root.Transform);
        UiKit.image(waiting, SlotWaitingColor);
        // The node sits on the active background and pairs it with the waiting one. No state is
        // set here, so both are on until the slot chooses.
        var node = active.AddComponent<ItemNode>();
        node.itemPositive = active;
        node.itemNegative = waiting;
        slot.nodeBgActive = node;
        var preview = UiKit.rect("ModelPreview", root.Transform, new Vector2(180f, 240f), new Vector2(0f, 30f));
        // Has no sprite yet; the slot receives the image itself so that it can set one.
        var image = preview.AddComponent<Image>();
        image.RaycastTarget = false;
        slot.modelPreview = image;
        slot.textName = UiKit.label(root.Transform, "TextName", "", 30f, new Vector2(200f, 50f), new Vector2(0f, -140f));
        var hidden = UiKit.label(root.Transform, "IconHidden", TextHidden, 120f, new Vector2(180f, 200f), new Vector2(0f, 20f));
        hidden.Color = HiddenColor;
        slot.iconHidden = hidden.gameObject;
        var you = UiKit.label(root.Transform, "IconPositioning", TextYou, 36f, new Vector2(200f, 50f), new Vector2(0f, -140f));
        you.Color = YouColor;
        // The marker shares the name's place at -140, so it starts off to keep the two from
        // overlapping.
        you.gameObject.SetActive(false);
        slot.iconPositioning = you.gameObject;
    }
}
