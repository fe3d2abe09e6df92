using System.Collections;

namespace Varne.Engine.Tests;

public class SteadyFrameAllocationTests : EngineTest
{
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
        Frames(30);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
    }
}
