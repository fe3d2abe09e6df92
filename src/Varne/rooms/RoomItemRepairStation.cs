namespace Varne;

/// <summary>Mends the room's door while it stands on a tile and no low morale holds it.</summary>
public class RoomItemRepairStation : RoomItem
{
    /// <summary>Share of the door's max HP restored per match second.</summary>
    public float repairRate { get; private set; }

    // The owner is known by the first frame: only the human hero's station takes its recovery buff.
    protected override void OnStarted()
    {
        base.OnStarted();
        repairRate = getValueAsset(0);
        if (player != null && player.isMain()) repairRate += player.outterBuff.groupStat.pullStatBuff(RoomItemType.RepairStation).recovery;
    }

    public override void onBeginDrag()
    {
        base.onBeginDrag();
        room.setFxRepair(false);
    }

    public override void onGameFrame()
    {
        base.onGameFrame();
        if (isPlacedIntoTile && isControlFree) repairDoor();
    }

    /// <summary>The repair fx shows while the door is hurt; the door gains its share of this frame.</summary>
    public void repairDoor()
    {
        var door = room.door;
        if (door == null) return;
        bool hurt = door.hp < door.maxHp;
        room.setFxRepair(hurt);
        if (hurt) door.changeHp(repairRate * deltaTime * door.maxHp);
    }
}
