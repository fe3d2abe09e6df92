/*
 * Maps a tween's linear progress to eased progress, one formula for each curve, with no state kept
 * between calls.
 */
namespace Varne.Engine;

/// <summary>Easing functions of tweens and animator clips.</summary>
public enum Ease { Linear, InQuad, OutQuad, OutQuart, InBack, OutBack, OutExpo, InOutQuart, OutSine }

public static class Easing
{
    const float BackOvershoot = 1.70158f;

    /// <summary>The eased fraction of a linear fraction; 0 and 1 map exactly onto themselves.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // These two exits pin the ends where a formula would miss: OutExpo at 1 would give 1 -
        // 2^-10, about 0.999.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1f - (1f - t) * (1f - t);
            case Ease.OutQuart:
            {
                float u = 1f - t;
                return 1f - u * u * u * u;
            }
            // Dips below 0 before rising, about -0.088 at t = 0.5, so callers must accept results
            // outside 0 to 1; OutBack likewise passes 1.
            case Ease.InBack: return t * t * ((BackOvershoot + 1f) * t - BackOvershoot);
            case Ease.OutBack:
            {
                float u = t - 1f;
                return 1f + u * u * ((BackOvershoot + 1f) * u + BackOvershoot);
            }
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutQuart:
            {
                // The halves meet at 0.5: 8 * 0.5^4 = 0.5, and below u = 1 gives 1 - 0.5.
                if (t < 0.5f) return 8f * t * t * t * t;
                float u = -2f * t + 2f;
                return 1f - u * u * u * u * 0.5f;
            }
            case Ease.OutSine: return MathF.Sin(t * MathF.PI * 0.5f);
            default: return t;
        }
    }
}
