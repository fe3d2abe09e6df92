namespace Varne;

/// <summary>
/// Every gold and energy payout of a room item: the owner's gain and the floating amount at the item. Each item
/// keeps its own steps around it (animation, counters, events), so what items earn changes here alone.
/// </summary>
internal static class IncomePayout
{
    public static void payGold(RoomItem item, Player owner, float gold, PayoutOrder order)
    {
        if (order == PayoutOrder.ShowThenGain) OnIngameGoldUpdated.trigger(gold, item.transform.Position);
        owner.updateGold(gold);
        if (order == PayoutOrder.GainThenShow) OnIngameGoldUpdated.trigger(gold, item.transform.Position);
    }

    public static void payEnergy(RoomItem item, Player owner, float energy)
    {
        owner.updateEnergy(energy);
        OnIngameEnergyUpdated.trigger(energy, item.transform.Position);
    }
}
