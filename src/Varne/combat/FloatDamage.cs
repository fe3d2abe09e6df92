/*
 * Shows a number through one scale sequence whose last step switches the object off. The caller
 * activates the object; the colour setters return it for chaining.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>A floating number that pops up at a place and shrinks away, quicker at a higher match speed.</summary>
public class FloatDamage : Behaviour
{
    public const float speedFactor = 0.8f;

    public WorldText? textAmount;

    protected override void OnCreated() => textAmount ??= GetComponent<WorldText>();

    public void show(Vector3 position, long amount)
    {
        transform.SetAsLastSibling();
        textAmount?.SetNumber(amount);
        transform.Position = position;
        // At match speed 1 the factor is 0.8 and the sequence lasts 0.96 s; at speed 2 it is 0.4
        // and 0.48 s.
        float k = speedFactor / StageContext.timeScale;
        // Stops tweens left on this transform, which would otherwise compete for the scale set
        // next.
        Tweens.Kill(transform);
        transform.LocalScale = new Vector3(0.5f);
        Tweens.Sequence()
            .Append(transform.TweenScale(1f, 0.2f * k).SetEase(Ease.OutBack))
            .AppendInterval(0.85f * k)
            .Append(transform.TweenScale(0.2f, 0.15f * k))
            .AppendCallback(() => gameObject.SetActive(false))
            .SetLink(gameObject);
    }

    public FloatDamage setColor(Color color)
    {
        if (textAmount != null) textAmount.Color = color;
        return this;
    }

    public FloatDamage setGradientColor(ColorGradient gradient)
    {
        textAmount?.SetGradient(gradient);
        return this;
    }
}
