/*
 * Pins down how ObjectPooler and its ObjectPoolerInactive variant build, hand out, take back and
 * replace copies of a template. PoolOf sets the template and size inside a build callback, so the
 * pool is already filled when Instantiate returns. Copy supplies the templates: its callback
 * raises a counter and adds a component that records a position, which lets tests tell building
 * from reuse and see when a copy was moved. The plain pooler drops a copy from its list while it
 * is in use, whereas the variant keeps its copies listed and goes by their active flag.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne.Tests.Core;

public sealed class ObjectPoolerTests : GameTest
{
    /// <summary>
    /// Goes up once per run of a Copy callback, so a reused copy leaves it unchanged. xUnit makes a
    /// new class instance for each test, so it starts at 0.
    /// </summary>
    int built;

    /// <summary>Remembers where its object stood when it was switched on.</summary>
    sealed class EnablePosition : Behaviour
    {
        /// <summary>
        /// Stays null until the first switch-on, and each later one overwrites it.
        /// </summary>
        public Vector3? atEnable;
        protected override void OnEnabled() => atEnable = transform.Position;
    }

    Template Copy(string name) => new(name, go =>
    {
        built++;
        go.AddComponent<EnablePosition>();
    });

    /// <summary>
    /// Both fields must be set in the callback: the pool fills itself during instantiation, so
    /// setting them on the returned component would come too late for the first fill.
    /// </summary>
    T PoolOf<T>(Template? template, int initSize = 5) where T : ObjectPooler, new() =>
        Engine.Instantiate(new Template("pool", go =>
        {
            var pool = go.AddComponent<T>();
            pool.template = template;
            pool.initSize = initSize;
        })).GetComponent<T>()!;

    [Fact]
    public void ANewPoolHoldsFiveSwitchedOffCopiesAndASixthPullMakesOneMore()
    {
        var pool = PoolOf<ObjectPooler>(Copy("coin"));
        Assert.Equal(5, pool.pool.Count);
        Assert.All(pool.pool, c => Assert.False(c.ActiveSelf));
        Assert.All(pool.pool, c => Assert.Same(pool.transform, c.Transform.Parent));

        // Five pulls empty the list and the sixth has to build, which takes the counter from 5 to
        // 6. Nothing is pushed back, so the list ends empty.
        for (int i = 0; i < 6; i++) pool.pullObject(true);
        Assert.Equal(6, built);
        Assert.Empty(pool.pool);
    }

    [Fact]
    public void EveryCopyMadeComesBackWithoutGrowingThePool()
    {
        var pool = PoolOf<ObjectPooler>(Copy("shot"));
        var copies = new List<GameObject>();
        for (int i = 0; i < 40; i++) copies.Add(pool.pullObject(true)); // a crowd's worth, made mid-match

        // The counter covers this thread only, and the second reading comes before the asserts
        // because those may allocate themselves. The list has to take 40 copies back although it
        // began with 5.
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var copy in copies) pool.pushObject(copy);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(40, pool.pool.Count);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void ThePoolHandsOutTheCopyReturnedLastFirst()
    {
        // With size 0 both pulls must build, so a counter still at 2 at the end proves that the
        // later pulls reused them.
        var pool = PoolOf<ObjectPooler>(Copy("coin"), initSize: 0);
        var a = pool.pullObject(true);
        var b = pool.pullObject(true);
        var elsewhere = new GameObject("elsewhere");
        // Moves the copy away from the pool, so the parent check below shows that pushObject
        // brings it back.
        a.Transform.SetParent(elsewhere.Transform);

        pool.pushObject(a);
        pool.pushObject(b);
        Assert.False(a.ActiveSelf);
        Assert.Same(pool.transform, a.Transform.Parent);

        Assert.Same(b, pool.pullObject());
        Assert.Same(a, pool.pullObject());
        Assert.Equal(2, built);
    }

    [Fact]
    public void PullWithoutArgumentIsOffOnThePoolAndOnOnTheInactiveVariant()
    {
        Assert.False(PoolOf<ObjectPooler>(Copy("a")).pullObject().ActiveSelf);
        Assert.True(PoolOf<ObjectPoolerInactive>(Copy("b")).pullObject().ActiveSelf);
    }

    [Fact]
    public void TheInactiveVariantHandsOutTheFirstSwitchedOffCopyAndKeepsEveryCopy()
    {
        var pool = PoolOf<ObjectPoolerInactive>(Copy("line"), initSize: 2);
        // A pull with false does not claim the copy: the variant treats a switched-off copy as
        // free, so the next pull returns the same one.
        var first = pool.pullObject(false);
        Assert.Same(first, pool.pullObject(false)); // still off, so still free

        var on1 = pool.pullObject(true);
        var on2 = pool.pullObject(true);
        // Both starting copies are on by now, so this pull builds a third and appends it at index
        // 2.
        var made = pool.pullObject(true);
        Assert.Same(first, on1);
        Assert.Equal(3, pool.pool.Count);
        Assert.Same(made, pool.pool[2]);

        pool.pushObject(on2);
        Assert.Same(on2, pool.pullObject(true));

        pool.gameObject.SetActive(false);
        pool.gameObject.SetActive(true); // enabling resets every copy
        Assert.All(pool.pool, c => Assert.False(c.ActiveSelf));
    }

    [Fact]
    public void SetTemplateReplacesTheIdleCopiesAndLeavesACopyInUseAlone()
    {
        var pool = PoolOf<ObjectPooler>(Copy("old"), initSize: 3);
        var inUse = pool.pullObject(true);
        var idle = pool.pool.ToList();
        Assert.Equal(2, idle.Count);

        // Refills to the configured size of 3, not to the two idle copies it destroys. The copy in
        // use is not in the list, so it is left alone.
        pool.setTemplate(Copy("new"));
        Assert.All(idle, c => Assert.False(c.IsAlive()));
        Assert.Equal(3, pool.pool.Count);
        Assert.All(pool.pool, c => Assert.Equal("new", c.Name));
        Assert.True(inUse.IsAlive());

        pool.pushObject(inUse); // an old copy still joins the pool
        Assert.Same(inUse, pool.pullObject());
    }

    [Fact]
    public void APoolWithoutATemplateMakesNothingAndAPullFromItFails()
    {
        // No size is set here, so the five copies made after setTemplate come from the component's
        // own default.
        var pool = new GameObject("pool").AddComponent<ObjectPooler>();
        Assert.Empty(pool.pool);
        Assert.Throws<InvalidOperationException>(() => pool.pullObject(true));

        pool.setTemplate(Copy("late"));
        Assert.Equal(5, pool.pool.Count);
    }

    [Fact]
    public void PositionedPullsMoveTheCopyBeforeSwitchingItOn()
    {
        var pool = PoolOf<ObjectPooler>(Copy("fx"), initSize: 1);
        var target = new Vector3(3f, 4f, 0f);
        // Were the copy switched on first, OnEnabled would record its old position instead of the
        // target.
        var fx = pool.pullCastedObjectNSetPosition<EnablePosition>(target, true)!;
        Assert.Equal(target, fx.atEnable);

        var holder = new GameObject("holder");
        // The holder stands off the origin so that a target taken as local would show: (3, 4, 0)
        // would end up at (13, 4, 0).
        holder.Transform.Position = new Vector3(10f, 0f, 0f);
        var moved = pool.pullCastedObjectNSetPositionAndParent<EnablePosition>(target, holder.Transform, true)!;
        Assert.Same(holder.Transform, moved.transform.Parent);
        Assert.Equal(target, moved.transform.Position);
        Assert.Equal(target, moved.atEnable);

        // The copies carry no ObjectPooler, and a missing component gives null instead of an
        // exception.
        Assert.Null(pool.pullCastedObject<ObjectPooler>(false));
    }

    // What a look at all pools gets in place of a walk: every pool a walk with switched-off objects finds, and
    // after many pools are made and destroyed the list holds only the live ones.
    [Fact]
    public void TheLivePoolsAreThoseAWalkFindsIncludingOnesNeverSwitchedOn()
    {
        var shown = PoolOf<ObjectPooler>(Copy("coin"));
        var hidden = new GameObject("hidden");
        // Objects under a switched-off parent are never enabled, so a pool that registered itself
        // only on enabling would be missing from the list.
        hidden.SetActive(false);
        var neverOn = new GameObject("pool", hidden.Transform).AddComponent<ObjectPoolerInactive>();
        var gone = PoolOf<ObjectPooler>(null);
        for (int i = 0; i < 200; i++) GameObject.Destroy(new GameObject("brief", hidden.Transform).AddComponent<ObjectPooler>().gameObject);
        GameObject.Destroy(gone.gameObject);
        Frame();
        PoolOf<ObjectPooler>(null);

        var walked = new List<ObjectPooler>();
        Engine.FindAll(walked, includeInactive: true);
        var listed = new List<ObjectPooler>();
        ObjectPooler.collectLive(Engine, listed);
        Assert.Equal(walked.ToHashSet(), listed.ToHashSet());
        Assert.Contains(neverOn, listed);
        Assert.Contains(shown, listed);
        // The set comparison hides duplicates, so the count is checked too: shown, neverOn and the
        // pool made after the frame.
        Assert.Equal(3, listed.Count);
    }
}
