/*
 * Checks the bounds of GameRandom by setting GameRandom.Source: a scripted draw hits the exact
 * edges, a seeded source tries many values.
 */
namespace Varne.Engine.Tests;

public class RandomTests : EngineTest
{
    [Theory]
    [InlineData(0f, 3, 7, 3)]
    [InlineData(1f, 3, 7, 6)]
    [InlineData(0.999f, 3, 7, 6)]
    [InlineData(0.5f, 0, 2, 1)]
    [InlineData(0.7f, 5, 5, 5)]
    [InlineData(0.7f, 9, 2, 9)]
    public void Integer_ranges_exclude_the_top_and_return_the_bottom_when_equal(float draw, int min, int max, int expected)
    {
        GameRandom.Source = new ScriptedRandomSource(draw);
        // A draw of 1 would land on 3 + 1 * 4 = 7, the excluded top, so it has to be held at 6.
        // For 9 and 2 the range is upside down and min comes back.
        Assert.Equal(expected, GameRandom.Range(min, max));
    }

    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(1f, 5f)]
    [InlineData(0.5f, 3.5f)]
    public void Float_ranges_include_both_ends(float draw, float expected)
    {
        GameRandom.Source = new ScriptedRandomSource(draw);
        Assert.Equal(expected, GameRandom.Range(2f, 5f), 5);
    }

    [Fact]
    public void The_seeded_source_stays_inside_the_unit_range()
    {
        GameRandom.Source = new SeededRandomSource(3);
        for (int i = 0; i < 10000; i++)
        {
            Assert.InRange(GameRandom.Value, 0f, 1f);
            Assert.InRange(GameRandom.Range(-2, 3), -2, 2);
        }
    }
}
