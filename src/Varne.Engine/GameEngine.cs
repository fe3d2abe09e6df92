namespace Varne.Engine;

/// <summary>Where a subsystem of the engine runs inside the frame.</summary>
public enum FramePhase { Input, Navigation, Physics, Tweens, PreRender }

/// <summary>A part of the engine that runs once a frame in its phase (UI input, navigation, physics, tweens...).</summary>
public interface IFrameSystem
{
    void RunFrame(FramePhase phase);
}

/// <summary>The host's drawing step, called in the frame between late updates and end-of-frame routines.</summary>
public interface IRenderHost
{
    void Render(GameEngine engine);
}

/// <summary>
/// One engine instance: the object world, clocks, routines, scenes, settings store and resources.
/// A host drives it with <see cref="Step"/>; game code reaches it through <see cref="Current"/>.
/// Each frame: time, input (UI first, then the world), main-thread queue, pending starts, navigation (movers move
/// before physics sees where they are), physics, frame updates,
/// routines, late updates, tweens and delayed calls, render, end-of-frame routines, deferred destroys, scene switch.
/// </summary>
public sealed class GameEngine
{
    static GameEngine? current;

    readonly List<GameObject> roots = new();
    // Moves on every change of a parent or of an object's components: lookups up the hierarchy cache against it.
    internal int structureStamp;
    readonly LiveList<Behaviour> updating = new(256, static b => ref b.updateSlot);
    readonly LiveList<Behaviour> lateUpdating = new(64, static b => ref b.lateUpdateSlot);
    int frameWorkers;
    readonly List<Behaviour> pendingStarts = new();
    readonly List<Behaviour> startsRunning = new();
    readonly List<GameObject> constructed = new();
    readonly List<IInputProcessor> inputProcessors = new();
    // The systems of each phase, in the order they were added.
    readonly List<IFrameSystem>[] systems = NewPhaseLists();
    readonly Dictionary<Type, object> services = new();
    readonly List<GameObject> walk = new();
    int constructionDepth;
    int liveObjects;

    public GameEngine(ISettingsStore? settings = null)
    {
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
        Settings = settings ?? new MemorySettingsStore();
        current = this;
    }

    /// <summary>The engine that game code talks to: the one made last, or the one made current.</summary>
    public static GameEngine Current => current ?? throw new InvalidOperationException("No engine has been created.");
    public static bool HasCurrent => current != null;

    public void MakeCurrent() => current = this;

    public GameTime Time { get; } = new();
    /// <summary>The device's wall clock (local dates and times); tests set a <see cref="ManualClock"/>.</summary>
    public TimeProvider DeviceClock { get => deviceClock; set => deviceClock = value ?? TimeProvider.System; }
    TimeProvider deviceClock = TimeProvider.System;
    public InputState Input { get; } = new();
    public ApplicationInfo App { get; } = new();
    public MainThreadDispatcher MainThread { get; } = new();
    public ResourceRegistry Resources { get; } = new();
    public SceneManager Scenes { get; }
    public RoutineScheduler Routines { get; }
    public ISettingsStore Settings { get; set; }
    public IRenderHost? RenderHost { get; set; }
    internal Lifecycle Lifecycle { get; }

    /// <summary>Objects alive in the world (built, not yet torn down).</summary>
    public int ObjectCount => liveObjects;
    public int RootCount => roots.Count;
    /// <summary>Behaviours in the frame's update or late-update walk now (those with frame work, switched on).</summary>
    public int FrameWalkCount => frameWorkers;
    public GameObject GetRoot(int index) => roots[index];

    // ---- services: later rooms of the engine attach themselves here ----

    public T GetService<T>(Func<GameEngine, T> create) where T : class
    {
        if (services.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = create(this);
        services[typeof(T)] = made;
        return made;
    }

    public T? FindService<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public void AddSystem(FramePhase phase, IFrameSystem system) => systems[(int)phase].Add(system);

    static List<IFrameSystem>[] NewPhaseLists()
    {
        var lists = new List<IFrameSystem>[Enum.GetValues<FramePhase>().Length];
        for (int i = 0; i < lists.Length; i++) lists[i] = new List<IFrameSystem>(4);
        return lists;
    }

    public void AddInputProcessor(IInputProcessor processor)
    {
        inputProcessors.Add(processor);
        inputProcessors.Sort((a, b) => a.InputOrder.CompareTo(b.InputOrder));
    }

    // ---- the frame ----

    /// <summary>Runs one frame with the given real frame time (clamped by the clock).</summary>
    public void Step(float realDeltaSeconds)
    {
        MakeCurrent();
        Time.BeginFrame(realDeltaSeconds);
        Scenes.LoadFirstSceneIfAsked();

        Input.Sample();
        for (int i = 0; i < inputProcessors.Count; i++) inputProcessors[i].ProcessInput(Input);
        RunSystems(FramePhase.Input);
        MainThread.Drain();

        RunPendingStarts();
        RunSystems(FramePhase.Navigation);
        RunSystems(FramePhase.Physics);
        RunUpdates(late: false);
        Routines.RunFrame();
        RunUpdates(late: true);
        RunSystems(FramePhase.Tweens);
        RunSystems(FramePhase.PreRender);
        RenderHost?.Render(this);
        Routines.RunEndOfFrame();
        Lifecycle.FlushDestroys();
        Scenes.RunRequestedSwitch();
        Lifecycle.FlushDestroys();
    }

    void RunSystems(FramePhase phase)
    {
        var inPhase = systems[(int)phase];
        for (int i = 0; i < inPhase.Count; i++) inPhase[i].RunFrame(phase);
    }

    void RunPendingStarts()
    {
        // Starts queued by a start step run on this pass too, so nothing updates unstarted.
        while (pendingStarts.Count > 0)
        {
            startsRunning.AddRange(pendingStarts);
            pendingStarts.Clear();
            for (int i = 0; i < startsRunning.Count; i++)
            {
                var b = startsRunning[i];
                b.startQueued = false;
                if (b.started || !b.enabledInEffect || !b.IsAlive()) continue;
                b.started = true;
                try { b.RunStarted(); }
                catch (Exception e) { Log.Exception(e); }
            }
            startsRunning.Clear();
        }
    }

    void RunUpdates(bool late)
    {
        int frame = Time.FrameCount;
        var updating = late ? lateUpdating : this.updating;
        updating.BeginWalk();
        try
        {
            for (int i = 0; i < updating.SlotCount; i++)
            {
                var b = updating[i];
                if (b == null || !b.started || !b.enabledInEffect || !b.IsAlive()) continue;
                // Switched off and on again during this walk, it sits in a later slot too: once a frame is all.
                ref int last = ref late ? ref b.lateUpdatedFrame : ref b.updatedFrame;
                if (last == frame) continue;
                last = frame;
                try
                {
                    if (late) b.RunLateUpdate();
                    else b.RunUpdate();
                }
                catch (Exception e) { Log.Exception(e); }
            }
        }
        finally { updating.EndWalk(); }
    }

    internal void EnableBehaviour(Behaviour b)
    {
        b.enabledInEffect = true;
        RectTransform.MarkLayoutDirty(b.Owner?.Transform);
        int work = b.FrameWork;
        if (work != 0) frameWorkers++;
        if ((work & FrameWork.Update) != 0) updating.Add(b);
        if ((work & FrameWork.LateUpdate) != 0) lateUpdating.Add(b);
        if (!b.started && !b.startQueued)
        {
            b.startQueued = true;
            pendingStarts.Add(b);
        }
        b.RunEnabled();
    }

    internal void DisableBehaviour(Behaviour b)
    {
        b.enabledInEffect = false;
        RectTransform.MarkLayoutDirty(b.Owner?.Transform);
        int work = b.FrameWork;
        if (work != 0) frameWorkers--;
        if ((work & FrameWork.Update) != 0) updating.Remove(b);
        if ((work & FrameWork.LateUpdate) != 0) lateUpdating.Remove(b);
        b.RunDisabled();
    }

    // ---- objects ----

    internal void Register(GameObject go)
    {
        liveObjects++;
        go.isRoot = true;
        roots.Add(go);
        if (constructionDepth > 0)
        {
            go.unborn = true;
            constructed.Add(go);
        }
        else
        {
            Lifecycle.Refresh(go);
        }
    }

    internal void Unregister(GameObject go) => liveObjects--;

    internal void Root(GameObject go)
    {
        if (go.isRoot) return;
        go.isRoot = true;
        roots.Add(go);
    }

    internal void Unroot(GameObject go)
    {
        if (!go.isRoot) return;
        go.isRoot = false;
        roots.Remove(go);
    }

    internal int RootIndex(GameObject go) => roots.IndexOf(go);

    internal void SetRootIndex(GameObject go, int index)
    {
        if (!roots.Remove(go)) return;
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }

    /// <summary>Builds objects without running their steps; the steps run when the outermost build ends.</summary>
    internal void BeginConstruction() => constructionDepth++;

    internal void EndConstruction()
    {
        if (--constructionDepth > 0) return;
        // Births can build more objects; walk by index as the list grows.
        for (int i = 0; i < constructed.Count; i++)
        {
            var go = constructed[i];
            if (!go.unborn) continue;
            var p = go.Transform.Parent;
            if (p != null && p.gameObject.unborn) continue;
            Lifecycle.Birth(go);
        }
        constructed.Clear();
    }

    /// <summary>Makes a fresh copy of a template under a parent (a root when none).</summary>
    public GameObject Instantiate(Template template, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        BeginConstruction();
        GameObject root;
        try
        {
            root = new GameObject(this, template.Name, template.IsUi, parent);
            if (parent != null) root.Transform.SetParent(parent, false);
            template.Build(root);
        }
        finally { EndConstruction(); }
        return root;
    }

    /// <summary>Runs a builder whose objects come alive together when it returns.</summary>
    public void Construct(Action build)
    {
        BeginConstruction();
        try { build(); }
        finally { EndConstruction(); }
    }

    /// <summary>Every live T in the world, roots in order, each tree depth first.</summary>
    public void FindAll<T>(List<T> results, bool includeInactive = false) where T : class
    {
        for (int i = 0; i < roots.Count; i++)
            if (roots[i].Alive) roots[i].GetComponentsInChildren(results, includeInactive);
    }

    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        for (int i = 0; i < roots.Count; i++)
        {
            var found = roots[i].Alive ? roots[i].GetComponentInChildren<T>(includeInactive) : null;
            if (found != null) return found;
        }
        return null;
    }

    // ---- application notices ----

    public void NotifyFocus(bool hasFocus) => Broadcast(b => b.RunApplicationFocus(hasFocus));
    public void NotifyPause(bool paused) => Broadcast(b => b.RunApplicationPause(paused));

    /// <summary>Delivers application quit to every live behaviour, then saves the settings store.</summary>
    public bool Quit()
    {
        Broadcast(b => b.RunApplicationQuit());
        App.RequestQuit();
        bool saved = Settings.Save();
        if (!saved) Log.Error("The settings could not be saved at quit.");
        return saved;
    }

    void Broadcast(Action<Behaviour> notice)
    {
        walk.Clear();
        for (int i = 0; i < roots.Count; i++) walk.Add(roots[i]);
        var behaviours = new List<Behaviour>();
        foreach (var root in walk) if (root.Alive) root.GetComponentsInChildren(behaviours, includeInactive: false);
        foreach (var b in behaviours)
        {
            if (!b.isActiveAndEnabled) continue;
            try { notice(b); }
            catch (Exception e) { Log.Exception(e); }
        }
    }
}
