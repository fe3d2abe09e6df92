namespace Varne.Engine.Tests.Physics;

/// <summary>The broad phase names exactly the pairs a comparison of every box with every box would.</summary>
public class PairSweepTests : EngineTest
{
    readonly Random random = new(11);
    readonly PairSweep sweep = new();

    BroadBox RandomBox(float spread, float size, int bodies)
    {
        float x = (float)(random.NextDouble() * 2 - 1) * spread, y = (float)(random.NextDouble() * 2 - 1) * spread;
        float w = (float)random.NextDouble() * size, h = (float)random.NextDouble() * size;
        uint layer = 1u << random.Next(3);
        return new BroadBox
        {
            MinX = x, MaxX = x + w, MinY = y, MaxY = y + h, Layer = layer, Meets = layer == 4 ? 3u : 7u,
            Body = random.Next(3) == 0 ? 0 : 1 + random.Next(bodies), Trigger = random.Next(2) == 0,
        };
    }

    static HashSet<(int, int)> Expected(BroadBox[] boxes, int n, bool[]? resting = null)
    {
        var set = new HashSet<(int, int)>();
        for (int i = 0; i < n; i++)
            for (int j = i + 1; j < n; j++)
                if (boxes[i].MayPair(boxes[j]) && boxes[i].Overlaps(boxes[j]) && !(resting != null && resting[i] && resting[j])) set.Add((i, j));
        return set;
    }

    HashSet<(int, int)> Found(BroadBox[] boxes, int n, bool[]? resting = null)
    {
        sweep.Find(boxes, n, resting ?? new bool[n]);
        var set = new HashSet<(int, int)>();
        for (int k = 0; k < sweep.CandidateCount; k++)
        {
            int i = sweep.Candidates[2 * k], j = sweep.Candidates[2 * k + 1];
            Assert.True(set.Add((Math.Min(i, j), Math.Max(i, j))), $"pair {i}, {j} named twice");
        }
        return set;
    }

    [Fact]
    public void Crowds_far_outliers_long_walls_and_whole_map_areas_give_the_pairs_of_a_full_comparison()
    {
        const int n = 400;
        var boxes = new BroadBox[n];
        for (int i = 0; i < n; i++)
        {
            boxes[i] = i switch
            {
                < 300 => RandomBox(20f, 1.5f, 60),
                < 320 => RandomBox(5000f, 1f, 5),                      // far away
                < 330 => RandomBox(20f, 40f, 3),                       // long
                _ => RandomBox(3f, 0.3f, 200),                         // a dense knot
            };
        }
        boxes[398] = new BroadBox { MinX = -30, MaxX = 30, MinY = -30, MaxY = 30, Layer = 1, Meets = 7, Trigger = true };          // a whole-map area
        boxes[399] = new BroadBox { MinX = -30, MaxX = 30, MinY = -30, MaxY = 30, Layer = 2, Meets = 7, Body = 500, Trigger = true }; // a whole-map body
        for (int i = 0; i < n; i++) boxes[i].Id = i + 1;

        for (int round = 0; round < 4; round++)
        {
            Assert.Equal(Expected(boxes, n), Found(boxes, n));
            // Bodies move every step; now and then a still box moves, goes or turns into a trigger.
            for (int i = 0; i < 300; i++)
                if (boxes[i].Body != 0)
                {
                    boxes[i].MinX += 0.7f;
                    boxes[i].MaxX += 0.7f;
                }
            int still = Array.FindIndex(boxes, b => b.Body == 0);
            if (round == 1) boxes[still].MinX -= 3f;
            if (round == 2) boxes[still].Trigger = !boxes[still].Trigger;
        }
        Assert.Equal(Expected(boxes, n - 50), Found(boxes, n - 50)); // fewer colliders than before
    }

    [Fact]
    public void With_boxes_at_rest_only_the_pairs_with_a_side_that_moved_are_named()
    {
        const int n = 300;
        var boxes = new BroadBox[n];
        var resting = new bool[n];
        for (int i = 0; i < n; i++)
        {
            boxes[i] = i < 200 ? RandomBox(4f, 1f, 150) : RandomBox(20f, 1.5f, 60); // a crowd in a knot, and the rest
            boxes[i].Id = i + 1;
        }
        Assert.Equal(Expected(boxes, n), Found(boxes, n)); // the still lists are built with nothing at rest
        for (int round = 0; round < 3; round++)
        {
            // The still colliders are at rest whenever anything is; of the bodies, most stand.
            for (int i = 0; i < n; i++) resting[i] = boxes[i].Body == 0 || random.Next(4) != 0;
            Assert.Equal(Expected(boxes, n, resting), Found(boxes, n, resting));
        }
    }
}
