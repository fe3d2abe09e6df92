using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The result of a match: win or defeat, the match time, the wave reached and the kills. It shows the match's
/// outcome, which was granted and stored whole as the match ended; offers the rewards once more for a rewarded ad
/// (its own save), and leads to the lobby, a retry or the next stage. It cannot be dismissed with the back key.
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

    public override void Open()
    {
        base.Open();
        showResult();
    }

    /// <summary>Without a finished match there is nothing to show but a defeat without rewards.</summary>
    void showResult()
    {
        var outcome = GcNistel.instance?.outcome ?? new MatchOutcome();
        isWin = outcome.isWin;
        nodeWin_Defeat?.setPositive(isWin);
        if (isWin) nodeLobby_Retry?.setPositive(true);
        refreshDoubleLimit();
        showReward(outcome);
        StartRoutine(playResultSoundLater());
        showStatistics(outcome);
    }

    void refreshDoubleLimit()
    {
        int left = TimedRewardMeta.getRewardSnapshot(TimedRewardId.ResultDouble).availableCount;
        if (textDoubleLimit != null) textDoubleLimit.Text = TimedRewardMeta.getStringRewardLimitTimedCycle(TimedRewardId.ResultDouble);
        if (buttonDouble != null) buttonDouble.Interactable = left >= 1 && !isDoubled;
    }

    /// <summary>Shows the rewards the match's end granted, row by row.</summary>
    public void showReward(MatchOutcome outcome)
    {
        grantedRewards = new List<PackageItem>(outcome.grantedRewards);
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

    void showStatistics(MatchOutcome outcome)
    {
        if (textRankPlayer != null) textRankPlayer.Text = CommonUtils.formatTimerMins((long)outcome.matchTime, textTimeFormat);
        if (textReachingWave != null) textReachingWave.Text = outcome.waveReached.ToString(GameConstants.gameCulture);
        if (textKilledCount != null)
            textKilledCount.Text = CommonUtils.FormatString(textKilledFormat, NumberFormat.formatNumber(outcome.kills), outcome.totalEnemies);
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
        // The extra rewards and the used double reach storage together.
        Settings.BeginBatch();
        try
        {
            PackageItemBuilder.saveRewardList(extra);
            TimedRewardMeta.countToNextReward(TimedRewardId.ResultDouble, 1);
        }
        finally
        {
            Settings.EndBatch();
        }
        panelReward?.showDoubleReward(extra);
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
