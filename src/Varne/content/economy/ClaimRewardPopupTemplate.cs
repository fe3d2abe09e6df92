/*
 * Builds the popup that hands over a single reward, leaving the icon slot and content text empty
 * and passing both to the popup component, whose claim handler the button calls.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>The claim popup: a title, the reward's icon with its amount, a content text and the claim button.</summary>
internal static class ClaimRewardPopupTemplate
{
    public const string Title = "A reward";
    public const string ClaimText = "Claim";
    static readonly Vector2 PanelSize = new(860f, 820f);
    static readonly Vector2 ButtonSize = new(320f, 110f);

    public static void register(ResourceRegistry resources) =>
        resources.Register(AssetProvider.getPathPopup<PopupClaimReward>(), new Template(nameof(PopupClaimReward), build, ui: true));

    static void build(GameObject root)
    {
        var popup = PopupTemplates.panel<PopupClaimReward>(root, PanelSize, Title);
        // A touch beside the panel must not dismiss the popup, and this builder adds no close
        // button, so the player leaves through the claim button.
        popup.hideOnTouchOut = false;
        var slot = UiKit.rect("UiItemResource", root.Transform, RewardIconTemplates.IconSize, new Vector2(0f, 150f));
        popup.uiItemResource = slot.AddComponent<UiItemResource>();
        // The slot is its own icon container: the component and the icon it shows share one
        // object.
        popup.uiItemResource.iconContainer = slot.Transform;
        popup.textContent = UiKit.label(root.Transform, "Content", "", 42f, new Vector2(760f, 200f), new Vector2(0f, -60f));
        WidgetKit.textButton(root.Transform, "ButtonClaim", ClaimText, ButtonSize, new Vector2(0f, -300f),
            popup.onClickButtonClaim, WidgetKit.SwitchOnColor);
    }
}
