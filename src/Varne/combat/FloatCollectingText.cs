/*
 * Shows a collected amount with two parallel tweens, one for scale and one for height; the height
 * tween's end switches the object off.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>A collected amount that pops out and rises, then switches itself off.</summary>
public class FloatCollectingText : Behaviour
{
    public const string amountFormat = "+{0}";

    public Label? textAmount;

    public void doAnimation(long amount)
    {
        if (textAmount != null) textAmount.Text = CommonUtils.FormatString(amountFormat, amount);
        gameObject.SetActive(true);
        transform.LocalScale = Vector3.Zero;
        // Two yoyo loops grow and shrink it in 0.7 s, before the 0.8 s rise ends.
        transform.TweenScale(1f, 0.35f).SetEase(Ease.OutExpo).SetLoops(2, LoopType.Yoyo).SetLink(gameObject);
        transform.TweenLocalY(transform.LocalPosition.Y + 70f, 0.8f).SetEase(Ease.InOutQuart)
            .OnComplete(() => gameObject.SetActive(false)).SetLink(gameObject);
    }
}
