using System.Numerics;
using Varne.Engine;

namespace Varne.Tests.Combat;

/// <summary>An enemy that left a door and picks the same room again: it strikes on only while it still stands there.</summary>
public class EnemyPreviousDoorTests : EnemyAtDoorTest
{
    /// <summary>Strikes until the enemy leaves the door (always, on a random source of zero, after its eleventh).</summary>
    Enemy LeftDoor()
    {
        StartAtRoom();
        // No wave enemies: they would walk into the room and catch the human while this one is away.
        foreach (var wave in Controller.stageAsset!.listWave) wave.listEnemy.Clear();
        GameRandom.Source = new ScriptedRandomSource(0f);
        var enemy = AtDoor();
        for (int i = 0; i < 400 && enemy.previousRoom == null; i++) Frame();
        Assert.Same(room, enemy.previousRoom);
        Assert.False(enemy.isReachedDoor);
        return enemy;
    }

    [Fact]
    public void Still_standing_at_the_door_it_has_just_left_it_picks_the_room_again_and_strikes_at_once()
    {
        var enemy = LeftDoor();
        var at = enemy.transform.Position;
        long hp = DoorHp;
        Frames(3); // the search on the first game frame past half a second
        Assert.True(enemy.isReachedDoor);
        Assert.Same(room, enemy.targetRoom);
        Assert.Equal(at, enemy.transform.Position);
        for (int i = 0; i < 20 && DoorHp == hp; i++) Frame();
        Assert.Equal(hp - 10, DoorHp);
    }

    public enum AwayFromDoor { Retreated, Respawned }

    [Theory]
    [InlineData(AwayFromDoor.Retreated)]
    [InlineData(AwayFromDoor.Respawned)]
    public void Away_from_the_door_it_left_it_walks_back_and_strikes_only_on_arrival(AwayFromDoor away)
    {
        var enemy = LeftDoor();
        if (away == AwayFromDoor.Retreated)
        {
            Frames(3); // back at the door, still standing there
            Assert.True(enemy.isReachedDoor);
            Hit(enemy, 71);
            Assert.Equal(EnemyActionState.Recovering, enemy.actionState);
            // To a recovery spot, healed to full, and the search again.
            for (int i = 0; i < 400 && enemy.isLeaving; i++) Frame();
            Assert.False(enemy.isLeaving);
        }
        else
        {
            Kill(enemy, Human);
            for (int i = 0; i < 20 && !Controller.getEnemyPooler(EnemyId).pool.Contains(enemy.gameObject); i++) Frame();
            Assert.Same(enemy, Spawn()); // the pooled object, in its next life at a recovery spot
        }
        Assert.Same(room, enemy.previousRoom);
        Assert.Same(room, enemy.targetRoom);
        Assert.Equal(EnemyActionState.Attacking, enemy.actionState);
        Assert.False(enemy.isReachedDoor);
        var door = room.tileDoor.transform.Position;
        Assert.True(Vector3.Distance(door, enemy.transform.Position) > 3f);

        // It walks towards the door, and the door is left alone on the way.
        long hp = DoorHp;
        float distance = Vector3.Distance(door, enemy.transform.Position);
        Frames(4);
        Assert.False(enemy.isReachedDoor);
        Assert.Equal(hp, DoorHp);
        Assert.True(Vector3.Distance(door, enemy.transform.Position) < distance - 0.5f);

        // On the door, as its body meets the door's trigger: the strikes begin.
        enemy.transform.Position = door;
        Frame();
        Assert.True(enemy.isReachedDoor);
        for (int i = 0; i < 20 && DoorHp == hp; i++) Frame();
        Assert.Equal(hp - 10, DoorHp);
    }
}
