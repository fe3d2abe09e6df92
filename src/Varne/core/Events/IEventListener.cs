namespace Varne;

/// <summary>The untyped base of every listener; what the bus's lists hold.</summary>
public interface IEventListenerBase { }

/// <summary>A listener of one event record type (or of the bare integer event).</summary>
public interface IEventListener<T> : IEventListenerBase
{
    void OnEvent(T newEvent);
}

/// <summary>The forms a listener calls on itself when it is enabled and disabled.</summary>
public static class EventListenerExtensions
{
    public static void StartEventListener<T>(this IEventListener<T> caller) => EventBus.AddListener(caller);

    public static void StopEventListener<T>(this IEventListener<T> caller) => EventBus.RemoveListener(caller);
}
