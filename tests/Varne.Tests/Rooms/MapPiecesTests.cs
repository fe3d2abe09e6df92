/*
 * Exercises four small map components on objects built by hand: two fill bars, a spawning line and
 * a stage map that shakes. The bar and line tests set public fields, make one call or a few and
 * read the result with no time passing. The shake test instead moves time on with Host.RunSeconds,
 * because a shake is a tween that has to play out. Fill serves both bar tests, and its height
 * argument lets them tell whose height ended up on a sprite.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne.Tests.Rooms;

public sealed class MapPiecesTests : GameTest
{
    static SpriteRenderer Fill(float height)
    {
        var fill = new GameObject("fill").AddComponent<SpriteRenderer>();
        fill.Sprite = "white";
        fill.Size = new Vector2(2f, height);
        return fill;
    }

    /// <summary>
    /// The expected width is the value held to 0..1 times a maxWidth of 2: 0.25 gives 0.5, 1.7
    /// counts as 1 and gives 2, -0.2 gives 0. NaN needs its own case because an ordinary clamp lets
    /// it through; here it has to count as 0.
    /// </summary>
    [Theory]
    [InlineData(1.7f, 2f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(float.NaN, 0f)]
    public void A_bar_fills_its_clamped_share_of_the_width_and_keeps_its_height(float value, float width)
    {
        var bar = new GameObject("bar").AddComponent<HpBarNc>();
        bar.barFill = Fill(0.3f);
        bar.maxWidth = 2f;

        bar.setValue(value);

        Assert.Equal(new Vector2(width, 0.3f), bar.barFill.Size);
        // Fill sets neither pivot nor draw mode, so the bar itself answers for both.
        Assert.Equal(0f, bar.barFill.Pivot.X);
        Assert.Equal(SpriteDrawMode.Sliced, bar.barFill.DrawMode);
    }

    [Fact]
    public void The_gold_and_energy_bar_takes_both_heights_from_the_gold_fill()
    {
        var bar = new GameObject("bar").AddComponent<HpBarNcUpdate>();
        bar.barFillGold = Fill(0.2f);
        bar.barFilEnergy = Fill(0.6f);
        bar.maxWidth = 4f;

        // Gold is 0.5 × 4 = 2 wide; energy is held to 1 and so 4 wide. The energy sprite starts at
        // height 0.6 and must come out at gold's 0.2.
        bar.setValue(0.5f, 2f);

        Assert.Equal(new Vector2(2f, 0.2f), bar.barFillGold.Size);
        Assert.Equal(new Vector2(4f, 0.2f), bar.barFilEnergy.Size);
    }

    [Fact]
    public void A_spawning_line_gives_points_between_its_ends_and_a_line_of_one_point_that_point()
    {
        static Transform at(float x, float y)
        {
            // Both ends lie at z 5, so a result at z 0 shows that the depth is dropped, not
            // interpolated.
            var t = new GameObject("p").Transform;
            t.Position = new Vector3(x, y, 5f);
            return t;
        }
        var line = new EnemySpawningLine { point1 = at(0f, 0f), point2 = at(4f, 2f) };
        for (int i = 0; i < 20; i++)
        {
            var p = line.getRandomPointOnTheLine();
            Assert.InRange(p.X, 0f, 4f);
            // The line rises 2 over 4, so y is half of x: a point at x 3 has y 1.5.
            Assert.Equal(p.X * 0.5f, p.Y, 4);
            Assert.Equal(0f, p.Z);
        }
        var point = new EnemySpawningLine { point1 = at(1f, 1f), point2 = at(1f, 1f) };
        Assert.Equal(new Vector3(1f, 1f, 0f), point.getRandomPointOnTheLine());
    }

    [Fact]
    public void A_stage_map_without_its_own_shaking_transform_shakes_itself()
    {
        var map = new GameObject("map").AddComponent<StageMap>();
        Assert.Same(map.transform, map.shaking);
    }

    [Fact]
    public void A_second_heavy_shake_restarts_from_rest_and_every_shake_ends_there()
    {
        var map = new GameObject("map").AddComponent<StageMap>();
        var rest = new Vector3(1f, 2f, 0f);
        map.transform.LocalPosition = rest;

        map.shakeHeavy();
        Host.RunSeconds(0.5f);
        Assert.NotEqual(rest, map.transform.LocalPosition);
        // The map is off its rest here. A shake that took this position as its rest would end away
        // from (1, 2, 0).
        map.shakeHeavy();
        Host.RunSeconds(1.45f);
        // The second shake still runs after 1.45 s and is over by 1.55 s, counted from its own
        // start and not from the first call 0.5 s earlier.
        Assert.True(Tweens.IsTweening(map.transform));
        Host.RunSeconds(0.1f);

        Assert.Equal(rest, map.transform.LocalPosition);
        map.shakeMedium();
        Host.RunSeconds(0.85f);
        Assert.Equal(rest, map.transform.LocalPosition);
    }
}
