using System.Numerics;
using Varne.Engine;

namespace Varne.Tests.Combat;

public class EnemyDestinationTests : EnemyAtDoorTest
{
    // At the door the setter is switched off; the destination must stay the door, and the next walk, wherever it
    // heads, must switch the setter on again.
    [Fact]
    public void At_the_door_the_destination_stays_and_the_next_walk_heads_for_its_own_point()
    {
        StartAtRoom();
        foreach (var wave in Controller.stageAsset!.listWave) wave.listEnemy.Clear();
        var enemy = AtDoor();
        var mover = enemy.GetComponent<InterpolatingMover>()!;
        var door = mover.Destination;
        Frames(20);
        Assert.True(enemy.isReachedDoor);
        Assert.Equal(door, mover.Destination);

        var away = room.tileDoor.transform.Position + new Vector3(3f, -2f, 0f);
        enemy.moveTo(away, null);
        Assert.Equal(away, mover.Destination);
        var before = enemy.transform.Position;
        Frames(4);
        Assert.Equal(away, mover.Destination);
        Assert.True(Vector3.Distance(enemy.transform.Position, away) < Vector3.Distance(before, away));
    }
}
