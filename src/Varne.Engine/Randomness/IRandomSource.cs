namespace Varne.Engine;

/// <summary>A source of uniform draws in [0, 1].</summary>
public interface IRandomSource
{
    /// <summary>A draw in [0, 1], both ends possible.</summary>
    float NextUnit();
}

/// <summary>A seeded uniform source.</summary>
public sealed class SeededRandomSource : IRandomSource
{
    readonly System.Random random;

    public SeededRandomSource(int seed) => random = new System.Random(seed);
    public SeededRandomSource() => random = new System.Random();

    // NextDouble never returns 1; scale over [0, 1] inclusive by drawing on a 2^24 + 1 grid.
    public float NextUnit() => random.Next(0, (1 << 24) + 1) / (float)(1 << 24);
}

/// <summary>Returns the given unit draws in order, then repeats the last one; counts draws for tests.</summary>
public sealed class ScriptedRandomSource : IRandomSource
{
    readonly Queue<float> values = new();
    float last;

    public ScriptedRandomSource(params float[] draws) => Enqueue(draws);

    public int Draws { get; private set; }

    public void Enqueue(params float[] draws)
    {
        foreach (var d in draws) values.Enqueue(Math.Clamp(d, 0f, 1f));
    }

    public float NextUnit()
    {
        Draws++;
        if (values.Count > 0) last = values.Dequeue();
        return last;
    }
}

/// <summary>The one global uniform generator that all game code draws from.</summary>
public static class GameRandom
{
    static IRandomSource source = new SeededRandomSource();

    public static IRandomSource Source
    {
        get => source;
        set => source = value ?? new SeededRandomSource();
    }

    /// <summary>A draw in [0, 1], both ends included.</summary>
    public static float Value => source.NextUnit();

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => min + (max - min) * source.NextUnit();

    /// <summary>An integer in [min, max): the top is excluded; min when both are equal.</summary>
    public static int Range(int min, int max)
    {
        if (max <= min) return min;
        long span = (long)max - min;
        long pick = (long)MathF.Floor(source.NextUnit() * span);
        if (pick >= span) pick = span - 1;
        return (int)(min + pick);
    }
}
