using System.Collections;

namespace Varne;

/// <summary>
/// Enemies in the order they entered a range, each once. Finding and removing take constant time: a removal
/// leaves a hole, and holes are squeezed out (keeping the order) once they are half the slots or room is needed,
/// so a crowd walking through many ranges costs no linear search. Allocates nothing once it has grown.
/// </summary>
public sealed class EnemiesInRange : IEnumerable<Enemy>
{
    // Room for the densest crowd from the start: a long range over a door reaches most of the match's enemies
    // (144 of 150 in the five-room crowd), and a range's first crowd of a new size would otherwise grow the table
    // inside a steady frame, again and again as range after range meets a bigger crowd.
    public const int InitialCapacity = 160;
    readonly Dictionary<Enemy, int> slotOf = new(InitialCapacity, ReferenceEqualityComparer.Instance);
    Enemy?[] slots = new Enemy?[InitialCapacity];
    int used;

    public int Count => slotOf.Count;

    /// <summary>Slots, holes included; read them with <see cref="this[int]"/>, which is none at a hole.</summary>
    public int SlotCount => used;

    public Enemy? this[int slot] => slots[slot];

    public bool Contains(Enemy enemy) => slotOf.ContainsKey(enemy);

    /// <summary>Adds at the end; an enemy already listed keeps its place.</summary>
    public void Add(Enemy enemy)
    {
        if (slotOf.ContainsKey(enemy)) return;
        if (used == slots.Length)
        {
            // Full: holes make room first, so the slots grow only as far as the list itself does.
            if (slotOf.Count < used) Squeeze();
            else Array.Resize(ref slots, slots.Length * 2);
        }
        slotOf.Add(enemy, used);
        slots[used++] = enemy;
    }

    public bool Remove(Enemy enemy)
    {
        if (!slotOf.Remove(enemy, out int slot)) return false;
        slots[slot] = null;
        // Holes at the end go at once; the rest wait until they are many.
        while (used > 0 && slots[used - 1] == null) used--;
        if (used > 16 && slotOf.Count * 2 < used) Squeeze();
        return true;
    }

    public void Clear()
    {
        Array.Clear(slots, 0, used);
        used = 0;
        slotOf.Clear();
    }

    void Squeeze()
    {
        int write = 0;
        for (int read = 0; read < used; read++)
        {
            var enemy = slots[read];
            if (enemy == null) continue;
            slotOf[enemy] = write;
            slots[write++] = enemy;
        }
        Array.Clear(slots, write, used - write);
        used = write;
    }

    public Enumerator GetEnumerator() => new(this);
    IEnumerator<Enemy> IEnumerable<Enemy>.GetEnumerator() => GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>The listed enemies in order, holes skipped.</summary>
    public struct Enumerator : IEnumerator<Enemy>
    {
        readonly EnemiesInRange list;
        int slot;

        internal Enumerator(EnemiesInRange list)
        {
            this.list = list;
            slot = -1;
        }

        public Enemy Current => list.slots[slot]!;
        object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (++slot < list.used)
                if (list.slots[slot] != null) return true;
            return false;
        }

        public void Reset() => slot = -1;
        public void Dispose() { }
    }
}
