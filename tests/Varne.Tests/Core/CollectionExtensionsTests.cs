/*
 * Covers the list, grid and dictionary helpers, with most attention to how the random ones turn
 * draws into indices. Script puts a source with known draws into GameRandom.Source, so each
 * shuffle or pick has one predictable result, and the source's Draws counter shows how many
 * numbers were used. These counts are part of the contract under test: an extra draw would shift
 * every later result from the same source. The remaining tests cover bounds, empty input and the
 * exceptions thrown.
 */
using Varne.Engine;

namespace Varne.Tests.Core;

public sealed class CollectionExtensionsTests : GameTest
{
    /// <summary>
    /// Shared by all tests of the class, so a test that changes the list must work on a copy.
    /// </summary>
    static readonly List<string> abcd = ["a", "b", "c", "d"];

    /// <summary>
    /// Replaces the global source that the helpers draw from, so call it before the helper. A draw
    /// picks an index by multiplying with the number of choices and cutting off the fraction: 0.6
    /// of 4 items gives 2.
    /// </summary>
    ScriptedRandomSource Script(params float[] draws)
    {
        var source = new ScriptedRandomSource(draws);
        GameRandom.Source = source;
        return source;
    }

    /// <summary>
    /// The count is (stop - start) / step, cut to a whole number. From 0 to 10 by 3 that is 3
    /// items, so 9 is left out although it lies below the stop. A negative count or a step of zero
    /// gives an empty list.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 3, new[] { 0, 3, 6 })]
    [InlineData(10, 0, -2, new[] { 10, 8, 6, 4, 2 })]
    [InlineData(0, 10, 0, new int[0])]
    [InlineData(5, 0, 1, new int[0])]
    [InlineData(0, 5, -1, new int[0])]
    public void RangeCountsByTruncatedDivision(int start, int stop, int step, int[] expected) =>
        Assert.Equal(expected, CollectionExtensions.range(start, stop, step));

    [Fact]
    public void RangeWithOnlyAStopStartsAtZero() => Assert.Equal([0, 1, 2, 3, 4], CollectionExtensions.range(5));

    /// <summary>
    /// The end index is included: 1 to 2 gives "bc". An end of -1 reaches the last item and 99 is
    /// cut to it, but a start of -3 is not counted from the back; it begins at the first item.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "bc")]
    [InlineData(2, -1, "cd")]
    [InlineData(-3, 1, "ab")]
    [InlineData(3, 1, "")]
    [InlineData(0, 99, "abcd")]
    public void SliceKeepsTheIndicesThatExist(int start, int end, string expected) =>
        Assert.Equal(expected, string.Concat(abcd.slice(start, end)));

    /// <summary>
    /// The count is held between 1 and the list's length, so even 0 or -4 gives one item.
    /// </summary>
    [Theory]
    [InlineData(5, 3)]
    [InlineData(2, 2)]
    [InlineData(0, 1)]
    [InlineData(-4, 1)]
    public void SampleShufflesACopyAndCutsIt(int count, int expectedCount)
    {
        var list = new List<int> { 1, 2, 3 };
        var source = Script(0.99f, 0f, 0f); // i=0 swaps with 2: 3, 2, 1
        var picked = list.sample(count);
        Assert.Equal(new[] { 3, 2, 1 }.Take(expectedCount), picked);
        // The whole copy is shuffled before it is cut, so the number of draws does not depend on
        // the count asked for.
        Assert.Equal(3, source.Draws); // one per position
        Assert.Equal([1, 2, 3], list);
    }

    [Fact]
    public void SampleOfAnEmptyListIsEmptyWithoutADraw()
    {
        var source = Script(0.5f);
        Assert.Empty(new List<int>().sample(3));
        Assert.Equal(0, source.Draws);
    }

    [Fact]
    public void ShuffleIsAForwardFisherYatesWithOneDrawPerPosition()
    {
        var list = new List<string>(abcd);
        // The partner is i plus the draw times the positions left: 0.5 of 4 gives 2, then 1 plus
        // 0.99 of 3 gives 3. The last position can only meet itself but still takes a draw, which
        // is why the list of one below raises the counter to 5.
        var source = Script(0.5f, 0.99f, 0f, 0f); // j = 2, 3, 2, 3
        list.shuffle();
        // i=0 <-> 2: c b a d; i=1 <-> 3: c d a b; i=2 stays; i=3 stays.
        Assert.Equal(["c", "d", "a", "b"], list);
        Assert.Equal(4, source.Draws);

        var one = new List<string> { "x" };
        one.shuffle();
        Assert.Equal(["x"], one);
        Assert.Equal(5, source.Draws);
    }

    [Fact]
    public void GridShuffleSwapsEachCellWithACellDrawnRowFirst()
    {
        // Two draws per cell, row then column, each over the whole grid and not just the cells
        // ahead. The rows go from "a b / c d" to "d b / c a", then "b d / c a", and the last swap
        // gives "b a / c d".
        var grid = new[,] { { "a", "b" }, { "c", "d" } };
        // (0,0)<->(1,1), (0,1)<->(0,0), (1,0)<->(1,0), (1,1)<->(0,1)
        var source = Script(0.9f, 0.9f, 0f, 0f, 0.9f, 0f, 0f, 0.9f);
        grid.shuffle();
        Assert.Equal(8, source.Draws);
        Assert.Equal(new[,] { { "b", "a" }, { "c", "d" } }, grid);
        Assert.Equal(["b", "a", "c", "d"], grid.filter(_ => true));
    }

    [Fact]
    public void SampleOneOfNothingGivesTheDefaultWithoutADraw()
    {
        // The scripted draw must stay unused. For a list of int the default is 0, which a caller
        // cannot tell from a real 0; the index variant gives -1 instead.
        var source = Script(0.5f);
        Assert.Null(((List<string>?)null).sampleOne());
        Assert.Equal(0, new List<int>().sampleOne());
        Assert.Equal(0, new List<int>().sampleOne(3));
        Assert.Equal(-1, new List<int> { 1, 2 }.getRandomItemIndexFromFilter(x => x > 5));
        Assert.Equal(0, new List<int> { 1, 2 }.getRandomItemWithFilter(x => x > 5));
        Assert.Equal(0, source.Draws);
    }

    /// <summary>
    /// The limit is cut to the length of the list: 0.99 of 3 gives index 2, while a limit of 20
    /// over 10 items gives index 9. The items equal their indices, so the result shows the index
    /// directly.
    /// </summary>
    [Theory]
    [InlineData(3, 0.99f, 2)]
    [InlineData(20, 0.99f, 9)]
    [InlineData(3, 0f, 0)]
    public void SampleOneWithALimitDrawsAmongTheFirstItems(int limit, float draw, int expected)
    {
        Script(draw);
        Assert.Equal(expected, CollectionExtensions.range(10).sampleOne(limit));
    }

    [Fact]
    public void FilteredRandomPicksDrawAmongTheMatchesOnly()
    {
        var list = new List<int> { 1, 10, 2, 20, 3 };
        // Two items match, so 0.99 picks the second of them. The result is its index in the full
        // list, 3, not its place among the matches.
        var source = Script(0.99f, 0f);
        Assert.Equal(3, list.getRandomItemIndexFromFilter(x => x >= 10));
        Assert.Equal(10, list.getRandomItemWithFilter(x => x >= 10));
        Assert.Equal(2, source.Draws);
    }

    [Fact]
    public void TakeOneRemovesTheDrawnItemAndRefusesAnEmptyList()
    {
        Script(0.6f);
        var list = new List<string>(abcd);
        Assert.Equal("c", list.takeOne());
        Assert.Equal(["a", "b", "d"], list);
        Assert.Equal("a", list.takeOne(0));

        var single = new List<int> { 7 };
        Assert.Equal(7, single.takeOne());
        Assert.Empty(single);
        // Unlike sampleOne, which gives the default for an empty list, takeOne throws. A refused
        // index must leave the list as it was, which the last assertion checks.
        Assert.Throws<ArgumentOutOfRangeException>(() => single.takeOne());
        Assert.Throws<ArgumentOutOfRangeException>(() => list.takeOne(5));
        Assert.Equal(["b", "d"], list);
    }

    [Fact]
    public void UniqueAddsAndReplacement()
    {
        var list = new List<int> { 1, 2 };
        // Duplicates within the added items count too: the second 3 is compared with the first,
        // which was just added.
        list.addAllUnique([2, 3, 3]);
        list.addUnique(1);
        Assert.Equal([1, 2, 3], list);

        var map = new Dictionary<string, int> { ["a"] = 1 };
        map.addOrReplace("a", 5);
        map.addOrReplace("b", 2);
        Assert.Equal(5, map["a"]);
        Assert.Equal(2, map.Count);
    }

    /// <summary>
    /// A range of -1 with start 0 means the whole list. From index 1 over 2 items only "b" matches.
    /// A start equal to the length is allowed with a range of 0.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 2)]
    [InlineData(1, 2, 1)]
    [InlineData(4, 0, 0)]
    public void CountWithFilterCountsTheWholeListOrTheSubRange(int start, int range, int expected) =>
        Assert.Equal(expected, abcd.countWithFilter(s => s is "b" or "d", start, range));

    /// <summary>
    /// The -1 is accepted with start 0 only; 3 plus 2 runs past the four items, and a start below
    /// zero is refused.
    /// </summary>
    [Theory]
    [InlineData(1, -1)]
    [InlineData(3, 2)]
    [InlineData(-1, 2)]
    public void CountWithFilterRefusesASubRangeOutsideTheList(int start, int range) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => abcd.countWithFilter(_ => true, start, range));

    [Fact]
    public void LookUpsAndProjections()
    {
        Assert.False(abcd.tryGet(s => s == "z", out var missing));
        Assert.Null(missing);
        // Three items match; the first in list order is returned.
        Assert.True(abcd.tryGet(s => s != "a", out var found));
        Assert.Equal("b", found);

        Assert.Null(new List<string>().getLast());
        Assert.Equal("d", abcd.getLast());
        Assert.Equal(-1, new[] { 1, 2 }.getFirstItemIndexFromFilter(x => x > 2));
        Assert.Equal(1, new[] { 1, 2, 3 }.getFirstItemIndexFromFilter(x => x > 1));
        Assert.True(abcd.containAny(s => s == "c"));
        Assert.Equal(["b", "d"], abcd.filter(s => s is "b" or "d"));

        Assert.Equal([1, 1, 1, 1], abcd.extractToArray(s => s.Length));
        Assert.Equal(["A", "B"], new[] { "a", "b" }.extractToList(s => s.ToUpperInvariant()));
        Assert.Equal(6, new List<int> { 1, 2, 3 }.getSumValue(x => x));
        // 0.25, 0.5 and their sum are exact in binary, so the comparison needs no tolerance.
        Assert.Equal(0.75f, new List<float> { 0.25f, 0.5f }.getSumValue(x => x));
    }
}
