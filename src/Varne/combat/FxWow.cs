/*
 * Plays a praise as one sequence of pop in, hold and pop out, lasting 0.9 s at the default hold of
 * 0.5 s. The alpha tweens run beside the scale steps rather than adding to that time.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>A praise that pops in, stays a moment, and pops out, then tells its caller and switches itself off.</summary>
public class FxWow : Behaviour
{
    public const float popDuration = 0.2f;

    public CanvasGroup? scaleRoot;
    public float showTime = 0.5f;

    public void show(Action? onComplete)
    {
        var root = scaleRoot;
        if (root == null)
        {
            // With nothing to animate, the caller is told at once, so whatever waits on the
            // callback still continues.
            onComplete?.Invoke();
            return;
        }
        gameObject.SetActive(true);
        root.Alpha = 0f;
        root.transform.LocalScale = Vector3.Zero;
        root.TweenAlpha(1f, popDuration).SetLink(gameObject);
        Tweens.Sequence()
            .Append(root.transform.TweenScale(1f, popDuration).SetEase(Ease.OutBack))
            .AppendInterval(showTime)
            .AppendCallback(() => root.TweenAlpha(0f, popDuration).SetLink(gameObject))
            .Append(root.transform.TweenScale(0f, popDuration).SetEase(Ease.InBack))
            .AppendCallback(() =>
            {
                onComplete?.Invoke();
                gameObject.SetActive(false);
            })
            .SetLink(gameObject);
    }
}
