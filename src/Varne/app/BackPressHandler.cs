using Varne.Engine;

namespace Varne;

/// <summary>
/// Turns the back key into a call to the newest registered listener. The list is shared by the whole app;
/// the component only reads the key once a frame while it is active.
/// </summary>
public class BackPressHandler : Behaviour
{
    public const bool BACK_PRESS_ENABLED = true;
    public const bool BACK_PRESS_DISABLED = false;

    static readonly List<BackPressListener> listeners = new();

    [StaticReset]
    static void resetStatics() => listeners.Clear();

    /// <summary>The registered listeners, the newest last.</summary>
    public static IReadOnlyList<BackPressListener> registeredListeners => listeners;

    /// <summary>Appends the listener; one already listed keeps its place.</summary>
    public static void addListener(BackPressListener listener)
    {
        if (listener != null && !listeners.Contains(listener)) listeners.Add(listener);
    }

    public static void removeListener(BackPressListener listener) => listeners.Remove(listener);

    protected override void OnUpdate()
    {
        if (gameObject.Engine.Input.BackPressedThisFrame) onBackPress();
    }

    /// <summary>Asks the newest listener; one that handled the key leaves the list at once.</summary>
    public void onBackPress() => dispatch();

    internal static void dispatch()
    {
        if (listeners.Count == 0) return;
        bool handled = listeners[^1].onBackPress();
        // The listener may have changed the list during its answer; take off whatever is last now.
        if (handled && listeners.Count > 0) listeners.RemoveAt(listeners.Count - 1);
    }
}
