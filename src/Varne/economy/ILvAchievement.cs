using Varne.Engine;

namespace Varne;

/// <summary>One achievement row: its requirement and progress, the reward, and the claim button while it is met.</summary>
public class ILvAchievement : Behaviour
{
    const string amountPrefix = "x";
    const string progressFormat = "{0}/{1}";

    public Label? textTitle;
    public Label? textDescription;
    public Label? textAmount;
    public Transform? iconContainer;
    public SliderText? progressBar;
    public ButtonText? buttonClaim;
    public GameObject? markerDone;
    /// <summary>Plays while the row can be claimed.</summary>
    public TweenAnimation? animationDone;
    public bool isReadyClaim { get; private set; }
    public AchievementAsset? achievementAsset { get; private set; }
    /// <summary>Told after every claim, whatever the reward, so the panel redraws and re-sorts.</summary>
    public Action? onClaimed;

    public void setData(AchievementAsset asset)
    {
        achievementAsset = asset ?? throw new ArgumentNullException(nameof(asset));
        if (textTitle != null) textTitle.Text = asset.title;
        if (iconContainer != null)
        {
            var icon = ItemResourceFactory.create(asset.reward.rewardType, iconContainer);
            if (icon != null)
            {
                icon.willShowDescription = false;
                icon.setData(asset.reward);
                icon.hideTextAmount();
            }
        }
        if (textAmount != null) textAmount.Text = NumberFormat.formatNumber(asset.reward.amount, amountPrefix, "");
        updateUi();
    }

    public void updateUi()
    {
        var asset = achievementAsset;
        if (asset == null) return;
        float current = AchievementMeta.getCurrentValue(asset.achievementType);
        float required = AchievementMeta.getValueRequired(asset);
        if (textDescription != null) textDescription.Text = CommonUtils.FormatString(asset.description, NumberFormat.formatNumber(required));
        if (progressBar != null)
        {
            progressBar.value = required > 0f ? Math.Clamp(current / required, 0f, 1f) : 1f;
            progressBar.setText(CommonUtils.FormatString(progressFormat, NumberFormat.formatNumber(current), NumberFormat.formatNumber(required)));
        }
        isReadyClaim = AchievementMeta.isReadyClaim(asset);
        if (buttonClaim != null) buttonClaim.Interactable = isReadyClaim;
        animationDone?.gameObject.SetActive(isReadyClaim);
        markerDone?.SetActive(AchievementMeta.isReachedMaxLevel(asset));
    }

    /// <summary>
    /// Claims one level. Readiness is checked again and the button is shut at once, so taps that follow before the
    /// row is redrawn neither level up nor grant again.
    /// </summary>
    public void onClickButtonClaim()
    {
        var asset = achievementAsset;
        if (asset == null || !AchievementMeta.isReadyClaim(asset)) return;
        if (buttonClaim != null) buttonClaim.Interactable = false;
        AchievementMeta.increasingLevel(asset.achievementType, 1);
        markerDone?.SetActive(true);
        animationDone?.gameObject.SetActive(false);
        RowClaimEffect.play(transform);
        giveReward(asset.reward);
        updateUi();
        onClaimed?.Invoke();
    }

    void giveReward(PackageItem reward)
    {
        PackageItemBuilder.saveReward(reward);
        var from = transform.Position;
        if (reward.rewardType == RewardType.Gold) UiResourceCoin.instance?.tweenValueVisually(from, null, raiseQuestClaimed);
        else if (reward.rewardType == RewardType.Diamond) UiResourceDiamond.instance?.tweenValueVisually(from, null, raiseQuestClaimed);
    }

    static void raiseQuestClaimed() => EventBus.TriggerEvent(new OnQuestClaimed());
}
