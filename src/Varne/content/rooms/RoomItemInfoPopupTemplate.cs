/*
 * Registers the room-item info popup as a template under its asset path and builds its widgets on
 * the given root. The builder stores the picture, the text labels and the attack block on the
 * popup component, leaving the texts empty and the block hidden, and wires the close button to the
 * popup's own request.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>The room-item info popup: picture, name and rank beside it, the description, and the attack block.</summary>
internal static class RoomItemInfoPopupTemplate
{
    public const string TextAttack = "Attack";
    public const string TextCooldown = "Cooldown";
    static readonly Vector2 PanelSize = new(860f, 900f);
    static readonly Vector2 PreviewSize = new(220f, 220f);
    static readonly Vector2 ButtonSize = new(320f, 110f);
    static readonly Color StatColor = new(0.1f, 0.09f, 0.15f, 1f);

    public static void register(ResourceRegistry resources) =>
        resources.Register(AssetProvider.getPathPopup<PopupRoomItemInfo>(), new Template(nameof(PopupRoomItemInfo), build, ui: true));

    static void build(GameObject root)
    {
        // The panel gets an empty title; the item's name label serves as the heading.
        var popup = PopupTemplates.panel<PopupRoomItemInfo>(root, PanelSize, "");
        var t = root.Transform;
        var preview = UiKit.rect("ImagePreview", t, PreviewSize, new Vector2(-250f, 220f));
        popup.imagePreview = UiKit.image(preview, Color.White);
        popup.imagePreview.RaycastTarget = false;
        // The box spans -110 to 370 across, clear of the picture's right edge at -140; widening it
        // by more than 60 about this centre would overlap.
        popup.textName = UiKit.label(t, "TextName", "", 54f, new Vector2(480f, 90f), new Vector2(130f, 270f));
        popup.textRank = UiKit.label(t, "TextRank", "", 44f, new Vector2(480f, 70f), new Vector2(130f, 180f));
        popup.textDescription = UiKit.label(t, "TextDescription", "", 40f, new Vector2(760f, 200f), new Vector2(0f, 0f));

        var stat = UiKit.rect("StatValue", t, new Vector2(760f, 160f), new Vector2(0f, -190f));
        UiKit.image(stat, StatColor).RaycastTarget = false;
        // Positions from here to the speed value are relative to the block's centre, not the
        // panel's.
        UiKit.label(stat.Transform, "CaptionAttack", TextAttack, 36f, new Vector2(360f, 60f), new Vector2(-190f, 40f));
        UiKit.label(stat.Transform, "CaptionCooldown", TextCooldown, 36f, new Vector2(360f, 60f), new Vector2(190f, 40f));
        popup.textAttackPower = UiKit.label(stat.Transform, "TextAttackPower", "", 48f, new Vector2(360f, 70f), new Vector2(-190f, -30f));
        // Sits beneath the Cooldown caption despite the field's name, so whatever is written here
        // reads as a cooldown.
        popup.textAttackSpeed = UiKit.label(stat.Transform, "TextAttackSpeed", "", 48f, new Vector2(360f, 70f), new Vector2(190f, -30f));
        popup.statValue = stat;
        // Hidden by default, so the block appears only once statValue is switched on.
        stat.SetActive(false);

        UiKit.button(t, "ButtonClose", PopupTemplates.CloseText, ButtonSize, new Vector2(0f, -360f), popup.closeRequest);
    }
}
