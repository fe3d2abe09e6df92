/*
 * Warms up a physics load for 120 frames, then demands that 120 more allocate no byte on this
 * thread, while ray hits and pair events show the load ran.
 */
namespace Varne.Engine.Tests.Physics;

public class PhysicsSteadyFrameTests : EngineTest
{
    [Fact]
    public void A_busy_matchs_physics_frame_allocates_nothing()
    {
        var load = PhysicsLoad.Build(Host);
        int before = load.PairEvents;

        Frames(120);
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        Frames(120);
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;

        Assert.Equal(20, load.LastRayHits);
        Assert.True(load.PairEvents > before, "the load should keep making and ending pairs");
        Assert.Equal(0, bytes);
    }
}
