namespace Varne;

// The stored currencies and tickets. The name texts are part of the stored keys: changing one starts that
// resource again from its default.

public sealed class ResourceDiamond : MetaResource<ResourceDiamond>
{
    public override string getDisplayName() => "Diamonds";
    protected override void instanceRefreshUi() => UiResourceDiamond.refreshAll();
}

public sealed class ResourceCoin : MetaResource<ResourceCoin>
{
    public override string getDisplayName() => "Coins";
    protected override void instanceRefreshUi() => UiResourceCoin.refreshAll();
}

public sealed class ResourceFreeAdTicket : MetaResource<ResourceFreeAdTicket>
{
    public override string getDisplayName() => "Free Ad Tickets";
}

public sealed class ResourceGoldenKey : MetaResource<ResourceGoldenKey>
{
    public override string getDisplayName() => "Golden Keys";
}

public sealed class ResourceMagicRune : MetaResource<ResourceMagicRune>
{
    public override string getDisplayName() => "Magic Runes";
}

public sealed class ResourceTimeRune : MetaResource<ResourceTimeRune>
{
    public override string getDisplayName() => "Time Runes";
}

public sealed class ResourceRaidTicket : MetaResource<ResourceRaidTicket>
{
    public override string getDisplayName() => "Raid Tickets";
    protected override int getDefaultValue() => 10;
}

public sealed class ResourceRedBean : MetaResource<ResourceRedBean>
{
    public override string getDisplayName() => "Red Beans";
    protected override int getDefaultValue() => 100;
}

/// <summary>A dungeon ticket: one on a first run, refilling over time up to three.</summary>
public abstract class DungeonTicketResource<T> : MetaResource<T>, ITimedResource where T : DungeonTicketResource<T>, new()
{
    public const int TimedValueLimit = 3;

    protected override int getDefaultValue() => 1;

    public bool isFullTimedValue => instanceValue >= TimedValueLimit;

    public abstract TimedRewardId timedId { get; }
}

public sealed class ResourceGoldDungeonTicket : DungeonTicketResource<ResourceGoldDungeonTicket>
{
    public override string getDisplayName() => "Gold Dungeon Tickets";
    public override TimedRewardId timedId => TimedRewardId.GoldDungeonTicketInterval;
    protected override void instanceRefreshUi() => UiResourceGoldDungeonTicket.refreshAll();
}

public sealed class ResourceDiamondDungeonTicket : DungeonTicketResource<ResourceDiamondDungeonTicket>
{
    public override string getDisplayName() => "Diamond Dungeon Tickets";
    public override TimedRewardId timedId => TimedRewardId.DiamondDungeonTicketInterval;
    protected override void instanceRefreshUi() => UiResourceDiamondDungeonTicket.refreshAll();
}

public sealed class ResourceTimeDungeonTicket : DungeonTicketResource<ResourceTimeDungeonTicket>
{
    public override string getDisplayName() => "Time Dungeon Tickets";
    public override TimedRewardId timedId => TimedRewardId.EternalDungeonTicketInterval;
    protected override void instanceRefreshUi() => UiResourceTimeDungeonTicket.refreshAll();
}
