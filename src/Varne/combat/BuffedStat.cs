using System.Numerics;

namespace Varne;

/// <summary>
/// A stat built from a base and an additive buff: value = base × (1 + buff), worked in the base's own precision.
/// Updates add and chain, returning the builder itself.
/// </summary>
public abstract class BuffedStat<TSelf, T>
    where TSelf : BuffedStat<TSelf, T>
    where T : struct, INumber<T>, IMinMaxValue<T>
{
    public T baseValue { get; private set; }
    public float buff { get; private set; }
    public T value { get; private set; }

    // Worked out with the value: enemies and turrets ask for their intervals every frame.
    /// <summary>1 / value; the type's largest value for a value of 0, so a zero rate means "never".</summary>
    public T inverseValue { get; private set; } = T.MaxValue;

    public TSelf reset()
    {
        baseValue = T.Zero;
        buff = 0f;
        value = T.Zero;
        inverseValue = T.MaxValue;
        return (TSelf)this;
    }

    public TSelf updateBaseValue(T amount)
    {
        baseValue += amount;
        return rebuild();
    }

    public TSelf updateBuff(float amount)
    {
        buff += amount;
        return rebuild();
    }

    // The buff widens to the base's type before the sum, so a double stat keeps a float buff's exact value.
    TSelf rebuild()
    {
        value = baseValue * (T.One + T.CreateTruncating(buff));
        inverseValue = value == T.Zero ? T.MaxValue : T.One / value;
        return (TSelf)this;
    }
}
