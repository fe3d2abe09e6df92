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
    /// <summary>The ticket packs: a ticket count and its second number, in offer order.</summary>
    public static readonly IReadOnlyList<FreeAdTicketPack> listPack = new FreeAdTicketPack[] { new(5, 300), new(10, 500), new(20, 900) };

    public override string getDisplayName() => "Free Ad Tickets";
    protected override void instanceRefreshUi() => UiResourceFreeAdTicket.refreshAll();
}

public sealed class ResourceGoldenKey : MetaResource<ResourceGoldenKey>
{
    public override string getDisplayName() => "Golden Keys";
    protected override void instanceRefreshUi() => UiResourceGoldenKey.refreshAll();
}

public sealed class ResourceMagicRune : MetaResource<ResourceMagicRune>
{
    public override string getDisplayName() => "Magic Runes";
    protected override void instanceRefreshUi() => UiResourceMagicRune.refreshAll();
}

public sealed class ResourceTimeRune : MetaResource<ResourceTimeRune>
{
    public override string getDisplayName() => "Time Runes";
    protected override void instanceRefreshUi() => UiResourceTimeRune.refreshAll();
}

/// <summary>Raid tickets: ten on a first run; the refill stops at ten, rewards may raise them beyond.</summary>
public sealed class ResourceRaidTicket : MetaResource<ResourceRaidTicket>
{
    public override string getDisplayName() => "Raid Tickets";
    protected override int getDefaultValue() => 10;
    protected override void instanceRefreshUi() => UiResourceRaidTicket.refreshAll();

    /// <summary>Ten or more held: the refill has nothing to add.</summary>
    public static bool isFull => value > 9;

    protected override void instanceUpdate(int amount, bool alsoSave)
    {
        // Breaking into a full stock starts the refill's first step now rather than at some old step time.
        bool brokenInto = amount < 0 && isFull;
        if (brokenInto) TimedRewardMeta.clearRemainingReward(TimedRewardId.RaidTicket);
        base.instanceUpdate(amount, alsoSave);
        if (brokenInto) RefillOverTime.restartFor(TimedRewardId.RaidTicket);
    }

    protected override void instanceSetValue(int newValue, bool alsoSave)
    {
        base.instanceSetValue(newValue, alsoSave);
        EventBus.TriggerEvent(new RaidTicketUpdatedEvent());
    }
}

public sealed class ResourceRedBean : MetaResource<ResourceRedBean>
{
    public override string getDisplayName() => "Red Beans";
    protected override int getDefaultValue() => 100;
    protected override void instanceRefreshUi() => UiResourceRedBean.refreshAll();
}

/// <summary>Crystals: shown on their counter; nothing in the game changes them yet.</summary>
public sealed class ResourceCrystal : MetaResource<ResourceCrystal>
{
    public override string getDisplayName() => "Crystals";
    protected override void instanceRefreshUi() => UiResourceCrystal.refreshAll();
}

/// <summary>Milestone-quest stars as a resource; their counter shows the quest store's claimed stars instead.</summary>
public sealed class ResourceMilestoneQuest : MetaResource<ResourceMilestoneQuest>
{
    public override string getDisplayName() => "Milestone Stars";
}

/// <summary>A dungeon ticket: one on a first run, refilling over time up to three.</summary>
public abstract class DungeonTicketResource<T> : MetaResource<T>, ITimedResource where T : DungeonTicketResource<T>, new()
{
    public const int TimedValueLimit = 3;

    protected override int getDefaultValue() => 1;

    public bool isFullTimedValue => instanceValue >= TimedValueLimit;

    public abstract TimedRewardId timedId { get; }

    public int getTimedValueLimit() => TimedValueLimit;

    protected override void instanceUpdate(int amount, bool alsoSave)
    {
        // As with raid tickets: a full stock broken into starts its refill step now.
        bool brokenInto = amount < 0 && isFullTimedValue;
        if (brokenInto) TimedRewardMeta.clearRemainingReward(timedId);
        base.instanceUpdate(amount, alsoSave);
        if (brokenInto) RefillOverTime.restartFor(timedId);
    }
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
