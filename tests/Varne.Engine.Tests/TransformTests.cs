/*
 * Tests that a transform's world placement stays right however its chain of parents changes. The
 * Expected helpers work each world value out again from local values up to the root, and
 * AssertUpToDate compares them with what the transforms report, so a stale stored value shows up.
 * Two tests drive that check, one over a straight chain and one over a seeded random tree; the
 * others cover allocation, angle wrapping and setting the up direction.
 */
using System.Numerics;

namespace Varne.Engine.Tests;

public class TransformTests : EngineTest
{
    // The world placement worked out afresh from the local values up the chain, as it is defined.
    static Matrix3x2 ExpectedMatrix(Transform t) => t.Parent == null ? t.LocalMatrix : t.LocalMatrix * ExpectedMatrix(t.Parent);
    /// <summary>
    /// Depth, angle and scale are combined parent first, then the local value. AssertUpToDate
    /// compares without a tolerance and float sums depend on their order, so this order matters.
    /// </summary>
    static float ExpectedZ(Transform t) => t.Parent == null ? t.LocalPosition.Z : ExpectedZ(t.Parent) + t.LocalPosition.Z;
    static float ExpectedAngle(Transform t) => t.Parent == null ? t.LocalEulerAngles.Z : ExpectedAngle(t.Parent) + t.LocalEulerAngles.Z;
    static Vector3 ExpectedScale(Transform t) => t.Parent == null ? t.LocalScale : ExpectedScale(t.Parent) * t.LocalScale;

    static void AssertUpToDate(IEnumerable<Transform> all, string step)
    {
        foreach (var t in all)
        {
            Assert.True(ExpectedMatrix(t) == t.WorldMatrix, $"{t.name} matrix after {step}");
            Assert.True(ExpectedZ(t) == t.WorldZ, $"{t.name} z after {step}");
            Assert.True(ExpectedAngle(t) == t.WorldAngleZ, $"{t.name} angle after {step}");
            Assert.True(ExpectedScale(t) == t.LossyScale, $"{t.name} scale after {step}");
            var local = new Vector2(t.LocalPosition.X, t.LocalPosition.Y);
            var p = t.Parent == null ? local : Vector2.Transform(local, ExpectedMatrix(t.Parent));
            Assert.True(new Vector2(t.Position.X, t.Position.Y) == p, $"{t.name} position after {step}");
        }
    }

    [Fact]
    public void World_placement_follows_moves_turns_and_reparenting_anywhere_up_a_deep_chain()
    {
        var chain = new List<Transform> { new GameObject("n0").Transform };
        for (int i = 1; i < 24; i++)
        {
            var t = new GameObject("n" + i, chain[^1]).Transform;
            t.LocalPosition = new Vector3(1f, 0.5f, -0.1f);
            chain.Add(t);
        }
        var leaf = chain[^1];
        // 23 steps below n0 of (1, 0.5, -0.1) each.
        Assert.Equal(new Vector3(23f, 11.5f, -2.3f), leaf.Position, new Vector3Comparer(1e-4f));

        chain[0].LocalPosition = new Vector3(100f, 0f, 1f);
        Assert.Equal(new Vector3(123f, 11.5f, -1.3f), leaf.Position, new Vector3Comparer(1e-4f));

        // A quarter turn halfway up turns everything below it about that point.
        var pivot = chain[12].Position;
        chain[12].LocalEulerAngles = new Vector3(0, 0, 90);
        // The 11 nodes below n12 add (11, 5.5, -1.1); a quarter turn makes that (-5.5, 11), and
        // depth isn't turned.
        Assert.Equal(pivot + new Vector3(-5.5f, 11f, -1.1f), leaf.Position, new Vector3Comparer(1e-3f));
        Assert.Equal(90f, leaf.WorldAngleZ, 3);

        // Moved away keeping its world placement, then the old chain moves: the moved branch stays put.
        var before = leaf.Position;
        chain[18].SetParent(null);
        Assert.Equal(before, leaf.Position, new Vector3Comparer(1e-3f));
        chain[0].LocalPosition = Vector3.Zero;
        Assert.Equal(before, leaf.Position, new Vector3Comparer(1e-3f));

        // Put back with its local placement: it follows the chain again.
        chain[18].SetParent(chain[17], worldPositionStays: false);
        // As a root, n18 held its world placement as local values, and those were kept on the way
        // back. The leaf therefore lands elsewhere than before, so what follows compares with
        // fresh values.
        chain[12].LocalScale = new Vector3(2f, 2f, 1f);
        AssertUpToDate(chain, "scaling");
        Assert.Equal(2f, leaf.LossyScale.X, 4);
    }

    [Fact]
    public void Random_changes_with_reads_in_between_always_read_the_placement_worked_out_afresh()
    {
        // A fixed seed, so a failing step number can be reached again.
        var rng = new Random(11);
        var all = new List<Transform>();
        for (int i = 0; i < 40; i++)
        {
            // A root for the first node and about one in six later ones; the others hang under an
            // earlier node, so no loop can form here.
            Transform? parent = all.Count == 0 || rng.Next(6) == 0 ? null : all[rng.Next(all.Count)];
            all.Add(new GameObject("t" + i, parent).Transform);
        }
        float R(float range) => (float)(rng.NextDouble() * 2 - 1) * range;

        for (int step = 0; step < 400; step++)
        {
            var t = all[rng.Next(all.Count)];
            int op = rng.Next(8);
            switch (op)
            {
                case 0: t.LocalPosition = new Vector3(R(10), R(10), R(1)); break;
                // Scales stay between 0.5 and 2, so never zero: a flattened parent couldn't be
                // undone to place a child in world space, as case 3 needs.
                case 1: t.LocalScale = new Vector3(0.5f + MathF.Abs(R(1.5f)), 0.5f + MathF.Abs(R(1.5f)), 1f); break;
                case 2: t.LocalEulerAngles = new Vector3(0, 0, R(180)); break;
                case 3:
                    // Placed in world space under whatever the parents did since the last placement.
                    var wanted = new Vector3(R(20), R(20), R(2));
                    t.Position = wanted;
                    Assert.True(Vector3.Distance(wanted, t.Position) < 1e-3f, $"{t.name} placed at {t.Position}, not {wanted}, at step {step}");
                    break;
                case 4: t.Rotate(new Vector3(0, 0, R(45)), rng.Next(2) == 0 ? Space.Self : Space.World); break;
                case 5: t.Translate(new Vector3(R(3), R(3), 0), rng.Next(2) == 0 ? Space.Self : Space.World); break;
                default:
                    var target = rng.Next(5) == 0 ? null : all[rng.Next(all.Count)];
                    // Hanging t under its own descendant would close a loop, so such a target is
                    // passed over.
                    if (target == null || !target.IsChildOf(t)) t.SetParent(target, worldPositionStays: rng.Next(2) == 0);
                    break;
            }
            // Read a few, so that some parts of the tree are up to date and others are not before the next change.
            // A read of the world matrix leaves a root up to date, so that its next move is written straight in.
            for (int r = 0; r < 3; r++) _ = r == 0 ? all[rng.Next(all.Count)].WorldMatrix.M31 : all[rng.Next(all.Count)].Position.X;
            // The full check reads every transform and so would hide stale ones from the steps
            // after it; it runs only every 20th step and after a reparenting op (6 and 7).
            if (step % 20 == 0 || op >= 6) AssertUpToDate(all, $"step {step} (op {op})");
        }
        AssertUpToDate(all, "the last step");
    }

    [Fact]
    public void Reading_placements_in_a_steady_frame_allocates_nothing()
    {
        var t = new GameObject("root").Transform;
        for (int i = 0; i < 10; i++) t = new GameObject("n" + i, t).Transform;
        var root = t.Root;
        // Read once before counting, so first-use costs stay out; moving the root in the loop then
        // makes the reads work out a new placement.
        _ = t.Position;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            root.LocalPosition = new Vector3(i, 0, 0);
            _ = t.Position;
            _ = t.WorldAngleZ;
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        readonly float tolerance;
        public Vector3Comparer(float tolerance) => this.tolerance = tolerance;
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Two vectors within the tolerance count as equal and must share a hash code, so a
        /// constant is used.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
    /// <summary>
    /// Whole turns are taken off or added: 725 - 2 x 360 = 5 and -0.25 + 360 = 359.75. The range
    /// excludes its upper end, so 360 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(359.5f, 359.5f)]
    [InlineData(360f, 0f)]
    [InlineData(-90f, 270f)]
    [InlineData(-360f, 0f)]
    [InlineData(725f, 5f)]
    [InlineData(-0.25f, 359.75f)]
    public void Euler_angles_are_kept_in_0_to_360(float set, float kept)
    {
        var t = new GameObject("turned").Transform;
        t.LocalEulerAngles = new Vector3(set, set, set);
        Assert.Equal(new Vector3(kept), t.LocalEulerAngles);
    }

    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(-1f, 0f, 90f)]
    [InlineData(0f, -2f, 180f)]
    [InlineData(1f, 1f, 315f)]
    public void Setting_up_turns_the_object_about_z_so_that_its_up_points_that_way_under_a_turned_parent(float x, float y, float worldAngle)
    {
        var parent = new GameObject("door");
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        var pointer = new GameObject("pointer", parent.Transform).Transform;

        pointer.Up = new Vector3(x, y, 5f);

        // WorldAngleZ is a sum that can reach 360 or more: an up of (0, 1) needs a local turn of
        // -30, kept as 330, and 330 + 30 wraps to 0.
        Assert.Equal(worldAngle, (pointer.WorldAngleZ % 360f + 360f) % 360f, 3);
        var expected = Vector3.Normalize(new Vector3(x, y, 0));
        Assert.Equal(expected.X, pointer.Up.X, 4);
        Assert.Equal(expected.Y, pointer.Up.Y, 4);
        Assert.Equal(0f, pointer.Up.Z);

        pointer.Up = Vector3.Zero; // no direction: the turn stays
        Assert.Equal(expected.X, pointer.Up.X, 4);
    }
}
