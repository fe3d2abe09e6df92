/*
 * Pins down how World.Raycast treats 3D boxes: which of them it hits, at what distance, in what
 * order, and which directions it refuses. A test places boxes through Box, casts along +z into an
 * array it owns and compares the returned count with the leading entries of that array. No frame
 * is run between changing a box and casting, so the cast itself has to see the change.
 */
using System.Numerics;

namespace Varne.Engine.Tests.Physics;

public class RaycastTests : PhysicsTest
{
    static readonly Vector3 Forward = new(0, 0, 1);

    /// <summary>
    /// Hands back the component, not the object, so that a test can switch or resize it and compare
    /// it with a hit's Collider.
    /// </summary>
    BoxCollider3D Box(string name, Vector3 at, Vector3 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var box = go.AddComponent<BoxCollider3D>();
        box.Size = size;
        return box;
    }

    // The drag ray: from 2 units nearer the camera than the item, 20 units long: it covers z from -2 to 18.
    [Theory]
    [InlineData(0f, 1f, true, 1.5f)]
    [InlineData(-2.6f, 1f, false, 0f)]   // wholly nearer than the ray's start
    [InlineData(-2.4f, 1f, true, 0f)]    // the ray starts inside it
    [InlineData(18.4f, 1f, true, 19.9f)] // reaches back just inside the ray's end
    [InlineData(18.6f, 1f, false, 0f)]
    [InlineData(5f, 0f, true, 7f)]       // no depth at all
    public void A_box_is_hit_when_its_z_range_meets_the_rays(float z, float depth, bool hit, float distance)
    {
        // The box spans -0.5 to 0.5 in x and y, so a ray at (0.2, -0.3) passes through it off
        // centre and z alone decides. At z 0 the near face is at -0.5, which is 1.5 from the start
        // at -2. At 18.4 it is at 17.9, giving 19.9, and at 18.6 it is at 18.1, past the ray's end
        // at 18.
        Box("box", new Vector3(0, 0, z), new Vector3(1, 1, depth));
        var hits = new RaycastHit3D[20];
        int n = World.Raycast(new Vector3(0.2f, -0.3f, -2f), Forward, 20f, hits);
        Assert.Equal(hit ? 1 : 0, n);
        if (!hit) return;
        Assert.Equal(distance, hits[0].Distance, 3);
        Assert.Equal(new Vector3(0.2f, -0.3f, -2f + distance), hits[0].Point);
        Assert.Equal("box", hits[0].GameObject!.Name);
    }

    [Fact]
    public void Boxes_beside_the_ray_switched_off_or_on_other_layers_are_not_hit()
    {
        Box("beside", new Vector3(2, 0, 0), Vector3.One);
        // This box and the next two lie right in the ray's path, so each is passed over for its
        // own reason and not for its place.
        Box("off", Vector3.Zero, Vector3.One).enabled = false;
        Box("inactive", Vector3.Zero, Vector3.One).gameObject.SetActive(false);
        Box("layer", Vector3.Zero, Vector3.One).gameObject.Layer = 6;
        // Its centre is as far aside as that of "beside", but five times the width makes it reach
        // from x -0.5 to 4.5, across the ray at 0.
        var scaled = Box("scaled", new Vector3(2, 0, 0), Vector3.One);
        scaled.transform.LocalScale = new Vector3(5, 1, 1);
        var hits = new RaycastHit3D[4];
        // The mask has each bit set but bit 6, which leaves out the box on layer 6.
        int n = World.Raycast(new Vector3(0, 0, -2), Forward, 20f, hits, ~(1 << 6));
        Assert.Equal(1, n);
        Assert.Same(scaled, hits[0].Collider);
    }

    public enum BoxChange { ParentMoved, Resized, Recentred, ParentScaled, MovedAsRoot, ParentMovedTwice }

    [Theory]
    [InlineData(BoxChange.ParentMoved)]
    [InlineData(BoxChange.Resized)]
    [InlineData(BoxChange.Recentred)]
    [InlineData(BoxChange.ParentScaled)]
    [InlineData(BoxChange.MovedAsRoot)]
    [InlineData(BoxChange.ParentMovedTwice)] // the second move finds the parent out of date already
    public void A_ray_after_a_box_or_its_parent_changed_sees_the_box_where_it_is_now(BoxChange change)
    {
        var parent = new GameObject("tile");
        var box = Box("item", new Vector3(3, 0, 0), Vector3.One);
        if (change != BoxChange.MovedAsRoot) box.transform.SetParent(parent.Transform);
        var hits = new RaycastHit3D[4];
        var origin = new Vector3(0.3f, 0, -2);
        // The box spans x 2.5 to 3.5 and the ray runs at 0.3, so this cast misses. It comes before
        // the change so that anything worked out for the old place would show up as a second miss.
        Assert.Equal(0, World.Raycast(origin, Forward, 20f, hits));
        // Each change brings x 0.3 inside the box. A width of 7 reaches from -0.5 to 6.5; a parent
        // scale of 0.1 pulls the centre to 0.3 and narrows the box to 0.25 to 0.35.
        switch (change)
        {
            case BoxChange.ParentMoved: parent.Transform.Position = new Vector3(-3, 0, 0); break;
            case BoxChange.Resized: box.Size = new Vector3(7, 1, 1); break;
            case BoxChange.Recentred: box.Center = new Vector3(-3, 0, 0); break;
            case BoxChange.ParentScaled: parent.Transform.LocalScale = new Vector3(0.1f, 1, 1); break;
            case BoxChange.MovedAsRoot: box.transform.Position = new Vector3(0.5f, 0, 0); break;
            case BoxChange.ParentMovedTwice:
                parent.Transform.Position = new Vector3(9, 0, 0);
                parent.Transform.Position = new Vector3(-3, 0, 0);
                break;
        }
        Assert.Equal(1, World.Raycast(origin, Forward, 20f, hits));
        Assert.Same(box, hits[0].Collider);
    }

    [Fact]
    public void Twenty_five_boxes_give_twenty_hits_nearest_first_ties_in_join_order()
    {
        // Integer division sets the boxes in pairs half a unit apart: b0 and b1 at z 12, b22 and
        // b23 at 0.5, b24 alone at 0. The nearest join last, so keeping the first twenty found
        // would lose them.
        for (int i = 0; i < 25; i++) Box($"b{i}", new Vector3(0, 0, 12 - (i / 2) * 0.5f), new Vector3(1, 1, 0));
        var hits = new RaycastHit3D[20];
        int n = World.Raycast(new Vector3(0, 0, -2), Forward, 20f, hits);
        Assert.Equal(20, n);
        var names = hits.Select(h => h.GameObject!.Name).ToArray();
        Assert.Equal(new[] { "b24", "b22", "b23", "b20", "b21" }, names.Take(5));
        for (int i = 1; i < n; i++) Assert.True(hits[i - 1].Distance <= hits[i].Distance);
    }

    [Fact]
    public void Entries_past_the_hits_are_left_as_they_were_and_the_cast_allocates_nothing()
    {
        var far = Box("far", new Vector3(0, 0, 4), Vector3.One);
        Box("near", new Vector3(0, 0, 1), Vector3.One);
        var hits = new RaycastHit3D[6];
        // A marker distance of 99 shows up any entry that the cast writes or clears beyond its
        // count.
        for (int i = 0; i < hits.Length; i++) hits[i] = new RaycastHit3D(far, new Vector3(9, 9, 9), 99f);
        int n = World.Raycast(new Vector3(0, 0, -2), Forward, 20f, hits);
        Assert.Equal(2, n);
        Assert.Equal("near", hits[0].GameObject!.Name);
        Assert.All(hits.Skip(2), h => Assert.Equal(99f, h.Distance));

        // The cast above has already run this path, so one-time costs such as compiling stay out
        // of the measured span.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) World.Raycast(new Vector3(0, 0, -2), Forward, 20f, hits);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 0.1f, 1f)]
    [InlineData(0f, 0f, -1f)]
    [InlineData(0f, 0f, 0f)]
    public void A_ray_not_along_plus_z_is_refused(float x, float y, float z)
    {
        // Nearly along +z is not enough: the second case is refused for its y of 0.1, and a zero
        // direction is refused too.
        var e = Assert.Throws<ArgumentException>(() => World.Raycast(Vector3.Zero, new Vector3(x, y, z), 20f, new RaycastHit3D[2]));
        Assert.Contains("+z", e.Message);
    }
}
