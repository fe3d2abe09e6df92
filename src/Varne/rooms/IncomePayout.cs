namespace Varne;

/// <summary>The payout of the beds, energy towers and ores: the activation, the owner's gain, then the floating amount.</summary>
internal static class IncomePayout
{
    public static void payGold(RoomItem item, Player owner, float gold)
    {
        item.playActivation(false);
        owner.updateGold(gold);
        OnIngameGoldUpdated.trigger(gold, item.transform.Position);
    }

    public static void payEnergy(RoomItem item, Player owner, float energy)
    {
        item.playActivation(false);
        owner.updateEnergy(energy);
        OnIngameEnergyUpdated.trigger(energy, item.transform.Position);
    }
}
