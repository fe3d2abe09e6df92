namespace Varne;

/// <summary>
/// A map of additive buff values by key: a missing key reads as 0, an update adds (making the entry), and no
/// entry is ever removed.
/// </summary>
public abstract class AdditiveBuffMap<TKey> where TKey : notnull
{
    protected readonly Dictionary<TKey, float> entries = new();

    /// <summary>Adds <paramref name="value"/> to the key's entry, making it with the value when missing.</summary>
    public void update(TKey key, float value)
    {
        entries.TryGetValue(key, out float current);
        entries[key] = current + value;
    }

    /// <summary>Whether the key has an entry whose value is not 0.</summary>
    public bool hasValuedBuff(TKey key) => entries.TryGetValue(key, out float value) && value != 0f;

    /// <summary>The key's value, 0 when missing.</summary>
    public float getBuffValue(TKey key) => entries.TryGetValue(key, out float value) ? value : 0f;

    /// <summary>Adds every entry of <paramref name="from"/>; adding a map into itself doubles it.</summary>
    protected void addAll(AdditiveBuffMap<TKey> from)
    {
        if (ReferenceEquals(from, this))
        {
            // Writing while walking the same map is not allowed: walk a copy of its entries.
            foreach (var entry in entries.ToArray()) entries[entry.Key] = entry.Value * 2f;
            return;
        }
        foreach (var entry in from.entries) update(entry.Key, entry.Value);
    }
}
