using Varne.Engine;

namespace Varne;

/// <summary>A float range.</summary>
public struct MinMax
{
    public float min;
    public float max;

    public MinMax(float min, float max)
    {
        this.min = min;
        this.max = max;
    }

    /// <summary>A uniform float from min to max, both ends included.</summary>
    public readonly float random() => GameRandom.Range(min, max);

    public static MinMax operator *(MinMax a, float d) => new(a.min * d, a.max * d);
}
