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

    protected virtual void OnCreated() { }
    protected virtual void OnEnabled() { }
    protected virtual void OnStarted() { }
    protected virtual void OnUpdate() { }
    protected virtual void OnLateUpdate() { }
    protected virtual void OnDisabled() { }
    protected virtual void OnDestroyed() { }
    protected virtual void OnApplicationFocus(bool hasFocus) { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationQuit() { }
    protected virtual void OnTriggerEnter(Component other) { }
    protected virtual void OnTriggerExit(Component other) { }


    // The engine's entry points into the overridable steps.
    internal void RunCreated() => OnCreated();
    internal void RunEnabled() => OnEnabled();
    internal void RunStarted() => OnStarted();
    internal void RunUpdate() => OnUpdate();
    internal void RunLateUpdate() => OnLateUpdate();
    internal void RunDisabled() => OnDisabled();
    internal void RunDestroyed() => OnDestroyed();
    internal void RunApplicationFocus(bool hasFocus) => OnApplicationFocus(hasFocus);
    internal void RunApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void RunApplicationQuit() => OnApplicationQuit();
    internal void RunTriggerEnter(Component other) => OnTriggerEnter(other);
    internal void RunTriggerExit(Component other) => OnTriggerExit(other);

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
