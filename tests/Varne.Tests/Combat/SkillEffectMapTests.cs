/*
 * Checks the summary that SkillEffectMap keeps over its TimedEffect members: value, end time and
 * stacks are brought up to date when an effect is activated through the map, not when one runs
 * out. The effects read their clock from the now field, which a test moves by hand.
 */
namespace Varne.Tests.Combat;

public class SkillEffectMapTests : GameTest
{
    float now = 10f;
    readonly List<EffectEvent> reports = new();

    TimedEffect Effect(bool enabled = true)
    {
        var effect = new TimedEffect(() => now, () => 0.1f).setEnabled(enabled);
        // Set before the effect joins a map, so the reports list shows whether the map has taken
        // the callback over.
        effect.setActivationCallback(reports.Add);
        return effect;
    }

    [Fact]
    public void TheSummaryTakesTheLargestValueTheLatestEndAndTheSumOfStacks()
    {
        var map = new SkillEffectMap<int>().addEffect(1, Effect()).addEffect(2, Effect()).addEffect(3, Effect(enabled: false));
        Assert.False(map.isEnabled);
        Assert.Equal(0f, map.getEffectValue());

        map.activateSkillStackedValue(1, 0.2f, 15f).activateSkillStackedValue(1, 0.2f, 14f);
        map.activateSkillValidatedLonger(2, 0.5f, 12f);

        // Effect 1 has two stacks ending at 14, effect 2 one ending at 12: the latest end is 14
        // and the stacks add up to 2 + 1 = 3.
        Assert.True(map.isEnabled);
        Assert.True(map.isActivating);
        Assert.Equal(0.5f, map.getEffectValue());
        Assert.Equal(14f, map.endTime); // the stacked effect's end was replaced by the earlier one
        Assert.Equal(3, map.layerStacked);
        // The members' own reports go nowhere once they are in the map.
        Assert.Empty(reports);
    }

    [Fact]
    public void StackedTimeExtendsAndExpiryDoesNotRefreshTheSummary()
    {
        var map = new SkillEffectMap<string>().addEffect("a", Effect());
        map.activateSkillStackedTime("a", 0.3f, 2f).activateSkillStackedTime("a", 0.1f, 2f);
        // The time adds up, 10 + 2 + 2 = 14, while the value stays at 0.3 and the stack at one.
        Assert.Equal((0.3f, 14f, 1), (map.getEffectValue(), map.endTime, map.layerStacked));

        // Past the end at 14, so the next onFrame ends the effect.
        now = 20f;
        map.getSkillEffectSingle("a")!.onFrame();
        Assert.False(map.getSkillEffectSingle("a")!.isActivating);
        Assert.Equal(0.3f, map.getEffectValue());
    }

    [Fact]
    public void UnknownIdsAndSecondAddsAreClearErrors()
    {
        var map = new SkillEffectMap<int>().addEffect(1, Effect());
        Assert.True(map.hasSkillEffectSingle(1));
        // A lookup of an unknown id gives null, while activating it throws.
        Assert.Null(map.getSkillEffectSingle(2));
        var unknown = Assert.Throws<KeyNotFoundException>(() => map.activateSkillStackedValue(2, 0.1f, 11f));
        Assert.Contains("2", unknown.Message);
        var twice = Assert.Throws<InvalidOperationException>(() => map.addEffect(1, Effect()));
        Assert.Contains("already", twice.Message);
    }
}
