using Varne.Engine;

namespace Varne;

/// <summary>Shows the raid tickets held and when the next one arrives; it sells nothing.</summary>
public class PopupRaidTicket : PopupRefillCountdown, IEventListener<RaidTicketUpdatedEvent>
{
    public const string TEXT_TIMER_FORMAT = "{0:00}:{1:00}:{2:00}";

    public Label? textTicketValue;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        this.StartEventListener<RaidTicketUpdatedEvent>();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        this.StopEventListener<RaidTicketUpdatedEvent>();
    }

    public void OnEvent(RaidTicketUpdatedEvent newEvent) => refreshCountdown();

    /// <summary>The refresh the Part calls the view's: the count, then the countdown.</summary>
    public void refreshView() => refreshCountdown();

    protected override void onRefresh()
    {
        if (textTicketValue != null) textTicketValue.Text = NumberFormat.formatNumber(ResourceRaidTicket.value);
    }

    protected override bool isFull => ResourceRaidTicket.isFull;
    protected override long secondsLeft => TimedRewardMeta.getRewardSnapshot(TimedRewardId.RaidTicket).secondsLeft;

    protected override string formatCountdown(long seconds) => countdownLabel(CommonUtils.formatTimerHours(seconds, TEXT_TIMER_FORMAT));
}
