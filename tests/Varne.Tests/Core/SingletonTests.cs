/*
 * Checks which object a singleton's static instance refers to as objects are created, destroyed
 * and carried across scene loads. Among persistent instances the first living one wins and later
 * objects are destroyed; among non-persistent ones the newest takes over. Frame is called where a
 * scene load or a destruction has to take effect. The last tests cover InstanceHolder, which
 * creates a plain object on demand, and the reset of all these statics between runs.
 */
using Varne.Engine;

namespace Varne.Tests.Core;

public class SingletonTests : GameTest
{
    /// <summary>
    /// Each type argument has its own static instance, so Keeper and Local do not disturb each
    /// other.
    /// </summary>
    sealed class Keeper : SingletonBehaviour<Keeper> { }

    sealed class Local : SingletonBehaviour<Local> { }

    sealed class HeldStore { }

    /// <summary>
    /// The flag is set inside the build callback, so it is already in place when the component
    /// first decides whether to stay.
    /// </summary>
    static Template Persistent<T>(string name) where T : SingletonBehaviour<T>, new() =>
        new(name, root => root.AddComponent<T>().isPersistence = true);

    [Fact]
    public void Of_two_persistent_instances_the_first_survives_and_the_second_object_is_destroyed()
    {
        var first = Engine.Instantiate(Persistent<Keeper>("first"));
        var second = Engine.Instantiate(Persistent<Keeper>("second"));
        Assert.Same(first.GetComponent<Keeper>(), Keeper.instance);
        // The duplicate counts as dead at once, before any frame has run.
        Assert.False(second.IsAlive());
        Frame();
        Assert.Equal(1, Engine.RootCount);
        Assert.True(Engine.Scenes.IsPersistent(first));
    }

    [Fact]
    public void Loading_the_scene_again_keeps_the_first_persistent_instance()
    {
        Engine.Scenes.Register("start", e =>
        {
            // Runs on each load of the scene, so the second load makes a rival Keeper that has to
            // give way to the one carried over.
            new GameObject("keeper").AddComponent<Keeper>().isPersistence = true;
            new GameObject("scenery");
        });
        Engine.Scenes.LoadScene("start");
        Frame();
        var first = Keeper.instance;
        Engine.Scenes.LoadScene("start");
        Frame();
        Frame();
        Assert.Same(first, Keeper.instance);
        Assert.True(first.IsAlive());
        var keepers = new List<Keeper>();
        // Inactive objects are included so that a duplicate merely switched off would also be
        // found.
        Engine.FindAll(keepers, includeInactive: true);
        Assert.Equal(new[] { first }, keepers);
    }

    [Fact]
    public void Two_objects_carrying_dont_destroy_on_load_keep_only_the_first()
    {
        var first = Engine.Instantiate(Persistent<DontDestroyOnLoad>("canvas root"));
        // Name and children play no part: carrying the same singleton type is enough to make this
        // root the duplicate.
        var other = Engine.Instantiate(new Template("sound root", root =>
        {
            root.AddComponent<DontDestroyOnLoad>().isPersistence = true;
            new GameObject("child", root.Transform);
        }));
        Assert.Same(first.GetComponent<DontDestroyOnLoad>(), DontDestroyOnLoad.instance);
        Assert.False(other.IsAlive());
    }

    [Fact]
    public void The_newest_non_persistent_instance_wins_and_stays_named_after_its_scene_goes()
    {
        Engine.Scenes.Register("match", e => new GameObject("controller").AddComponent<Local>());
        Engine.Scenes.Register("lobby", e => new GameObject("lobby"));
        var older = new GameObject("a").AddComponent<Local>();
        var newer = new GameObject("b").AddComponent<Local>();
        Assert.Same(newer, Local.instance);

        Engine.Scenes.LoadScene("match");
        Frame();
        var inMatch = Local.instance;
        Assert.NotSame(newer, inMatch);
        Engine.Scenes.LoadScene("lobby");
        Frame();
        // Destruction does not clear the static, so it still refers to a dead object. A null check
        // is not enough here; callers need IsAlive.
        Assert.Same(inMatch, Local.instance);
        Assert.False(Local.instance.IsAlive());
        Assert.False(older.IsAlive());
    }

    [Fact]
    public void A_destroyed_persistent_instance_gives_way_to_the_next_one()
    {
        var first = Engine.Instantiate(Persistent<Keeper>("first"));
        GameObject.Destroy(first);
        // Once the holder is gone it must not count as the first instance, or the next object
        // would be destroyed as a duplicate.
        Frame();
        var next = Engine.Instantiate(Persistent<Keeper>("next"));
        Assert.True(next.IsAlive());
        Assert.Same(next.GetComponent<Keeper>(), Keeper.instance);
    }

    [Fact]
    public void An_instance_holder_makes_its_instance_on_first_read_only()
    {
        var a = InstanceHolder<HeldStore>.instance;
        Assert.Same(a, InstanceHolder<HeldStore>.instance);
        Assert.IsType<HeldStore>(a);
    }

    [Fact]
    public void Statics_of_generic_bases_are_reset_between_runs()
    {
        new GameObject("a").AddComponent<Local>();
        var held = InstanceHolder<HeldStore>.instance;
        // Clears both kinds of static: Local.instance becomes null, while the holder makes a new
        // object on its next read.
        GameStatics.ResetAll();
        Assert.Null(Local.instance);
        Assert.NotSame(held, InstanceHolder<HeldStore>.instance);
    }
}
