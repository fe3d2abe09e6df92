/*
 * Checks the life of floating damage numbers: they spawn from a template, pop, rise, fade, may
 * follow a transform, and go back to a pool for reuse. Tests spawn through a DamageNumberTemplate
 * and let time pass with Frame or Host.RunSeconds, while DamageNumbers.Of(Engine) gives the pool's
 * parent and its counts. A template's Cap limits how many are live at once; past it the oldest is
 * taken over.
 */
using System.Numerics;

namespace Varne.Engine.Tests.Rendering;

public class DamageNumberTests : EngineTest
{
    /// <summary>
    /// Each call makes a new template object of the same kind, and a cap of 3 is quickly filled.
    /// </summary>
    static DamageNumberTemplate Door() => new("door") { Rise = 1f, Lifetime = 1f, Fade = 0.5f, PopScale = 2f, Cap = 3 };

    [Fact]
    public void A_number_shows_its_minus_rises_fades_and_goes_back_to_its_pool_under_the_parent()
    {
        var director = new GameObject("director");
        DamageNumbers.Of(Engine).PoolParent = director.Transform;
        var door = Door();
        door.Color = Color.Red;

        var n = door.Spawn(new Vector3(2f, 3f, 0f), -50);
        Assert.Equal("-50", n.Text.Prepared.Text);
        Assert.Same(director.Transform, n.transform.Parent);
        // The number starts at its PopScale of 2 and has settled to 1 by the check half a second
        // later.
        Assert.Equal(2f, n.transform.LocalScale.X);

        Host.RunSeconds(0.5f);
        Assert.InRange(n.transform.Position.Y, 3.5f, 4f);
        Assert.InRange(n.transform.LocalScale.X, 0.99f, 1.01f);
        // A lifetime of 1 with a fade of 0.5 starts fading at half a second, so alpha is still
        // about 1. At 0.8 seconds it is near 0.2 / 0.5 = 0.4.
        Assert.InRange(n.Text.Color.a, 0.9f, 1f);
        Host.RunSeconds(0.3f);
        Assert.InRange(n.Text.Color.a, 0.3f, 0.5f);
        Host.RunSeconds(0.3f);
        Assert.False(n.IsLive);
        Assert.False(n.gameObject.ActiveSelf);

        var again = door.Spawn(Vector3.Zero, "Frenzy");
        Assert.Same(n, again);
        Assert.Equal("Frenzy", again.Text.Prepared.Text);
    }

    [Fact]
    public void A_number_follows_its_transform_while_that_is_active_then_floats_on_from_there()
    {
        var enemy = new GameObject("enemy");
        var template = new DamageNumberTemplate("hit") { Rise = 0f, Lifetime = 2f, Prefix = "x" };
        var n = template.Spawn(new Vector3(0f, 1f, 0f), 12, enemy.Transform);
        Assert.Equal("x12", n.Text.Prepared.Text);

        // The number keeps its distance of 1 above the enemy, so it has to turn up at (5, 1, 0).
        enemy.Transform.Position = new Vector3(5f, 0f, 0f);
        Frames(2);
        Assert.Equal(new Vector3(5f, 1f, 0f), n.transform.Position);
        // An inactive enemy is let go: Following becomes null, and the later move to x 9 leaves
        // the number at x 5.
        enemy.SetActive(false);
        enemy.Transform.Position = new Vector3(9f, 0f, 0f);
        Frames(2);
        Assert.Equal(new Vector3(5f, 1f, 0f), n.transform.Position);
        Assert.Null(n.Following);
    }

    [Fact]
    public void At_the_cap_the_oldest_live_number_is_reused_and_a_steady_stream_allocates_nothing()
    {
        var door = Door();
        var first = door.Spawn(Vector3.Zero, 1);
        Frame();
        var second = door.Spawn(Vector3.Zero, 2);
        door.Spawn(Vector3.Zero, 3);
        var fourth = door.Spawn(Vector3.Zero, 4);
        Assert.Same(first, fourth);
        Assert.Equal("4", fourth.Text.Prepared.Text);
        // The first number had already lived through a Frame, so an age of 0 shows that its life
        // began anew.
        Assert.Equal(0f, fourth.Age);
        Assert.Equal(3, DamageNumbers.Of(Engine).LiveCountOf(door));
        _ = second;

        var stream = new DamageNumberTemplate("gold") { Lifetime = 0.5f, Cap = 100 };
        // A warm-up round, so that whatever is allocated once is in place before the second round
        // is measured.
        for (int i = 0; i < 120; i++)
        {
            stream.Spawn(new Vector3(i % 5, 0f, 0f), i);
            Frame();
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++)
        {
            stream.Spawn(new Vector3(i % 5, 0f, 0f), 1000 + i);
            Frame();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Round_the_ring_each_number_past_the_cap_reuses_the_oldest_in_turn()
    {
        var door = Door();
        var first = door.Spawn(Vector3.Zero, 1);
        var second = door.Spawn(Vector3.Zero, 2);
        var third = door.Spawn(Vector3.Zero, 3);
        // With a cap of 3 the fourth spawn takes over the first number, the fifth the second and
        // the sixth the third; the seventh comes round to the first again.
        Assert.Same(first, door.Spawn(Vector3.Zero, 4));
        Assert.Same(second, door.Spawn(Vector3.Zero, 5));
        Frame(); // the walk keeps the ring's order
        Assert.Same(third, door.Spawn(Vector3.Zero, 6));
        Assert.Same(first, door.Spawn(Vector3.Zero, 7));
        Assert.Equal("7", first.Text.Prepared.Text);
    }

    [Fact]
    public void A_kind_keeps_one_pool_across_template_objects_and_lets_torn_down_numbers_go()
    {
        var numbers = DamageNumbers.Of(Engine);
        var scene = new GameObject("director");
        numbers.PoolParent = scene.Transform;
        var early = Door();
        early.Spawn(Vector3.Zero, 1);
        early.Spawn(Vector3.Zero, 2);
        // Longer than the lifetime of 1, so both numbers go idle. The next spawn takes one of them
        // back, and the pool still holds two.
        Host.RunSeconds(1.2f);
        early.Spawn(Vector3.Zero, 3); // one floating, one idle
        Assert.Equal(2, numbers.HeldCount);

        // Both numbers hang under this object as the pool's parent and are destroyed with it, so
        // the pool has to forget the idle one as well as the live one.
        GameObject.Destroy(scene);
        Frames(2);
        Assert.Equal(0, numbers.HeldCount);

        numbers.PoolParent = new GameObject("next director").Transform;
        var later = Door(); // the next match's own template object of the same kind
        later.Spawn(Vector3.Zero, 4);
        // Asked with the early template, the count finds the number that the later one spawned.
        Assert.Equal(1, numbers.LiveCountOf(early));
        Assert.Equal(1, numbers.HeldCount);
    }
}
