/*
 * Checks how stamina is spent and how it refills with time, up to a mark of 30. Tests that call
 * StartRefills run the refill against a stored step clock, and Pass then lets time go by. The
 * others spend or add stamina directly and look at saves, popups and the survival pass count.
 */
using Varne.Engine;

namespace Varne.Tests.Economy;

public class StaminaRefillTests : RefillTest
{
    const TimedRewardId StaminaClock = TimedRewardId.Stamina;

    [Fact]
    public void A_stage_entry_from_a_full_stock_clears_the_clock_and_a_point_returns_ten_minutes_and_a_second_later()
    {
        StartRefills();
        Pass(2);
        Assert.Equal((30, true), (StaminaMeta.stamina, StaminaMeta.isFullStamina));
        Assert.False(Refill<StaminaRecoverMeta>().isRefilling);
        Assert.True(ClockUntouched(StaminaClock));

        // The first stage costs 3, so 30 drops to 27, and the clock starts at the moment of the
        // spend.
        Assert.True(StaminaMeta.tryToConsume(StaminaMeta.getStaminaCostForStage(0), buyOnInsufficient: false));
        Assert.Equal(27, StaminaMeta.stamina);
        Assert.Equal(Now, StepTime(StaminaClock));

        // 600 s is not yet enough for a step; the point comes with the next second.
        Pass(600);
        Assert.Equal(27, StaminaMeta.stamina);
        Pass(1);
        Assert.Equal(28, StaminaMeta.stamina);
        Assert.True(Refill<StaminaRecoverMeta>().isRefilling);
    }

    [Fact]
    public void A_bought_stock_above_the_mark_stays_and_a_spend_from_it_clears_the_clock_but_runs_no_refill()
    {
        StartRefills();
        StaminaMeta.setStamina(45);
        Assert.Equal(45, StaminaMeta.stamina);
        // 25 minutes would be two whole steps, but the spend below sets the clock to now, so they
        // add nothing.
        StepStartedAgo(StaminaClock, TimeSpan.FromMinutes(25));

        Assert.True(StaminaMeta.tryToConsume(3, buyOnInsufficient: false));
        Assert.Equal(42, StaminaMeta.stamina);
        Assert.Equal(Now, StepTime(StaminaClock));
        Pass(700);
        Assert.Equal(42, StaminaMeta.stamina);
        Assert.False(Refill<StaminaRecoverMeta>().isRefilling);
    }

    [Fact]
    public void A_long_absence_fills_to_the_mark_and_the_surplus_steps_are_lost()
    {
        StaminaMeta.setStamina(4);
        // Ten hours hold 60 steps, and 4 + 60 is cut to 30. The old step time is stored before the
        // refill starts, so the start itself catches up.
        StepStartedAgo(StaminaClock, TimeSpan.FromHours(10));
        StartRefills();
        Assert.Equal(30, StaminaMeta.stamina);
        Pass(2);
        Assert.False(Refill<StaminaRecoverMeta>().isRefilling);
    }

    [Fact]
    public void A_spend_that_is_too_large_shows_the_toast_and_the_buy_popup_only_when_asked()
    {
        StaminaMeta.setStamina(2);
        int saves = Store.SaveCount;
        Assert.False(StaminaMeta.tryToConsume(3, buyOnInsufficient: false));
        Assert.Equal((2, saves), (StaminaMeta.stamina, Store.SaveCount));
        Assert.True(Root.toast!.gameObject.ActiveSelf);
        Assert.Equal(StaminaMeta.TEXT_NOT_ENOUGH_STAMINA, Root.toast.textMessage!.Text);
        Assert.False(Root.isAlreadyShown<PopupBuyStamina>(null));

        Assert.False(StaminaMeta.tryToConsume(3, buyOnInsufficient: true));
        Assert.True(Root.isAlreadyShown<PopupBuyStamina>(null));
        Assert.Equal(0, SurvivalPassMeta.spentStamina);
    }

    [Fact]
    public void Adding_nothing_writes_nothing_and_the_survival_pass_gains_exactly_each_spend()
    {
        int saves = Store.SaveCount;
        StaminaMeta.update(0);
        Assert.Equal(saves, Store.SaveCount);

        Assert.True(StaminaMeta.tryToConsume(3, buyOnInsufficient: false));
        Assert.True(StaminaMeta.tryToConsume(5, buyOnInsufficient: false));
        // After spends of 3 and 5 only 22 are left, so 40 is refused and the pass stays at 8.
        Assert.False(StaminaMeta.tryToConsume(40, buyOnInsufficient: false));
        Assert.Equal(8, SurvivalPassMeta.spentStamina);
    }

    [Fact]
    public void The_refills_wait_engine_time_whatever_the_match_speed()
    {
        StartRefills();
        StaminaMeta.tryToConsume(3, buyOnInsufficient: false);
        StageContext.setTimeScale(3f);
        // If the wait followed the match speed, 601 s would count as 1803 s, three steps, and the
        // stock would read 30.
        Pass(601);
        Assert.Equal(28, StaminaMeta.stamina);
    }
}
