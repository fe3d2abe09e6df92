namespace Varne;

/// <summary>The ice cream: every second on its tile it pays what the owner's best bed earns, low morale or not.</summary>
public class RoomItemIceCream : RoomItem
{
    public const float incomeInterval = 1f;

    PayoutRhythm rhythm;
    // The bed record is looked up only when the owner's best bed rank changes.
    int cachedBedRank;
    long cachedBedGold;

    public float lastIncomeTime => rhythm.lastPayoutTime;

    public override void onGameFrame()
    {
        base.onGameFrame();
        var owner = player;
        if (!isPlacedIntoTile || owner == null || !rhythm.isDue(time, incomeInterval)) return;
        rhythm.markPaid(time);
        long gold = bedGoldAt(owner.maxRankBed);
        playActivation(false);
        IncomePayout.payGold(this, owner, gold, PayoutOrder.ShowThenGain);
    }

    /// <summary>Value 0 of the bed record of that rank, as whole gold; 0 when there is no such record.</summary>
    long bedGoldAt(int bedRank)
    {
        if (bedRank != cachedBedRank)
        {
            cachedBedRank = bedRank;
            var bed = RoomItemAssetLookup.getRoomItemAsset(RoomItemType.Bed, bedRank);
            cachedBedGold = bed != null && bed.contenIncrement.listValue.Count > 0 ? (long)bed.contenIncrement.listValue[0].value : 0L;
        }
        return cachedBedGold;
    }
}
