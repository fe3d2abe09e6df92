using Varne.Engine;

namespace Varne;

/// <summary>
/// The lucky cat: pays gold on its own rhythm, low morale or not; after its owner merges items in a room with a
/// bed, a number of its payouts are doubled.
/// </summary>
public class RoomItemLuckyCat : RoomItem, IEventListener<OnRoomItemMergedEvent>
{
    public const int boostedMultiplier = 2;

    PayoutRhythm rhythm;

    public int multiplier { get; private set; } = 1;
    public float boostedPayoutsLeft { get; private set; }
    public float lastIncomeTime => rhythm.lastPayoutTime;
    public float payInterval { get; private set; } = 1f;
    public float goldPerPayout { get; private set; }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        this.StartEventListener<OnRoomItemMergedEvent>();
    }

    public override int getMaxRank() => 1;

    protected override void OnDisabled()
    {
        base.OnDisabled();
        this.StopEventListener<OnRoomItemMergedEvent>();
    }

    public override void onGameFrame()
    {
        base.onGameFrame();
        var owner = player;
        if (!isPlacedIntoTile || owner == null || !rhythm.isDue(time, payInterval)) return;
        rhythm.markPaid(time);
        if (boostedPayoutsLeft > 0f) playActivation(false);
        else playIdleAnimation();
        IncomePayout.payGold(this, owner, goldPerPayout * multiplier, PayoutOrder.ShowThenGain);
        if (boostedPayoutsLeft > 0f)
        {
            boostedPayoutsLeft--;
            if (boostedPayoutsLeft <= 0f)
            {
                multiplier = 1;
                boostedPayoutsLeft = 0f;
            }
        }
    }

    public override void init()
    {
        base.init();
        goldPerPayout = getValueAsset(0);
        payInterval = getValueAsset(1);
    }

    /// <summary>The owner's merge in a room with a bed (re)starts the doubled payouts.</summary>
    public void OnEvent(OnRoomItemMergedEvent e)
    {
        if (!isPlacedIntoTile || !ReferenceEquals(player, e.player) || !roomHasBed()) return;
        multiplier = boostedMultiplier;
        boostedPayoutsLeft = getValueAsset(2);
    }

    bool roomHasBed()
    {
        var tiles = room.listTile;
        for (int i = 0; i < tiles.Count; i++)
            if (tiles[i].itemType == RoomItemType.Bed) return true;
        return false;
    }
}
