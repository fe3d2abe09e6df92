/*
 * Checks CanvasGlobal.loadOneTimeTutorial, which offers a tutorial only once. The call stores and
 * saves a flag at once and returns true, then creates the tutorial after a delay; later calls find
 * the flag and return false. The tests step time, then look for the TutorialDirector under the
 * expected parent.
 */
using Varne.Engine;

namespace Varne.Tests.App;

public class OneTimeTutorialTests : UiRootTest
{
    /// <summary>
    /// One string serves as both the resource name of the template and the key of the stored flag.
    /// </summary>
    const string Name = "Tutorials/FirstMerge";

    public OneTimeTutorialTests() =>
        Engine.Resources.Register(Name, new Template("FirstMerge", root => root.AddComponent<TutorialDirector>(), ui: true));

    [Fact]
    public void TheFlagIsStoredAndSavedBeforeTheRealTimeDelay()
    {
        int saves = Store.SaveCount;
        TutorialDirector? started = null;
        Action ended = () => { };

        // With a null parent the tutorial goes under the root, as checked below.
        Assert.True(CanvasGlobal.loadOneTimeTutorial(Name, 1f, null, t => started = t, ended));
        Assert.Equal(1, Store.GetInt(Name));
        Assert.Equal(saves + 1, Store.SaveCount);
        Assert.Null(started);

        Engine.Time.TimeScale = 0f; // real time: the delay runs on
        Seconds(1.05f);
        Assert.NotNull(started);
        Assert.Same(Root.transform, started!.transform.Parent);
        Assert.Same(ended, started.onTutEndedOrSkipped);

        // The flag alone decides here: the same name is refused even with no delay.
        Assert.False(CanvasGlobal.loadOneTimeTutorial(Name, 0f, null, null, null));
    }

    [Fact]
    public void ATutorialWhoseDelayedCallNeverRunsIsNotOfferedAgain()
    {
        Assert.True(CanvasGlobal.loadOneTimeTutorial(Name, 0.5f, Local.transform, null, null));
        GameObject.Destroy(Root.gameObject); // the delayed call is bound to the root and dies with it
        Seconds(1f);
        // Inactive objects are searched too, so a tutorial that was created but hidden would also
        // fail the test.
        var found = new List<TutorialDirector>();
        Engine.FindAll(found, includeInactive: true);
        Assert.Empty(found);
        Assert.False(CanvasGlobal.loadOneTimeTutorial(Name, 0f, null, null, null));
    }

    [Fact]
    public void TheTutorialGoesUnderTheGivenParent()
    {
        CanvasGlobal.loadOneTimeTutorial(Name, 0f, Local.transform, null, null);
        // Even with a delay of 0 a frame is run before looking for the tutorial.
        Frame();
        Assert.NotNull(Local.GetComponentInChildren<TutorialDirector>());
    }
}
