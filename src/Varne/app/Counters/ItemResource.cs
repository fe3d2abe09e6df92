using Varne.Engine;

namespace Varne;

/// <summary>
/// The icon of one reward with its amount; a click pops up its description bubble (nothing hides the bubble
/// again here). The kinds of reward that need more derive from it.
/// </summary>
public class ItemResource : Behaviour
{
    /// <summary>Put after every amount and around every price.</summary>
    public const string AmountAffix = "";
    public const float BubblePopSeconds = 0.3f;

    public Image primaryIcon = null!;
    /// <summary>May be absent.</summary>
    public Label? textAmount;
    public bool willShowDescription = true;
    /// <summary>May be absent.</summary>
    public ItemText? groupDescription;
    public bool alwaysAlignCenter = true;
    public CanvasGroup canvasGroup = null!;

    public PackageItem? packageItem { get; private set; }

    public virtual void setData(PackageItem packageItem)
    {
        this.packageItem = packageItem;
        groupDescription?.gameObject.SetActive(false);
        setAmount(packageItem.amount, null);
    }

    public void setAmount(int amount, string? prefix)
    {
        if (textAmount != null) textAmount.Text = NumberFormat.formatNumber(amount, prefix, AmountAffix);
    }

    public void hideTextAmount() => textAmount?.gameObject.SetActive(false);

    /// <summary>Whether the icon takes touches.</summary>
    public bool interactable
    {
        get => canvasGroup.BlocksRaycasts;
        set => canvasGroup.BlocksRaycasts = value;
    }

    /// <summary>Pops the bubble up from nothing; centred, it sits two thirds of the way towards the canvas's centre.</summary>
    public virtual void onClick()
    {
        var bubble = groupDescription;
        if (!willShowDescription || bubble == null) return;
        var bubbleTransform = bubble.transform;
        if (alwaysAlignCenter)
        {
            var canvas = Canvas.Of(gameObject);
            if (canvas != null)
            {
                float c = canvas.transform.Position.X;
                float w = transform.Position.X;
                bubbleTransform.setPositionX((2f * c + w) / 3f);
            }
        }
        bubbleTransform.LocalScale = System.Numerics.Vector3.Zero;
        Tweens.Kill(bubbleTransform);
        var bubbleRect = bubble.rectTransform;
        bubbleTransform.TweenScale(1f, BubblePopSeconds).SetEase(Ease.OutBack).SetLink(gameObject)
            .OnComplete(() => { if (bubbleRect != null) UiLayout.Rebuild(bubbleRect); });
        bubble.setActive(true);
    }
}
