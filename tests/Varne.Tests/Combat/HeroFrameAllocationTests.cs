using System.Numerics;
using Varne.Engine;

namespace Varne.Tests.Combat;

public class HeroFrameAllocationTests : HeroTest
{
    [Fact]
    public void A_frame_of_four_walking_heroes_turning_with_the_camera_following_allocates_nothing()
    {
        StartMatch(bots: 3);
        // Past the bots' start (at most 4.5 s): on a map without beds they stay, tracking their facing; their
        // kinematic bodies stand in for a walk here.
        Host.RunSeconds(5f);
        long measured = 0;
        for (int round = 0; round < 4; round++)
        {
            float sign = round % 2 == 0 ? 1f : -1f;
            PushStick(new Vector2(sign * 150f, 60f));
            long before = GC.GetAllocatedBytesForCurrentThread();
            // The bots turn within the measured frames.
            for (int i = 0; i < 3; i++) Bot(i).rb!.Velocity = new Vector2(sign * (i + 1), 0.5f);
            Frames(60);
            if (round >= 2) measured += GC.GetAllocatedBytesForCurrentThread() - before;
            ReleaseStick();
        }
        Assert.Equal(0, measured);
        Assert.All(Controller.listPlayer, p => Assert.True(p.heroModel!.isFacingLeft()));
        Assert.NotEqual(SpawnPoint, MainHero.transform.Position);
        Assert.NotNull(GameCamera.GetComponent<ObjectFollower2D>());
    }
}
