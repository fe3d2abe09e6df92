using System.Numerics;
using Varne.Engine;

namespace Varne.Tests.Combat;

/// <summary>Enemies at the door of the human's room, met through the door's own trigger, on a clock of exact steps.</summary>
public abstract class EnemyAtDoorTest : EnemyTest
{
    protected Room room = null!;
    protected const float DoorMaxHp = 700f;

    protected void StartAtRoom(int extraEmptyTiles = 0)
    {
        GameData.registerRecords(Engine.Resources);
        // A door small enough that a quarter second of regeneration truncates to no HP, so strikes count exactly.
        var door = new RoomItemAsset { displayName = "Door", preview = "square" };
        door.contenIncrement.listValue.Add(new ValueFormation(DoorMaxHp, false));
        Engine.Resources.Register(AssetProvider.roomItemAssetFolder + "/Door/1", door);
        RoomTemplates.register(Engine);
        RoomItemTemplates.register(Engine.Resources, DataFiles.embedded());
        StartMatch();
        var plan = new RoomPlan { doorDirection = -Vector2.UnitY };
        plan.cells.Add((new Vector3(0f, 2f, 0f), RoomCellKind.Bed));
        plan.cells.Add((new Vector3(0f, 1f, 0f), RoomCellKind.Empty));
        plan.cells.Add((new Vector3(0f, 0f, 0f), RoomCellKind.Door));
        for (int i = 0; i < extraEmptyTiles; i++) plan.cells.Add((new Vector3(-1f - i, 1f, 0f), RoomCellKind.Empty));
        for (int i = 0; i < 3; i++) plan.spawningPoints.Add(new Vector3(1f, 1f + i, 0f));
        room = RoomTemplates.build(null, plan);
        Frame();
        room.door!.damageReduction = 0f;
        room.door.earlyDamageReduction = 0f;
        Human.reachBed((RoomItemBed)room.listTileBed[0].item!);
        Frames(2);
        Engine.Time.MaximumDeltaTime = 1f;
        Host.Step = 0.25f;
    }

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
