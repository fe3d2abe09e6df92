using Varne.Engine;

namespace Varne;

/// <summary>One day of the daily login popup: its number, the reward's icon and amount, and one of three marks.</summary>
public class ILvDailyReward : Behaviour
{
    public const string TEXT_DAY_FORMAT = "Day {0}";
    public const string TEXT_AMOUNT_PREFIX = "x";
    public const float HeroIconScale = 1.5f;

    public Label? textDay;
    public Label? textAmount;
    public Transform? iconContainer;
    public GameObject? markerLocked;
    public GameObject? markerClaimed;
    public GameObject? decorReadyClaim;
    public PackageItem? reward { get; private set; }
    public int day { get; private set; }

    ItemResource? icon;
    RewardType? iconType;

    public void setData(int day, PackageItem reward)
    {
        this.day = day;
        this.reward = reward;
        if (textDay != null) textDay.Text = CommonUtils.FormatString(TEXT_DAY_FORMAT, day);
        if (textAmount != null) textAmount.Text = NumberFormat.shortenAmount1M(reward.amount, TEXT_AMOUNT_PREFIX);
        // Each show binds the rows again: the icon is made anew only when the kind changed.
        if (icon.IsAlive() && iconType == reward.rewardType)
        {
            icon!.setData(reward);
            icon.hideTextAmount();
            return;
        }
        if (icon.IsAlive()) GameObject.Destroy(icon!.gameObject);
        icon = null;
        iconType = reward.rewardType;
        icon = ItemResourceFactory.create(reward.rewardType, iconContainer ?? transform);
        if (icon == null) return;
        icon.setData(reward);
        icon.hideTextAmount();
        // A hero card shows the hero itself, larger, without its card frame.
        if (icon is ItemResourceHeroCard card) card.hideFrame().setIconScale(HeroIconScale);
    }

    public void setReadyClaim() => show(decorReadyClaim);

    public void setClaimed() => show(markerClaimed);

    public void setUnclaimed() => show(markerLocked);

    public bool isClaimedShown => markerClaimed != null && markerClaimed.ActiveSelf;
    public bool isReadyShown => decorReadyClaim != null && decorReadyClaim.ActiveSelf;
    public bool isLockedShown => markerLocked != null && markerLocked.ActiveSelf;

    void show(GameObject? shown)
    {
        decorReadyClaim?.SetActive(ReferenceEquals(shown, decorReadyClaim));
        markerClaimed?.SetActive(ReferenceEquals(shown, markerClaimed));
        markerLocked?.SetActive(ReferenceEquals(shown, markerLocked));
    }
}
