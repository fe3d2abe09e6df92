using System.Numerics;
using Varne.Engine;
using Varne.MatchSim;

namespace Varne.Tests.Content;

/// <summary>The whole game on a first run: the gameplay tutorial over the held first match, its reward, the tutorial after it.</summary>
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
    public void ANewPlayerTapsThroughTheHeldTutorialClaimsTheDiamondsAndTheDefenceTutorialFollows()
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
        Assert.InRange(controller.time, 0.3f, 0.35f); // the clock stands while the tutorial shows
        Assert.Equal(20, (int)MathF.Ceiling(controller.prepairationTime));

        int diamonds = ResourceDiamond.value;
        for (int step = 0; step < 6; step++)
        {
            Assert.Equal(step, tutorial.currentStep);
            TapOn(tutorial.touchReceiver!);
            host.RunSeconds(1f);
        }
        Assert.False(tutorial.IsAlive());
        Assert.False(controller.isMetaFeaturing);
        Assert.True(controller.time > 0.5f);

        var claim = Objects<PopupClaimReward>().Single();
        Assert.Equal((RewardType.Diamond, 100), (claim.packageItem!.rewardType, claim.packageItem.amount));
        Assert.Contains("100", claim.uiItemResource!.itemResource!.textAmount!.Text);
        var defence = Objects<TutorialDirector>().Single(d => d is not TutorialGameplay);
        Assert.True(defence.IsAlive());

        claim.onClickButtonClaim();
        host.RunSeconds(0.5f);
        Assert.Equal(diamonds + 100, ResourceDiamond.value);
        Assert.False(claim.IsAlive());
        float clock = controller.time;
        host.RunSeconds(1f);
        Assert.True(controller.time > clock + 0.9f); // the second tutorial runs with the clock going
        Assert.Equal(0, LogLines.Count(LogLevel.Error) + LogLines.Count(LogLevel.Exception));

        // A later match shows neither tutorial and never holds the clock.
        Assert.True(host.Engine.Quit());
        GameStatics.ResetAll();
        Boot(new GameEngine(Store));
        RunUntil(() => host.Engine.Scenes.ActiveSceneName == SceneNames.Lobby, 9f);
        Objects<Button>().Single(b => b.name == "ButtonBattle").OnClick.Invoke();
        RunUntil(() => host.Engine.Scenes.ActiveSceneName == SceneNames.Match, 2f);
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
