/*
 * Checks how dungeon tickets refill over time and how the timed-reward clock behaves beside them.
 * A test sets the stock and the age of the running step, calls StartRefills, lets seconds go by
 * with Pass, then reads the stock, the clock and isRefilling. Stock and clock have to be in place
 * before StartRefills, because steps already due are credited at that moment. The last test covers
 * the artifact ad timer, which runs on the same kind of clock but is read through a countdown
 * widget.
 */
using Varne.Engine;

namespace Varne.Tests.Lobby;

public class RefillOverTimeTests : RefillTest
{
    const TimedRewardId GoldClock = TimedRewardId.GoldDungeonTicketInterval;
    /// <summary>
    /// One step is 28,800 seconds, or eight hours.
    /// </summary>
    const int StepSeconds = 8 * 3600;

    /// <summary>
    /// Held plus due is capped at 3: 1 + 2 gives 3, 2 + 3 would give 5 but stops at 3, and 0 + 1
    /// gives 1 and leaves room for more.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3)]
    [InlineData(2, 3, 3)]
    [InlineData(0, 1, 1)]
    public void Steps_due_at_start_are_credited_at_once_up_to_the_limit_and_the_surplus_is_taken(int held, int stepsDue, int expected)
    {
        ResourceGoldDungeonTicket.setValue(held, alsoSave: true);
        // The extra 60 seconds put the start safely past the last due step: for two steps the
        // clock began 57,660 seconds ago, which is two whole steps and a minute.
        StepStartedAgo(GoldClock, TimeSpan.FromSeconds(stepsDue * StepSeconds + 60));
        StartRefills();

        Assert.Equal(expected, ResourceGoldDungeonTicket.value);
        // Nothing stays available even in the 2 + 3 case, where two of the three steps had no
        // room. Otherwise they could be credited later, after a ticket is spent.
        Assert.Equal(0, TimedRewardMeta.getRewardSnapshot(GoldClock).availableCount);
        Pass(2);
        // The routine ends once the stock reaches 3, so only the 0 + 1 case is still refilling.
        Assert.Equal(expected < 3, Refill<MetaRecoverGoldDungeonTicket>().isRefilling);
    }

    [Fact]
    public void A_stock_above_the_limit_from_rewards_runs_no_refill_and_leaves_the_clock_alone()
    {
        // This adds to the stock and does not set it: 4 on top of the starting 1 gives the 5
        // checked below.
        ResourceDiamondDungeonTicket.update(4, alsoSave: true, willRefreshUi: false);
        StartRefills();
        Pass(2);
        Assert.Equal(5, ResourceDiamondDungeonTicket.value);
        Assert.False(Refill<MetaRecoverDiamondDungeonTicket>().isRefilling);
        Assert.True(ClockUntouched(TimedRewardId.DiamondDungeonTicketInterval));
    }

    [Fact]
    public void A_full_stock_broken_into_refills_a_second_after_its_next_step()
    {
        ResourceTimeDungeonTicket.setValue(3, alsoSave: true);
        StartRefills();
        Pass(5);
        Assert.True(ResourceTimeDungeonTicket.tryToConsume(1));
        // The five seconds spent at full stock do not count. The step starts when the ticket is
        // consumed.
        Assert.Equal(Now, StepTime(TimedRewardId.EternalDungeonTicketInterval));

        // After exactly 28,800 seconds the stock is still 2, and one more second brings the third
        // ticket.
        Pass(StepSeconds);
        Assert.Equal(2, ResourceTimeDungeonTicket.value);
        Pass(1);
        Assert.Equal(3, ResourceTimeDungeonTicket.value);
        Pass(2);
        Assert.False(Refill<MetaRecoverEternalDungeonTicket>().isRefilling);
    }

    [Fact]
    public void Focus_gained_twice_credits_once_and_leaves_one_routine_while_losing_focus_or_pausing_does_nothing()
    {
        ResourceGoldDungeonTicket.setValue(1, alsoSave: true);
        StartRefills();
        var refill = Refill<MetaRecoverGoldDungeonTicket>();
        Pass(3);

        // A step falls due while the game is away; losing focus and pausing credit nothing.
        StepStartedAgo(GoldClock, TimeSpan.FromSeconds(StepSeconds + 10));
        Engine.NotifyFocus(false);
        Engine.NotifyPause(true);
        Assert.Equal(1, ResourceGoldDungeonTicket.value);
        Assert.True(refill.isRefilling);

        // The first gain credits the step that fell due, 1 to 2. The ten seconds beyond it are too
        // few for another, so the second gain has nothing to credit.
        Engine.NotifyFocus(true);
        // Counted after the first restart, so a second restart that left the old routine running
        // would show up as a higher number.
        int routines = Engine.Routines.RunningCount;
        Engine.NotifyFocus(true);
        Assert.Equal(2, ResourceGoldDungeonTicket.value);
        Assert.True(refill.isRefilling);
        Assert.Equal(routines, Engine.Routines.RunningCount);

        // A resume restarts it the same way.
        Engine.NotifyPause(false);
        Assert.Equal((2, routines), (ResourceGoldDungeonTicket.value, Engine.Routines.RunningCount));
    }

    [Fact]
    public void The_refills_run_once_for_the_run_across_scene_loads()
    {
        Engine.Scenes.Register("Other", _ => { });
        StartRefills();
        Engine.Scenes.LoadScene("Other");
        Pass(2);
        Assert.True(Refills.IsAlive());
        // The static instance must still be the component on the surviving object, not a second
        // one made by the scene load.
        Assert.Same(Refills!.GetComponent<MetaRecoverGoldDungeonTicket>(), MetaRecoverResourceOverTime<ResourceGoldDungeonTicket>.instance);
        Assert.Same(ResourceGoldDungeonTicket.instance, MetaRecoverResourceOverTime<ResourceGoldDungeonTicket>.instance!.resourceHelper);
    }

    [Fact]
    public void The_artifact_ad_reads_full_while_its_step_is_there_and_then_counts_down_four_hours()
    {
        TimedRewardMeta.lateInit();
        var timer = ArtifactAdTimer.instance;
        Assert.True(timer.isFullTimedValue);
        Assert.Equal((TimedRewardId.ArtifactAd, 1, 1), (timer.timedId, timer.getTimedValueLimit(), ((ITimedResource)timer).recoveryAmountPerStep()));

        // Taking the single available step empties the timer and starts its wait.
        TimedRewardMeta.countToNextReward(TimedRewardId.ArtifactAd, 1);
        Assert.False(timer.isFullTimedValue);
        // The widget is built by hand with just the label that init writes the remaining time to.
        var countdown = GameObject.Instantiate(new Template("Countdown", root =>
        {
            var widget = root.AddComponent<UiCountdownTimedReward>();
            var label = GameObject.CreateUi("Label", root.Transform);
            widget.groupUi = label.AddComponent<ItemText>();
            widget.groupUi.textContent = label.AddComponent<Label>();
        }, ui: true)).GetComponent<UiCountdownTimedReward>()!;
        countdown.init(timer);
        // No time passes between taking the step and reading the label, so the whole wait is
        // shown.
        Assert.Equal("04:00:00", countdown.groupUi.textContent.Text);
    }
}
