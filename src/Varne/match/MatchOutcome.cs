using Varne.Engine;

namespace Varne;

/// <summary>
/// What a finished match brings, worked out and stored as the match ends: the completed-match count, the
/// reached stage, the stage rewards scaled by the completion and the achievement progress go into the store
/// together and reach storage in one save, so a quit or a kill before the result popup keeps all of it or none.
/// The popup only shows it.
/// </summary>
public sealed class MatchOutcome
{
    public GameResult result;
    /// <summary>The share of the stage completed, in [0.05, 1]; what the rewards were scaled by.</summary>
    public float completePercent;
    /// <summary>The stage's rewards as granted.</summary>
    public List<PackageItem> grantedRewards = new();
    /// <summary>The stage's wave count on a win, else the wave the match had reached.</summary>
    public int waveReached;
    /// <summary>The human hero's kills.</summary>
    public int kills;
    public int totalEnemies;
    /// <summary>The match clock when it ended.</summary>
    public float matchTime;

    public bool isWin => result == GameResult.Win;

    /// <summary>Works out the outcome of the controller's finished match and writes every part of it into the store.</summary>
    public static MatchOutcome store(GcNistel gc, GameResult result)
    {
        var stage = gc.stageAsset;
        var outcome = new MatchOutcome
        {
            result = result,
            completePercent = gc.getCompletePercent(),
            waveReached = result == GameResult.Win ? stage?.listWave.Count ?? 0 : gc.comingWaveIndex,
            kills = gc.mainPlayer?.totalKilledEnemy ?? 0,
            totalEnemies = stage != null ? StageContext.getTotalEnemyInStage(stage) : 0,
            matchTime = gc.time,
        };
        Settings.BeginBatch();
        try
        {
            StageProgressMeta.increaseCompleteGameCount();
            if (outcome.isWin) storeReachedStage();
            outcome.grantedRewards = PackageItemBuilder.validateListPackageItem(stage?.listReward ?? new List<PackageItem>(), outcome.completePercent);
            PackageItemBuilder.saveRewardList(outcome.grantedRewards);
            if (StageContext.playMode == PlayMode.Difficulty)
            {
                SurvivalWaveMeta.setClearedWaveValidated(outcome.waveReached);
                AchievementMeta.onEndGame();
            }
            AchievementMeta.increasingValue(AchievementType.KillBoss, outcome.kills);
            QuestProgressMeta.countStepForQuest(TimedRewardId.QwKill20000, outcome.kills);
            QuestProgressMeta.countStepForQuest(TimedRewardId.QwKill40000, outcome.kills);
        }
        finally
        {
            Settings.EndBatch();
        }
        return outcome;
    }

    /// <summary>A won campaign stage opens the next one in the lobby; a dungeon win stores nothing here.</summary>
    static void storeReachedStage()
    {
        int stageId = StageContext.stageId;
        if (stageId < 1 || stageId > StageProgressMeta.totalStageCount) return;
        StageProgressMeta.setReached(Math.Max(StageProgressMeta.reachedIndex, stageId));
    }
}
