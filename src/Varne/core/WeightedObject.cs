namespace Varne;

/// <summary>One entry of a weighted table; never changed once made, and shareable between tables.</summary>
public sealed class WeightedObject<T>
{
    public readonly T obj;
    public readonly float weight;

    public WeightedObject(T obj, float weight)
    {
        this.obj = obj;
        this.weight = weight;
    }

    public T GetObject() => obj;
    public float GetWeight() => weight;
}
