using System.Numerics;
using Varne.Engine;
using Varne.MatchSim;

namespace Varne.Tests.Content;

/// <summary>The whole game on a first run: the gameplay tutorial played in the held first match, its reward, the tutorial after it.</summary>
public class FirstRunTutorialTests : GameTest
{
    HeadlessHost host = null!;

    void Boot(GameEngine engine)
    {
        host = new HeadlessHost(engine);
        HeadlessSdk.install(engine);
        GameContent.start(engine);
    }

    void RunUntil(Func<bool> done, float maxSeconds)
    {
        for (float t = 0f; t < maxSeconds && !done(); t += host.Step) host.RunFrame();
        Assert.True(done(), "the awaited state did not come");
    }

    List<T> Objects<T>() where T : class
    {
        var found = new List<T>();
        host.Engine.FindAll(found);
        return found;
    }

    void TapOn(Component target)
    {
        var at = target.rectTransform!.WorldPointAt(new Vector2(0.5f, 0.5f));
        host.Engine.Input.SetPointer(at, held: true);
        host.RunFrame();
        host.Engine.Input.SetPointer(at, held: false);
        host.RunFrame();
    }

    [Fact]
    public void ANewPlayerWalksUnderTheHeldTutorialWhoseStepsNoTapPassesAndItsRewardHoldsTheMatch()
    {
        Boot(Engine);
        RunUntil(() => Objects<TutorialGameplay>().Count == 1, 9f);
        var controller = GcNistel.instance!;
        var tutorial = Objects<TutorialGameplay>()[0];
        Assert.InRange(controller.time, 0.3f, 0.35f);
        Assert.True(controller.isMetaFeaturing);
        Assert.Same(CanvasLocal.instance!.transform, tutorial.transform.Parent);
        host.RunSeconds(2f);
        Assert.True(tutorial.tutorialItems[0].gameObject.ActiveSelf);

        // The card is read, not tapped through: its step waits for the walk to a bed.
        TapOn(tutorial.touchReceiver!);
        host.RunSeconds(1f);
        Assert.Equal(0, tutorial.currentStep);
        Assert.True(tutorial.pointer!.gameObject.ActiveSelf);

        // The hero walks while the clock, and with it the countdown, stands.
        var hero = PlayerMain.instance!;
        var from = hero.transform.Position;
        var stick = JoystickMainPlayer.instance!.joystick!;
        stick.SetDirection(new Vector2(1f, 0f));
        host.RunSeconds(0.5f);
        stick.SetDirection(Vector2.Zero);
        Assert.True(hero.transform.Position.X > from.X + 0.5f);
        Assert.InRange(controller.time, 0.3f, 0.35f);
        Assert.Equal(20, (int)MathF.Ceiling(controller.prepairationTime));

        // Skipping still ends it; the reward then holds the match until it is claimed.
        int diamonds = ResourceDiamond.value;
        TapOn(tutorial.tutorialItems[0].buttonSkip!);
        host.RunSeconds(1f);
        Assert.False(tutorial.IsAlive());
        Assert.False(tutorial.pointer.IsAlive());
        Assert.False(controller.isMetaFeaturing);
        var claim = Objects<PopupClaimReward>().Single();
        Assert.Equal((RewardType.Diamond, 100), (claim.packageItem!.rewardType, claim.packageItem.amount));
        Assert.Contains("100", claim.uiItemResource!.itemResource!.textAmount!.Text);
        Assert.True(controller.isPaused);
        float held = controller.time;
        host.RunSeconds(1f);
        Assert.Equal(held, controller.time);
        var defence = Objects<TutorialDirector>().Single(d => d is not TutorialGameplay);
        Assert.True(defence.IsAlive());

        claim.onClickButtonClaim();
        host.RunSeconds(0.5f);
        Assert.Equal(diamonds + 100, ResourceDiamond.value);
        Assert.False(claim.IsAlive() && claim.gameObject.ActiveInHierarchy);
        // The defence tutorial runs with the clock going, until the start offers hold it for their answers.
        RunUntil(() => controller.isPaused, 2f);
        Assert.True(controller.time > held + 0.5f);
        Assert.Contains(Objects<PopupBossBonusBuff>(), p => p.gameObject.ActiveInHierarchy);
        Assert.Equal(0, LogLines.Count(LogLevel.Error) + LogLines.Count(LogLevel.Exception));

        // A later match shows neither tutorial and never holds the clock.
        Assert.True(host.Engine.Quit());
        GameStatics.ResetAll();
        Boot(new GameEngine(Store));
        RunUntil(() => host.Engine.Scenes.ActiveSceneName == SceneNames.Lobby, 9f);
        WorldPageEntry.enterShownStage(host);
        RunUntil(() => Objects<MetaTutorialGameplay>().Count == 0, 3f);
        Assert.Empty(Objects<TutorialDirector>());
        Assert.False(GcNistel.instance!.isMetaFeaturing);
    }

    [Fact]
    public void AFrameUnderTheTutorialWithTheTrainingBarAllocatesNothing()
    {
        Boot(Engine);
        RunUntil(() => Objects<TutorialGameplay>().Count == 1, 9f);
        Assert.NotNull(MetaTrainingUpgrade.instance);
        // Past the ad layer's start-up loads, which ask the SDK once each.
        host.RunSeconds(2f + AdManager.InterstitialLoadDelay);
        host.RunFrames(120); // warms every path the measured frames take
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
