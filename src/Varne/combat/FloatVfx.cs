using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>A small effect that rises from a place a little off it and then switches itself off.</summary>
public class FloatVfx : Behaviour
{
    public const float riseDuration = 1f;

    public float rangeY;

    public void show(Vector3 position)
    {
        var offset = new Vector3(GameRandom.Range(-0.2f, 0.2f), GameRandom.Range(-0.1f, 0.1f), 0f);
        transform.Position = position + offset;
        transform.TweenLocalY(transform.LocalPosition.Y + rangeY, riseDuration).SetEase(Ease.Linear)
            .OnComplete(() => gameObject.SetActive(false)).SetLink(gameObject);
    }
}
