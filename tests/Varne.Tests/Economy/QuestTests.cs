/*
 * Checks the quest rules without the popup: counting steps, claiming, stage and login triggers,
 * daily stars and milestones. The constructor builds one quest for each counted id, then runs the
 * late initialisation that the progress calls rely on. A quest stores the units it has left,
 * counts down to one and gives up that last unit only when claimed. Tests move the manual clock
 * forward to see which state follows the date by itself and which waits for an explicit reset.
 */
using Varne.Engine;

namespace Varne.Tests.Economy;

public class QuestTests : GameTest
{
    readonly ManualClock clock = new(new DateTime(2026, 3, 5, 15, 0, 0));
    readonly PersistenceAsset data;
    readonly Recorder<CheckNotificationEvent> notifications;

    public QuestTests()
    {
        Engine.DeviceClock = clock;
        data = new GameObject("data").AddComponent<PersistenceAsset>();
        foreach (var id in EconomyDataRules.countedQuests)
        {
            var name = id.ToString();
            // The cycle follows from the id's name: a Qd prefix makes a daily quest, anything else
            // a weekly one.
            var cycle = name.StartsWith("Qd", StringComparison.Ordinal) ? TimedCycle.Daily : TimedCycle.Weekly;
            // Each limit is the number of countable steps plus one for the claim: 4 allows three
            // steps, 20001 allows 20000 and 3 allows two.
            int stepLimit = id switch { TimedRewardId.QdPlayGame2 => 4, TimedRewardId.QwKill20000 => 20001, _ => 3 };
            data.listQuestAsset.Add(new QuestAsset
            {
                timedInfo = new TimedRewardInfo(id, TimedStyle.FixedHour, 0f, stepLimit, cycle),
                dailyQuestStarValue = 15,
            });
        }
        TimedRewardMeta.lateInit();
        ResourceDiamond.instance.init();
        ResourceCoin.instance.init();
        // Created after the setup, so that it holds only the notifications a test itself causes.
        notifications = new Recorder<CheckNotificationEvent>();
    }

    QuestAsset Quest(TimedRewardId id) => data.listQuestAsset.Find(q => q.timedInfo.rewardId == id)!;

    /// <summary>
    /// Units left, not steps done: the number falls as the quest progresses.
    /// </summary>
    static int Count(TimedRewardId id) => QuestProgressMeta.getRewardSnapshot(id).availableCount;

    [Fact]
    public void A_quest_counts_up_to_ready_keeps_the_last_unit_for_the_claim_and_is_claimed_once()
    {
        var quest = Quest(TimedRewardId.QdPlayGame2);
        Assert.Equal((0, 3), QuestProgressMeta.getProgress(quest));
        for (int i = 0; i < 3; i++) QuestProgressMeta.countStepForQuest(TimedRewardId.QdPlayGame2, 1);
        Assert.Equal((3, 3), QuestProgressMeta.getProgress(quest));
        Assert.True(QuestProgressMeta.isReadyClaim(QuestProgressMeta.getRewardSnapshot(TimedRewardId.QdPlayGame2)));
        // A fourth step on a ready quest takes nothing. Without that rule it would use up the
        // claim's unit and the quest would look claimed.
        QuestProgressMeta.countStepForQuest(TimedRewardId.QdPlayGame2, 1);
        Assert.Equal(1, Count(TimedRewardId.QdPlayGame2));

        Assert.True(QuestProgressMeta.claimQuest(quest));
        Assert.Equal(0, Count(TimedRewardId.QdPlayGame2));
        Assert.Equal(15, QuestProgressMeta.getClaimedDailyQuestStar());
        Assert.False(QuestProgressMeta.claimQuest(quest));
        // Counting after the claim must neither push the units below zero nor pay the stars again.
        QuestProgressMeta.countStepForQuest(TimedRewardId.QdPlayGame2, 1);
        Assert.Equal((0, 15), (Count(TimedRewardId.QdPlayGame2), QuestProgressMeta.getClaimedDailyQuestStar()));

        // The next day the quest starts again.
        clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal((0, 3), QuestProgressMeta.getProgress(quest));
    }

    [Fact]
    public void Counting_past_ready_takes_only_the_steps_left_and_a_claim_before_ready_is_logged_and_refused()
    {
        // Only two of the five steps fit under the limit of 3, which leaves the claim's unit.
        QuestProgressMeta.countStepForQuest(TimedRewardId.QdEnhanceHero, 5);
        Assert.Equal(1, Count(TimedRewardId.QdEnhanceHero));

        // The lower-level call refuses with null and a warning that names the quest, and
        // claimQuest turns the same refusal into false without paying stars.
        Assert.Null(QuestProgressMeta.setQuestRewardClaimed(TimedRewardId.QdEnhanceTalent));
        Assert.True(LogLines.Contains(LogLevel.Warning, "QdEnhanceTalent"));
        Assert.Equal(3, Count(TimedRewardId.QdEnhanceTalent));
        Assert.False(QuestProgressMeta.claimQuest(Quest(TimedRewardId.QdEnhanceTalent)));
        Assert.Equal(0, QuestProgressMeta.getClaimedDailyQuestStar());
    }

    [Fact]
    public void A_kill_count_of_nothing_takes_no_step_but_the_red_dots_are_asked_again()
    {
        QuestProgressMeta.countStepForQuest(TimedRewardId.QwKill20000, 0);
        Assert.Equal(20001, Count(TimedRewardId.QwKill20000));
        // A step of zero changes no count, yet it still raises exactly one notification event.
        Assert.Single(notifications.heard);
        QuestProgressMeta.countStepForQuest(TimedRewardId.QwKill20000, 150);
        Assert.Equal(20001 - 150, Count(TimedRewardId.QwKill20000));
    }

    static readonly TimedRewardId[] entryQuests = { TimedRewardId.QdPlayGame1, TimedRewardId.QdPlayGame2, TimedRewardId.QdPlayGame3 };
    static readonly TimedRewardId[] winQuests =
        { TimedRewardId.QdPlayGame3, TimedRewardId.QdWatchAds, TimedRewardId.QwWinStage3, TimedRewardId.QwWinStage7, TimedRewardId.QwWinStage10 };

    /// <summary>
    /// Turns units left back into steps taken: a limit of 4 with 3 left gives 1. A claimed quest
    /// would count its claim as a step too.
    /// </summary>
    int Steps(TimedRewardId id) => Quest(id).timedInfo.stepLimit - Count(id);

    [Fact]
    public void Stage_matches_count_their_entry_and_their_win_and_dungeon_matches_count_neither()
    {
        QuestProgressMeta.onEnterGame(3);
        Assert.All(entryQuests, id => Assert.Equal(1, Steps(id)));
        Assert.All(new[] { TimedRewardId.QdWatchAds, TimedRewardId.QwWinStage3 }, id => Assert.Equal(0, Steps(id)));

        QuestProgressMeta.onGameWin(3);
        // QdPlayGame3 counts both the entry and the win, so it stands at 2 while the other two
        // entry quests stay at 1.
        Assert.Equal((1, 1, 2), (Steps(TimedRewardId.QdPlayGame1), Steps(TimedRewardId.QdPlayGame2), Steps(TimedRewardId.QdPlayGame3)));
        Assert.All(new[] { TimedRewardId.QdWatchAds, TimedRewardId.QwWinStage3, TimedRewardId.QwWinStage7, TimedRewardId.QwWinStage10 },
            id => Assert.Equal(1, Steps(id)));

        // For these stage numbers neither call may count, so the values checked after the loop
        // equal those from before it.
        foreach (int dungeonStage in new[] { 1001, 2005, 3001, 10001 })
        {
            QuestProgressMeta.onEnterGame(dungeonStage);
            QuestProgressMeta.onGameWin(dungeonStage);
        }
        Assert.Equal((1, 1, 2), (Steps(TimedRewardId.QdPlayGame1), Steps(TimedRewardId.QdPlayGame2), Steps(TimedRewardId.QdPlayGame3)));
        Assert.Equal(1, Steps(TimedRewardId.QwWinStage3));
    }

    [Fact]
    public void The_login_counts_once_per_start_of_the_app()
    {
        // The login step comes from this initialisation itself; no call here names the quest.
        InstanceHolder<QuestProgressMeta>.instance.lateInit();
        Assert.Equal(1, Steps(TimedRewardId.QdLogin));
    }

    [Fact]
    public void A_milestone_unlocks_at_its_stars_is_claimed_once_and_a_new_day_starts_an_empty_mask()
    {
        QuestProgressMeta.setClaimedDailyQuestStar(59);
        // The states run from 0 for locked through 1 for ready to 2 for claimed. At 59 stars the
        // milestone is locked, and at 60 it is ready.
        Assert.Equal(0, QuestProgressMeta.getMilestoneState(2));
        Assert.False(QuestProgressMeta.claimMilestone(2));
        QuestProgressMeta.setClaimedDailyQuestStar(60);
        Assert.Equal(1, QuestProgressMeta.getMilestoneState(2));

        int diamonds = ResourceDiamond.value;
        Assert.True(QuestProgressMeta.claimMilestone(2));
        Assert.False(QuestProgressMeta.claimMilestone(2));
        Assert.Equal((2, diamonds + 50), (QuestProgressMeta.getMilestoneState(2), ResourceDiamond.value));
        Assert.True(QuestProgressMeta.isClaimedMilestone(TimedCycle.Daily, 2));
        Assert.False(QuestProgressMeta.isClaimedMilestone(TimedCycle.Daily, 1));

        clock.Advance(TimeSpan.FromDays(1));
        // The claim mask belongs to a date, so it reads as empty the next day with no reset call,
        // unlike the stars.
        Assert.False(QuestProgressMeta.isClaimedMilestone(TimedCycle.Daily, 2));
        // The day before's stars stay until the milestone bar next updates.
        Assert.Equal(60, QuestProgressMeta.getClaimedDailyQuestStar());
        QuestProgressMeta.checkDailyStarReset();
        Assert.Equal(0, QuestProgressMeta.getClaimedDailyQuestStar());
        QuestProgressMeta.setClaimedDailyQuestStar(20);
        // A second check on the same day must keep newly earned stars, since the reset happens
        // only once per day.
        QuestProgressMeta.checkDailyStarReset();
        Assert.Equal(20, QuestProgressMeta.getClaimedDailyQuestStar());
    }
}
