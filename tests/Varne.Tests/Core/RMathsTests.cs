/*
 * Covers the RMaths helpers: frame-rate independent easing, rounding, angles, plane and line
 * geometry, and random draws. Most tests are tables of inputs and expected results chosen at ties,
 * limits and sign changes, where a rewrite is most likely to differ. Spring also depends on the
 * engine's frame time, so its test has to advance a frame. The random helpers draw from
 * GameRandom.Source, which tests replace with a scripted source when they need known results.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne.Tests.Core;

public class RMathsTests : GameTest
{
    /// <summary>
    /// The share of the distance left is (1 - rate) to the power of 60 × dt, with the rate held
    /// between 0 and 1. For rate 0.1 and two steps that is 0.9² = 0.81, so going from 0 to 10 gives
    /// 1.9.
    /// </summary>
    [Theory]
    [InlineData(5f, 10f, 0.5f, 0f, 5f)]          // no time passed: the value itself
    [InlineData(5f, 10f, 1f, 0.3f, 10f)]         // rate 1 lands on the target
    [InlineData(0f, 10f, 0.1f, 1f / 60f, 1f)]    // one 1/60 s step leaves 90 % of the distance
    [InlineData(0f, 10f, 0.1f, 2f / 60f, 1.9f)]  // two steps leave 81 %
    [InlineData(3f, 10f, -1f, 0.5f, 3f)]         // a negative rate never moves
    [InlineData(3f, 10f, 5f, 0.5f, 10f)]         // a rate above 1 counts as 1
    public void Lerp_blends_by_the_share_left_per_sixtieth_of_a_second(float value, float target, float rate, float dt, float expected)
    {
        Assert.Equal(expected, RMaths.Lerp(value, target, rate, dt), 4);
        var v = RMaths.Lerp(new Vector3(value), new Vector3(target), rate, dt);
        Assert.Equal(expected, v.Z, 4);
    }

    [Fact]
    public void Byte_colours_are_truncated_and_rotations_stay_put_without_time()
    {
        // Halfway from 255 is 127.5 and from 101 is 50.5; the fractions are dropped, giving 127
        // and 50.
        var c = RMaths.Lerp(new Color32(255, 101, 0, 255), new Color32(0, 0, 0, 255), 0.5f, 1f / 60f);
        Assert.Equal(new Color32(127, 50, 0, 255), c);

        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1f);
        Assert.Equal(q, RMaths.Lerp(q, Quaternion.Identity, 0.5f, 0f));
        Assert.Equal(Quaternion.Identity, RMaths.Lerp(q, Quaternion.Identity, 1f, 0.1f));
    }

    [Fact]
    public void Spring_eases_its_velocity_over_the_engine_frame_time_and_moves_by_the_given_step()
    {
        float current = 0f, velocity = 0f;
        // Before the first frame the engine's frame time is 0: the velocity keeps its old value.
        RMaths.Spring(ref current, 1f, ref velocity, 0f, 1f, 1f, 0.05f);
        Assert.Equal(0f, velocity);
        Assert.Equal(0f, current);

        // Gives the engine a frame time above 0, so the same call now changes the velocity.
        Frame();
        // speed 1 takes the new velocity at once: ω² × h = (2π)² × 0.05.
        RMaths.Spring(ref current, 1f, ref velocity, 0f, 1f, 1f, 0.05f);
        // About 1.974 for a distance of 1. The position then moves by the new velocity, not the
        // old: 1.974 × 0.05 is about 0.0987.
        float expectedVelocity = 4f * MathF.PI * MathF.PI * 0.05f;
        Assert.Equal(expectedVelocity, velocity, 3);
        Assert.Equal(expectedVelocity * 0.05f, current, 4);
    }

    /// <summary>
    /// Ties go to the even neighbour, so 2.5 drops to 2 while 3.5 rises to 4.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0, 2f)]
    [InlineData(3.5f, 0, 4f)]
    [InlineData(0.123f, 2, 0.12f)]
    [InlineData(1.25f, 1, 1.2f)]
    [InlineData(-7.777f, 3, -7.777f)]
    public void RoundToDecimal_keeps_that_many_decimals_halves_to_even(float value, int decimals, float expected) =>
        Assert.Equal(expected, RMaths.RoundToDecimal(value, decimals), 5);

    /// <summary>
    /// Doubles, truncates and halves: -1.7 becomes -3.4, then -3, then -1.5. Rounding down instead
    /// would give -2.
    /// </summary>
    [Theory]
    [InlineData(1.7f, 1.5f)]
    [InlineData(-1.7f, -1.5f)]
    [InlineData(2f, 2f)]
    public void RoundToNearestHalf_goes_toward_zero(float a, float expected) => Assert.Equal(expected, RMaths.RoundToNearestHalf(a), 5);

    /// <summary>
    /// Half the number is rounded and then doubled: 3 gives 1.5, then 2, then 4, while 2.9 gives
    /// 1.45, then 1, then 2.
    /// </summary>
    [Theory]
    [InlineData(3f, 4)]
    [InlineData(2.9f, 2)]
    [InlineData(-3f, -4)]
    [InlineData(5.1f, 6)]
    public void roundToNearestEvenNumber_rounds_halves_away_from_zero(float n, int expected) =>
        Assert.Equal(expected, RMaths.roundToNearestEvenNumber(n));

    /// <summary>
    /// 2 lies equally far from 1 and 3, so the flag decides. For -2 the answer is -1 with either
    /// flag, and an empty list gives 0.
    /// </summary>
    [Theory]
    [InlineData(2f, new[] { 1f, 3f }, false, 3f)]
    [InlineData(2f, new[] { 1f, 3f }, true, 1f)]
    [InlineData(-2f, new[] { -1f, -3f }, false, -1f)]
    [InlineData(-2f, new[] { -1f, -3f }, true, -1f)]
    [InlineData(7f, new[] { 1f, 6.5f, 10f }, false, 6.5f)]
    [InlineData(7f, new float[0], false, 0f)]
    public void RoundToClosest_breaks_ties_by_the_flag_only_for_values_of_at_least_zero(float value, float[] candidates, bool smallest, float expected) =>
        Assert.Equal(expected, RMaths.RoundToClosest(value, candidates, smallest));

    /// <summary>
    /// -370 gains 360 to become -10 and 370 loses 360 to become 10; only then do the limits apply,
    /// as for 100, which stops at 90.
    /// </summary>
    [Theory]
    [InlineData(-370f, -90f, 90f, -10f)]
    [InlineData(370f, 0f, 90f, 10f)]
    [InlineData(100f, -90f, 90f, 90f)]
    public void ClampAngle_unwinds_one_turn_then_clamps(float angle, float min, float max, float expected) =>
        Assert.Equal(expected, RMaths.ClampAngle(angle, min, max), 4);

    /// <summary>
    /// From +X to +Y is 90 degrees counter-clockwise, hence 270; the reverse is clockwise and stays
    /// 90. A zero vector gives 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 270f)]
    [InlineData(0f, 1f, 1f, 0f, 90f)]
    [InlineData(1f, 0f, -1f, 0f, 180f)]
    [InlineData(0f, 0f, 1f, 0f, 0f)]
    public void AngleBetween_measures_clockwise_turns_as_is_and_counter_clockwise_as_360_minus(float ax, float ay, float bx, float by, float expected) =>
        Assert.Equal(expected, RMaths.AngleBetween(new Vector2(ax, ay), new Vector2(bx, by)), 3);

    /// <summary>
    /// 0.9 + 0.3 would pass 1, so it stops there. 1.00000001f rounds to the same float as 1, so the
    /// last row starts on its target.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0.3f, 0.3f)]
    [InlineData(0.9f, 1f, 0.3f, 1f)]
    [InlineData(1f, 0f, 0.3f, 0.7f)]
    [InlineData(1f, 1.00000001f, 5f, 1f)]
    public void Approach_steps_toward_the_target_without_passing_it(float from, float to, float amount, float expected) =>
        Assert.Equal(expected, RMaths.Approach(from, to, amount), 5);

    [Fact]
    public void Geometry_helpers_project_rotate_and_measure()
    {
        var start = Vector3.Zero;
        var end = new Vector3(10f, 0f, 0f);
        Assert.Equal(new Vector3(4f, 0f, 0f), RMaths.ProjectPointOnLine(new Vector3(4f, 3f, 0f), start, end));
        // The line ends at its end points: X = 15 lies beyond the end and is pulled back to 10.
        // The distance below is likewise taken from the end, with legs 3 and 4 giving 5.
        Assert.Equal(end, RMaths.ProjectPointOnLine(new Vector3(15f, 1f, 0f), start, end));
        Assert.Equal(5f, RMaths.DistanceBetweenPointAndLine(new Vector3(13f, 4f, 0f), start, end), 4);

        // The angle overload turns in the XY plane and returns Z as 0 although the point has 5;
        // the Euler overload below, with its pivot at Z = 5, returns 5.
        var turned = RMaths.RotatePointAroundPivot(new Vector3(2f, 1f, 5f), new Vector3(1f, 1f, 0f), 90f);
        Assert.Equal(1f, turned.X, 4);
        Assert.Equal(2f, turned.Y, 4);
        Assert.Equal(0f, turned.Z);
        var byEuler = RMaths.RotatePointAroundPivot(new Vector3(2f, 1f, 5f), new Vector3(1f, 1f, 5f), new Vector3(0f, 0f, 90f));
        Assert.Equal(2f, byEuler.Y, 4);
        Assert.Equal(5f, byEuler.Z, 4);

        // The result is not normalised: the cross product of the first two is (0, 0, 6), and its
        // dot product with -Z is -6. Only the sign is independent of the lengths.
        Assert.Equal(-6f, RMaths.AngleDirection(Vector3.UnitX * 2f, Vector3.UnitY * 3f, -Vector3.UnitZ), 4);
        var dir = RMaths.getDirectionFromBaseAndAngleOffet(new Vector3(1f, 0f, 7f), 90f);
        Assert.Equal(1f, dir.Y, 4);
        Assert.Equal(7f, dir.Z);
        // The sum wraps around on overflow instead of throwing.
        Assert.Equal(int.MinValue, RMaths.Sum(new[] { int.MaxValue, 1 }));
    }

    [Theory]
    [InlineData(0, 0f, false)]    // draw 0 still fails at 0 %
    [InlineData(100, 1f, true)]   // draw 99 succeeds at 100 %
    [InlineData(30, 0.29f, true)] // draw 29
    [InlineData(30, 0.3f, false)] // draw 30
    public void Chance_succeeds_when_the_draw_from_0_to_99_is_below_the_percent(int percent, float unit, bool expected)
    {
        GameRandom.Source = new ScriptedRandomSource(unit);
        Assert.Equal(expected, RMaths.Chance(percent));
    }

    [Fact]
    public void Signed_draws_take_the_sign_first_and_dice_include_both_ends()
    {
        // Used strictly in order: 0.7 gives a minus sign, 0.5 gives 3 between 2 and 4, 0.2 gives a
        // plus sign, and 0 and 1 give the lowest and highest die faces. An extra draw anywhere
        // would shift the rest.
        var source = new ScriptedRandomSource(0.7f, 0.5f, 0.2f, 0f, 1f);
        GameRandom.Source = source;
        Assert.Equal(-3f, RMaths.signedRandomRange(2f, 4f));
        Assert.Equal(2, source.Draws);
        Assert.Equal(1, RMaths.getRandomSign());
        Assert.Equal(1, RMaths.RollADice(6));
        Assert.Equal(6, RMaths.RollADice(6));
    }

    [Fact]
    public void Random_points_lie_on_the_circle_or_sphere_and_the_centre_gives_zero()
    {
        for (int i = 0; i < 50; i++)
        {
            Assert.Equal(3f, RMaths.RandomPointOnCircle(3f).Length(), 3);
            Assert.Equal(2f, RMaths.RandomPointOnSphere(2f).Length(), 3);
        }
        // The centre has no direction to stretch to the radius, so the result must be zero and not
        // NaN.
        GameRandom.Source = new ScriptedRandomSource(0.3f, 0f);
        Assert.Equal(Vector2.Zero, RMaths.RandomPointOnCircle(3f));
    }
}
