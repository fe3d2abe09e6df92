using Varne.Engine;

namespace Varne;

/// <summary>
/// One rung of the wave reward ladder: the wave to clear, its boss and its reward. Rewards are claimed strictly
/// in order; a claim flies the coins or diamonds to their counter, then the boss shrinks away.
/// </summary>
public class IlvWaveReward : Behaviour
{
    public const string TEXT_CLAIM_IN_ORDER = "Claim the rewards below first";
    public const float BossShrinkSeconds = 0.4f;

    public Transform? bossContainer;
    public Transform? iconRewardContainer;
    public Label? amountRewardText;
    public Label? requiredWaveText;
    /// <summary>The boss, the reward and the claim button; hidden once claimed.</summary>
    public GameObject? groupWaveRewardInfo;
    /// <summary>Positive while the wave is not yet reached.</summary>
    public ItemNode? itemNode;

    public int index { get; private set; }
    public WaveRewardAsset? waveRewardAsset { get; private set; }
    public ItemResource? rewardIcon { get; private set; }
    public GameObject? bossPreview { get; private set; }
    Action? finishAction, hideAction;

    public void setData(WaveRewardAsset asset, int index)
    {
        waveRewardAsset = asset ?? throw new ArgumentNullException(nameof(asset));
        this.index = index;
        show();
    }

    void show()
    {
        var asset = waveRewardAsset!;
        if (requiredWaveText != null) requiredWaveText.Text = NumberFormat.formatNumber(asset.requiredWave);
        if (SurvivalWaveMeta.isWaveRewardClaimed(index))
        {
            groupWaveRewardInfo?.SetActive(false);
            return;
        }
        itemNode?.setPositive(SurvivalWaveMeta.getMaxClearedWave() < asset.requiredWave);
        if (iconRewardContainer != null)
        {
            rewardIcon = ItemResourceFactory.create(asset.reward.rewardType, iconRewardContainer);
            if (rewardIcon != null)
            {
                rewardIcon.setData(asset.reward);
                rewardIcon.hideTextAmount();
            }
        }
        var template = AssetProvider.getTemplateBossPreview(asset.bossId);
        if (template != null && bossContainer != null) bossPreview = GameObject.Instantiate(template, bossContainer);
        if (amountRewardText != null) amountRewardText.Text = NumberFormat.formatNumber(asset.reward.amount);
    }

    public void onClickBoss()
    {
        var enemy = waveRewardAsset == null ? null : StageContext.getEnemyAsset(waveRewardAsset.bossId);
        if (enemy != null) CanvasGlobal.instance?.showPopupBossInfo(enemy);
    }

    public void onClickClaimReward()
    {
        var asset = waveRewardAsset;
        var panel = WaveRewardPanel.instance;
        if (asset == null || (panel.IsAlive() && panel!.isMovingToNext) || SurvivalWaveMeta.isWaveRewardClaimed(index)) return;
        if (index != SurvivalWaveMeta.getNextClaimingWaveIndex())
        {
            CanvasGlobal.instance?.showToast(TEXT_CLAIM_IN_ORDER, Toast.DEFAULT_LIFETIME);
            return;
        }
        SurvivalWaveMeta.setNextClaimingWaveIndex(index + 1);
        PackageItemBuilder.saveReward(asset.reward);
        finishAction ??= finishClaim;
        var from = transform.Position;
        if (asset.reward.rewardType == RewardType.Gold && UiResourceCoin.instance is { itemPooler: not null } coins)
            coins.tweenValueVisually(from, null, finishAction);
        else if (asset.reward.rewardType == RewardType.Diamond && UiResourceDiamond.instance is { itemPooler: not null } diamonds)
            diamonds.tweenValueVisually(from, null, finishAction);
        // No counter to fly to (or a kind without a flight): the claim finishes at once rather than never.
        else finishAction();
    }

    void finishClaim()
    {
        hideAction ??= hideAndGoOn;
        if (bossPreview.IsAlive())
            bossPreview!.Transform.TweenScale(0f, BossShrinkSeconds).SetEase(Ease.InBack).SetLink(gameObject).OnComplete(hideAction);
        else hideAction();
    }

    void hideAndGoOn()
    {
        groupWaveRewardInfo?.SetActive(false);
        if (waveRewardAsset != null && waveRewardAsset.requiredWave < SurvivalWaveMeta.getMaxWaveCount()) OnReachedNewWaveRewardIndex.trigger();
    }
}
