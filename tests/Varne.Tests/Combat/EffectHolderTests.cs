/*
 * Checks the holder that keeps timed effects for a room item, by effect type. Effects are applied,
 * stacked or made ready as skills, and onGameFrame walks them: it ends those whose time is over,
 * counts cooldowns down and fires skills that are ready. Changes are reported to a callback and
 * shown by marker objects. Time comes from the test itself, which sets the clock by hand. The last
 * tests cover the shortcut by which a holder at rest skips its walk, and what has to wake it.
 */
using Varne.Engine;

namespace Varne.Tests.Combat;

public class EffectHolderTests : GameTest
{
    /// <summary>
    /// The clock that StageContext reads. Tests assign it to pass an end time, while cooldowns go
    /// down by the fixed 0.1 a frame whether or not it moves.
    /// </summary>
    float now = 1f;
    readonly List<(RoomItemEffectType Type, EffectEvent Event)> heard = new();
    readonly EffectBehaviourRoomItem holder;
    readonly GameObject cursedMarker;

    public EffectHolderTests()
    {
        StageContext.setTimeGetter(() => now, () => 0.1f);
        var go = new GameObject("item");
        // The object stays inactive until the marker is in the map, so the holder is first
        // switched on with its markers known.
        go.SetActive(false);
        holder = go.AddComponent<EffectBehaviourRoomItem>();
        cursedMarker = new GameObject("cursed marker", go.Transform);
        cursedMarker.SetActive(false);
        holder.mapSkillEffectMarker[RoomItemEffectType.Cursed] = cursedMarker;
        go.SetActive(true);
    }

    /// <summary>
    /// Listening is optional: a test that leaves this out shows that state and markers do not
    /// depend on a callback.
    /// </summary>
    void Listen() => holder.setCallback((t, e) => heard.Add((t, e)));

    [Fact]
    public void EveryTypeStartsInactiveWithoutAnEffect()
    {
        foreach (var type in Enum.GetValues<RoomItemEffectType>())
        {
            Assert.False(holder.isEffectActivating(type));
            Assert.Equal(0f, holder.getEffectValue(type));
            Assert.Equal(0, holder.getEffectLayerStacked(type));
            Assert.Null(holder.getEffectSingle(type));
        }
    }

    [Fact]
    public void TheMarkerShowsWhileTheTypeIsActiveAndTheStateFollowsWithoutAListener()
    {
        // Applied at time 1, this would end at 3. The second call has a smaller value but a longer
        // time, ending at 4, so by 4.5 both ends are past.
        holder.applyEffect(RoomItemEffectType.Cursed, 0.5f, 2f);
        Assert.True(cursedMarker.ActiveSelf);
        Assert.True(holder.isEffectActivating(RoomItemEffectType.Cursed));
        Assert.True(holder.applyEffect(RoomItemEffectType.Cursed, 0.2f, 3f)); // UpdateValue keeps it shown
        Assert.True(cursedMarker.ActiveSelf);
        now = 4.5f;
        holder.onGameFrame();
        Assert.False(cursedMarker.ActiveSelf);
        Assert.False(holder.isEffectActivating(RoomItemEffectType.Cursed));
        Assert.Equal(0f, holder.getEffectValue(RoomItemEffectType.Cursed));
    }

    [Fact]
    public void ApplyingARecordDoesNotStartItsCooldown()
    {
        Listen();
        // The fourth figure is the cooldown. The second apply is refused because the same duration
        // at the same moment brings no later end, not because of the cooldown of 5 that is
        // running.
        var stat = new EffectStat(EffectStackType.NoStackLonger, 0.3f, 1f, 5f);
        Assert.True(holder.applyEffect(RoomItemEffectType.Fear, stat));
        Assert.False(holder.applyEffect(RoomItemEffectType.Fear, stat)); // judged by the stacking rule alone
        Assert.Equal(5f, holder.getEffectSingle(RoomItemEffectType.Fear)!.cooldown); // the activation itself did
        Assert.True(holder.applyEffectStackedValue(RoomItemEffectType.LowMorale, 0.1f, 1f));
        Assert.True(holder.applyEffectStackedValue(RoomItemEffectType.LowMorale, 0.1f, 1f));
        Assert.Equal(2, holder.getEffectLayerStacked(RoomItemEffectType.LowMorale));
        // Taking off one of two layers is reported as a change of value. Only the end of the whole
        // effect is reported as Deactivate.
        holder.deactivateStackedValue(RoomItemEffectType.LowMorale, 0.1f);
        Assert.Equal(1, holder.getEffectLayerStacked(RoomItemEffectType.LowMorale));
        holder.deactivate(RoomItemEffectType.LowMorale);
        holder.deactivate(RoomItemEffectType.MeteorMark); // no effect: nothing
        // The refused Fear and the MeteorMark that had no effect leave no entry, so a report
        // stands for a real change.
        Assert.Equal(new[]
        {
            (RoomItemEffectType.Fear, EffectEvent.Activate),
            (RoomItemEffectType.LowMorale, EffectEvent.Activate),
            (RoomItemEffectType.LowMorale, EffectEvent.UpdateValue),
            (RoomItemEffectType.LowMorale, EffectEvent.UpdateValue),
            (RoomItemEffectType.LowMorale, EffectEvent.Deactivate),
        }, heard);
    }

    /// <summary>
    /// A skill fires only when both validators agree; the rows leave out one at a time.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void ReFiringNeedsTheCooldownOverAndBothValidators(bool global, bool local, bool fires)
    {
        int casts = 0;
        var skill = holder.initEffectData(RoomItemEffectType.Cursed);
        // The true at the end puts the skill on its cooldown of 0.25 from the start, so at 0.1 a
        // frame it is ready on the third frame and not before.
        skill.setEffectStat(new EffectStat(EffectStackType.StackValue, 0.1f, -1f, 0.25f), true)
            .setEffectAction(() => casts++).setLocalValidator(() => local);
        holder.setGlobalValidate(() => global);
        holder.onGameFrame(); // cooldown 0.25 → 0.15
        holder.onGameFrame(); // 0.05
        Assert.Equal(0, casts);
        holder.onGameFrame(); // done
        Assert.Equal(fires ? 1 : 0, casts);
        holder.onGameFrame(); // on cooldown again after a cast
        Assert.Equal(fires ? 1 : 0, casts);
    }

    [Fact]
    public void ResettingOneTypeIsSilentAndLeavesItsMarker()
    {
        Listen();
        holder.applyEffect(RoomItemEffectType.Cursed, 0.5f, 2f);
        heard.Clear();
        // The reset of a single type clears the state only. Whoever calls it must see to the
        // marker and to any listener.
        holder.resetSkillEffectType(RoomItemEffectType.Cursed);
        Assert.False(holder.isEffectActivating(RoomItemEffectType.Cursed));
        Assert.True(cursedMarker.ActiveSelf);
        Assert.Empty(heard);
    }

    [Fact]
    public void ResettingEverythingReportsOnlyTheActiveTypesAndHidesTheMarkers()
    {
        Listen();
        holder.applyEffect(RoomItemEffectType.Cursed, 0.5f, 2f);
        holder.applyEffect(RoomItemEffectType.MeteorMark, 1f, 2f);
        holder.applyEffect(RoomItemEffectType.Fear, 1f, 2f);
        // Ended before the reset, so Fear must not be reported a second time by it.
        holder.deactivate(RoomItemEffectType.Fear);
        // A cooldown is not an active effect: the full reset neither reports it nor clears it, and
        // the 3 remains.
        var cooling = holder.initEffectData(RoomItemEffectType.LowMorale).setCooldown(3f);
        heard.Clear();
        holder.resetAllSkillEffects();
        Assert.Equal(new[] { (RoomItemEffectType.Cursed, EffectEvent.Deactivate), (RoomItemEffectType.MeteorMark, EffectEvent.Deactivate) }, heard);
        Assert.False(cursedMarker.ActiveSelf);
        Assert.False(holder.isEffectActivating(RoomItemEffectType.MeteorMark));
        Assert.Equal(3f, cooling.cooldown);
    }

    [Fact]
    public void ATypeMadeDuringTheWalkIsSteppedFromTheNextFrame()
    {
        var first = holder.initEffectData(RoomItemEffectType.Cursed);
        // Without a cooldown and with a validator that agrees, this skill fires on the first
        // frame, and its action adds a new type to the holder in the middle of the walk. The walk
        // has to bear that, and Fear must keep its full 1 until the next frame takes off 0.1.
        first.setEffectStat(new EffectStat(EffectStackType.StackValue, 0.1f, -1f, 0f), false)
            .setLocalValidator(() => true)
            .setEffectAction(() => holder.initEffectData(RoomItemEffectType.Fear).setCooldown(1f));
        holder.onGameFrame();
        var made = holder.getEffectSingle(RoomItemEffectType.Fear)!;
        Assert.Equal(1f, made.cooldown);
        holder.onGameFrame();
        Assert.Equal(0.9f, made.cooldown, 5);
    }

    [Fact]
    public void TheMeteorMarkEndsInItsDestroyEffect()
    {
        int destroyed = 0;
        var destroy = holder.initEffectData(RoomItemEffectType.MeteorDestroy)
            .setEffectStat(new EffectStat(EffectStackType.NoStackLonger, 1f, -1f, 0f), false)
            .setEffectAction(() => destroyed++);
        // The destroy effect is chained behind the mark. The mark runs from 1 to 4, so the single
        // frame at 4.01 must end it, start the destroy effect and run that effect's action once.
        holder.initEffectData(RoomItemEffectType.MeteorMark).append(new TimedEffectBuilder(destroy));
        holder.applyEffect(RoomItemEffectType.MeteorMark, 1f, 3f);
        now = 4.01f;
        holder.onGameFrame();
        Assert.Equal(1, destroyed);
        Assert.True(holder.isEffectActivating(RoomItemEffectType.MeteorDestroy));
        Assert.False(holder.isEffectActivating(RoomItemEffectType.MeteorMark));
    }

    // A holder whose effects all rest skips its walk; whatever changes an effect later must still be stepped.
    [Fact]
    public void AHolderAtRestStillExpiresAndCoolsDownWhatChangesLater()
    {
        Listen();
        var fear = holder.initEffectData(RoomItemEffectType.Fear);
        // Frames with nothing to do bring the holder to rest before the next change.
        for (int i = 0; i < 5; i++) holder.onGameFrame();
        holder.applyEffect(RoomItemEffectType.Cursed, 0.5f, 2f); // ends at 3
        // The last frame of this loop falls at about 3.0 and the effect is still on; the frame at
        // 3.1 ends it.
        for (; now < 3.05f; now += 0.1f) holder.onGameFrame();
        Assert.True(holder.isEffectActivating(RoomItemEffectType.Cursed));
        now = 3.1f;
        holder.onGameFrame();
        Assert.False(holder.isEffectActivating(RoomItemEffectType.Cursed));
        Assert.False(cursedMarker.ActiveSelf);
        for (int i = 0; i < 5; i++) holder.onGameFrame();
        // A cooldown set on a resting effect counts down, and a validator given later re-fires it.
        fear.setEffectStat(new EffectStat(EffectStackType.StackValue, 0.2f, -1f, 0f), false).setCooldown(0.25f);
        // Three frames take 0.3 off the 0.25. The cooldown is over, yet without a validator the
        // effect does not fire, and the holder can rest again.
        for (int i = 0; i < 3; i++) holder.onGameFrame();
        Assert.True(fear.cooldown <= 0f);
        Assert.False(holder.isEffectActivating(RoomItemEffectType.Fear));
        fear.setLocalValidator(() => true);
        holder.onGameFrame();
        Assert.True(holder.isEffectActivating(RoomItemEffectType.Fear));
        // A running effect without an end that is given one expires at it.
        var lowMorale = holder.initEffectData(RoomItemEffectType.LowMorale);
        // The 0 for the duration means no end. The three frames that follow leave it running, so
        // updateEndTime has to wake the holder for the new end to be noticed.
        lowMorale.activateNoStackShorter(0.3f, 0f);
        for (int i = 0; i < 3; i++) holder.onGameFrame();
        lowMorale.updateEndTime(now + 0.15f);
        now += 0.2f;
        holder.onGameFrame();
        Assert.False(holder.isEffectActivating(RoomItemEffectType.LowMorale));
        Assert.Contains((RoomItemEffectType.LowMorale, EffectEvent.Deactivate), heard);
    }

    [Fact]
    public void AWalkBrokenByAFailingReportIsWalkedAgain()
    {
        // The callback fails a single time, so the second walk can get through.
        bool failOnce = true;
        holder.setCallback((type, e) =>
        {
            if (type == RoomItemEffectType.Cursed && e == EffectEvent.Deactivate && failOnce)
            {
                failOnce = false;
                throw new InvalidOperationException("report failed");
            }
        });
        holder.applyEffect(RoomItemEffectType.Cursed, 0.5f, 1f); // ends at 2
        holder.applyEffect(RoomItemEffectType.Fear, 0.5f, 1.5f); // ends at 2.5
        now = 3f;
        // Both effects are over by 3. The report for Cursed throws and breaks off the walk before
        // Fear has ended. If the broken walk counted as finished, the holder would take itself to
        // be at rest, skip the next frame and leave Fear active.
        Assert.Throws<InvalidOperationException>(() => holder.onGameFrame());
        holder.onGameFrame();
        Assert.False(holder.isEffectActivating(RoomItemEffectType.Fear));
    }
}
