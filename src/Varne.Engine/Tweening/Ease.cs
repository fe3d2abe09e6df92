namespace Varne.Engine;

/// <summary>Easing functions of tweens and animator clips.</summary>
public enum Ease { Linear, InQuad, OutQuad, OutQuart, InBack, OutBack }

public static class Easing
{
    const float BackOvershoot = 1.70158f;

    /// <summary>The eased fraction of a linear fraction; 0 and 1 map exactly onto themselves.</summary>
    public static float Evaluate(Ease ease, float t)
    {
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
            case Ease.InBack: return t * t * ((BackOvershoot + 1f) * t - BackOvershoot);
            case Ease.OutBack:
            {
                float u = t - 1f;
                return 1f + u * u * ((BackOvershoot + 1f) * u + BackOvershoot);
            }
            default: return t;
        }
    }
}
