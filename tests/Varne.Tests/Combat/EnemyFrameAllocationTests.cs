using System.Numerics;
using Varne.Engine;

namespace Varne.Tests.Combat;

public class EnemyFrameAllocationTests : EnemyTest
{
    [Fact]
    public void A_steady_frame_of_150_enemies_walking_and_striking_allocates_nothing()
    {
        var room = StartAtHumansRoom(1e9f);
        Host.Step = 1f / 60f;
        // No draw ever levels an enemy up or sends it away, so every frame is like the last.
        GameRandom.Source = new ScriptedRandomSource(1f);
        Asset.attackCooldown = 0.05f;
        var striking = new List<Enemy>();
        for (int i = 0; i < 50; i++)
        {
            var enemy = Spawn();
            striking.Add(enemy);
            Frame();
            enemy.transform.Position = room.tileDoor.transform.Position;
        }
        Asset.movSpeed = 0.01f;
        for (int i = 0; i < 100; i++) Spawn();
        Host.RunSeconds(1f);
        Assert.All(striking, e => Assert.True(e.isReachedDoor));

        Host.RunFrames(360);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunFrames(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The door regenerates more than they take; the door-hit numbers show the strikes.
        Assert.True(DamageNumbers.Of(Engine).LiveCountOf(DamageNumberDirector.instance!.doorDamagePrefab!) > 0);
        Assert.Equal(150, Controller.listEnemy.Count);
        Assert.Equal(0, allocated);
    }
}
