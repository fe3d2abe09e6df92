/*
 * Checks the rules by which a TimedEffect takes, stacks, ends and reports activations. xUnit
 * builds a new instance of the class for each test case, so the clock starts at 10, the frame step
 * at 0.1 and the recorders empty. Make ties an effect to these fields through closures: a test
 * moves the effect's clock by changing now, while onFrame only lets the effect look at it.
 * Callbacks collect in events and runs of the effect action in actions, to be compared with the
 * effect's own values.
 */
namespace Varne.Tests.Combat;

public class TimedEffectTests : GameTest
{
    float now = 10f;
    float step = 0.1f;
    readonly List<EffectEvent> events = new();
    int actions;

    TimedEffect Make(EffectStat stat)
    {
        var effect = new TimedEffect(() => now, () => step);
        // The false keeps the stat's cooldown from being set here, so it stays 0 until an
        // activation starts it.
        effect.setEnabled(true).setEffectStat(stat, false).setActivationCallback(events.Add).setEffectAction(() => actions++);
        events.Clear();
        return effect;
    }

    [Fact]
    public void NoStackLongerTakesOnlyALaterEndTime()
    {
        // Clock 10 plus duration 2 ends at 12. Only the end time decides: 13 is taken although its
        // value drops from 0.3 to 0.1, and 12.5 is refused although it brings 0.9.
        var e = Make(new EffectStat(EffectStackType.NoStackLonger, 0.3f, 2f, 0f));
        Assert.True(e.activate());
        Assert.False(e.activate()); // the same end time
        Assert.True(e.activateNoStackLonger(0.1f, 13f));
        Assert.Equal((0.1f, 13f, 1), (e.percent, e.endTime, e.layerStacked));
        Assert.False(e.activateNoStackLonger(0.9f, 12.5f));
        Assert.Equal(new[] { EffectEvent.Activate, EffectEvent.UpdateValue }, events);
        // Two of the four calls were taken, and a refused one must not run the action.
        Assert.Equal(2, actions);
    }

    [Fact]
    public void NoStackShorterTakesOnlyAnEarlierEndTime()
    {
        var e = Make(new EffectStat(EffectStackType.NoStackShorter, 0.3f, 2f, 0f));
        Assert.True(e.activate());
        // The running end time is 12, so 13 is refused, then 11 and 10.5 are each earlier than the
        // one before. The value follows the end time, up to 0.9 and down again to 0.2.
        Assert.False(e.activateNoStackShorter(0.5f, 13f));
        Assert.True(e.activateNoStackShorter(0.9f, 11f));
        Assert.True(e.activateNoStackShorter(0.2f, 10.5f));
        Assert.Equal((0.2f, 10.5f), (e.percent, e.endTime));
    }

    [Fact]
    public void StackedValuesAddAndComeOffOneAtATime()
    {
        var e = Make(new EffectStat(EffectStackType.StackValue, 0.1f, 5f, 0f));
        e.activate();
        e.activate();
        e.activate();
        Assert.Equal(0.3f, e.percent, 5);
        Assert.Equal(3, e.layerStacked);
        Assert.Equal(new[] { EffectEvent.Activate, EffectEvent.UpdateValue, EffectEvent.UpdateValue }, events);
        // Taking off 0.1 leaves 0.2 in two layers. Taking off 0.5, more than is left, ends the
        // whole effect instead of leaving a negative value.
        e.deactivateStackedValue(0.1f);
        Assert.Equal((0.2f, 2), (MathF.Round(e.percent, 5), e.layerStacked));
        e.deactivateStackedValue(0.5f);
        Assert.False(e.isActivating);
        Assert.Equal(EffectEvent.Deactivate, events[^1]);
        Assert.True(e.activateStackedValue(0.1f, 11f)); // an earlier end time replaces too
        Assert.Equal(11f, e.endTime);
    }

    [Fact]
    public void StackTimeKeepsTheLargerValueAndExtendsTheTime()
    {
        var e = Make(new EffectStat(EffectStackType.StackTime, 0.5f, 2f, 0f));
        e.activate();
        Assert.Equal((0.5f, 12f), (e.percent, e.endTime));
        // The extra 3 seconds are added to the running end time, 12 + 3 = 15, not to the clock.
        // The weaker 0.2 does not replace 0.5, and the layer count stays 1.
        e.activateStackedTime(0.2f, 3f);
        Assert.Equal((0.5f, 15f, 1), (e.percent, e.endTime, e.layerStacked));
        e.activateStackedTime(0.2f, -1f);
        Assert.Equal(TimedEffect.NoEndTime, e.endTime);
    }

    [Theory]
    [InlineData(EffectStackType.NoStackLonger)]
    [InlineData(EffectStackType.NoStackShorter)]
    [InlineData(EffectStackType.StackValue)]
    public void ANegativeDurationLastsTheWholeMatch(EffectStackType type)
    {
        var e = Make(new EffectStat(type, 0.5f, -1f, 0f));
        Assert.True(e.activate());
        Assert.Equal(10_000_000f, e.endTime);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(-0.5f, true)]
    [InlineData(0.4f, false)]
    public void ANothingValueOrADisabledEffectRunsNothing(float value, bool enabled)
    {
        var e = Make(new EffectStat(EffectStackType.StackValue, value, 1f, 4f));
        if (!enabled) e.setEnabled(false);
        // Disabling reports a Deactivate of its own, which would otherwise fail the check for no
        // events.
        events.Clear();
        Assert.False(e.activate());
        Assert.False(e.activateNoStackLonger(value, 20f));
        Assert.False(e.activateStackedTime(value, 1f));
        Assert.Equal(0, actions);
        // The stat asks for a cooldown of 4, but a refused activation must not start it.
        Assert.Equal(0f, e.cooldown);
        Assert.Empty(events);
    }

    [Fact]
    public void AnUnknownStackTypeTakesNothing()
    {
        var e = Make(new EffectStat((EffectStackType)9, 1f, 1f, 0f));
        Assert.False(e.activate());
        Assert.Empty(events);
    }

    [Fact]
    public void AnActivationStartsTheCooldownWhichCountsDownWithTheFrames()
    {
        var e = Make(new EffectStat(EffectStackType.NoStackLonger, 1f, 0.5f, 0.25f));
        e.activate();
        Assert.Equal(0.25f, e.cooldown);
        Assert.False(e.isCooldownFinished());
        e.onFrame();
        e.onFrame();
        // Two frames take 0.25 down to 0.05, and the third passes zero.
        Assert.Equal(0.05f, e.cooldown, 5);
        e.onFrame();
        Assert.True(e.isCooldownFinished());
    }

    [Fact]
    public void AnEffectEndsOnTheFirstFrameAfterItsEndTimeAndStartsItsFollowOn()
    {
        var destroy = new TimedEffect(() => now, () => step).setEnabled(true).setEffectStat(new EffectStat(EffectStackType.NoStackLonger, 1f, -1f, 0f), false);
        bool allowed = true;
        var mark = Make(new EffectStat(EffectStackType.NoStackLonger, 1f, 0f, 0f));
        // The validator reads the captured variable when the follow-on is due, so the test can
        // change it after the append.
        mark.append(new TimedEffectBuilder(destroy).setActivationValidator(() => allowed));
        mark.setExtraValue(7L).setExtraValue(2f).setExtraValue("x");
        mark.activate();
        mark.onFrame(); // a duration of 0 lasts until the clock moves
        Assert.True(mark.isActivating);
        // The end time is 10. At clock 10 the effect still holds, and at 10.1 it is over.
        now += step;
        mark.onFrame();
        Assert.False(mark.isActivating);
        Assert.Equal((0L, 0f, (object?)null), (mark.effectExtraValueLong, mark.effectExtraValueFloat, mark.effectExtraValueObject));
        Assert.True(destroy.isActivating);

        // The first run left the follow-on active without an end, so it is switched off to show
        // that the refused validator keeps it off.
        destroy.deactivate();
        allowed = false;
        mark.activateNoStackLonger(1f, now + 1f);
        now += 2f;
        mark.onFrame();
        Assert.False(destroy.isActivating);
    }

    [Fact]
    public void DisablingEndsTheEffectClearsTheCooldownAndReportsEvenWhenInactive()
    {
        var e = Make(new EffectStat(EffectStackType.NoStackLonger, 1f, 2f, 3f));
        // This effect was never activated, yet disabling it still reports.
        e.setEnabled(false);
        Assert.Equal(new[] { EffectEvent.Deactivate }, events);
        e.setEnabled(true);
        e.activate();
        e.setEnabled(false);
        Assert.Equal(0f, e.cooldown);
        Assert.False(e.isActivating);
        Assert.Equal(0, e.layerStacked);
    }

    [Fact]
    public void ResetClearsTheEffectSilentlyAndKeepsTheCooldown()
    {
        var e = Make(new EffectStat(EffectStackType.StackValue, 0.2f, 5f, 8f));
        e.activate();
        events.Clear();
        e.reset();
        Assert.False(e.isActivating);
        Assert.Equal((0f, 0), (e.endTime, e.layerStacked));
        Assert.Equal(8f, e.cooldown);
        Assert.Empty(events);
        Assert.True(e.isEnabled);
    }

    [Fact]
    public void TheCooldownAndEndTimeSettersRespectTheFlags()
    {
        var e = Make(new EffectStat(EffectStackType.NoStackLonger, 1f, 5f, 2f));
        e.setEffectStat(e.effectStat, alsoSetCooldown: true);
        Assert.Equal(2f, e.cooldown);
        e.updateEndTime(30f); // not active: no change
        Assert.Equal(0f, e.endTime);
        // The cooldown of 2 is still running, and activate goes through all the same: it does not
        // check the cooldown itself.
        e.activate();
        e.updateEndTime(30f);
        Assert.Equal(30f, e.endTime);
        // The argument is added to what is left, 2 + 1 = 3, whereas setCooldown replaces it and
        // does nothing on a disabled effect.
        e.updateCooldown(1f);
        Assert.Equal(3f, e.cooldown);
        e.setEnabled(false);
        e.setCooldown(4f);
        Assert.Equal(0f, e.cooldown);
        Assert.False(e.localValidator());
    }

    [Fact]
    public void EffectStatSettersChangeTheRecordTheyAreCalledOn()
    {
        var stat = new EffectStat(EffectStackType.StackTime, 1f, 2f, 3f);
        var copy = stat.clone();
        // Each setter changes its receiver and returns a separate copy. Only setValue is called on
        // stat itself, so stat keeps duration 2 and cooldown 3, while the later calls change the
        // returned copies.
        var changed = stat.setValue(4f).setDuration(5f).setCooldown(6f);
        Assert.Equal((4f, 2f, 3f), (stat.value, stat.duration, stat.cooldown));
        Assert.Equal((4f, 5f, 6f), (changed.value, changed.duration, changed.cooldown));
        Assert.Equal(1f, copy.value);
    }
}
