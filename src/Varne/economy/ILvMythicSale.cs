using Varne.Engine;

namespace Varne;

/// <summary>One day of the mythic sale: claimed, ready or waiting for its midnight; a tap on a ready day claims it.</summary>
public class ILvMythicSale : Behaviour
{
    public const string TEXT_DESCRIPTION = "Mythic sale";
    public const string TEXT_NEXT_DAY = "Come back tomorrow for this day's reward!";
    public const string TEXT_DAY_FORMAT = "Day {0}";
    public const string TEXT_RANGE_FORMAT = "{0}-{1}";
    public const float ToastSeconds = 1.5f;

    public GameObject? markerReadyClaim;
    public GameObject? markerClaimed;
    /// <summary>May be absent: the day's number and its rewards.</summary>
    public Label? textDay;
    public Transform? iconContainer;

    public int day { get; private set; }
    public bool claimed { get; private set; }
    public bool ready { get; private set; }

    int iconsOfDay;

    static PackageType package => PopupMythicSale.SalePackage;

    public void setData(int day)
    {
        this.day = day;
        claimed = DailyPackageRewardMeta.isClaimedDayReward(day, package);
        ready = DailyPackageRewardMeta.isReadyToClaimDayReward(day, package);
        if (textDay != null) textDay.Text = CommonUtils.FormatString(TEXT_DAY_FORMAT, day);
        showIcons();
        showMarkers();
    }

    public void onClick()
    {
        if (ready)
        {
            var rewards = rewardsOfDay();
            int claimedDay = day;
            var granted = PackageItemBuilder.grantWithRecord(rewards ?? new List<PackageItem>(), 1f,
                () => DailyPackageRewardMeta.setClaimedDayReward(claimedDay, package));
            claimed = true;
            ready = false;
            showMarkers();
            CanvasGlobal.instance?.showPopupListPackageReward(granted, TEXT_DESCRIPTION, alsoSaveReward: false);
            CheckNotificationEvent.trigger();
        }
        else if (DailyPackageRewardMeta.isNextDayReward(day, package))
        {
            CanvasGlobal.instance?.showToast(TEXT_NEXT_DAY, ToastSeconds);
        }
    }

    List<PackageItem>? rewardsOfDay()
    {
        var days = PopupMythicSale.instance?.listReward ?? (PackageItemBuilder.getPackageAsset(package) as PPA_DailyReward)?.listDailyPackage.listDay;
        return days != null && day >= 1 && day <= days.Count ? days[day - 1].listPackage : null;
    }

    // The icons are made once: the day's rewards are authored and do not change while the game runs.
    void showIcons()
    {
        if (iconContainer == null || iconsOfDay == day) return;
        iconsOfDay = day;
        var rewards = rewardsOfDay();
        if (rewards == null) return;
        foreach (var item in rewards)
        {
            var icon = ItemResourceFactory.create(item.rewardType, iconContainer);
            if (icon == null) continue;
            icon.setData(item);
            // The whole row takes the tap that claims the day.
            icon.interactable = false;
            // A drawn amount is not known before the claim: the row shows its range.
            if (item.randomAmount && icon.textAmount != null)
                icon.textAmount.Text = CommonUtils.FormatString(TEXT_RANGE_FORMAT, item.rangedAmount.min, item.rangedAmount.max);
        }
    }

    void showMarkers()
    {
        markerClaimed?.SetActive(claimed);
        markerReadyClaim?.SetActive(ready);
    }
}
