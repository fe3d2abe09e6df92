/*
 * Checks when a scene load takes effect, using a log that a small behaviour fills from its
 * created, disabled and destroyed callbacks. The constructor clears the log and registers two
 * scenes; the tests then request loads and step frames by hand. The log's order is the evidence
 * for the order of events.
 */
namespace Varne.Engine.Tests;

public class SceneTests : EngineTest
{
    sealed class Marker : Behaviour
    {
        public static readonly List<string> Log = new();
        protected override void OnCreated() => Log.Add(name + ".created");
        protected override void OnDisabled() => Log.Add(name + ".disabled");
        protected override void OnDestroyed() => Log.Add(name + ".destroyed");
    }

    public SceneTests()
    {
        // The log is static while xunit builds a new instance for each test, so entries of an
        // earlier test would otherwise remain.
        Marker.Log.Clear();
        Engine.Scenes.Register("first", e =>
        {
            new GameObject("keeper").AddComponent<Marker>();
            new GameObject("local").AddComponent<Marker>();
        });
        Engine.Scenes.Register("second", e => new GameObject("other").AddComponent<Marker>());
    }

    [Fact]
    public void The_first_scene_is_built_on_frame_zero_in_creation_order()
    {
        Engine.Scenes.LoadScene("first");
        // The request alone builds nothing; the objects appear during the next frame.
        Assert.Empty(Marker.Log);
        Frame();
        Assert.Equal(0, Engine.Time.FrameCount);
        Assert.Equal(new[] { "keeper.created", "local.created" }, Marker.Log);
        Assert.Equal("first", Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_load_switches_at_the_end_of_the_frame_and_keeps_persistent_objects()
    {
        Engine.Scenes.LoadScene("first");
        Frame();
        var keeper = Engine.FindFirst<Marker>()!.gameObject;
        GameObject.KeepAcrossScenes(keeper);
        // Drops the two created entries so that the comparison below sees only the switch.
        Marker.Log.Clear();

        Engine.Scenes.LoadScene("second");
        Assert.Equal("first", Engine.Scenes.ActiveSceneName);
        Frame();
        Assert.Equal(new[] { "local.disabled", "local.destroyed", "other.created" }, Marker.Log);
        Assert.True(keeper.IsAlive());
        // The roots are the kept object and the one built by the second scene.
        Assert.Equal(2, Engine.RootCount);
    }

    [Fact]
    public void An_asynchronous_load_reports_progress_and_completes_on_a_later_frame()
    {
        Engine.Scenes.LoadScene("first");
        Frame();
        var op = Engine.Scenes.LoadSceneAsync("second");
        bool completed = false;
        op.Completed += _ => completed = true;
        Assert.False(op.IsDone);
        Frame();
        // One frame in, the load has begun but the old scene is still active; the second frame
        // switches.
        Assert.InRange(op.Progress, 0.01f, 0.9f);
        Assert.Equal("first", Engine.Scenes.ActiveSceneName);
        Frame();
        Assert.True(op.IsDone && completed);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("second", Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Loading_an_unknown_scene_is_an_error_that_names_it()
    {
        var e = Assert.Throws<ArgumentException>(() => Engine.Scenes.LoadScene("nowhere"));
        Assert.Contains("nowhere", e.Message);
    }
}
