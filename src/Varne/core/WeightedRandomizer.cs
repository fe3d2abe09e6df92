using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>
/// A table of items with relative weights. A draw picks an item with a chance proportional to its weight, using
/// one draw of the game's generator (none when the table holds fewer than two entries).
/// </summary>
public sealed class WeightedRandomizer<T> : IEnumerable<WeightedObject<T>>
{
    static readonly EqualityComparer<T> itemEquality = EqualityComparer<T>.Default;

    readonly List<WeightedObject<T>> objects = new();

    public WeightedRandomizer() { }

    /// <summary>Holds the given entry objects themselves, in order.</summary>
    public WeightedRandomizer(List<WeightedObject<T>> objects)
    {
        ArgumentNullException.ThrowIfNull(objects);
        this.objects.AddRange(objects);
    }

    /// <summary>One entry per item, each weighing 1 / count so that the weights sum to 1.</summary>
    public WeightedRandomizer(List<T> objects)
    {
        ArgumentNullException.ThrowIfNull(objects);
        float weight = 1f / objects.Count;
        foreach (var item in objects) this.objects.Add(new WeightedObject<T>(item, weight));
    }

    public int Count => objects.Count;

    /// <summary>The object of the entry at <paramref name="key"/>; fails outside 0 .. Count − 1.</summary>
    public T this[int key] => objects[key].obj;

    public void Add(T obj, float weight) => objects.Add(new WeightedObject<T>(obj, weight));

    public void Add(WeightedObject<T> weightedObject) => Add(weightedObject.obj, weightedObject.weight);

    /// <summary>Adds unless an entry holds an equal object with exactly this weight; the same object with another
    /// weight is added beside it and adds to its chance.</summary>
    public void AddOnce(T obj, float weight)
    {
        foreach (var entry in objects)
            if (itemEquality.Equals(entry.obj, obj) && entry.weight == weight) return;
        Add(obj, weight);
    }

    /// <summary>Removes the equal entry nearest the end.</summary>
    public bool Remove(T objToRemove)
    {
        for (int i = objects.Count - 1; i >= 0; i--)
        {
            if (!itemEquality.Equals(objects[i].obj, objToRemove)) continue;
            objects.RemoveAt(i);
            return true;
        }
        return false;
    }

    public void RemoveAt(int index) => objects.RemoveAt(index);

    /// <summary>The entry at the index clamped into the table; fails on an empty table.</summary>
    public WeightedObject<T> Get(int index)
    {
        if (objects.Count == 0) throw new ArgumentOutOfRangeException(nameof(index), index, "The table is empty.");
        return objects[Math.Clamp(index, 0, objects.Count - 1)];
    }

    /// <summary>
    /// The weighted draw: the first entry whose running weight sum reaches the drawn value, so a draw on a
    /// boundary picks the earlier entry and a zero weight wins only when all before it are zero and the draw is 0.
    /// </summary>
    public T getRandomObject()
    {
        int n = objects.Count;
        if (n == 0) return default!;
        if (n == 1) return objects[0].obj;
        float total = 0f;
        for (int i = 0; i < n; i++) total += objects[i].weight;
        float r = GameRandom.Range(0f, total);
        float sum = 0f;
        for (int i = 0; i < n; i++)
        {
            sum += objects[i].weight;
            if (r <= sum) return objects[i].obj;
        }
        return objects[n - 1].obj;
    }

    /// <summary>Draws an item and removes the equal entry nearest the end (not necessarily the one that won).</summary>
    public T TakeRandomObject()
    {
        var item = getRandomObject();
        Remove(item);
        return item;
    }

    public void clear() => objects.Clear();

    public List<WeightedObject<T>>.Enumerator GetEnumerator() => objects.GetEnumerator();
    IEnumerator<WeightedObject<T>> IEnumerable<WeightedObject<T>>.GetEnumerator() => GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
