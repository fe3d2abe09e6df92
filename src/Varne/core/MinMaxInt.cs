using Varne.Engine;

namespace Varne;

/// <summary>An integer range whose random draw may give either bound. Callers keep min at or below max.</summary>
public struct MinMaxInt
{
    public int min;
    public int max;

    public MinMaxInt(int min, int max)
    {
        this.min = min;
        this.max = max;
    }

    /// <summary>A uniform integer from min to max, both included (the engine's draw excludes its top, hence + 1).</summary>
    public readonly int random() => GameRandom.Range(min, max + 1);

    /// <summary>Each bound scaled as a float and truncated toward zero.</summary>
    public static MinMaxInt operator *(MinMaxInt a, float d) => new((int)(a.min * d), (int)(a.max * d));

    /// <summary>Each bound truncated toward zero.</summary>
    public static MinMaxInt fromMinMax(MinMax range) => new((int)range.min, (int)range.max);

    public static implicit operator MinMaxInt(MinMax range) => fromMinMax(range);
}
