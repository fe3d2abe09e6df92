using Varne.Engine;

namespace Varne;

/// <summary>
/// Delivers event records to the listeners of exactly their type, in registration order, before the raise returns.
/// A raise walks the slots that were filled when it began: a listener removed during the walk and not yet called
/// is skipped, one added during the walk waits for the next raise. Nothing is copied or allocated per raise.
/// </summary>
public static class EventBus
{
    /// <summary>Every key has a non-empty list; a list holds each listener once.</summary>
    internal static readonly Dictionary<Type, LiveList<IEventListenerBase>> listeners = new();

    public static void AddListener<T>(IEventListener<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (!listeners.TryGetValue(typeof(T), out var list))
        {
            list = new LiveList<IEventListenerBase>(4);
            listeners.Add(typeof(T), list);
        }
        if (list.Contains(listener)) return;
        list.Add(listener);
    }

    public static void RemoveListener<T>(IEventListener<T> listener)
    {
        if (listener == null || !listeners.TryGetValue(typeof(T), out var list)) return;
        if (list.Remove(listener) && list.Count == 0) listeners.Remove(typeof(T));
    }

    /// <summary>
    /// Raises a shared static record and empties it first, so that what it carried (an enemy, a room, a hero)
    /// does not stay reachable after the match that raised it.
    /// </summary>
    public static void TriggerShared<T>(ref T shared) where T : struct
    {
        var raised = shared;
        shared = default;
        TriggerEvent(raised);
    }

    public static void TriggerEvent<T>(T newEvent)
    {
        if (!listeners.TryGetValue(typeof(T), out var list)) return;
        int slots = list.SlotCount;
        list.BeginWalk();
        try
        {
            for (int i = 0; i < slots; i++)
            {
                if (list[i] is IEventListener<T> listener) listener.OnEvent(newEvent);
            }
        }
        finally { list.EndWalk(); }
    }

    /// <summary>How many listeners each event type has now, into <paramref name="counts"/> (cleared first).</summary>
    internal static void copyListenerCounts(Dictionary<Type, int> counts)
    {
        counts.Clear();
        foreach (var pair in listeners) counts[pair.Key] = pair.Value.Count;
    }

    /// <summary>How many listeners of event <typeparamref name="T"/> are of kind <typeparamref name="TListener"/>.</summary>
    internal static int countListeners<T, TListener>() where TListener : class
    {
        if (!listeners.TryGetValue(typeof(T), out var list)) return 0;
        return countOf<TListener>(list);
    }

    /// <summary>
    /// The same, kept in <paramref name="count"/> and counted again only when the listeners of <typeparamref name="T"/>
    /// have changed since: for a reader that asks every frame.
    /// </summary>
    internal static int countListeners<T, TListener>(ref ListenerCount count) where TListener : class
    {
        if (!listeners.TryGetValue(typeof(T), out var list)) return count.set(null, 0);
        if (ReferenceEquals(list, count.list) && list.Changes == count.changes) return count.value;
        return count.set(list, countOf<TListener>(list));
    }

    static int countOf<TListener>(LiveList<IEventListenerBase> list) where TListener : class
    {
        int found = 0;
        for (int i = 0; i < list.SlotCount; i++)
        {
            if (list[i] is TListener) found++;
        }
        return found;
    }

    /// <summary>What <see cref="countListeners{T, TListener}(ref ListenerCount)"/> last counted, and over which list as it stood.</summary>
    internal struct ListenerCount
    {
        internal LiveList<IEventListenerBase>? list;
        internal int changes;
        internal int value;

        internal int set(LiveList<IEventListenerBase>? counted, int found)
        {
            list = counted;
            changes = counted?.Changes ?? 0;
            value = found;
            return found;
        }
    }

    [StaticReset]
    static void Reset() => listeners.Clear();
}
