/*
 * Drives the quest popup through its real UI objects: row order, claims, countdowns, the milestone
 * bar and the lobby button's count. The constructor sets a manual clock and registers three daily
 * quests and one weekly quest before the late initialisation. Each test then prepares progress
 * through QuestProgressMeta, opens the popup and reads the resulting texts, child order and active
 * flags. Frames and seconds are stepped by hand, because rows, flying stars and closing take
 * effect only as time passes.
 */
using Varne.Engine;

namespace Varne.Tests.Economy;

public class QuestScreenTests : UiRootTest
{
    // A Thursday afternoon.
    readonly ManualClock clock = new(new DateTime(2026, 3, 5, 15, 0, 0));
    readonly PersistenceAsset data;

    static readonly TimedRewardId A = TimedRewardId.QdPlayGame1, B = TimedRewardId.QdPlayGame2, C = TimedRewardId.QdPlayGame3,
        W = TimedRewardId.QwWinStage3;

    public QuestScreenTests()
    {
        Engine.DeviceClock = clock;
        RewardIconTemplates.register(Engine);
        data = new GameObject("data").AddComponent<PersistenceAsset>();
        data.listQuestAsset.Add(quest(A, "A", TimedCycle.Daily, 2, 10));
        data.listQuestAsset.Add(quest(B, "B", TimedCycle.Daily, 3, 15));
        data.listQuestAsset.Add(quest(C, "C", TimedCycle.Daily, 2, 20));
        data.listQuestAsset.Add(quest(W, "W", TimedCycle.Weekly, 4, 0));
        TimedRewardMeta.lateInit();
        ResourceDiamond.instance.init();
        ResourceCoin.instance.init();
        // Marks today as checked, so that stars set by a test survive the bar update when the
        // popup opens.
        QuestProgressMeta.checkDailyStarReset(); // the bar was shown earlier today
    }

    /// <summary>
    /// The step limit includes one unit that is kept for the claim, so a limit of 3 shows as
    /// progress out of 2.
    /// </summary>
    static QuestAsset quest(TimedRewardId id, string title, TimedCycle cycle, int stepLimit, int stars) => new()
    {
        title = title,
        description = title + " description",
        timedInfo = new TimedRewardInfo(id, TimedStyle.FixedHour, 0f, stepLimit, cycle),
        dailyQuestStarValue = stars,
    };

    /// <summary>
    /// Far more steps than any limit used here. Counting stops with one unit left, which is the
    /// ready state, so the surplus does no harm.
    /// </summary>
    static void makeReady(TimedRewardId id) => QuestProgressMeta.countStepForQuest(id, 100);

    /// <summary>
    /// Two frames pass before the popup is handed back, so that tests read it after it has updated.
    /// </summary>
    PopupQuest Open()
    {
        var popup = (PopupQuest)Root.showPopupQuest();
        Frames(2);
        return popup;
    }

    /// <summary>
    /// Reads the children of the layout, which is the order on screen; Row looks a row up by title
    /// and so works wherever it has moved.
    /// </summary>
    static string[] RowOrder(PanelQuest panel) =>
        Enumerable.Range(0, panel.layout!.ChildCount).Select(i => panel.layout.GetChild(i).GetComponent<ItemQuest>()!.questAsset!.title).ToArray();

    static ItemQuest Row(PanelQuest panel, string title) => panel.listRow.Single(r => r.questAsset!.title == title);

    [Fact]
    public void ReadyRowsComeFirstTheLastListedOnTopAndClaimedRowsLast()
    {
        makeReady(A);
        makeReady(B);
        // Index 1 is quest B, so A and C stay ready while B is claimed.
        QuestProgressMeta.claimQuest(data.listQuestAsset[1]);
        makeReady(C);
        var popup = Open();
        var daily = popup.panelDaily!;
        Assert.Equal(new[] { "C", "A", "B" }, RowOrder(daily));
        // Completed covers both other groups: 2 ready + 1 claimed = 3.
        Assert.Equal((2, 1, 3), (daily.readyClaimCount, daily.claimedCount, daily.completedCount));
        Assert.True(daily.itemAlarm!.ActiveSelf);
        Assert.Equal(new[] { "W" }, RowOrder(popup.panelWeekly!));
        Assert.False(popup.panelWeekly!.itemAlarm!.ActiveSelf);
        Assert.Equal("2/2", Row(daily, "B").progressBar!.textProgress!.Text);
    }

    [Fact]
    public void AClaimGivesTheStarsOnceAndTheRowMovesDownWhenTheStarsHaveFlown()
    {
        makeReady(A);
        var popup = Open();
        var daily = popup.panelDaily!;
        var row = Row(daily, "A");
        Assert.True(row.isReadyClaim && row.buttonClaim!.Interactable && row.animationDone!.gameObject.ActiveSelf);

        row.onClickButtonClaim();
        row.onClickButtonClaim(); // before the row has refreshed
        Assert.Equal(10, QuestProgressMeta.getClaimedDailyQuestStar());
        Assert.True(row.markerDone!.ActiveSelf);
        // The done marker appears at once, but the row keeps its place until the stars have flown.
        // B and C, neither of them ready, then move up in their listed order.
        Assert.Equal(new[] { "A", "B", "C" }, RowOrder(daily));
        Seconds(3f);
        Assert.True(row.isClaimed);
        Assert.Equal(new[] { "B", "C", "A" }, RowOrder(daily));
        Assert.Equal("10", UiResourceMilestoneQuest.instance!.textValue!.Text);

        // A claimed row's button stays pressable and does nothing.
        Assert.True(row.buttonClaim.Interactable);
        row.onClickButtonClaim();
        Seconds(1f);
        Assert.Equal(10, QuestProgressMeta.getClaimedDailyQuestStar());
    }

    [Fact]
    public void OpenedASecondBeforeMidnightThePopupClosesWhenTheCountdownPassesZero()
    {
        // One second is left in the day, so the countdown text must be formatTimer(1).
        clock.Set(new DateTime(2026, 3, 5, 23, 59, 59));
        var popup = Open();
        Assert.Equal(CommonUtils.FormatString(PanelDailyQuest.TimeLeftFormat, CommonUtils.formatTimer(1)), ((PanelDailyQuest)popup.panelDaily!).textTimeLeft!.Text);
        Seconds(1.5f);
        // Still open after 1.5 seconds and gone after 2.5, so the close comes shortly after
        // midnight and not exactly on it.
        Assert.True(popup.IsAlive() && popup.gameObject.ActiveSelf);
        Seconds(1f);
        // Accepts a destroyed popup as well as one that is only inactive.
        Assert.False(popup.IsAlive() && popup.gameObject.ActiveSelf);
        Assert.Null(PopupQuest.instance);
    }

    [Fact]
    public void TheWeeklyTabCountsDownToMondayWithoutAMilestoneBar()
    {
        var popup = Open();
        popup.uiTab!.onClickTab(PopupQuest.TabWeekly);
        Assert.True(popup.panelWeekly!.panelRoot!.ActiveSelf);
        Assert.False(popup.panelDaily!.panelRoot!.ActiveSelf || popup.panelAchievement!.panelRoot!.ActiveSelf);
        Frame();
        // Thursday 15:00 to Monday 0:00.
        var weekly = (PanelDailyQuest)popup.panelWeekly;
        Assert.Null(weekly.progessMilestone);
        // Nine hours remain of Thursday, followed by three full days: 81 hours, or 291600 seconds.
        Assert.Equal(CommonUtils.FormatString(PanelDailyQuest.TimeLeftFormat, CommonUtils.formatTimer((3 * 24 + 9) * 3600)), weekly.textTimeLeft!.Text);
    }

    [Fact]
    public void ALockedMilestoneShowsItsRewardAndAPressOnThePanelHidesIt()
    {
        // One star short of the 60 that the milestone at index 2 needs, while the one at index 1
        // is already open.
        QuestProgressMeta.setClaimedDailyQuestStar(59);
        var popup = Open();
        var bar = ((PanelDailyQuest)popup.panelDaily!).progessMilestone!;
        var icon = bar.listMilestone[2];
        Assert.False(icon.isReady);
        Assert.True(bar.listMilestone[1].isReady);
        Assert.Equal("50", icon.textValueReward!.Text);

        icon.onClick();
        Assert.True(icon.groupReward!.ActiveSelf);
        Assert.Same(icon, bar.currentPickILvMilestone);
        // Pressing a locked icon only previews its reward; the claim must not be recorded.
        Assert.False(QuestProgressMeta.isClaimedMilestone(TimedCycle.Daily, 2));
        ((PanelDailyQuest)popup.panelDaily).OnPointerDown(new PointerEventData());
        Assert.False(icon.groupReward.ActiveSelf);
    }

    [Fact]
    public void AReadyMilestoneClaimsOnceAndGrantsItsReward()
    {
        QuestProgressMeta.setClaimedDailyQuestStar(60);
        var popup = Open();
        var icon = ((PanelDailyQuest)popup.panelDaily!).progessMilestone!.listMilestone[2];
        int diamonds = ResourceDiamond.value;
        icon.onClick();
        // The second press must add nothing: the gain stays at 50 diamonds.
        icon.onClick();
        Assert.True(icon.isClaimed);
        Assert.Equal(diamonds + 50, ResourceDiamond.value);
        // Single fails unless exactly one of the three state nodes is active, and Same requires it
        // to be item1, the one for a claimed milestone.
        Assert.Same(icon.nodeState!.item1, new[] { icon.nodeState.item1, icon.nodeState.item2, icon.nodeState.item3 }.Single(g => g!.ActiveSelf));
    }

    /// <summary>
    /// The bar is full at 100 stars: 60 gives 0.6, and 150 is held at 1 although the text still
    /// shows 150.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(60, 0.6f)]
    [InlineData(150, 1f)]
    public void TheBarFillsUpToTheLastMilestone(int stars, float fill)
    {
        QuestProgressMeta.setClaimedDailyQuestStar(stars);
        var popup = Open();
        var bar = ((PanelDailyQuest)popup.panelDaily!).progessMilestone!;
        Assert.Equal(fill, bar.fillProgressBar!.FillAmount, 3);
        Assert.Equal(stars.ToString(), bar.textDailyQuestStarValue!.Text);
    }

    [Fact]
    public void TheStarsStartAgainAtTheFirstBarUpdateOfANewDay()
    {
        var first = Open();
        QuestProgressMeta.setClaimedDailyQuestStar(70);
        first.Close();
        Seconds(0.5f);
        Assert.Equal(70, QuestProgressMeta.getClaimedDailyQuestStar()); // the same day: kept
        clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(70, QuestProgressMeta.getClaimedDailyQuestStar()); // kept until the bar updates
        // Opening the popup updates the bar, and that update clears the stars. The date change
        // alone left them at 70.
        Open();
        Assert.Equal(0, QuestProgressMeta.getClaimedDailyQuestStar());
        Assert.Equal("0", UiResourceMilestoneQuest.instance!.textValue!.Text);
    }

    [Fact]
    public void TheLobbyButtonCountsReadyQuestsOfBothCyclesReadyMilestonesAndAchievements()
    {
        var achievement = new AchievementAsset
        {
            title = "T", description = "{0}", achievementType = AchievementType.EarnGold, maxLevel = 3,
            reward = new PackageItem(RewardType.Diamond, 5),
        };
        achievement.requireValue.value = 100;
        data.listAchievementAsset.Add(achievement);
        var button = QuestButtonTemplate.build(Local.transform);
        Assert.Equal(0, MetaQuest.countReady());

        makeReady(A);
        makeReady(W);
        QuestProgressMeta.setClaimedDailyQuestStar(45); // two milestones ready
        AchievementMeta.setCurrentValue(AchievementType.EarnGold, 100);
        button.notificationNode!.refreshNotification();
        // One daily quest, one weekly quest, two milestones and one achievement level make 5.
        Assert.Equal(5, button.count);
        Assert.True(button.fxShine!.ActiveSelf && button.notificationNode.iconAlarm!.ActiveSelf);

        button.onClick();
        Frames(2);
        var popup = PopupQuest.instance!;
        // Claimed directly and not through the icons, so the button learns of it only by
        // recounting on close: 5 - 2 = 3.
        QuestProgressMeta.claimMilestone(0);
        QuestProgressMeta.claimMilestone(1);
        popup.Close();
        Seconds(0.5f);
        Assert.Equal(3, button.count); // recounted when the popup closed
    }
}
