namespace Varne.Engine;

/// <summary>
/// A list that may be added to and removed from while it is walked, without copying.
/// Removal blanks the slot; blanks are squeezed out when no walk is running.
/// Items added during a walk are appended and seen by that walk.
/// </summary>
public sealed class LiveList<T> where T : class
{
    T?[] items;
    int count;
    int walkers;
    bool hasHoles;

    public LiveList(int capacity = 16) => items = new T?[Math.Max(4, capacity)];

    /// <summary>Slots, holes included; use with <see cref="this[int]"/> inside a BeginWalk/EndWalk pair.</summary>
    public int SlotCount => count;

    public T? this[int slot] => items[slot];

    public int Count
    {
        get
        {
            int n = 0;
            for (int i = 0; i < count; i++) if (items[i] != null) n++;
            return n;
        }
    }

    public void Add(T item)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count++] = item;
    }

    public bool Contains(T item)
    {
        for (int i = 0; i < count; i++) if (ReferenceEquals(items[i], item)) return true;
        return false;
    }

    public bool Remove(T item)
    {
        for (int i = 0; i < count; i++)
        {
            if (!ReferenceEquals(items[i], item)) continue;
            items[i] = null;
            hasHoles = true;
            if (walkers == 0) Compact();
            return true;
        }
        return false;
    }

    public void Clear()
    {
        for (int i = 0; i < count; i++) items[i] = null;
        if (walkers == 0) count = 0;
        else hasHoles = true;
    }

    public void BeginWalk() => walkers++;

    public void EndWalk()
    {
        if (--walkers == 0 && hasHoles) Compact();
    }

    void Compact()
    {
        int w = 0;
        for (int r = 0; r < count; r++)
        {
            var it = items[r];
            if (it == null) continue;
            items[w++] = it;
        }
        for (int i = w; i < count; i++) items[i] = null;
        count = w;
        hasHoles = false;
    }
}
