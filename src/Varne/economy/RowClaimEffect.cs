using Varne.Engine;

namespace Varne;

/// <summary>The little bounce of a claimed quest or achievement row.</summary>
internal static class RowClaimEffect
{
    const float clickScale = 1.05f;
    const float clickHalfSeconds = 0.2f;

    public static void play(Transform row)
    {
        Tweens.Kill(row);
        Tweens.Sequence()
            .Append(row.TweenScale(clickScale, clickHalfSeconds).SetEase(Ease.InBack))
            .Append(row.TweenScale(1f, clickHalfSeconds))
            .SetLink(row.gameObject);
    }
}
