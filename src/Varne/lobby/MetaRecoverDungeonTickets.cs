/*
 * Ties the shared refill logic to three ticket resources: on creation the base class calls
 * createResourceHelper and from then on reads stock, limit and step from the resource returned.
 */
namespace Varne;

// The three dungeon-ticket refills, each on its own Interval entry of the timed rewards.

public sealed class MetaRecoverGoldDungeonTicket : MetaRecoverResourceOverTime<ResourceGoldDungeonTicket>
{
    /// <summary>
    /// Must be the shared instance, because the base writes refills through static setValue, which
    /// acts on that one.
    /// </summary>
    protected override ResourceGoldDungeonTicket createResourceHelper() => ResourceGoldDungeonTicket.instance;
}

public sealed class MetaRecoverDiamondDungeonTicket : MetaRecoverResourceOverTime<ResourceDiamondDungeonTicket>
{
    protected override ResourceDiamondDungeonTicket createResourceHelper() => ResourceDiamondDungeonTicket.instance;
}

public sealed class MetaRecoverEternalDungeonTicket : MetaRecoverResourceOverTime<ResourceTimeDungeonTicket>
{
    protected override ResourceTimeDungeonTicket createResourceHelper() => ResourceTimeDungeonTicket.instance;
}
