/*
 * Checks that 240 frames of a busy presentation scene allocate no managed memory on the test's
 * thread.
 */
namespace Varne.Engine.Tests.Rendering;

public class PresentationFrameAllocationTests : EngineTest
{
    [Fact]
    public void A_steady_frame_of_skeletons_numbers_lines_and_explosions_allocates_nothing()
    {
        var load = PresentationLoad.Build(Host);
        // The count starts after Build, so the allocations of setting up the scene stay out of it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(240);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.True(load.DrawCount > PresentationLoad.Skeletons + PresentationLoad.Lines);
        Assert.InRange(DamageNumbers.Of(Engine).LiveCount, 30, 50);
    }
}
