using Varne.Engine;

namespace Varne;

/// <summary>The trap: it may snare an enemy that leaves the room, which is then stunned with the trap's stat.</summary>
public class RoomItemTrap : RoomItem
{
    public EffectStat effectStat;

    /// <summary>The stun lasts the record's second value.</summary>
    public override void init()
    {
        base.init();
        effectStat = new EffectStat(EffectStackType.NoStackLonger, 1f, itemAsset.contenIncrement.secondValue, 0f);
    }

    /// <summary>
    /// Whether the trap snares the leaving enemy this time: the record's first value, plus the human's trigger-rate
    /// buff for traps (a bot's trap goes without), against a uniform draw; never while low morale holds it.
    /// </summary>
    public bool isTriggered()
    {
        float chance = itemAsset.contenIncrement.firstValue;
        if (player != null && player.isMain()) chance += player.outterBuff.groupStat.pullStatBuff(RoomItemType.Trap).triggerRate;
        return chance > GameRandom.Value && isControlFree;
    }
}
