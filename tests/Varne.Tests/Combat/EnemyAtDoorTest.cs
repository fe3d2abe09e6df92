namespace Varne.Tests.Combat;

/// <summary>Enemies at the door of the human's room, met through the door's own trigger, on a clock of exact steps.</summary>
public abstract class EnemyAtDoorTest : EnemyTest
{
    protected Room room = null!;
    protected const float DoorMaxHp = 700f;

    protected void StartAtRoom(int extraEmptyTiles = 0) => room = StartAtHumansRoom(DoorMaxHp, extraEmptyTiles);

    protected long DoorHp => room.door!.hp;

    /// <summary>An enemy walking to the room's door, put on it: its body meets the door's trigger at the next step.</summary>
    protected Enemy AtDoor(long attack = 10, int id = EnemyId)
    {
        Data.getEnemyAsset(id)!.attack = (int)attack;
        var enemy = Spawn(id: id);
        Assert.Same(room, enemy.targetRoom);
        Frame();
        enemy.transform.Position = room.tileDoor.transform.Position;
        Frame();
        Assert.True(enemy.isReachedDoor);
        return enemy;
    }
}
