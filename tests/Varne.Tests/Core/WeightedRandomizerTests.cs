/*
 * Tests weighted random choice and the small value types around it: ranges, pairs and grid cells.
 * Script replaces the global random source with fixed draws, which makes each pick predictable and
 * lets a test count the draws used. Table builds a randomizer from item and weight pairs in the
 * order given, and that order matters because a pick walks the running sum from the first entry.
 */
using Varne.Engine;

namespace Varne.Tests.Core;

public sealed class WeightedRandomizerTests : GameTest
{
    /// <summary>
    /// Installs the draws in GameRandom.Source, so it must run before the pick under test; the
    /// returned source is for reading Draws.
    /// </summary>
    ScriptedRandomSource Script(params float[] draws)
    {
        var source = new ScriptedRandomSource(draws);
        GameRandom.Source = source;
        return source;
    }

    static WeightedRandomizer<string> Table(params (string item, float weight)[] entries)
    {
        var table = new WeightedRandomizer<string>();
        foreach (var (item, weight) in entries) table.Add(item, weight);
        return table;
    }

    // The draw is unit × total: A1 B3 totals 4, so 0.25 lands exactly on the boundary.
    [Theory]
    [InlineData("A", 1f, "B", 3f, 0.25f, "A")]
    [InlineData("A", 1f, "B", 3f, 0f, "A")]
    [InlineData("A", 1f, "B", 3f, 0.26f, "B")]
    [InlineData("A", 1f, "B", 3f, 1f, "B")]
    [InlineData("A", 0f, "B", 2f, 0f, "A")]
    [InlineData("A", 0f, "B", 2f, 0.01f, "B")]
    [InlineData("B", 2f, "A", 0f, 1f, "B")]
    [InlineData("A", 0f, "B", 0f, 0.7f, "A")]
    public void TheDrawPicksTheFirstEntryWhoseRunningSumReachesIt(string x, float wx, string y, float wy, float draw, string expected)
    {
        var source = Script(draw);
        // With weights 1 and 3, a draw of 0.26 becomes 1.04, passes A's sum of 1 and lands on B. A
        // draw of 0 is reached at once by the first entry, even one of weight 0.
        Assert.Equal(expected, Table((x, wx), (y, wy)).getRandomObject());
        // One pick uses up exactly one draw; more would shift the results of a scripted sequence.
        Assert.Equal(1, source.Draws);
    }

    /// <summary>
    /// An empty table gives the type's default and a single entry is returned even at weight 0,
    /// both without touching the random source.
    /// </summary>
    [Fact]
    public void FewerThanTwoEntriesNeedNoDraw()
    {
        var source = Script(0.5f);
        var empty = new WeightedRandomizer<int>();
        Assert.Equal(0, empty.getRandomObject());
        Assert.Equal(0, empty.TakeRandomObject());
        Assert.Equal(0, empty.Count);

        var single = Table(("only", 0f));
        Assert.Equal("only", single.getRandomObject());
        Assert.Equal("only", single.TakeRandomObject());
        Assert.Equal(0, single.Count);
        Assert.Equal(0, source.Draws);
    }

    [Fact]
    public void TakingAnItemRemovesItsEqualEntryNearestTheEnd()
    {
        Script(0f); // draws the first X (weight 1)
        var table = Table(("X", 1f), ("Y", 1f), ("X", 5f));
        Assert.Equal("X", table.TakeRandomObject());
        // The draw chose the X of weight 1, yet the X of weight 5 is the one removed: removal
        // searches by equality from the end, not by the drawn position.
        Assert.Equal([("X", 1f), ("Y", 1f)], Entries(table));

        Assert.False(table.Remove("Z"));
        Assert.Equal(2, table.Count);
    }

    /// <summary>
    /// The same object under a different weight counts as a new entry, so X may appear twice.
    /// </summary>
    [Fact]
    public void AddOnceSkipsOnlyAnEntryWithTheSameObjectAndWeight()
    {
        var table = new WeightedRandomizer<string>();
        table.AddOnce("X", 2f);
        table.AddOnce("X", 2f);
        Assert.Equal(1, table.Count);
        table.AddOnce("X", 3f);
        Assert.Equal(2, table.Count);

        var other = Table(("X", 1f));
        other.AddOnce("X", 0f);
        Assert.Equal([("X", 1f), ("X", 0f)], Entries(other));
    }

    [Fact]
    public void ConstructorsShareEntriesOrSplitTheWeightEvenly()
    {
        var four = new WeightedRandomizer<int>(new List<int> { 1, 2, 3, 4 });
        Assert.All(four, e => Assert.Equal(0.25f, e.GetWeight()));
        // Three items get exactly 1f / 3f each, so the shares are compared without a tolerance.
        Assert.Equal(1f / 3f, new WeightedRandomizer<int>(new List<int> { 1, 2, 3 }).Get(0).weight);

        var shared = new WeightedObject<string>("s", 2f);
        var table = new WeightedRandomizer<string>(new List<WeightedObject<string>> { shared });
        // The table keeps the caller's own entry object, so a change to its weight is visible on
        // both sides.
        Assert.Same(shared, table.Get(0));
        Assert.Throws<ArgumentNullException>(() => new WeightedRandomizer<int>((List<int>)null!));
    }

    /// <summary>
    /// Get moves an index into range, -5 to the first entry and 99 to the last, while the indexer
    /// throws outside it. An empty table has no entry to move to, so Get throws there as well.
    /// </summary>
    [Fact]
    public void GetClampsTheIndexAndFailsOnAnEmptyTable()
    {
        var table = Table(("a", 1f), ("b", 1f), ("c", 1f));
        Assert.Equal("a", table.Get(-5).GetObject());
        Assert.Equal("c", table.Get(99).GetObject());
        Assert.Equal("b", table[1]);
        Assert.Throws<ArgumentOutOfRangeException>(() => table[3]);
        Assert.Throws<ArgumentOutOfRangeException>(() => new WeightedRandomizer<int>().Get(0));
        table.clear();
        Assert.Equal(0, table.Count);
    }

    /// <summary>
    /// Flattens the table into plain tuples so that order, objects and weights can be compared in
    /// one assertion.
    /// </summary>
    static List<(string, float)> Entries(WeightedRandomizer<string> table)
    {
        var list = new List<(string, float)>();
        foreach (var e in table) list.Add((e.obj, e.weight));
        return list;
    }

    /// <summary>
    /// The range 2 to 5 holds four values, so 0.5 × 4 = 2 steps up gives 4. A draw of exactly 1
    /// would step to 6 and has to stay at 5.
    /// </summary>
    [Theory]
    [InlineData(0f, 2)]
    [InlineData(0.5f, 4)]
    [InlineData(0.99f, 5)]
    [InlineData(1f, 5)]
    public void AnIntegerRangeIncludesItsMaximum(float draw, int expected)
    {
        Script(draw);
        Assert.Equal(expected, new MinMaxInt(2, 5).random());
    }

    [Fact]
    public void RangesScaleAndConvertByTruncation()
    {
        // Both ends are cut toward zero, 4.5 to 4 and 10.5 to 10; for negative ends this means
        // -1.5 becomes -1, not -2.
        var scaled = new MinMaxInt(3, 7) * 1.5f;
        Assert.Equal((4, 10), (scaled.min, scaled.max));
        var half = new MinMaxInt(-3, 3) * 0.5f;
        Assert.Equal((-1, 1), (half.min, half.max));
        // The conversion from the float range is implicit, so this assignment drops fractions
        // without a cast.
        MinMaxInt converted = new MinMax(-1.7f, 2.9f);
        Assert.Equal((-1, 2), (converted.min, converted.max));
        Assert.Equal(3, new MinMaxInt(3, 3).random());

        var tripled = new MinMax(1f, 2f) * 3f;
        Assert.Equal((3f, 6f), (tripled.min, tripled.max));
        Script(0.37f);
        Assert.Equal(2f, new MinMax(2f, 2f).random());
        // For floats the top draw reaches the maximum itself: 3 + 1 × 3 = 6.
        Script(1f);
        Assert.Equal(6f, tripled.random());
    }

    [Fact]
    public void PairsCompareBothValues()
    {
        Assert.True(new Pair<int, int>(1, 2).isEqual(new Pair<int, int>(1, 2)));
        Assert.False(new Pair<int, int>(1, 2).isEqual(new Pair<int, int>(1, 3)));
        var red = new Pair<Color, Color>(new Color(1f, 0f, 0f, 1f), Color.White);
        // Colours are compared without a tolerance; a difference of 0.001 in alpha is enough to
        // make the pairs unequal.
        Assert.False(red.isEqual(new Pair<Color, Color>(new Color(1f, 0f, 0f, 0.999f), Color.White)));
    }

    /// <summary>
    /// Row is the index divided by the width and column is the remainder: 7 with width 3 gives row
    /// 2, column 1. Width 0 is taken as one endless row instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 2, 1)]
    [InlineData(2, 3, 0, 2)]
    [InlineData(5, 0, 0, 5)]
    public void GridCellsComeFromFlatIndices(int index, int sizeX, int row, int col)
    {
        var cell = PairRowCol.fromMatrixIndex(index, sizeX);
        Assert.Equal((row, col), (cell.row, cell.col));
        // set changes the cell in place and returns it, so a caller holding the old reference sees
        // the new position.
        Assert.Same(cell, cell.set(4, 9));
        Assert.Equal("(4, 9)", cell.ToString());
    }
}
