using Varne.Engine;

namespace Varne;

/// <summary>The net: when its room is struck while the door is low, it holds every boss attacking the room and goes.</summary>
public class RoomItemNet : RoomItem
{
    /// <summary>Match seconds from the catch to the net's end.</summary>
    public const float vanishDelay = 0.6f;

    public EffectStat effectStat;
    bool isUsed;
    Action? destroyStep;

    /// <summary>The hold lasts the record's second value.</summary>
    public override void init()
    {
        base.init();
        effectStat = new EffectStat(EffectStackType.NoStackLonger, 1f, itemAsset.contenIncrement.secondValue, 0f);
    }

    /// <summary>Acts once, while the door's HP is strictly below the record's first value of its max HP.</summary>
    public override void onDamageTaken(RoomDamageTakenData data)
    {
        base.onDamageTaken(data);
        var door = room.door;
        if (isUsed || roomTile == null || door == null) return;
        if (getValueAsset(0) * door.maxHp > door.hp) avtiveEffect();
    }

    void avtiveEffect()
    {
        isUsed = true;
        var bosses = room.getListAttackingBoss();
        for (int i = 0; i < bosses.Count; i++) bosses[i].applyNetBlock(effectStat);
        destroyStep ??= destroyIfAlive;
        GcNistel.instance?.waitThenInvoke(vanishDelay, destroyStep);
    }

    void destroyIfAlive()
    {
        if (this.IsAlive()) destroySelf();
    }
}
