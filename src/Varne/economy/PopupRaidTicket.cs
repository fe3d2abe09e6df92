using Varne.Engine;

namespace Varne;

/// <summary>Shows the raid tickets held and when the next one arrives; it sells nothing.</summary>
public class PopupRaidTicket : PopupRefillCountdown, IEventListener<RaidTicketUpdatedEvent>
{
    public const string TEXT_LABEL_FORMAT = "Next {0} {1}";
    public const string TEXT_AMOUNT_FORMAT = "+{0}";
    public const string TEXT_PREFIX = "in ";
    public const string TEXT_TIMER_FORMAT = "{0:00}:{1:00}:{2:00}";
    public const string TEXT_SUFFIX = "";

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

    protected override string formatCountdown(long seconds) => CommonUtils.FormatString(TEXT_LABEL_FORMAT,
        CommonUtils.FormatString(TEXT_AMOUNT_FORMAT, 1), TEXT_PREFIX + CommonUtils.formatTimerHours(seconds, TEXT_TIMER_FORMAT) + TEXT_SUFFIX);
}
