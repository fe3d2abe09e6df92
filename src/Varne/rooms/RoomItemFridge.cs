namespace Varne;

/// <summary>The stone: a second HP pool, as large as the door's, that enemies strike instead of the door while it stands.</summary>
public class RoomItemFridge : RoomItem
{
    public HpBarNc? hpBar;

    public double hp { get; private set; }
    public long maxHp { get; private set; }

    public override RoomItem setData(RoomItemType itemType, RoomItemAsset itemAsset, int rank)
    {
        setMaxHpStone();
        changeHp(maxHp);
        return base.setData(itemType, itemAsset, rank);
    }

    public override void onDamageTaken(RoomDamageTakenData data)
    {
        base.onDamageTaken(data);
        playActivation(false);
    }

    public override void onPlacedOnTile(RoomTile tile)
    {
        base.onPlacedOnTile(tile);
        room.increasingRoomItemStone();
        hpBar?.gameObject.SetActive(hp < maxHp);
    }

    /// <summary>
    /// A stone leaving its tile (dragged away, struck down or taken by a boss) stops being the room's current
    /// stone, so the next strike finds one that stands.
    /// </summary>
    public override void onRemoveFromTile()
    {
        base.onRemoveFromTile();
        room.decreasingRoomItemStone();
        if (ReferenceEquals(room.stone, this)) room.setCurrentRoomItemStone(null);
        hpBar?.gameObject.SetActive(false);
    }

    /// <summary>The door's max HP; the human hero's stone gains its Fridge HP buff on top.</summary>
    public void setMaxHpStone()
    {
        long doorMaxHp = room.door?.maxHp ?? 0L;
        maxHp = doorMaxHp;
        if (player != null && player.isMain())
            maxHp = (long)((1f + player.outterBuff.groupStat.pullStatBuff(RoomItemType.Fridge).hpValue) * doorMaxHp);
    }

    public void setFullHp()
    {
        setMaxHpStone();
        changeHp(maxHp);
    }

    public void changeHp(double delta)
    {
        hp = Math.Clamp(hp + delta, 0d, Math.Max(maxHp, 0L));
        if (hpBar == null) return;
        hpBar.setValue(maxHp > 0 ? (float)(hp / maxHp) : 0f);
        hpBar.gameObject.SetActive(hp < maxHp);
    }

    public void takeDamage(Enemy? enemy, double damage)
    {
        hpBar?.gameObject.SetActive(true);
        changeHp(-damage);
        if (hp <= 0d) destroySelf();
    }
}
