using System.Collections;

namespace Varne.Engine;

/// <summary>
/// A component with an enabled switch and the engine's steps: created (once), enabled, started (once, before its
/// first frame update), frame update, late update, disabled, destroyed, and the application and trigger notices.
/// </summary>
public abstract class Behaviour : Component
{
    bool enabledSelf = true;
    internal bool created;
    internal bool started;
    internal bool startQueued;
    internal bool enabledInEffect;
    internal int routineCount;

    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value) return;
            enabledSelf = value;
            var go = Owner;
            if (go == null || !created || !go.ActiveInHierarchy || !Alive) return;
            if (value) go.Engine.EnableBehaviour(this);
            else go.Engine.DisableBehaviour(this);
        }
    }

    /// <summary>Enabled, on an object that is active in the hierarchy, and alive.</summary>
    public bool isActiveAndEnabled => enabledInEffect && Alive;

    protected internal virtual void OnCreated() { }
    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnStarted() { }
    protected internal virtual void OnUpdate() { }
    protected internal virtual void OnLateUpdate() { }
    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnDestroyed() { }
    protected internal virtual void OnApplicationFocus(bool hasFocus) { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }
    protected internal virtual void OnTriggerEnter(Component other) { }
    protected internal virtual void OnTriggerExit(Component other) { }

    /// <summary>Starts a routine on this behaviour; its first step runs inside this call.</summary>
    public Routine StartRoutine(IEnumerator routine) => gameObject.Engine.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine != null && ReferenceEquals(routine.Owner, this)) routine.Stop();
    }

    public void StopAllRoutines()
    {
        if (routineCount > 0) Owner?.Engine.Routines.StopAll(this);
    }
}
