using System.Numerics;
using Varne.Engine;

namespace Varne.Tests.Combat;

public class EnemyFrameAllocationTests : EnemyTest
{
    [Fact]
    public void A_steady_frame_of_150_enemies_walking_and_striking_allocates_nothing()
    {
        var room = StartAtHumansRoom();
        Host.Step = 1f / 60f;
        room.door!.hp = long.MaxValue / 2;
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
        long doorHp = room.door.hp;

        Host.RunFrames(120);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunFrames(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(room.door.hp < doorHp);
        Assert.Equal(150, Controller.listEnemy.Count);
        Assert.Equal(0, allocated);
    }
}
