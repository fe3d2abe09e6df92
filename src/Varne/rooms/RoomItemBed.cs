using Varne.Engine;

namespace Varne;

/// <summary>A bed: the hero lies on it, and while it stands on its tile it earns its owner gold every second.</summary>
public class RoomItemBed : RoomItem
{
    /// <summary>Hero id whose effect raises bed income.</summary>
    public const int incomeHeroEffectId = 1;
    public const float incomeInterval = 1f;

    /// <summary>Level ranges of spawned beds, in ascending order of the highest level.</summary>
    public static readonly IReadOnlyList<BedSpawningStep> listSpawningStep = new[]
    {
        new BedSpawningStep(4, 1, 3), new BedSpawningStep(10, 2, 5), new BedSpawningStep(20, 3, 8),
    };

    /// <summary>Shows the sleeping hero on the bed.</summary>
    public SpriteRenderer? fakeSpritePlayer;

    PayoutRhythm rhythm;

    public float lastIncomeTime => rhythm.lastPayoutTime;
    public float incomePerSecond { get; private set; }

    /// <summary>The value of the first buff of a relic; 0 for a relic without buffs.</summary>
    public static float getArtifactEffectValue(RelicAsset relic) =>
        relic.listBuffFormation.Count > 0 ? relic.listBuffFormation[0].buffValue.value : 0f;

    public override void onBeginDrag()
    {
        fakeSpritePlayer?.gameObject.SetActive(false);
        base.onBeginDrag();
    }

    public override RoomItem setData(RoomItemType itemType, RoomItemAsset itemAsset, int rank)
    {
        base.setData(itemType, itemAsset, rank);
        updateIncome();
        return this;
    }

    public override int getMaxRank() => int.MaxValue;

    public override void onPlacedOnTile(RoomTile tile)
    {
        fakeSpritePlayer?.gameObject.SetActive(true);
        base.onPlacedOnTile(tile);
    }

    /// <summary>The bed has no idle animation.</summary>
    public override void playIdleAnimation() { }

    public override RoomItem setPlayer(Player? player)
    {
        // A hero without a skin record leaves the bed without a sleeper.
        if (player != null && fakeSpritePlayer != null) fakeSpritePlayer.Sprite = player.heroAsset?.getSkin(player.skinId)?.iconFullBody;
        base.setPlayer(player);
        updateIncome();
        return this;
    }

    /// <summary>Pays before the base step, so a payout never waits for the item's effects of the frame.</summary>
    public override void onGameFrame()
    {
        var owner = player;
        if (isPlacedIntoTile && owner != null && isControlFree && rhythm.isDue(time, incomeInterval))
        {
            rhythm.markPaid(time);
            playActivation(false);
            IncomePayout.payGold(this, owner, incomePerSecond, PayoutOrder.GainThenShow);
        }
        base.onGameFrame();
    }

    /// <summary>The record's gold, the owner's bed income buff and the bed hero's effect.</summary>
    public void updateIncome()
    {
        if (itemAsset == null || player == null) return;
        incomePerSecond = getValueLongAsset(0)
            + player.outterBuff.groupStat.pullStatBuff(RoomItemType.Bed).resourceGain
            + player.heroEffectBuff.getValue(incomeHeroEffectId);
    }
}
