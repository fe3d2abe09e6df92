/*
 * Checks how raid tickets refill over time, using the helpers of the refill base class. Each test
 * sets a ticket count and the start of the running three-hour step, lets time pass or starts the
 * refills, then reads the count, the step clock or the update events.
 */
namespace Varne.Tests.Economy;

public class RaidTicketRefillTests : RefillTest
{
    const TimedRewardId RaidClock = TimedRewardId.RaidTicket;

    sealed class TicketListener : IEventListener<RaidTicketUpdatedEvent>
    {
        public int Heard;
        public void OnEvent(RaidTicketUpdatedEvent e) => Heard++;
    }

    [Fact]
    public void A_ticket_spent_from_ten_comes_back_three_hours_and_a_second_later_with_one_event()
    {
        StartRefills();
        Pass(2);
        Assert.Equal(10, ResourceRaidTicket.value);
        Assert.False(Refill<MetaRecoverRaidTicket>().isRefilling);

        Assert.True(ResourceRaidTicket.tryToConsume(1));
        Assert.Equal(9, ResourceRaidTicket.value);
        Assert.Equal(Now, StepTime(RaidClock));

        var listener = new TicketListener();
        EventBus.AddListener(listener);
        Pass(3 * 3600);
        // The step pays only after its full three hours have passed: at 10,800 seconds the count
        // is still 9.
        Assert.Equal(9, ResourceRaidTicket.value);
        Pass(1);
        Assert.Equal((10, 1), (ResourceRaidTicket.value, listener.Heard));
        Pass(2);
        Assert.False(Refill<MetaRecoverRaidTicket>().isRefilling);
        EventBus.RemoveListener(listener);
    }

    [Fact]
    public void Seven_hours_away_at_eight_credits_two_steps_and_the_clock_keeps_the_hour_already_run()
    {
        ResourceRaidTicket.setValue(8, alsoSave: true);
        StepStartedAgo(RaidClock, TimeSpan.FromHours(7));
        var back = Now;
        var listener = new TicketListener();
        EventBus.AddListener(listener);
        // The listener is added first because the missed steps are credited during this call.
        // Seven hours hold two steps of three, so 8 becomes 10 and one hour stays on the clock.
        StartRefills();
        Assert.Equal((10, 1), (ResourceRaidTicket.value, listener.Heard));
        Assert.Equal(back.AddHours(-1), StepTime(RaidClock));
        EventBus.RemoveListener(listener);
    }

    [Fact]
    public void Forty_hours_away_at_none_fills_to_ten()
    {
        ResourceRaidTicket.setValue(0, alsoSave: true);
        StepStartedAgo(RaidClock, TimeSpan.FromHours(40));
        StartRefills();
        // Forty hours hold thirteen steps, but the count stops at ten.
        Assert.Equal(10, ResourceRaidTicket.value);
    }
}
