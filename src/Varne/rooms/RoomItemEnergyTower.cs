namespace Varne;

/// <summary>The energy tower: while it stands on its tile and no low morale holds it, it pays energy every second.</summary>
public class RoomItemEnergyTower : RoomItem
{
    /// <summary>Hero id whose effect raises the tower's energy.</summary>
    public const int incomeHeroEffectId = 6;
    public const float incomeInterval = 1f;

    /// <summary>Level ranges of spawned energy towers, in ascending order of the highest level.</summary>
    public static readonly IReadOnlyList<EnergySpawningStep> listSpawningStep = new[]
    {
        new EnergySpawningStep(4, 1, 3), new EnergySpawningStep(10, 2, 4), new EnergySpawningStep(20, 3, 6),
    };

    PayoutRhythm rhythm;

    public float lastIncomeTime => rhythm.lastPayoutTime;
    public float energyPerPayout { get; private set; }

    public override int getMaxRank() => int.MaxValue;

    public override void onGameFrame()
    {
        base.onGameFrame();
        var owner = player;
        if (isPlacedIntoTile && owner != null && isControlFree && rhythm.isDue(time, incomeInterval))
        {
            rhythm.markPaid(time);
            playActivation(false);
            IncomePayout.payEnergy(this, owner, energyPerPayout);
        }
    }

    /// <summary>The record's energy, the owner's tower income buff and the tower hero's effect.</summary>
    public override void init()
    {
        base.init();
        if (player == null) return;
        energyPerPayout = getValueLongAsset(0)
            + player.outterBuff.groupStat.pullStatBuff(RoomItemType.EnergyTower).resourceGain
            + player.heroEffectBuff.getValue(incomeHeroEffectId);
    }
}
