namespace Varne;

/// <summary>Two values of any two types, copied by value.</summary>
public struct Pair<T1, T2>
{
    public T1 value1;
    public T2 value2;

    public Pair(T1 value1, T2 value2)
    {
        this.value1 = value1;
        this.value2 = value2;
    }

    /// <summary>Both values equal by their types' own equality; the second is compared only when the first ones are.</summary>
    public readonly bool isEqual(Pair<T1, T2> another) =>
        EqualityComparer<T1>.Default.Equals(value1, another.value1) && EqualityComparer<T2>.Default.Equals(value2, another.value2);
}
