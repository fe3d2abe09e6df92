/*
 * Drives the six-step gameplay tutorial through a headless match by raising game events by hand
 * and reading back which step it stands on. The steps wait in order for the bed, the lamp, an item
 * on a tile, a merge, a shovel and an item in the drawer. A test starts the match first, then
 * makes the tutorial and lets it settle, because an event raised during a fade passes its step
 * only after the fade. The last three tests instead let the match's own starter open the tutorial
 * and watch the match clock around it.
 */
using Varne.Engine;
using Varne.Tests.Rooms;

namespace Varne.Tests.Match;

/// <summary>The gameplay tutorial in a match of the human hero and one bot, with the UI root and the tutorial templates.</summary>
public class GameplayTutorialTests : RoomTest
{
    /// <summary>
    /// The popup and reward icon templates and the UI root have to exist before a tutorial ends,
    /// since its ending opens the reward popup that the first test looks up.
    /// </summary>
    public GameplayTutorialTests()
    {
        PopupTemplates.registerAll(Engine.Resources);
        RewardIconTemplates.register(Engine);
        GameObject.Instantiate(UiRootTemplate.template);
    }

    Player HumanHero => Controller.mainPlayer!;
    /// <summary>
    /// Bots stand before the human hero in the list, so index 0 is a bot only after StartWithBot.
    /// In a match without bots it is the human hero.
    /// </summary>
    Player BotHero => Controller.listPlayer[0];

    GcNistel StartWithBot()
    {
        // The pair is hero id 2 with skin 1. The list is static and is read while the heroes are
        // built, so it has to be filled before Start.
        GcNistel.listBotPlayerId.Add(new Pair<int, int>(2, 1));
        return Start();
    }

    TutorialGameplay MakeTutorial()
    {
        // Registering comes before the Load below, which finds the template by its name. The copy
        // goes under a canvas of its own, not under the starter's local canvas.
        TutorialTemplates.register(Engine.Resources);
        var canvas = GameObject.CreateUi("Canvas");
        canvas.AddComponent<Canvas>();
        var made = GameObject.Instantiate(Engine.Resources.Load<Template>(TutorialTemplates.Gameplay)!, canvas.Transform);
        var tutorial = made.GetComponent<TutorialGameplay>()!;
        // Hooked up before any frame runs, so the list misses no step. The callback receives the
        // index of the step that was passed.
        tutorial.onCompleteAStep = done.Add;
        return tutorial;
    }

    /// <summary>
    /// Indices of the passed steps in the order they were reported, including steps passed without
    /// being shown.
    /// </summary>
    readonly List<int> done = new();

    /// <summary>Past the start gate and any step's fade: the next event is heard.</summary>
    void Settle() => Host.RunSeconds(0.8f);

    [Fact]
    public void EachStepIsPassedByItsOwnEventOfTheHumanHeroOnly()
    {
        StartWithBot();
        var room = BuildRoom("bbE", "EEE", ".D.");
        var tutorial = MakeTutorial();
        Settle();

        // The bot's event comes first: if the hero were not checked, the step would already be 1
        // at the next assertion.
        OnPlayerReachBed.trigger(BotHero);
        Assert.Equal(0, tutorial.currentStep);
        OnPlayerReachBed.trigger(HumanHero);
        Assert.Equal(1, tutorial.currentStep);
        Settle();

        // While the lamp step shows, the human's lamp spawns a shovel or doors.
        var table = HumanHero.controlledSpawningRate!;
        Assert.Equal(new[] { RoomItemType.Shovel, RoomItemType.Door, RoomItemType.Door }, table.Select(e => e.obj));
        Assert.All(table, e => Assert.Equal(1f, e.weight));
        Assert.Null(BotHero.controlledSpawningRate);
        MagicLampSpawnItem.trigger(BotHero);
        Assert.Equal(1, tutorial.currentStep);
        MagicLampSpawnItem.trigger(HumanHero);
        Assert.Equal(2, tutorial.currentStep);
        // Leaving the lamp step takes the forced table away again, so later lamps of the human
        // hero are back to their normal rates.
        Assert.Null(HumanHero.controlledSpawningRate);
        Settle();

        // A bot's merge before the merge step passes that step as soon as it comes up.
        OnRoomItemMergedEvent.trigger(BotHero);
        // The flag is set while step 2 is still showing, and the bot's merge is enough to set it.
        // It takes effect when step 3 comes up.
        Assert.True(tutorial.mergeDone);
        OnMainRoomItemPlacedIntoTile.trigger(Spawn(room, BotHero, RoomItemType.Turret));
        Assert.Equal(2, tutorial.currentStep);
        // One event moves two steps: the placed turret passes step 2, then step 3 finds mergeDone
        // set and passes at once, which leaves step 4.
        OnMainRoomItemPlacedIntoTile.trigger(Spawn(room, HumanHero, RoomItemType.Turret));
        Assert.Equal(4, tutorial.currentStep);
        Assert.Equal(new[] { 0, 1, 2, 3 }, done);
        Settle();
        // The merge card was passed over, so after the fade it must be hidden and the shovel card
        // must be the one on screen.
        Assert.False(tutorial.tutorialItems[3].gameObject.ActiveSelf);
        Assert.True(tutorial.tutorialItems[4].gameObject.ActiveSelf);

        // A bot's shovel at the shovel step only marks the action done.
        OnShovelUsedEvent.trigger(BotHero);
        Assert.Equal(4, tutorial.currentStep);
        Assert.True(tutorial.shovelDone);
        // shovelDone is already true here, yet the step was still waiting. A flag is looked at
        // when a step comes up, while a showing step needs the human hero's own event.
        OnShovelUsedEvent.trigger(HumanHero);
        Assert.Equal(5, tutorial.currentStep);
        Settle();

        OnMainRoomItemPlacedIntoDrawer.trigger(Spawn(room, HumanHero, RoomItemType.Turret));
        Assert.True(tutorial.isEnded);
        // The end is flagged at once, but the object lives on until its closing has played. The
        // reward popup is looked up after that.
        Host.RunSeconds(0.6f);
        Assert.False(tutorial.IsAlive());
        var claim = Engine.FindFirst<PopupClaimReward>()!;
        Assert.Equal((RewardType.Diamond, 100), (claim.packageItem!.rewardType, claim.packageItem.amount));
        Assert.Equal(TutorialGameplay.RewardContent, claim.textContent!.Text);
    }

    [Fact]
    public void NoTapPassesAPlayedStepAndAnActionDoneDuringItsFadeIsKept()
    {
        Start();
        BuildRoom("bbE", "EEE", ".D.");
        var tutorial = MakeTutorial();
        Settle();
        // A played step's card takes no touch: the taps fall through to the match.
        Assert.False(tutorial.touchReceiver!.image!.RaycastTarget);

        // There is deliberately no Settle after this event, so that the next one falls inside the
        // fade of the lamp card.
        OnPlayerReachBed.trigger(HumanHero);
        Assert.True(tutorial.isTransitioning);
        // The lamp is bought while its card still fades in: the step passes once the fade is over.
        MagicLampSpawnItem.trigger(HumanHero);
        // The lamp event has been heard but the step may not change during a fade. It moves to 2
        // once Settle has run the fade out.
        Assert.Equal(1, tutorial.currentStep);
        Settle();
        Assert.Equal(2, tutorial.currentStep);
        Assert.Equal(new[] { 0, 1 }, done);
    }

    [Fact]
    public void TheLampStepGivesTheGoldOfTheLampStepsOnce()
    {
        Start();
        var tutorial = MakeTutorial();
        Assert.Equal(TutorialTemplates.GameplayStartGold, tutorial.startGold);
        // Read before the first step has settled, so the assertion after Settle proves that step 0
        // gives nothing.
        double gold = HumanHero.gold;
        Settle();
        Assert.Equal(gold, HumanHero.gold);
        // Moves on from step 0 without any game event. The gold arrives with the lamp step, and
        // the next such call, from step 1 to 2, must not add it again.
        tutorial.checkToShowNextTut(false);
        Settle();
        Assert.Equal(gold + tutorial.startGold, HumanHero.gold);
        // Ties the gift to the lamp price: it has to pay for at least two level 1 lamps, or a
        // player could get stuck in the tutorial for lack of gold.
        Assert.True(tutorial.startGold >= 2 * RoomItemMagicLamp.goldPriceAtLevel(1));
        tutorial.checkToShowNextTut(false);
        Settle();
        Assert.Equal(gold + tutorial.startGold, HumanHero.gold);
    }

    [Fact]
    public void ActionsDoneEarlyPassTheirStepsBeforeTheyShow()
    {
        Start();
        var room = BuildRoom("bbE", "EEE", ".D.");
        var tutorial = MakeTutorial();
        // These three events come before the tutorial has passed its start gate. They set flags
        // and leave the current step alone.
        OnRoomItemMergedEvent.trigger(HumanHero);
        OnShovelUsedEvent.trigger(HumanHero);
        OnMainRoomItemPlacedIntoDrawer.trigger(Spawn(room, HumanHero, RoomItemType.Turret));
        Assert.True(tutorial.mergeDone && tutorial.shovelDone && tutorial.drawerDone);
        Settle();
        OnPlayerReachBed.trigger(HumanHero);
        Settle();
        MagicLampSpawnItem.trigger(HumanHero);
        Settle();
        OnMainRoomItemPlacedIntoTile.trigger(Spawn(room, HumanHero, RoomItemType.Turret));
        Assert.True(tutorial.isEnded); // steps 3, 4 and 5 went at once
        Assert.All(tutorial.tutorialItems.Skip(3), item => Assert.False(item.gameObject.ActiveSelf));
    }

    [Fact]
    public void HidingTheLampStepBySkippingClearsTheForcedTable()
    {
        Start();
        var tutorial = MakeTutorial();
        Settle();
        // Goes from step 0 to the lamp step, where the forced table is set. Skipping from there
        // must clear it, or it would outlive the tutorial.
        tutorial.checkToShowNextTut(false);
        Settle();
        Assert.NotNull(HumanHero.controlledSpawningRate);
        tutorial.skipTutorial();
        Assert.Null(HumanHero.controlledSpawningRate);
    }

    [Fact]
    public void ATutorialNotYetShownHoldsTheClockUntilItEndsAndTheDefenceTutorialFollowsWithTheClockGoing()
    {
        // The starter loads its tutorials by name, so they have to be registered before the match
        // clock reaches its start time.
        TutorialTemplates.register(Engine.Resources);
        Start();
        var local = new GameObject("Local").AddComponent<CanvasLocal>();
        local.gameObject.AddComponent<Canvas>();
        var meta = new GameObject("MetaTutorialGameplay").AddComponent<MetaTutorialGameplay>();
        while (Controller.time <= MetaTutorialGameplay.StartAfterMatchSeconds) Frame();
        Frames(2);
        Assert.True(Controller.isMetaFeaturing);
        var tutorial = local.GetComponentInChildren<TutorialGameplay>()!;
        // The clock value at which the tutorial stopped the match. It must be unchanged after a
        // full engine second.
        float held = Controller.time;
        Host.RunSeconds(1f);
        Assert.Equal(held, Controller.time);

        tutorial.skipTutorial();
        Host.RunSeconds(0.6f);
        Assert.False(Controller.isMetaFeaturing);
        var defence = local.GetComponentInChildren<TutorialDirector>()!;
        // The lookup uses the general director type, so this makes sure that it found the follower
        // and not the gameplay tutorial still closing.
        Assert.IsNotType<TutorialGameplay>(defence);
        Host.RunSeconds(0.5f);
        // Half a second has run since the follower was found, so the clock must have gained more
        // than 0.4 s while that tutorial is open.
        Assert.True(Controller.time > held + 0.4f);
        Assert.True(meta.IsAlive());
    }

    [Fact]
    public void WhenTheTutorialWasShownBeforeTheClockNeverStopsAndTheStarterGoes()
    {
        // The template name doubles as the store key, and 1 marks the tutorial as shown. It is set
        // before the starter looks.
        Store.SetInt(TutorialTemplates.Gameplay, 1);
        TutorialTemplates.register(Engine.Resources);
        Start();
        var meta = new GameObject("MetaTutorialGameplay").AddComponent<MetaTutorialGameplay>();
        while (Controller.time <= MetaTutorialGameplay.StartAfterMatchSeconds) Frame();
        Frame();
        Assert.False(Controller.isMetaFeaturing);
        // The starter lingers a moment: it is alive after 0.05 s and gone after 0.15 s.
        Host.RunSeconds(0.05f);
        Assert.True(meta.IsAlive());
        Host.RunSeconds(0.1f);
        Assert.False(meta.IsAlive());
        Assert.Empty(Find<TutorialDirector>());
    }

    [Fact]
    public void AMissingTutorialTemplateIsLoggedAndTheClockRuns()
    {
        // No tutorial templates are registered here, so both loads fail. Each failure is logged
        // with the template's name and must not leave the clock held.
        Start();
        new GameObject("MetaTutorialGameplay").AddComponent<MetaTutorialGameplay>();
        while (Controller.time <= MetaTutorialGameplay.StartAfterMatchSeconds) Frame();
        float at = Controller.time;
        Frames(10);
        Assert.False(Controller.isMetaFeaturing);
        Assert.True(Controller.time > at);
        Assert.True(LogLines.Contains(LogLevel.Error, TutorialTemplates.Gameplay));
        Assert.True(LogLines.Contains(LogLevel.Error, TutorialTemplates.Defence));
        // The shown mark is written even though nothing could be opened.
        Assert.Equal(1, Store.GetInt(TutorialTemplates.Gameplay));
    }

    /// <summary>
    /// Gathers the matches in a list, so that a test can assert that there are none.
    /// </summary>
    List<T> Find<T>() where T : class
    {
        var found = new List<T>();
        Engine.FindAll(found);
        return found;
    }
}
