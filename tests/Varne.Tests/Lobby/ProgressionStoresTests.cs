/*
 * Checks the stores that record a player's progress: talents, campaign stages and their chests,
 * survival waves and dungeons. Most are used through static methods, and those with an init read
 * their stored state there, so a test writes old data before init and clears the statics to see a
 * reload. States are numbers: 0 is not yet reached, 1 is reached or ready, and 2 is passed or
 * claimed. Records of cleared waves and stages only go up, and what is unlocked follows from them.
 */
using Varne.Engine;

namespace Varne.Tests.Lobby;

public class TalentStoreTests : GameTest
{
    readonly PersistenceAsset data;

    public TalentStoreTests() => data = new GameObject("data").AddComponent<PersistenceAsset>();

    /// <summary>
    /// The tests give amounts of 1, 10, 100 and 1000, so the digits of the total show which talents
    /// were counted.
    /// </summary>
    static TalentWave goldTalent(int id, int amount) => new() { id = id, buff = new BuffFormation(BuffType.StartGold, amount, false, new BuffAffectedTarget()) };

    /// <summary>
    /// Talent 4 is unlocked but its row has no right side, so only the 10 of talent 2 counts.
    /// Adding 3 gives 110 while talent 1 is still locked, so an earlier row need not be complete.
    /// </summary>
    [Fact]
    public void A_row_adds_its_right_talent_only_when_it_has_one_then_its_left_and_rows_unlock_in_any_order()
    {
        data.listTalentAsset.Add(new TalentAsset { talentLeft = goldTalent(1, 1), hasRight = true, talentRight = goldTalent(2, 10) });
        data.listTalentAsset.Add(new TalentAsset { talentLeft = goldTalent(3, 100), hasRight = false, talentRight = goldTalent(4, 1000) });
        Assert.Equal(0, TalentMeta.buildOutterBuff().coinBuff.startGold);

        TalentMeta.setTalentUnlocked(2);
        TalentMeta.setTalentUnlocked(4);
        Assert.Equal(10, TalentMeta.buildOutterBuff().coinBuff.startGold);

        TalentMeta.setTalentUnlocked(3);
        Assert.Equal(110, TalentMeta.buildOutterBuff().coinBuff.startGold);
        Assert.True(TalentMeta.isTalentUnlocked(3));
        Assert.False(TalentMeta.isTalentUnlocked(1));
    }

    /// <summary>
    /// Both entries have the same stat and the turret comes first, so matching by stat alone would
    /// return the wrong icon for the door. Without a match the result is null.
    /// </summary>
    [Fact]
    public void The_talent_icon_needs_the_same_stat_and_the_same_room_item_kind()
    {
        var holder = new GameObject("holder").AddComponent<LobbyResourceHolder>();
        holder.listTalentIconHolder.Add(new TalentIconHolder(new BuffAffectedTarget(StatType.AttackBuff, RoomItemType.Turret), "icon_turret"));
        holder.listTalentIconHolder.Add(new TalentIconHolder(new BuffAffectedTarget(StatType.AttackBuff, RoomItemType.Door), "icon_door"));
        Assert.Equal("icon_door", TalentMeta.getIconTalent(new BuffAffectedTarget(StatType.AttackBuff, RoomItemType.Door)));
        Assert.Null(TalentMeta.getIconTalent(new BuffAffectedTarget(StatType.AttackBuff, RoomItemType.Bed)));
    }
}

public class CampaignProgressTests : GameTest
{
    /// <summary>
    /// With stage 3 reached, 2 is passed, 3 is open and 4 is closed. Only passed stages have chests
    /// to claim, and a claim covers a single chest: claiming chest 1 leaves chest 0 ready.
    /// </summary>
    [Fact]
    public void Stages_below_the_reached_one_are_passed_and_their_chests_ready_until_claimed()
    {
        // Written before init, which reads it.
        Store.SetInt("StageProgress.ReachedIndex", 3);
        StageProgressMeta.init();
        Assert.Equal(new[] { 2, 1, 0 }, new[] { 2, 3, 4 }.Select(StageProgressMeta.getReachingState));
        Assert.Equal((true, false), (StageProgressMeta.isStagePassed(2), StageProgressMeta.isStagePassed(3)));
        Assert.Equal((true, false), (StageProgressMeta.isReachedToStage(3), StageProgressMeta.isReachedToStage(4)));
        Assert.Equal(0, StageProgressMeta.getRewardChestState(3, 0));
        Assert.Equal(1, StageProgressMeta.getRewardChestState(2, 1));
        StageProgressMeta.setIsStageProgressionChestClaimed(2, 1);
        Assert.Equal((2, 1), (StageProgressMeta.getRewardChestState(2, 1), StageProgressMeta.getRewardChestState(2, 0)));
    }

    /// <summary>
    /// For 10 waves the thirds are 3.3 and 6.7, rounded up to 4 and 7. For 20 they would be 7 and
    /// 14, but the fixed 5 and 10 are used.
    /// </summary>
    [Theory]
    [InlineData(20, new[] { 5, 10, 20 })]
    [InlineData(15, new[] { 5, 10, 15 })]
    [InlineData(30, new[] { 10, 20, 30 })]
    [InlineData(10, new[] { 4, 7, 10 })]
    public void Chest_milestones_are_thirds_rounded_up_but_5_and_10_for_15_or_20_waves(int waves, int[] milestones) =>
        Assert.Equal(milestones, StageProgressMeta.getListChestMilestone(waves));

    [Fact]
    public void Stage_records_keep_the_highest_wave_and_the_map_place_sets_reward_and_label()
    {
        StageProgressMeta.init();
        Assert.Equal(500, StageProgressMeta.getRewardAmount(StageProgressMeta.getStageInfo(4)));
        StageProgressMeta.setStageMaxPassedWave(1, 8);
        // The lower wave 5 is ignored, so 8 stays.
        StageProgressMeta.setStageMaxPassedWave(1, 5);
        StageProgressMeta.setStageDefenseTime(1, 95);
        StageProgressMeta.setStageRetainedPercent(1, 0.75f);
        Assert.Equal((8, 95, 0.75f), (StageProgressMeta.getStageMaxPassedWaveNumber(1), StageProgressMeta.getStageDefenseTime(1), StageProgressMeta.getStageRetainedPercent(1)));
        Assert.Equal(StageProgressMeta.getStringStageDifficulty(7), StageProgressMeta.getStringStageDifficulty(9));
        Assert.NotEqual(StageProgressMeta.getStringStageDifficulty(6), StageProgressMeta.getStringStageDifficulty(7));
        Assert.Equal(4, StageProgressMeta.getStageIndexFromStageInfo(StageProgressMeta.getStageInfo(4)));
        // The first value is 0 and the result is still 10, so the index is worked out from the
        // other values.
        Assert.Equal(10, StageProgressMeta.getStageIndexFromStageInfo(new StageInfo(0, 0, 1, 0, 2)));
    }
}

public class SurvivalAndDungeonTests : GameTest
{
    /// <summary>
    /// The stage's number of waves is all that matters here, so the waves are empty. The stages
    /// must be registered before startSurvival.
    /// </summary>
    void registerWaves(int stageId, int waves)
    {
        var stage = new StageAsset();
        for (int i = 0; i < waves; i++) stage.listWave.Add(new EnemySpawningWave());
        Engine.Resources.Register($"{AssetProvider.stageFolder}/{stageId}", stage);
    }

    SurvivalWaveMeta startSurvival()
    {
        var survival = InstanceHolder<SurvivalWaveMeta>.instance;
        survival.init();
        survival.lateInit();
        return survival;
    }

    /// <summary>
    /// Stages 1 to 3 give Normal 30 waves, Hard 20 and Hell 10. At 29 cleared, wave 30 counts as
    /// reached but Hard stays closed; at 30 it opens. The later 12 does not lower the record, and
    /// Hell stays closed as Hard has no cleared wave.
    /// </summary>
    [Fact]
    public void A_fresh_survival_opens_only_normal_and_hard_opens_once_every_normal_wave_is_cleared()
    {
        registerWaves(1, 30);
        registerWaves(2, 20);
        registerWaves(3, 10);
        startSurvival();
        Assert.Equal((Difficulty.Normal, 0, 0), (SurvivalWaveMeta.selectedDifficulty, SurvivalWaveMeta.getMaxClearedWave(Difficulty.Hard), SurvivalWaveMeta.getNextClaimingWaveIndex()));
        Assert.Equal(new[] { true, false, false }, Enum.GetValues<Difficulty>().Select(SurvivalWaveMeta.isDifficultyUnlocked));

        SurvivalWaveMeta.setClearedWaveValidated(29);
        Assert.False(SurvivalWaveMeta.isDifficultyUnlocked(Difficulty.Hard));
        Assert.True(SurvivalWaveMeta.isReachedWave(Difficulty.Normal, 30));
        SurvivalWaveMeta.setClearedWaveValidated(30);
        SurvivalWaveMeta.setClearedWaveValidated(12);
        Assert.Equal(30, SurvivalWaveMeta.getMaxClearedWave());
        Assert.True(SurvivalWaveMeta.isDifficultyUnlocked(Difficulty.Hard));
        Assert.False(SurvivalWaveMeta.isDifficultyUnlocked(Difficulty.Hell));
    }

    /// <summary>
    /// The index names the next reward to claim: at 3, wave 2 is claimed and wave 3 is not. Hard
    /// has its own index, so it starts at 0.
    /// </summary>
    [Fact]
    public void The_claim_index_never_goes_down_and_follows_the_selected_difficulty()
    {
        startSurvival();
        SurvivalWaveMeta.setNextClaimingWaveIndex(3);
        SurvivalWaveMeta.setNextClaimingWaveIndex(2);
        Assert.Equal((3, true, false), (SurvivalWaveMeta.getNextClaimingWaveIndex(), SurvivalWaveMeta.isWaveRewardClaimed(2), SurvivalWaveMeta.isWaveRewardClaimed(3)));

        SurvivalWaveMeta.setSelectedDifficulty(Difficulty.Hard);
        Assert.Equal(0, SurvivalWaveMeta.getNextClaimingWaveIndex());
        GameStatics.ResetAll();
        startSurvival();
        // The chosen difficulty survives the reset. No stage is registered in this test, so the
        // wave count is 0.
        Assert.Equal((Difficulty.Hard, 0), (SurvivalWaveMeta.selectedDifficulty, SurvivalWaveMeta.getMaxWaveCount()));
    }

    /// <summary>
    /// A stage id is the type's first id plus the index: 2001 + 3 = 2004 for Soul and 1001 + 12 =
    /// 1013 for Gold. At index 12 the fourth value stays at 9. Asking by place instead gives an
    /// all-zero result for place 12, which does not exist.
    /// </summary>
    [Fact]
    public void Dungeon_stages_are_numbered_by_type_and_a_missing_place_reads_all_zero()
    {
        Assert.Equal(new StageInfo(3, 2004, 0, 3, 2001), DungeonMeta.getStageInfo(DungeonType.Soul, 3));
        Assert.Equal(3001, DungeonMeta.getStageInfo(DungeonType.Time, 0).stageId);
        Assert.Equal(new StageInfo(12, 1013, 0, 9, 1001), DungeonMeta.getStageInfo(DungeonType.Gold, 12));
        Assert.Equal(default, DungeonMeta.getStageInfo(DungeonType.Gold, 0, 12));
        Assert.Equal(new StageInfo(4, 1005, 0, 4, 1001), DungeonMeta.getStageInfo(DungeonType.Gold, 0, 4));
        Assert.Equal((DungeonType.Gold, DungeonType.Time), (DungeonMeta.getDungeonType(1005), DungeonMeta.getDungeonType(3001)));
        Assert.Equal((CurrencyType.TimeDungeonTicket, RewardType.MagicRune), (DungeonMeta.dungeonTypeToCurrency(DungeonType.Time), DungeonMeta.dungeonTypeToRewardType(DungeonType.Soul)));
    }

    /// <summary>
    /// Gold grows by 800 to 1200 a stage, so stage 3 gives 2400 to 3600, and stage 0 gives nothing
    /// for Gold or Soul.
    /// </summary>
    [Theory]
    [InlineData(DungeonType.Gold, 3, 2400, 3600)]
    [InlineData(DungeonType.Time, 3, 1, 1)]
    [InlineData(DungeonType.Soul, 0, 0, 0)]
    [InlineData(DungeonType.Gold, 0, 0, 0)]
    public void A_dungeon_reward_range_scales_with_the_stage_and_truncates(DungeonType type, int stage, int min, int max)
    {
        var range = DungeonMeta.getDungeonRewardRange(type, stage);
        Assert.Equal((min, max), (range.min, range.max));
    }

    /// <summary>
    /// With 2 stages cleared, indexes 0 and 1 are done and 2 is next. Here isReachedToStage is true
    /// only below the cleared count, so the next stage has state 1 but is not reached, unlike in
    /// the campaign.
    /// </summary>
    [Fact]
    public void Cleared_dungeon_stages_only_rise_and_set_each_stage_s_state_and_the_raid()
    {
        InstanceHolder<DungeonMeta>.instance.init();
        DungeonMeta.setClearedStageValidated(DungeonType.Gold, 2);
        DungeonMeta.setClearedStageValidated(DungeonType.Gold, 1);
        Assert.Equal(new[] { 2, 1, 0 }, new[] { 1, 2, 3 }.Select(i => DungeonMeta.getClearedState(DungeonType.Gold, i)));
        Assert.Equal((true, false), (DungeonMeta.isReachedToStage(DungeonType.Gold, 1), DungeonMeta.isReachedToStage(DungeonType.Gold, 2)));
        // The raid pays by the highest cleared stage: 2 * 800 = 1600.
        Assert.Equal((1600, 0), (DungeonMeta.getRaidRewardRange(DungeonType.Gold).min, DungeonMeta.getMaxClearedStage(DungeonType.Soul)));
        // The key ends in the number of the dungeon type, 1 for Gold, and the value is the cleared
        // stage.
        Assert.Equal(2, Store.GetInt("LevelHelper_DungeonClearedWave.1"));
    }
}
