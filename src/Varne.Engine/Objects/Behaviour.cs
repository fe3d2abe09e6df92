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
    internal Routine? firstRoutine;
    internal int updatedFrame = int.MinValue;
    internal int lateUpdatedFrame = int.MinValue;
    // Places in the engine's update and late-update lists, so that switching on and off costs the same however many update.
    internal int updateSlot, lateUpdateSlot;

    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value) return;
            enabledSelf = value;
            var go = Owner;
            if (go == null || !created || !go.ActiveInHierarchy || !Alive) return;
            // While its object is being switched on, a behaviour may not have had its own enable yet.
            if (value && !enabledInEffect) go.Engine.EnableBehaviour(this);
            else if (!value && enabledInEffect) go.Engine.DisableBehaviour(this);
        }
    }

    /// <summary>
    /// Which frame walks step this behaviour (<see cref="Varne.Engine.FrameWork"/> flags): only a type that overrides
    /// the frame update is in the update walk, only one that overrides the late update in the late walk (decided
    /// once per type). Renderers, trigger listeners and the like, hundreds in a match, would only lengthen the walks.
    /// </summary>
    internal int FrameWork
    {
        get
        {
            if (frameWork < 0) frameWork = (sbyte)Varne.Engine.FrameWork.Of(GetType());
            return frameWork;
        }
    }

    sbyte frameWork = -1; // -1 until first asked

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
    /// <summary>A trigger pair with a collider of this object began to overlap; <paramref name="other"/> is the far side.</summary>
    protected virtual void OnTriggerEnter(Collider2D other) { }
    /// <summary>The pair ended: separated, or either collider (or its object) switched off or torn down.</summary>
    protected virtual void OnTriggerExit(Collider2D other) { }


    // The engine's entry points into the overridable steps. A created, enabled, disabled or destroyed step that
    // throws is logged and the engine goes on with the next one, so one faulty behaviour cannot leave a tree half
    // switched or a frame's destroys undone.
    enum GuardedStep { Created, Enabled, Disabled, Destroyed }

    void RunGuarded(GuardedStep step)
    {
        try
        {
            switch (step)
            {
                case GuardedStep.Created: OnCreated(); break;
                case GuardedStep.Enabled: OnEnabled(); break;
                case GuardedStep.Disabled: OnDisabled(); break;
                default: OnDestroyed(); break;
            }
        }
        catch (Exception e) { Log.Exception(e); }
    }

    internal void RunCreated() => RunGuarded(GuardedStep.Created);
    internal void RunEnabled() => RunGuarded(GuardedStep.Enabled);
    internal void RunStarted() => OnStarted();
    internal void RunUpdate() => OnUpdate();
    internal void RunLateUpdate() => OnLateUpdate();
    internal void RunDisabled() => RunGuarded(GuardedStep.Disabled);
    internal void RunDestroyed() => RunGuarded(GuardedStep.Destroyed);
    internal void RunApplicationFocus(bool hasFocus) => OnApplicationFocus(hasFocus);
    internal void RunApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void RunApplicationQuit() => OnApplicationQuit();
    internal void RunTriggerEnter(Collider2D other) => OnTriggerEnter(other);
    internal void RunTriggerExit(Collider2D other) => OnTriggerExit(other);

    /// <summary>Starts a routine on this behaviour; its first step runs inside this call.</summary>
    public Routine StartRoutine(IEnumerator routine) => gameObject.Engine.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine != null && ReferenceEquals(routine.Owner, this)) routine.Stop();
    }

    public void StopAllRoutines()
    {
        if (firstRoutine != null) Owner?.Engine.Routines.StopAll(this);
    }
}
