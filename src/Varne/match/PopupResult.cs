using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The result of a match: win or defeat, the match time, the wave reached and the kills. It grants the stage's
/// rewards scaled by the completion as it opens, offers them once more for a rewarded ad, and leads to the lobby,
/// a retry or the next stage. It cannot be dismissed with the back key.
/// </summary>
public class PopupResult : Popup
{
    public const string adItemIdDoubleReward = "ResultDoubleReward";
    public const string textTimeFormat = "{0:00}:{1:00}";
    /// <summary>The human hero's kills against the stage's enemies.</summary>
    public const string textKilledFormat = "{0} / {1}";
    public const float transitionFadeIn = 0.5f;
    public const float transitionStay = 0.5f;
    public const float transitionFadeOut = 0.3f;
    public const float resultSoundDelay = 0.5f;

    static readonly WaitSeconds waitResultSound = new(resultSoundDelay);

    public ItemNode? nodeWin_Defeat;
    public ItemNode? nodeLobby_Retry;
    public Button? buttonDouble;
    public Label? textDoubleLimit;
    public PanelResultReward? panelReward;
    /// <summary>Shows the match time.</summary>
    public Label? textRankPlayer;
    public Label? textReachingWave;
    public Label? textKilledCount;
    public List<PackageItem> grantedRewards = new();
    public bool isWin;
    public bool isDoubled;

    Action? doubleRewardGranted;
    // A second press while the scene switch runs would start a second switch.
    bool hasLeft;

    /// <summary>This popup must not be dismissed with the back key.</summary>
    public override bool onBackPress() => BackPressHandler.BACK_PRESS_DISABLED;

    /// <summary>Everything is granted and stored as the popup opens, before any of its buttons can act.</summary>
    public override void Open()
    {
        base.Open();
        showResult();
    }

    void showResult()
    {
        var gc = GcNistel.instance;
        isWin = gc != null && gc.gameResult == GameResult.Win;
        nodeWin_Defeat?.setPositive(isWin);
        if (isWin) nodeLobby_Retry?.setPositive(true);
        storeReachedStage();
        refreshDoubleLimit();
        showReward();
        StartRoutine(playResultSoundLater());
        showStatistics(gc);
    }

    /// <summary>A won campaign stage opens the next one in the lobby; a dungeon win stores nothing here.</summary>
    void storeReachedStage()
    {
        if (!isWin || !isCampaignStage(StageContext.stageId)) return;
        StageProgressMeta.setReached(Math.Max(StageProgressMeta.reachedIndex, StageContext.stageId));
    }

    static bool isCampaignStage(int stageId) => stageId >= 1 && stageId <= StageProgressMeta.totalStageCount;

    void refreshDoubleLimit()
    {
        int left = TimedRewardMeta.getRewardSnapshot(TimedRewardId.ResultDouble).availableCount;
        if (textDoubleLimit != null) textDoubleLimit.Text = TimedRewardMeta.getStringRewardLimitTimedCycle(TimedRewardId.ResultDouble);
        if (buttonDouble != null) buttonDouble.Interactable = left >= 1 && !isDoubled;
    }

    /// <summary>Grants the stage's rewards scaled by the completion and shows them row by row.</summary>
    public void showReward()
    {
        float percent = GcNistel.instance?.getCompletePercent() ?? GcNistel.minCompletePercent;
        var authored = GcNistel.instance?.stageAsset?.listReward ?? new List<PackageItem>();
        grantedRewards = PackageItemBuilder.validateListPackageItem(authored, percent);
        PackageItemBuilder.saveRewardList(grantedRewards);
        panelReward?.showReward(grantedRewards);
    }

    IEnumerator playResultSoundLater()
    {
        yield return waitResultSound;
        var sound = SoundManager.instance;
        if (sound == null) yield break;
        if (isWin) sound.playResultPositive();
        else sound.playResultNegative();
    }

    void showStatistics(GcNistel? gc)
    {
        int waveCount = gc?.stageAsset?.listWave.Count ?? 0;
        int waveReached = isWin ? waveCount : gc?.comingWaveIndex ?? 0;
        int kills = gc?.mainPlayer?.totalKilledEnemy ?? 0;
        if (textRankPlayer != null) textRankPlayer.Text = CommonUtils.formatTimerMins((long)(gc?.time ?? 0f), textTimeFormat);
        if (textReachingWave != null) textReachingWave.Text = waveReached.ToString(GameConstants.gameCulture);
        if (textKilledCount != null)
            textKilledCount.Text = CommonUtils.FormatString(textKilledFormat, NumberFormat.formatNumber(kills),
                gc?.stageAsset != null ? StageContext.getTotalEnemyInStage(gc.stageAsset) : 0);
        if (StageContext.playMode == PlayMode.Difficulty)
        {
            SurvivalWaveMeta.setClearedWaveValidated(waveReached);
            AchievementMeta.onEndGame();
        }
        AchievementMeta.increasingValue(AchievementType.KillBoss, kills);
    }

    // ---- buttons ----

    public void onClickButtonConfirm() => leaveTo(SceneNames.Lobby);

    public void onClickButtonRetry() => leaveTo(SceneNames.Match);

    /// <summary>The next campaign stage; after the last one there is none, and the button leads to the lobby.</summary>
    public void onClickButtonNextStage()
    {
        if (hasLeft) return;
        int stageId = StageContext.stageId;
        if (stageId >= StageProgressMeta.totalStageCount)
        {
            onClickButtonConfirm();
            return;
        }
        // Campaign ids are their index + 1, so the current id is the next stage's index.
        StageContext.setStageInfo(StageProgressMeta.getStageInfo(stageId));
        leaveTo(SceneNames.Match);
    }

    /// <summary>Everything but relic cards once more, for a rewarded ad; once per result and within the day's limit.</summary>
    public void onClickButtonDoubleReward()
    {
        if (isDoubled) return;
        doubleRewardGranted ??= grantDoubleReward;
        AdHelper.showRewardedVideoValidated(adItemIdDoubleReward, doubleRewardGranted);
    }

    void grantDoubleReward()
    {
        if (isDoubled) return;
        grantedRewards.RemoveAll(static item => item.rewardType == RewardType.Artifact);
        var extra = grantedRewards;
        PackageItemBuilder.saveRewardList(extra);
        panelReward?.showDoubleReward(extra);
        TimedRewardMeta.countToNextReward(TimedRewardId.ResultDouble, 1);
        isDoubled = true;
        refreshDoubleLimit();
        if (buttonDouble != null) buttonDouble.Interactable = false;
    }

    void leaveTo(string scene)
    {
        if (hasLeft) return;
        hasLeft = true;
        SceneTransition.performSceneTransition(scene, transitionFadeIn, transitionStay, transitionFadeOut, null);
        Close();
        checkInterstitial();
    }

    /// <summary>No interstitial after a taken double reward, nor on the very first finished match.</summary>
    void checkInterstitial()
    {
        if (!isDoubled && StageProgressMeta.getCompleteGameCount() > 1) AdHelper.showInterstitialAdValidated(null);
    }
}
