using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The mythic sale: a paid daily package. The popup shows its day rows (claimable one a day once it is owned), its
/// store price, and the countdown of the ad-free day while that season runs.
/// </summary>
public class PopupMythicSale : PopupSingleton<PopupMythicSale>, IEventListener<PurchaseSuccessEvent>
{
    public const PackageType SalePackage = PackageType.MythicSale;
    public const string TEXT_COUNTDOWN_FORMAT = "Ad-free ends in {0:00}:{1:00}:{2:00}";

    public ButtonText? buttonPurchase;
    public GameObject? markerPurchased;
    public readonly List<ILvMythicSale> listItem = new();
    public GameObject? groupCountdownAd24;
    public ItemNode? nodeCountdown_Expired;
    public Label? textCountdownTime;

    public PPA_DailyReward? packageAsset { get; private set; }
    public List<ListPackageItemAsset>? listReward => packageAsset?.listDailyPackage.listDay;

    Routine? countdown;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        this.StartEventListener<PurchaseSuccessEvent>();
    }

    /// <summary>Every show starts from the package as it is now (the base open stops the routines first).</summary>
    public override void Open()
    {
        base.Open();
        init();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        this.StopEventListener<PurchaseSuccessEvent>();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus) updateCountdownGroup();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) updateCountdownGroup();
    }

    public void init()
    {
        packageAsset = PackageItemBuilder.getPackageAsset(SalePackage) as PPA_DailyReward;
        for (int i = 0; i < listItem.Count; i++) listItem[i].setData(i + 1);
        bool owned = DailyPackageRewardMeta.isPurchasedPackage(SalePackage);
        markerPurchased?.SetActive(owned);
        if (buttonPurchase != null)
        {
            buttonPurchase.setActive(!owned);
            buttonPurchase.setText(PurchaseRecordMeta.getFormattedLocalizedPrice(SalePackage));
        }
        updateCountdownGroup();
    }

    public void onClickButtonPurchase()
    {
        if (packageAsset != null) PurchaseRecordMeta.buyProduct(packageAsset.packageType);
    }

    public void OnEvent(PurchaseSuccessEvent e) => StartRoutine(refreshNextFrame());

    // The whole popup, not only the first day: once owned the buy button must go and the purchased mark show.
    IEnumerator refreshNextFrame()
    {
        yield return null;
        init();
    }

    void updateCountdownGroup()
    {
        if (countdown != null) StopRoutine(countdown);
        countdown = null;
        bool started = SeasonPeriodMeta.isSeasonStarted(TimedRewardId.AdFree24h);
        groupCountdownAd24?.SetActive(started);
        if (!started) return;
        bool active = SeasonPeriodMeta.isSeasonActivating(TimedRewardId.AdFree24h);
        nodeCountdown_Expired?.setPositive(active);
        if (active && isActiveAndEnabled) countdown = StartRoutine(countDown(SeasonPeriodMeta.getSeasonSecondLeft(TimedRewardId.AdFree24h)));
    }

    IEnumerator countDown(long seconds)
    {
        while (true)
        {
            if (textCountdownTime != null) textCountdownTime.Text = CommonUtils.formatTimerHours(seconds, TEXT_COUNTDOWN_FORMAT);
            if (seconds <= 0) break;
            seconds--;
            yield return GameConstants.waitOneSecond;
        }
        countdown = null;
    }
}
