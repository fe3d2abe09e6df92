/*
 * Shows an HP amount with separate tweens for the label's scale and alpha and for this object's
 * height. The fade ends last, at 1.2 s against 0.5 s for the rise, so its completion switches the
 * object off.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>An amount of HP that pops up with its prefix, rises, and fades away after a second.</summary>
public class FxFloatingHp : Behaviour
{
    public const string scoreFormat = "{0}{1}";

    public Label? textScore;
    public string prefix = "";

    public void init() { }

    public void show(int amount, Vector3 position)
    {
        var text = textScore;
        if (text != null)
        {
            text.Text = CommonUtils.FormatString(scoreFormat, prefix, NumberFormat.formatNumber(amount));
            var color = text.Color;
            // The fade leaves alpha at 0, so a reused copy must be made opaque again.
            text.Color = new Color(color.r, color.g, color.b, 1f);
            text.transform.LocalScale = Vector3.Zero;
            text.transform.TweenScale(1f, 0.3f).SetEase(Ease.OutBack).SetLink(gameObject);
            text.TweenAlpha(0f, 0.2f).SetDelay(1f).OnComplete(() => gameObject.SetActive(false)).SetLink(gameObject);
        }
        // Placed before the rise, whose end height is computed from the resulting local position.
        transform.Position = position;
        gameObject.SetActive(true);
        transform.TweenLocalY(transform.LocalPosition.Y + 180f, 0.5f).SetEase(Ease.OutExpo).SetLink(gameObject);
    }
}
