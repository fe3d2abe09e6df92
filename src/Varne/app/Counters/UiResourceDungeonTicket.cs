namespace Varne;

/// <summary>
/// A dungeon-ticket counter: the amount, and beside it the time to the next refill while the tickets are not
/// full. The countdown is bound to the ticket when the counter starts.
/// </summary>
public abstract class UiResourceDungeonTicket<T, TTicket> : UiResource<T>
    where T : UiResourceDungeonTicket<T, TTicket>
    where TTicket : DungeonTicketResource<TTicket>, new()
{
    public UiCountdownTimedReward uiCountDownTimed = null!;

    public override int readValue() => MetaResource<TTicket>.value;

    public override void refresh()
    {
        base.refresh();
        uiCountDownTimed.updateCountdownStatus();
    }

    protected override void OnStarted() => uiCountDownTimed.init(MetaResource<TTicket>.instance);
}

public sealed class UiResourceGoldDungeonTicket : UiResourceDungeonTicket<UiResourceGoldDungeonTicket, ResourceGoldDungeonTicket> { }

public sealed class UiResourceDiamondDungeonTicket : UiResourceDungeonTicket<UiResourceDiamondDungeonTicket, ResourceDiamondDungeonTicket> { }

public sealed class UiResourceTimeDungeonTicket : UiResourceDungeonTicket<UiResourceTimeDungeonTicket, ResourceTimeDungeonTicket> { }
