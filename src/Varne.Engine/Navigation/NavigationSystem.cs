namespace Varne.Engine;

/// <summary>
/// The navigation step, once a frame just before physics: destination setters copy their targets, the
/// pathfinder solves queued searches within its budget, then movers move, in the order they were switched on.
/// </summary>
public sealed class NavigationSystem : IFrameSystem
{
    readonly GameEngine engine;
    readonly LiveList<DestinationSetter> setters = new(64, static s => ref s.navigationSlot);
    readonly LiveList<InterpolatingMover> movers = new(256, static m => ref m.navigationSlot);
    readonly List<GridPathfinder> pathfinders = new(2);

    NavigationSystem(GameEngine engine)
    {
        this.engine = engine;
        engine.AddSystem(FramePhase.Navigation, this);
    }

    public static NavigationSystem Of(GameEngine engine) => engine.GetService(static e => new NavigationSystem(e));

    /// <summary>The scene's pathfinder: the first switched on of those that are on.</summary>
    public GridPathfinder? Pathfinder => pathfinders.Count > 0 ? pathfinders[0] : null;

    public int MoverCount => movers.Count;

    /// <summary>The movers that are on, in stepping order (holes are null); for drawing and tests.</summary>
    public int MoverSlotCount => movers.SlotCount;
    public InterpolatingMover? GetMoverSlot(int slot) => movers[slot];

    internal void Add(GridPathfinder p)
    {
        if (!pathfinders.Contains(p)) pathfinders.Add(p);
    }

    internal void Remove(GridPathfinder p) => pathfinders.Remove(p);
    internal void Add(DestinationSetter s) => setters.Add(s);
    internal void Remove(DestinationSetter s) => setters.Remove(s);
    internal void Add(InterpolatingMover m) => movers.Add(m);
    internal void Remove(InterpolatingMover m) => movers.Remove(m);

    public void RunFrame(FramePhase phase)
    {
        setters.BeginWalk();
        try
        {
            for (int i = 0; i < setters.SlotCount; i++)
            {
                var s = setters[i];
                if (s == null) continue;
                try { s.CopyTarget(); }
                catch (Exception e) { Log.Exception(e); }
            }
        }
        finally { setters.EndWalk(); }

        Pathfinder?.Solve();

        float dt = engine.Time.DeltaTime;
        movers.BeginWalk();
        try
        {
            for (int i = 0; i < movers.SlotCount; i++)
            {
                var m = movers[i];
                if (m == null) continue;
                try { m.Step(dt); }
                catch (Exception e) { Log.Exception(e); }
            }
        }
        finally { movers.EndWalk(); }
    }
}
