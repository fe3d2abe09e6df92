namespace Varne.Engine;

/// <summary>
/// A list of listeners that a widget calls (a click, a value change). Listeners may be added or removed while it
/// is being raised; the change applies from the next raise. A listener that throws is logged and the rest still run.
/// </summary>
public class UiEvent
{
    Action[] listeners = Array.Empty<Action>();

    public int ListenerCount => listeners.Length;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners = ListenerArrays.With(listeners, listener);
    }

    public void RemoveListener(Action listener) => listeners = ListenerArrays.Without(listeners, listener);

    public void RemoveAllListeners() => listeners = Array.Empty<Action>();

    public void Invoke()
    {
        var now = listeners;
        for (int i = 0; i < now.Length; i++)
        {
            try { now[i](); }
            catch (Exception e) { Log.Exception(e); }
        }
    }
}

/// <inheritdoc cref="UiEvent"/>
public class UiEvent<T>
{
    Action<T>[] listeners = Array.Empty<Action<T>>();

    public int ListenerCount => listeners.Length;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners = ListenerArrays.With(listeners, listener);
    }

    public void RemoveListener(Action<T> listener) => listeners = ListenerArrays.Without(listeners, listener);

    public void RemoveAllListeners() => listeners = Array.Empty<Action<T>>();

    public void Invoke(T value)
    {
        var now = listeners;
        for (int i = 0; i < now.Length; i++)
        {
            try { now[i](value); }
            catch (Exception e) { Log.Exception(e); }
        }
    }
}

/// <summary>Copy-on-write listener arrays: raising an event walks a snapshot without copying it.</summary>
static class ListenerArrays
{
    public static T[] With<T>(T[] list, T item)
    {
        var grown = new T[list.Length + 1];
        Array.Copy(list, grown, list.Length);
        grown[^1] = item;
        return grown;
    }

    public static T[] Without<T>(T[] list, T item) where T : Delegate
    {
        int at = Array.IndexOf(list, item);
        if (at < 0) return list;
        var shrunk = new T[list.Length - 1];
        Array.Copy(list, shrunk, at);
        Array.Copy(list, at + 1, shrunk, at, list.Length - at - 1);
        return shrunk;
    }
}
