/*
 * Plays tutorials on a simulated UI, moving time on with Seconds or Frames and tapping the panel,
 * then checks which step is current, what shows and what was reported. Make builds a director from
 * a list of steps and ties its two callbacks to completed and ended, which the tests read back.
 * The second class goes through the loader instead, with tutorials that cannot be made. The waits
 * are chosen to fall just before or just after a time limit, so changing one can move a check
 * across it.
 */
using System.Numerics;
using Varne.Engine;
using Step = Varne.TutorialTemplates.Step;

namespace Varne.Tests.Match;

public class TutorialDirectorTests : UiRootTest
{
    /// <summary>The middle of the tutorial panel, on the touch receiver.</summary>
    static readonly Vector2 OnPanel = new(540f, 960f + TutorialTemplates.BottomBandY);

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the list and the counter start
    /// empty every time.
    /// </summary>
    readonly List<int> completed = new();
    int ended;

    TutorialDirector Make(params Step[] steps)
    {
        var director = GameObject.Instantiate(new Template("Tutorial", root => TutorialTemplates.build<TutorialDirector>(root, steps), ui: true),
            Local.transform).GetComponent<TutorialDirector>()!;
        // The callbacks are set after Instantiate has returned, so nothing raised while the
        // director is being made can reach them.
        director.onCompleteAStep = completed.Add;
        director.onTutEndedOrSkipped = () => ended++;
        return director;
    }

    static bool Shown(TutorialDirector d, int step) => d.tutorialItems[step].gameObject.ActiveSelf;

    [Fact]
    public void TapsPassStepsOnlyAfterTheStartGateAndNotWhileAStepFadesIn()
    {
        // The recorder must listen before Make, because the Open event has already been raised
        // when Make returns.
        var recorder = new Recorder<IngameTutorialEvent>();
        var d = Make(new Step("one"), new Step("two"), new Step("three"));
        Assert.Equal(IngameTutorialAction.Open, Assert.Single(recorder.heard).action);
        // Step 0 is fully faded in by 0.4 s, so the refusal of the next tap comes from the start
        // gate and not from the fade.
        Seconds(0.4f);
        Assert.True(Shown(d, 0));
        Assert.Equal(1f, d.tutorialItems[0].canvasGroup!.Alpha);

        Tap(OnPanel); // within 0.7 s of the start
        Assert.Equal(0, d.currentStep);
        // 0.4 + 0.35 = 0.75 s, just past the gate of 0.7 s.
        Seconds(0.35f);
        Tap(OnPanel);
        Assert.Equal(1, d.currentStep);
        Assert.Equal(new[] { 0 }, completed);

        // Step 1 waits its delay plus 0.3 s, then fades in for 0.3 s: taps meanwhile do nothing.
        Seconds(0.3f);
        Tap(OnPanel);
        Assert.Equal(1, d.currentStep);
        // 0.3 + 0.35 = 0.65 s after the accepted tap, which outlasts the 0.6 s of wait and fade.
        Seconds(0.35f);
        Assert.True(Shown(d, 1));
        Assert.False(Shown(d, 0));
        Tap(OnPanel);
        Assert.Equal(2, d.currentStep);
    }

    [Fact]
    public void StepsShowAndFadeInRealTime()
    {
        // With the game clock stopped, a step timed in scaled time would never show. 0.45 s falls
        // short of the delay of 0.5 s, and 0.85 s leaves 0.35 s after it for the fade.
        Engine.Time.TimeScale = 0f;
        var d = Make(new Step("one", delay: 0.5f));
        Seconds(0.45f);
        Assert.False(Shown(d, 0));
        Seconds(0.4f);
        Assert.True(Shown(d, 0));
        Assert.Equal(1f, d.tutorialItems[0].canvasGroup!.Alpha);
    }

    [Fact]
    public void AStepThatWaitsForCodeIgnoresTapsAndPassesWhenCodeMovesOn()
    {
        var d = Make(new Step("wait", pauseSerie: true), new Step("next"));
        Seconds(1f);
        Tap(OnPanel);
        Tap(OnPanel);
        Assert.Equal(0, d.currentStep);
        // The touch receiver takes no raycasts while such a step waits, and takes them again once
        // code has moved on to a step that taps may pass.
        Assert.False(d.touchReceiver!.image!.RaycastTarget);

        d.checkToShowNextTut(false);
        Assert.Equal(1, d.currentStep);
        Assert.True(d.touchReceiver.image.RaycastTarget);
    }

    [Fact]
    public void AfterAnInstantStepTheNextShowsAtOnceWithoutItsDelay()
    {
        var d = Make(new Step("quick", instantFadeOut: true), new Step("late", delay: 5f));
        Seconds(1f);
        Tap(OnPanel);
        // Three frames are far less than the 5 s delay or a 0.3 s fade, so full alpha here means
        // that both were passed over.
        Frames(3);
        Assert.False(Shown(d, 0));
        Assert.True(Shown(d, 1));
        Assert.Equal(1f, d.tutorialItems[1].canvasGroup!.Alpha);
    }

    [Fact]
    public void AOneStepTutorialEndsOnTheFirstAcceptedTapAndGoesHalfASecondLater()
    {
        var d = Make(new Step("only"));
        Seconds(1f);
        Tap(OnPanel);
        Assert.Equal(new[] { 0 }, completed);
        Assert.Equal(0, ended);
        // The tap reports the step at once, but the end is reported with the director's going: not
        // yet at 0.4 s, done by 0.55 s.
        Seconds(0.4f);
        Assert.True(d.IsAlive());
        Assert.False(Shown(d, 0));
        Seconds(0.15f);
        Assert.False(d.IsAlive());
        Assert.Equal(1, ended);
        Tap(OnPanel);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void ASkipEndsTheTutorialOnceFromAnyStep()
    {
        var d = Make(new Step("one"), new Step("two"), new Step("three"));
        Seconds(0.1f);
        d.tutorialItems[0].buttonSkip!.OnClick.Invoke(); // a skip is not held by the start gate
        // A second skip while the first is still closing must not count as a second end.
        d.skipTutorial();
        Seconds(0.6f);
        Assert.False(d.IsAlive());
        Assert.Equal(1, ended);
        Assert.Empty(completed);
    }

    // The cheap answer to "may a tutorial be running" is never no while a walk of the world finds a director.
    [Fact]
    public void AnyMadeHoldsFromTheDirectorsMakingToItsEnd()
    {
        Assert.False(TutorialDirector.anyMadeIn(Engine));
        var d = Make(new Step("one"));
        Assert.True(TutorialDirector.anyMadeIn(Engine));
        // An inactive director still counts as made, so switching one off must not turn the answer
        // to no.
        d.gameObject.SetActive(false);
        Frame();
        Assert.True(TutorialDirector.anyMadeIn(Engine));
        d.gameObject.SetActive(true);
        Seconds(1f);
        Tap(OnPanel);
        Seconds(1f);
        Assert.Null(Engine.FindFirst<TutorialDirector>());
        Assert.False(TutorialDirector.anyMadeIn(Engine));
    }
}

public class OneTimeTutorialMendTests : UiRootTest
{
    [Fact]
    public void ATutorialThatCannotBeMadeIsLoggedAndReportedEndedWithItsFlagKept()
    {
        int ended = 0;
        // The loader answers true even though nothing can be made. The failure arrives through the
        // end callback, and the flag stays stored under the tutorial's path.
        Assert.True(CanvasGlobal.loadOneTimeTutorial("Tutorials/Missing", 0f, Local.transform, null, () => ended++));
        Frames(2);
        Assert.Equal(1, ended);
        Assert.True(LogLines.Contains(LogLevel.Error, "Tutorials/Missing"));
        Assert.Equal(1, Store.GetInt("Tutorials/Missing"));

        // This template can be instantiated but has no director on it, so the useless copy must
        // also be gone from the parent. The counter goes on from 1 to 2.
        Engine.Resources.Register("Tutorials/NoDirector", new Template("Plain", _ => { }, ui: true));
        Assert.True(CanvasGlobal.loadOneTimeTutorial("Tutorials/NoDirector", 0f, Local.transform, null, () => ended++));
        Frames(2);
        Assert.Equal(2, ended);
        Assert.Null(Local.transform.Find("Plain"));
    }
}
