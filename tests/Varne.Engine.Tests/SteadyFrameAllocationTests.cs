/*
 * Checks that a running scene allocates no managed memory per frame once it has settled. Each test
 * builds a busy scene, runs warm-up frames, then compares the thread's allocated bytes before and
 * after 120 more. One scene has spinning children with waiting routines, the other has movers that
 * keep searching for paths round walls.
 */
using System.Collections;
using System.Numerics;

namespace Varne.Engine.Tests;

public class SteadyFrameAllocationTests : EngineTest
{
    /// <summary>
    /// Shared by the routines, because a new wait object at each yield would itself allocate in the
    /// measured frames.
    /// </summary>
    static readonly WaitSeconds Tick = new(0.1f);

    sealed class Spinner : Behaviour
    {
        public float angle;
        protected override void OnUpdate() => transform.LocalEulerAngles = new(0, 0, angle += Time.DeltaTime);
        protected override void OnLateUpdate() => angle *= 0.999f;

        public IEnumerator Loop()
        {
            while (true)
            {
                yield return Tick;
                yield return null;
            }
        }
    }

    [Fact]
    public void A_steady_frame_with_hundreds_of_objects_and_waiting_routines_allocates_nothing()
    {
        for (int i = 0; i < 300; i++)
        {
            var parent = new GameObject("p" + i);
            var s = new GameObject("c" + i, parent.Transform).AddComponent<Spinner>();
            s.StartRoutine(s.Loop());
        }
        // Warm-up frames let first-use costs, such as growing buffers, fall before the
        // measurement.
        Frames(30);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
    }

    sealed class Chaser : Behaviour
    {
        public InterpolatingMover mover = null!;
        public Transform marker = null!;
        public int arrivals;
        Action arrived = null!;

        /// <summary>
        /// The lambda captures this object, so it is made once here; making it at each search would
        /// allocate.
        /// </summary>
        protected override void OnStarted() => arrived = () => arrivals++;

        public IEnumerator Chase()
        {
            // Waits a frame so that OnStarted can set the callback before the first search uses
            // it.
            yield return null;
            while (true)
            {
                // The marker wanders over the floor; the chaser searches toward it every tenth of a second.
                marker.Position = new Vector3(GameRandom.Range(0.5f, 29.5f), GameRandom.Range(0.5f, 19.5f), 0f);
                mover.SearchPath(arrived);
                yield return Tick;
            }
        }
    }

    sealed class ColumnWalls : IGridObstacles
    {
        /// <summary>
        /// Blocks columns 3, 10, 17 and 24 of the 30, except for gaps at rows 2, 7, 12 and 17. The
        /// radius and mask are ignored.
        /// </summary>
        public bool Overlaps(Vector2 centre, float radius, int layerMask) => (int)centre.X % 7 == 3 && (int)centre.Y % 5 != 2;
    }

    [Fact]
    public void A_steady_frame_of_movers_setters_and_searches_allocates_nothing()
    {
        var pathfinder = new GameObject("Pathfinder").AddComponent<GridPathfinder>();
        var graph = new GridGraph { Center = new Vector3(15f, 10f, 0f) };
        graph.SetDimensions(30, 20, 1f);
        pathfinder.Graphs.Add(graph);
        pathfinder.Obstacles = new ColumnWalls();
        pathfinder.Scan();
        var chasers = new List<Chaser>();
        for (int i = 0; i < 100; i++)
        {
            var go = new GameObject("enemy" + i);
            // Starts at x 0.5 to 2.5, left of the first wall column.
            go.Transform.Position = new Vector3(0.5f + i % 3, 0.5f + i % 20, 0f);
            var mover = go.AddComponent<InterpolatingMover>();
            mover.speed = 3f;
            var setter = go.AddComponent<DestinationSetter>();
            var c = go.AddComponent<Chaser>();
            c.mover = mover;
            c.marker = new GameObject("marker" + i).Transform;
            setter.Target = c.marker;
            chasers.Add(c);
        }
        foreach (var c in chasers) c.StartRoutine(c.Chase());
        Frames(120);
        int expanded = 0, arrivals = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++)
        {
            Frame();
            expanded += pathfinder.NodesExpandedLastFrame;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        foreach (var c in chasers) arrivals += c.arrivals;
        // Idle movers would allocate nothing too, so the run must show that searches and arrivals
        // really took place.
        Assert.True(expanded > 0 && arrivals > 0, $"{expanded} nodes expanded, {arrivals} arrivals");
    }
}
