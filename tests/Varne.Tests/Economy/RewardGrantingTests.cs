/*
 * Checks the steps between an authored reward list and the stores: scaling and merging the lines,
 * granting them, counting daily-limited rewards and keeping stage and wave progress. The tests
 * call the static stores directly, with no popup involved. Stores that a test writes to are mostly
 * initialised first, and balances are compared with values read before the grant. The daily limit
 * runs on a manual clock, so midnight can be crossed at will.
 */
using Varne.Engine;

namespace Varne.Tests.Economy;

public class RewardGrantingTests : GameTest
{
    /// <summary>
    /// Halves go to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4. Ten at 0.05 gives 0.5,
    /// which rounds to 0, and the line is then dropped from the list.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 5, 2)]
    [InlineData(0.5f, 7, 4)]
    [InlineData(0.25f, 500, 125)]
    [InlineData(0.05f, 20, 1)]
    [InlineData(0.05f, 10, 0)]
    [InlineData(0f, 1000, 0)]
    public void Scaled_amounts_round_halves_to_the_even_neighbour_and_drop_at_zero(float percent, int amount, int expected)
    {
        var authored = new List<PackageItem> { new(RewardType.Gold, amount) };
        var list = PackageItemBuilder.validateListPackageItem(authored, percent);
        Assert.Equal(expected, list.Count == 0 ? 0 : list[0].amount);
        // The authored list is shared data, so scaling must work on copies and leave its amounts
        // alone.
        Assert.Equal(amount, authored[0].amount);
    }

    [Fact]
    public void Equal_lines_merge_by_kind_or_by_id_and_keep_the_first_place()
    {
        var authored = new List<PackageItem>
        {
            new(RewardType.Diamond, 10), new(RewardType.Stamina, 5), new(RewardType.Diamond, 20), new(RewardType.Stamina, 5),
            new(RewardType.Hero, 1, 3), new(RewardType.Artifact, 1, 3), new(RewardType.Hero, 2, 3),
        };
        // Diamonds 10 and 20 become 30 in the first diamond's place, and the heroes with id 3 add
        // up to 3. The two stamina lines stay apart, as does the artifact, which has the same id
        // as the heroes but another kind.
        var list = PackageItemBuilder.validateListPackageItem(authored, 1f);
        Assert.Equal(new[] { "Diamond 30", "Stamina 5", "Stamina 5", "Hero 3", "Artifact 1" },
            list.ConvertAll(i => $"{i.rewardType} {i.amount}"));
    }

    [Fact]
    public void Granting_stores_each_kind_and_an_artifact_counts_once_whatever_its_amount()
    {
        ResourceDiamond.instance.init();
        ResourceCoin.instance.init();
        InstanceHolder<RelicMeta>.instance.lateInit();
        int diamonds = ResourceDiamond.value, coins = ResourceCoin.value;
        PackageItemBuilder.saveRewardList(new List<PackageItem>
        {
            new(RewardType.Diamond, 20), new(RewardType.Gold, 500), new(RewardType.Artifact, 5, 2), new(RewardType.Ad, 1),
        });
        Assert.Equal((diamonds + 20, coins + 500), (ResourceDiamond.value, ResourceCoin.value));
        // The first card unlocks the relic, the other four are kept.
        Assert.True(RelicMeta.isOwned(2));
        Assert.Equal(4, RelicMeta.getReservedCards(2));
        // Five cards of one relic are a single unlock for the achievement.
        Assert.Equal(1f, AchievementMeta.getCurrentValue(AchievementType.UnlockArtifact));
        Assert.Equal(500f, AchievementMeta.getCurrentValue(AchievementType.EarnGold));
    }

    [Fact]
    public void The_result_double_allows_three_a_day_and_renews_after_midnight()
    {
        var clock = new ManualClock(new DateTime(2026, 3, 5, 15, 0, 0));
        Engine.DeviceClock = clock;
        var info = TimedRewardMeta.getRewardInfo(TimedRewardId.ResultDouble)!;
        Assert.Equal((3, TimedCycle.Daily), (info.stepLimit, info.timedCycle));
        Assert.Equal(3, TimedRewardMeta.getRewardSnapshot(TimedRewardId.ResultDouble).availableCount);

        TimedRewardMeta.countToNextReward(TimedRewardId.ResultDouble, 2);
        var last = TimedRewardMeta.countToNextReward(TimedRewardId.ResultDouble, 1);
        // From 15:00 to midnight is nine hours, or 32,400 seconds.
        Assert.Equal((0, 9L * 3600), (last.availableCount, last.secondsLeft));
        // A claim beyond the limit leaves the count at 0 and does not take it below.
        Assert.Equal(0, TimedRewardMeta.countToNextReward(TimedRewardId.ResultDouble, 1).availableCount);
        Assert.Contains(GameConstants.textCountExhausted, TimedRewardMeta.getStringRewardLimitTimedCycle(TimedRewardId.ResultDouble));

        // Nine and a half hours lead to 00:30 on the next day, just past the renewal.
        clock.Advance(TimeSpan.FromHours(9.5));
        Assert.Equal(3, TimedRewardMeta.getRewardSnapshot(TimedRewardId.ResultDouble).availableCount);
        // The device clock set back reads as nothing left until the stored day comes again.
        TimedRewardMeta.countToNextReward(TimedRewardId.ResultDouble, 1);
        clock.Advance(TimeSpan.FromDays(-2));
        Assert.Equal(0, TimedRewardMeta.getRewardSnapshot(TimedRewardId.ResultDouble).availableCount);
    }

    [Fact]
    public void Stage_progress_and_cleared_waves_are_stored()
    {
        StageProgressMeta.setReached(4);
        StageProgressMeta.increaseCompleteGameCount();
        StageProgressMeta.increaseCompleteGameCount();
        StageProgressMeta.init();
        // Both values have to survive the second init above.
        Assert.Equal((4, 2), (StageProgressMeta.reachedIndex, StageProgressMeta.getCompleteGameCount()));

        InstanceHolder<SurvivalWaveMeta>.instance.init();
        SurvivalWaveMeta.setClearedWaveValidated(15);
        SurvivalWaveMeta.setClearedWaveValidated(12);
        // The later, lower wave 12 must not replace the best of 15.
        Assert.Equal(15, SurvivalWaveMeta.getMaxClearedWave(Difficulty.Normal));
        AchievementMeta.onEndGame();
        // The achievement is read after the end-of-game call, which brings the best wave over to
        // it.
        Assert.Equal(15f, AchievementMeta.getCurrentValue(AchievementType.ClearWaveNormal));
    }
}
