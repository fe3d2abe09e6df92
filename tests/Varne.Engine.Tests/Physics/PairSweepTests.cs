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
                if (boxes[i].MayPair(boxes[j]) && boxes[i].Overlaps(boxes[j])
                    && !(resting != null && resting[i] && resting[j])) set.Add((i, j));
        return set;
    }

    HashSet<(int, int)> Found(BroadBox[] boxes, int n, bool[]? resting = null, bool restingKept = false)
    {
        sweep.Find(boxes, n, resting ?? new bool[n], restingKept);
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

    /// <summary>
    /// A crowd of bodies among a few still boxes (rooms and ranges among enemies), so that the still boxes look up
    /// the bodies: the pairs are those of a full comparison, with bodies and still boxes at rest or not.
    /// </summary>
    [Theory]
    [InlineData(0)]  // everything changed
    [InlineData(2)]  // half the bodies at rest
    [InlineData(8)]  // most at rest, and a still box or two changed
    public void A_crowd_among_few_still_boxes_gives_the_pairs_of_a_full_comparison(int restOneIn)
    {
        const int n = 330;
        var boxes = new BroadBox[n];
        var resting = new bool[n];
        for (int i = 0; i < n; i++)
        {
            boxes[i] = i < 300 ? RandomBox(15f, 0.8f, 300) : RandomBox(15f, 6f, 1);
            if (i < 300 && boxes[i].Body == 0) boxes[i].Body = 1 + i;
            if (i >= 300) boxes[i].Body = 0;
            boxes[i].Id = i + 1;
        }
        Assert.Equal(Expected(boxes, n), Found(boxes, n));
        for (int round = 0; round < 3; round++)
        {
            for (int i = 0; i < n; i++)
            {
                resting[i] = restOneIn > 0 && random.Next(restOneIn) != 0;
                if (resting[i]) continue;
                float dx = (float)(random.NextDouble() - 0.5);
                boxes[i].MinX += dx;
                boxes[i].MaxX += dx;
            }
            Assert.Equal(Expected(boxes, n, resting), Found(boxes, n, resting));
        }
    }

    /// <summary>
    /// Bodies that only touch the right edge of the widest still boxes, among a dense run of narrow ones, near the
    /// origin and far from it where the floats are coarse: the widest box decides how far back a look-up reaches,
    /// and a box that begins exactly that far back still pairs.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1e6f, 1f)]
    [InlineData(-3.3e4f, 0.37f)]
    [InlineData(7e7f, 64f)]
    public void Bodies_touching_the_widest_still_boxes_pair_however_far_out_they_stand(float origin, float scale)
    {
        var list = new List<BroadBox>();
        for (int i = 0; i < 300; i++)
        {
            float x = origin + i * 0.01f * scale;
            list.Add(new BroadBox { MinX = x, MaxX = x + 0.01f * scale, MinY = 0, MaxY = scale, Layer = 2, Meets = 3, Trigger = true });
        }
        for (int i = 0; i < 40; i++)
        {
            float x = origin + (float)random.NextDouble() * 3f * scale, width = 5f * scale;
            var wide = new BroadBox { MinX = x, MaxX = x + width, MinY = 0, MaxY = scale, Layer = 2, Meets = 3, Trigger = true };
            list.Add(wide);
            list.Add(new BroadBox { MinX = wide.MaxX, MaxX = wide.MaxX + 0.1f * scale, MinY = 0, MaxY = scale, Layer = 1, Meets = 3, Body = 1 + i });
        }
        var boxes = list.ToArray();
        for (int i = 0; i < boxes.Length; i++) boxes[i].Id = i + 1;
        var expected = Expected(boxes, boxes.Length);
        Assert.Equal(expected, Found(boxes, boxes.Length));
    }

    public enum Change { Wander, FarAway, StillChange, IdsReused, OutOfReckoning, KeptAtRest }

    /// <summary>
    /// A world of boxes stepped as the physics steps it: bodies move or rest, and each step's boxes at rest are the
    /// ones the step before gave unless colliders came or went. Every step names the pairs of a full comparison.
    /// </summary>
    [Theory]
    [InlineData(Change.Wander)]         // bodies drift a little each step, still boxes stay
    [InlineData(Change.FarAway)]        // bodies leap far past where the others stand, and back
    [InlineData(Change.StillChange)]    // still boxes move, grow, switch trigger and layer while bodies rest
    [InlineData(Change.IdsReused)]      // colliders leave and their ids come back on other boxes
    [InlineData(Change.OutOfReckoning)] // boxes go to infinity, to not-a-number, and to the far ends of the floats
    [InlineData(Change.KeptAtRest)]     // boxes at rest stand where they stood, kept from the step before
    public void A_stepped_world_names_the_pairs_of_a_full_comparison_at_every_step(Change change)
    {
        var world = new List<BroadBox>();
        var freeIds = new Stack<int>();
        int nextId = 1;
        BroadBox Make(int body)
        {
            var b = RandomBox(15f, body == 0 ? 6f : 1.2f, 40);
            b.Body = body;
            b.Id = freeIds.Count > 0 ? freeIds.Pop() : nextId++;
            return b;
        }
        for (int i = 0; i < 160; i++) world.Add(Make(i % 4 == 0 ? 0 : 1 + random.Next(40)));
        world.Add(new BroadBox { MinX = -30, MaxX = 30, MinY = -30, MaxY = 30, Layer = 1, Meets = 7, Trigger = true, Id = nextId++ });
        // Only a few boxes on layer 8, meeting themselves: they are looked through one by one.
        for (int i = 0; i < 3; i++)
            world.Add(new BroadBox { MinX = i, MaxX = i + 1.5f, MinY = 0, MaxY = 1, Layer = 8, Meets = 8, Body = 100 + i, Trigger = true, Id = nextId++ });

        var boxes = world.ToArray();
        var resting = new bool[boxes.Length + 8];
        var leftIds = new List<int>();
        for (int step = 0; step < 40; step++)
        {
            int n = world.Count;
            bool shifted = step == 0;
            Array.Clear(resting);
            for (int i = 0; i < n; i++)
            {
                var b = world[i];
                bool moves = b.Body != 0
                    ? change switch { Change.StillChange => random.Next(8) == 0, Change.KeptAtRest => random.Next(3) == 0, _ => random.Next(4) != 0 }
                    : change == Change.StillChange && random.Next(10) == 0;
                if (moves)
                {
                    float leap = change == Change.FarAway && random.Next(10) == 0 ? 400f * (random.Next(2) * 2 - 1) : 0f;
                    float dx = (float)(random.NextDouble() - 0.5) + leap, dy = (float)(random.NextDouble() - 0.5) - leap;
                    b.MinX += dx;
                    b.MaxX += dx;
                    b.MinY += dy;
                    b.MaxY += dy;
                    if (b.Body == 0)
                    {
                        b.MaxY += (float)random.NextDouble();
                        if (random.Next(3) == 0) b.Trigger = !b.Trigger;
                        if (random.Next(3) == 0)
                        {
                            b.Layer = 1u << random.Next(3);
                            b.Meets = b.Layer == 4 ? 3u : 7u;
                        }
                    }
                    if (change == Change.OutOfReckoning && random.Next(8) == 0)
                    {
                        switch (random.Next(4))
                        {
                            case 0: b.MaxX = float.PositiveInfinity; break;
                            case 1: b.MinY = float.NaN; break;
                            case 2: b.MinX = -float.MaxValue; b.MaxX = float.MaxValue; break;
                            default: b.MinY = -3e30f; b.MaxY = b.MinY + 1f; break;
                        }
                        b.Reckon();
                    }
                    world[i] = b;
                }
                else resting[i] = true;
            }
            if (change == Change.IdsReused && step % 3 == 1)
            {
                // Ids left at the step before are free now; two colliders leave, two join on any free ids.
                foreach (int id in leftIds) freeIds.Push(id);
                leftIds.Clear();
                for (int k = 0; k < 2; k++)
                {
                    int at = random.Next(world.Count - 4);
                    leftIds.Add(world[at].Id);
                    world.RemoveAt(at);
                    world.Insert(random.Next(world.Count - 4), Make(random.Next(3) == 0 ? 0 : 1 + random.Next(40)));
                }
                shifted = true;
            }
            if (boxes.Length < world.Count) boxes = new BroadBox[world.Count];
            n = world.Count;
            // Boxes at rest stay as the search left them; a shift in places hands every box over anew.
            for (int i = 0; i < n; i++)
            {
                if (shifted) resting[i] = resting[i] && boxes[i].Id == world[i].Id;
                if (shifted || !resting[i]) boxes[i] = world[i];
            }
            bool kept = change == Change.KeptAtRest && !shifted;
            var expected = Expected(boxes, n, resting);
            Assert.Equal(expected, Found(boxes, n, resting, kept));
        }
    }
}
