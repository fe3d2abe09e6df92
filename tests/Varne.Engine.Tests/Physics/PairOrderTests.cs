namespace Varne.Engine.Tests.Physics;

/// <summary>The step's pairs come out in the join order of their sides, as a sort by the two join orders gives.</summary>
public class PairOrderTests : EngineTest
{
    [Theory]
    [InlineData(5, 12)]
    [InlineData(2, 40)] // one pair named again and again: the copies keep the order they were added in
    [InlineData(64, 200)] // ranks that fill whole digits
    [InlineData(65, 200)] // and one bit more
    [InlineData(300, 6000)] // past the first buffers: colliders and pairs
    public void Pairs_come_out_sorted_by_first_then_second_join_order(int colliders, int pairs)
    {
        var random = new Random(colliders);
        var order = new PairOrder();
        for (int round = 0; round < 2; round++)
        {
            // Join orders with gaps, in no particular order of the step's list.
            var joins = Enumerable.Range(0, colliders).Select(i => 1 + i * 7 + random.Next(5)).OrderBy(_ => random.Next()).ToArray();

            order.Rank(joins, colliders);
            var added = new List<(int First, int Second)>();
            for (int k = 0; k < pairs; k++)
            {
                int i = random.Next(colliders), j = random.Next(colliders);
                if (i == j) continue;
                if (joins[i] > joins[j]) (i, j) = (j, i);
                order.Add(i, j);
                added.Add((i, j));
            }
            var expected = added.Select((p, place) => (p, place))
                .OrderBy(x => joins[x.p.First]).ThenBy(x => joins[x.p.Second]).ThenBy(x => x.place)
                .Select(x => x.place).ToArray();
            Assert.Equal(expected, order.Sorted().ToArray());
        }
    }
}
