/*
 * Registers and builds the two refill popups in code. buildBuyStamina sets two offers side by
 * side, each a box from offer with a button added by the caller; buildRaidTicket shows a ticket
 * icon and the number held. Both then call countdownNode, which puts a countdown and a full text
 * in the same place and gives the popup a node to switch between them, and add a close button. The
 * amounts, price, ticket count and countdown start empty, so the popup classes must fill them.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The buy-stamina popup (a watched ad or diamonds for stamina, and the next point's countdown) and the
/// raid-ticket popup (the tickets held and the next one's countdown).
/// </summary>
internal static class RefillPopupTemplates
{
    public const string StaminaTitle = "Stamina";
    public const string RaidTicketTitle = "Raid tickets";
    public const string TextWatchAd = "Watch ad";
    public const string TextStaminaFull = "Stamina is full";
    public const string TextTicketsFull = "Raid tickets are full";
    static readonly Vector2 PanelSize = new(860f, 900f);
    static readonly Vector2 OfferSize = new(340f, 330f);
    static readonly Vector2 OfferButtonSize = new(280f, 100f);
    static readonly Vector2 IconSize = new(110f, 110f);
    static readonly Vector2 CloseSize = new(320f, 100f);
    static readonly Color OfferColor = new(0.1f, 0.09f, 0.15f, 1f);

    public static void register(ResourceRegistry resources)
    {
        resources.Register(AssetProvider.getPathPopup<PopupBuyStamina>(), new Template(nameof(PopupBuyStamina), buildBuyStamina, ui: true));
        resources.Register(AssetProvider.getPathPopup<PopupRaidTicket>(), new Template(nameof(PopupRaidTicket), buildRaidTicket, ui: true));
    }

    static void buildBuyStamina(GameObject root)
    {
        var popup = PopupTemplates.panel<PopupBuyStamina>(root, PanelSize, StaminaTitle);
        // offer writes the new label straight into the popup's field through the out argument. It
        // returns the box so that the button is placed relative to it: y = -100 in a box 330 high
        // leaves 15 below the 100-high button.
        var free = offer(root.Transform, "OfferAd", new Vector2(-190f, 130f), out popup.textAmountFree);
        WidgetKit.textButton(free, "ButtonAd", TextWatchAd, OfferButtonSize, new Vector2(0f, -100f), popup.onClickButtonGetAd, WidgetKit.SwitchOnColor);

        var paid = offer(root.Transform, "OfferDiamond", new Vector2(190f, 130f), out popup.textAmountDiamond);
        var price = WidgetKit.textButton(paid, "ButtonDiamond", "", OfferButtonSize, new Vector2(0f, -100f), popup.onClickButtonBuyWithDiamond);
        // The button's own caption becomes the price label, which is why it is created with an
        // empty text.
        popup.textDiamondPrice = price.m_Text;
        // In the 280-wide button the gem covers x from -125 to -65, left of the centre. Its image
        // ignores touches, so a tap on it still reaches the button.
        var gem = UiKit.rect("IconDiamond", price.transform, new Vector2(60f, 60f), new Vector2(-95f, 0f));
        var gemImage = UiKit.image(gem, Color.White);
        gemImage.Sprite = RewardIconTemplates.spriteOf(RewardType.Diamond);
        gemImage.RaycastTarget = false;

        countdownNode(popup, root.Transform, TextStaminaFull, new Vector2(0f, -150f));
        UiKit.button(root.Transform, "ButtonClose", PopupTemplates.CloseText, CloseSize, new Vector2(0f, -340f), popup.closeRequest);
    }

    static void buildRaidTicket(GameObject root)
    {
        var popup = PopupTemplates.panel<PopupRaidTicket>(root, PanelSize, RaidTicketTitle);
        var picture = UiKit.rect("Icon", root.Transform, new Vector2(160f, 160f), new Vector2(-90f, 170f));
        UiKit.image(picture, Color.White).Sprite = ResourceCounterTemplates.RaidTicketSprite;
        popup.textTicketValue = UiKit.label(root.Transform, "TicketValue", "", 80f, new Vector2(220f, 160f), new Vector2(90f, 170f));
        countdownNode(popup, root.Transform, TextTicketsFull, new Vector2(0f, -60f));
        UiKit.button(root.Transform, "ButtonClose", PopupTemplates.CloseText, CloseSize, new Vector2(0f, -340f), popup.closeRequest);
    }

    /// <summary>An offer box: the stamina icon and the amount it gives; the caller adds its button.</summary>
    static Transform offer(Transform parent, string name, Vector2 position, out Label? amount)
    {
        var box = UiKit.rect(name, parent, OfferSize, position);
        UiKit.image(box, OfferColor).RaycastTarget = false;
        var icon = UiKit.rect("Icon", box.Transform, IconSize, new Vector2(-60f, 70f));
        var image = UiKit.image(icon, Color.White);
        image.Sprite = RewardIconTemplates.spriteOf(RewardType.Stamina);
        image.RaycastTarget = false;
        amount = UiKit.label(box.Transform, "Amount", "", 60f, new Vector2(160f, 110f), new Vector2(70f, 70f));
        return box.Transform;
    }

    /// <summary>The two-state node: the countdown while the refill runs, the full text when there is nothing to wait for.</summary>
    static void countdownNode(PopupRefillCountdown popup, Transform parent, string fullText, Vector2 position)
    {
        var counting = UiKit.label(parent, "Countdown", "", 48f, new Vector2(760f, 90f), position);
        var full = UiKit.label(parent, "Full", fullText, 48f, new Vector2(760f, 90f), position);
        popup.textCountdownTime = counting;
        // The node sits on the countdown's object, which it also holds as itemPositive. While that
        // object is hidden the node is on an inactive object, so switching back has to go through
        // the popup's nodeCountdown_Full reference.
        var node = counting.gameObject.AddComponent<ItemNode>();
        node.itemPositive = counting.gameObject;
        node.itemNegative = full.gameObject;
        popup.nodeCountdown_Full = node;
    }
}
