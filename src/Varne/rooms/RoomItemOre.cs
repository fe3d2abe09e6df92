namespace Varne;

/// <summary>The ore: while it stands on its tile and no low morale holds it, it pays gold every interval of its record.</summary>
public class RoomItemOre : RoomItem
{
    /// <summary>Hero id whose effect multiplies the ore's gold.</summary>
    public const int incomeHeroEffectId = 4;
    public const int maxRank = 10;

    PayoutRhythm rhythm;

    public float lastIncomeTime => rhythm.lastPayoutTime;
    public float incomePerPayout { get; private set; }

    public override int getMaxRank() => maxRank;

    public override void onGameFrame()
    {
        base.onGameFrame();
        var owner = player;
        if (isPlacedIntoTile && owner != null && isControlFree && rhythm.isDue(time, getValueAsset(1)))
        {
            rhythm.markPaid(time);
            playActivation(false);
            IncomePayout.payGold(this, owner, incomePerPayout, PayoutOrder.GainThenShow);
        }
    }

    /// <summary>The record's gold with the owner's ore income buff, times the ore hero's effect.</summary>
    public override void init()
    {
        base.init();
        if (player == null) return;
        incomePerPayout = (getValueLongAsset(0) + player.outterBuff.groupStat.pullStatBuff(RoomItemType.Ore).resourceGain)
            * (1f + player.heroEffectBuff.getValue(incomeHeroEffectId));
    }
}
