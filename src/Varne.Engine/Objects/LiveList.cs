namespace Varne.Engine;

/// <summary>Where an item keeps its place in one slotted <see cref="LiveList{T}"/>: 1 + its slot, 0 when not listed.</summary>
public delegate ref int LiveListSlot<in T>(T item);

/// <summary>
/// A list that may be added to and removed from while it is walked, without copying.
/// Removal blanks the slot; blanks are squeezed out, keeping the order, when a walk ends or when they outnumber
/// the items. Items added during a walk are appended and seen by that walk.
/// Given a slot field on its items, a list finds, removes and tests an item in constant time, and then holds each
/// item at most once; without one it searches.
/// </summary>
public sealed class LiveList<T> where T : class
{
    readonly LiveListSlot<T>? slotOf;
    T?[] items;
    int count;
    int holes;
    int firstHole = int.MaxValue;
    int walkers;

    public LiveList(int capacity = 16) => items = new T?[Math.Max(4, capacity)];

    public LiveList(int capacity, LiveListSlot<T> slotOf) : this(capacity) => this.slotOf = slotOf;

    /// <summary>Slots, holes included; use with <see cref="this[int]"/> inside a BeginWalk/EndWalk pair.</summary>
    public int SlotCount => count;

    public T? this[int slot] => items[slot];

    public int Count => count - holes;

    /// <summary>Moves on every add, removal and clear that changes what the list holds, so a reader can keep what it worked out from it.</summary>
    public int Changes { get; private set; }

    /// <summary>Moves whenever items already in the list go to other slots, so a reader can keep what it noted by slot.</summary>
    public int Relayouts { get; private set; }

    public void Add(T item)
    {
        if (slotOf != null && IndexOf(item) >= 0) return;
        if (walkers == 0 && holes > 0 && holes * 2 >= count) Compact();
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        if (slotOf != null) slotOf(item) = count + 1;
        items[count++] = item;
        Changes++;
    }

    public bool Contains(T item) => IndexOf(item) >= 0;

    public bool Remove(T item)
    {
        int i = IndexOf(item);
        if (i < 0) return false;
        items[i] = null;
        if (slotOf != null) slotOf(item) = 0;
        holes++;
        Changes++;
        if (i < firstHole) firstHole = i;
        if (walkers == 0)
        {
            // Holes at the end go at once; the rest wait until they are many, so a removal stays cheap.
            while (count > 0 && items[count - 1] == null)
            {
                count--;
                holes--;
            }
            if (holes > 0 && holes * 2 > count) Compact();
        }
        return true;
    }

    public void Clear()
    {
        if (Count > 0) Changes++;
        Relayouts++;
        for (int i = 0; i < count; i++)
        {
            var it = items[i];
            if (it == null) continue;
            if (slotOf != null) slotOf(it) = 0;
            items[i] = null;
        }
        if (walkers == 0)
        {
            count = 0;
            holes = 0;
            firstHole = int.MaxValue;
        }
        else
        {
            holes = count;
            firstHole = 0;
        }
    }

    public void BeginWalk() => walkers++;

    public void EndWalk()
    {
        if (--walkers == 0 && holes > 0) Compact();
    }

    int IndexOf(T item)
    {
        if (slotOf != null)
        {
            int s = slotOf(item) - 1;
            return s >= 0 && s < count && ReferenceEquals(items[s], item) ? s : -1;
        }
        for (int i = 0; i < count; i++) if (ReferenceEquals(items[i], item)) return i;
        return -1;
    }

    void Compact()
    {
        // Everything before the first hole already sits in its place.
        int w = Math.Min(firstHole, count);
        for (int r = w; r < count; r++)
        {
            var it = items[r];
            if (it == null) continue;
            if (slotOf != null) slotOf(it) = w + 1;
            items[w++] = it;
        }
        for (int i = w; i < count; i++) items[i] = null;
        count = w;
        Relayouts++;
        holes = 0;
        firstHole = int.MaxValue;
    }
}
