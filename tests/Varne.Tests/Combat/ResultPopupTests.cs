/*
 * Plays matches to their end and checks what the result popup shows and grants, what progress is
 * stored and where its buttons lead. The constructor prepares resources, progress, templates, the
 * UI root and the scenes, which have to be there before a match starts, and gives stage 1 its
 * rewards. Finish then runs a match with a number of kills and hands back the open popup; tests
 * that need another stage or finer timing do these steps themselves. Scene loads are only noted in
 * the scenes list. The last test swaps the settings store for DiskSnapshots to see the state at
 * each save.
 */
using Varne.Engine;
using Varne.NativeSdk;

namespace Varne.Tests.Combat;

/// <summary>The result popup over a finished match, with the real UI root, reward icons and scene switch.</summary>
public class ResultPopupTests : EnemyTest
{
    /// <summary>
    /// Scenes asked for, in order; a double load shows up as a second entry.
    /// </summary>
    readonly List<string> scenes = new();

    public ResultPopupTests()
    {
        ResourceDiamond.instance.init();
        ResourceCoin.instance.init();
        ResourceFreeAdTicket.instance.init();
        StageProgressMeta.init();
        InstanceHolder<RelicMeta>.instance.lateInit(); // stage rewards grant relic cards
        PopupTemplates.registerAll(Engine.Resources);
        RewardIconTemplates.register(Engine);
        TestRoutineHost.Install();
        GameObject.Instantiate(UiRootTemplate.template);
        Engine.Scenes.Register(SceneNames.Lobby, _ => scenes.Add(SceneNames.Lobby));
        Engine.Scenes.Register(SceneNames.Match, _ => scenes.Add(SceneNames.Match));
        // Changes the stage's asset, so this has to happen before the match starts. The three
        // rewards give the three rows that the popup shows.
        var stage = AssetProvider.getStageAsset(1)!;
        stage.listReward.Add(new PackageItem(RewardType.Gold, 1000));
        stage.listReward.Add(new PackageItem(RewardType.Diamond, 40));
        stage.listReward.Add(new PackageItem(RewardType.Artifact, 4, 1));
    }

    /// <summary>
    /// Looked up anew at each read, so it is null until the popup opens and can be polled.
    /// </summary>
    PopupResult? Popup => Engine.FindFirst<PopupResult>();

    /// <summary>Ends the match with that many kills by the human (of the stage's eight) and opens the result.</summary>
    PopupResult Finish(GameResult result, int kills)
    {
        StartMatch();
        // The kills set the completion: 2 of 8 is 0.25, which scales the rewards of a lost match.
        for (int i = 0; i < kills; i++) Kill(Spawn(), Human);
        Controller.endGame(result);
        // The popup comes one second after the end; the extra 0.05 s makes sure that it is open.
        Host.RunSeconds(1.05f);
        return Popup!;
    }

    [Theory]
    [InlineData(GameResult.Lose, 2, 250, 10)] // 25 % of the stage: rewards × 0.25
    [InlineData(GameResult.Lose, 0, 50, 2)] // no kills: × 0.05
    [InlineData(GameResult.Win, 3, 1000, 40)]
    public void The_rewards_are_granted_as_the_popup_opens_scaled_by_the_completion(GameResult result, int kills, int gold, int diamonds)
    {
        // Read before the match, because the grant is already done when Finish returns.
        int coins = ResourceCoin.value, gems = ResourceDiamond.value;
        var popup = Finish(result, kills);
        Assert.Equal(result == GameResult.Win, popup.isWin);
        Assert.Equal((coins + gold, gems + diamonds), (ResourceCoin.value, ResourceDiamond.value));
        Assert.Equal(result == GameResult.Win, popup.nodeWin_Defeat!.isPositive());
        Assert.Equal($"{kills} / 8", popup.textKilledCount!.Text);
        // A win shows the full 4 waves however few enemies were killed; a loss shows the wave the
        // controller had come to.
        Assert.Equal(result == GameResult.Win ? "4" : Controller.comingWaveIndex.ToString(), popup.textReachingWave!.Text);
    }

    [Fact]
    public void The_popup_opens_a_second_after_the_end_over_an_emptied_queue_and_shows_a_row_every_0_2_s()
    {
        StartMatch();
        var queue = MetaPopupQueueIngame.instance!;
        // Puts an entry in the queue, so that a count of zero further down shows it was emptied.
        queue.addRunnerToQueue(new QueuedAction(_ => { }));
        Controller.endGame(GameResult.Win);
        // 0.95 s and then 0.1 s more bracket the one-second delay.
        Host.RunSeconds(0.95f);
        Assert.Null(Popup);
        Host.RunSeconds(0.1f);
        var popup = Popup!;
        Assert.Equal(0, queue.queuedCount);
        Assert.Empty(popup.panelReward!.listItemReward);
        // The first row is there after 0.21 s and the third by 0.61 s, which fits one row every
        // 0.2 s.
        Host.RunSeconds(0.21f);
        Assert.Single(popup.panelReward.listItemReward);
        Host.RunSeconds(0.4f);
        Assert.Equal(3, popup.panelReward.listItemReward.Count);
        Assert.Equal("00:00", popup.textRankPlayer!.Text); // under a second of match time
        Assert.True(Controller.isPaused);
    }

    [Fact]
    public void The_double_reward_grants_all_but_relic_cards_again_once_and_counts_the_day_limit()
    {
        var popup = Finish(GameResult.Win, 0);
        // Taken after the first grant, so the difference below is the doubling alone.
        int coins = ResourceCoin.value, cards = RelicMeta.getReservedCards(1);
        Assert.True(popup.buttonDouble!.Interactable);
        PurchaseRecordMeta.setPurchasedAdFree(); // the ad succeeds at once
        popup.onClickButtonDoubleReward();
        // A second grant would make it 2000 coins more instead of 1000, and leave one double
        // instead of two for the day.
        popup.onClickButtonDoubleReward();
        Assert.Equal(coins + 1000, ResourceCoin.value);
        Assert.Equal(cards, RelicMeta.getReservedCards(1));
        Assert.True(popup.isDoubled);
        Assert.False(popup.buttonDouble.Interactable);
        Assert.Equal(2, TimedRewardMeta.getRewardSnapshot(TimedRewardId.ResultDouble).availableCount);
        Assert.Contains("2", popup.textDoubleLimit!.Text);
    }

    [Fact]
    public void With_no_double_left_today_the_button_is_off_from_the_start()
    {
        // Uses up the day's three doubles before the popup opens, as it sets its button while
        // opening.
        TimedRewardMeta.countToNextReward(TimedRewardId.ResultDouble, 3);
        var popup = Finish(GameResult.Lose, 0);
        Assert.False(popup.buttonDouble!.Interactable);
        Assert.Contains(GameConstants.textCountExhausted, popup.textDoubleLimit!.Text);
    }

    [Theory]
    [InlineData(1, false, false)] // the first finished match
    [InlineData(2, false, true)]
    [InlineData(2, true, false)] // doubled
    public void An_interstitial_follows_a_leaving_button_after_the_first_match_unless_doubled(int finishedBefore, bool doubled, bool expected)
    {
        StartAdRoad();
        // The number includes the match this test plays: 1 adds nothing here, and 2 adds one
        // earlier match before Finish plays the second.
        for (int i = 1; i < finishedBefore; i++) StageProgressMeta.increaseCompleteGameCount();
        var popup = Finish(GameResult.Lose, 0);
        if (doubled)
        {
            // The ticket pays for the double reward in place of an ad, so a panel seen after the
            // retry could only be the interstitial.
            ResourceFreeAdTicket.update(1, true, false);
            popup.onClickButtonDoubleReward();
        }
        popup.onClickButtonRetry();
        Frame();
        Assert.Equal(expected ? SimulatedAds.Kind.Interstitial : null, Sdk.Ads.panelKind);
    }

    [Theory]
    [InlineData(3, 0, 3)]
    [InlineData(3, 7, 7)] // a replay of an earlier stage keeps the reached one
    public void A_won_campaign_stage_opens_the_next_one_as_the_popup_opens(int stageId, int reached, int expected)
    {
        // The larger number wins: stage 3 over 0 stores 3, while stage 3 over 7 leaves 7.
        StageProgressMeta.setReached(reached);
        RegisterStage(stageId, 4);
        StartMatch(stageId);
        Controller.endGame(GameResult.Win);
        Host.RunSeconds(1.05f);
        Assert.NotNull(Popup);
        Assert.Equal(expected, StageProgressMeta.reachedIndex);
    }

    [Fact]
    public void A_lost_stage_stores_no_progress()
    {
        // One below the stage played, so that a win would have moved it to 3 and the unchanged 2
        // means something.
        StageProgressMeta.setReached(2);
        RegisterStage(3, 4);
        StartMatch(3);
        Controller.endGame(GameResult.Lose);
        Host.RunSeconds(1.05f);
        Assert.Equal(2, StageProgressMeta.reachedIndex);
    }

    [Theory]
    [InlineData(4, SceneNames.Match, 5)]
    [InlineData(10, SceneNames.Lobby, 10)] // no stage after the last: it leads to the lobby
    public void Next_stage_plays_the_next_campaign_stage_and_after_the_last_acts_as_confirm(int stageId, string scene, int nextId)
    {
        RegisterStage(stageId, 4);
        StartMatch(stageId);
        Controller.endGame(GameResult.Win);
        Host.RunSeconds(1.05f);
        Popup!.onClickButtonNextStage();
        // The first click may already have removed the popup, hence the null check; if it is still
        // there, the second click must not load another scene.
        Popup?.onClickButtonNextStage();
        Host.RunSeconds(1.5f);
        Assert.Equal(new[] { scene }, scenes);
        Assert.Equal(nextId, StageContext.stageId);
    }

    [Fact]
    public void The_back_key_never_closes_the_result()
    {
        var popup = Finish(GameResult.Lose, 0);
        Engine.Input.PressBack();
        // Time for a close to play out, had the key started one.
        Host.RunSeconds(0.5f);
        Assert.True(popup.gameObject.ActiveInHierarchy);
    }

    /// <summary>Writes down, at every save, what a process killed at that moment would leave on disk.</summary>
    sealed class DiskSnapshots : MemorySettingsStore
    {
        readonly string[] keys;
        public readonly List<string> OnDisk = new();

        public DiskSnapshots(params string[] keys) => this.keys = keys;

        /// <summary>
        /// The values in the order of the keys, joined by spaces; a key not yet written reads as 0.
        /// </summary>
        public string Now() => string.Join(" ", keys.Select(k => GetInt(k, 0)));

        /// <summary>
        /// Runs as part of a save, so each entry in OnDisk is the state at one save; true reports
        /// that the save succeeded.
        /// </summary>
        protected override bool Persist()
        {
            OnDisk.Add(Now());
            return true;
        }
    }

    /// <summary>
    /// Builds the key text through PrefKey, with the name nested under the resource kind, so that
    /// the snapshots read the entry the resource itself writes.
    /// </summary>
    static string ResourceKey(string name)
    {
        var key = new PrefKey(PrefKeyKind.ResourceHelper);
        key.init(new PrefKey(name));
        return key.keyText;
    }

    [Theory]
    [InlineData(GameResult.Win)]
    [InlineData(GameResult.Lose)]
    public void A_kill_at_any_point_between_the_end_and_the_popup_leaves_the_whole_outcome_or_none(GameResult result)
    {
        var disk = new DiskSnapshots("StageProgress.CompleteGameCount", ResourceKey(ResourceCoin.instance.getDisplayName()),
            ResourceKey(ResourceDiamond.instance.getDisplayName()), "StageProgress.ReachedIndex");
        // The store has to be swapped before the init calls, so that resources and progress start
        // from the empty store; the zeros in the first snapshot depend on it.
        Engine.Settings = disk;
        ResourceDiamond.instance.init();
        ResourceCoin.instance.init();
        StageProgressMeta.init();
        StartMatch();
        // Saves whatever the start of the match left pending, so that the saves counted from here
        // on belong to the end of the match.
        Assert.True(disk.Save());
        string before = disk.Now();
        int savesBefore = disk.OnDisk.Count;

        Controller.endGame(result);
        // Until the popup opens, and while it opens and shows its rows, a kill finds what was last saved.
        for (int frame = 0; frame < 120 && Popup == null; frame++) Frame();
        Assert.NotNull(Popup);
        Host.RunSeconds(1f);

        // Finished matches, coins, diamonds, reached stage. The loss has no kills, so it pays 0.05
        // of 1000 and of 40, which is 50 and 2, and opens no stage.
        string after = result == GameResult.Win ? "1 1000 40 1" : "1 50 2 0";
        Assert.Equal("0 0 0 0", before);
        Assert.Equal(after, disk.Now());
        // Distinct folds repeated saves of the same state: what must not appear is a state with
        // only part of the outcome.
        var written = disk.OnDisk.Skip(savesBefore).Distinct().ToList();
        Assert.Equal(new[] { after }, written); // one save, made as the match ended, holds the count with its rewards
    }
}
