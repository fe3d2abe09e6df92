using Varne.Engine;

namespace Varne;

/// <summary>
/// Turns a delivered store purchase into stored progress: counts the quest step and the achievement, records the
/// purchase and grants the package's rewards at once, in whatever scene the delivery comes. The reward popup
/// shows the grant in the lobby, at once or when the lobby next opens.
/// </summary>
public sealed class IapMeta : Behaviour, IEventListener<PurchaseSuccessEvent>
{
    public const string RewardDescription = "Thank you for your purchase!";
    public const string FirstPurchaseBonusToast = "First purchase bonus: double diamonds!";
    public const float ToastLifetime = 1.5f;
    const string Prefix = "[Purchase] ";

    public static IapMeta? instance;
    static IapMeta? listening;
    /// <summary>Granted lists not yet shown, oldest first.</summary>
    static readonly List<List<PackageItem>> unshownRewards = new();
    static bool showingReward;

    [StaticReset]
    static void reset()
    {
        instance = null;
        listening = null;
        unshownRewards.Clear();
        showingReward = false;
    }

    /// <summary>Whether a handler hears purchase successes now; the store bridge holds deliveries back otherwise.</summary>
    public static bool isListening => listening.IsAlive() && listening!.isActiveAndEnabled;

    /// <summary>How many granted lists wait for the lobby to show them.</summary>
    public static int unshownRewardCount => unshownRewards.Count;

    protected override void OnEnabled()
    {
        EventBus.AddListener(this);
        listening = this;
    }

    protected override void OnDisabled()
    {
        EventBus.RemoveListener(this);
        if (ReferenceEquals(listening, this)) listening = null;
    }

    protected override void OnStarted()
    {
        instance = this;
        PurchaseRecordMeta.init();
    }

    protected override void OnUpdate()
    {
        if (unshownRewards.Count > 0 && !showingReward) showNextReward();
    }

    public void OnEvent(PurchaseSuccessEvent e)
    {
        var packageType = e.packageType;
        Log.Info(Prefix + "Purchase succeeded: " + packageType);
        if (packageType == PackageType.None) return;
        var package = PersistenceAsset.instance?.getProductPackage(packageType);
        if (package == null)
        {
            Log.Warning(Prefix + "No package is authored for " + packageType);
            return;
        }
        QuestProgressMeta.countStepForQuest(TimedRewardId.QdMakeIap, 1);
        AchievementMeta.increasingValue(AchievementType.MakeInAppPurchase, 1);

        // A one-time product is owned by its flag, and is counted and granted like any other purchase.
        var pid = package.pid;
        if (VukIap.isOneTimeProduct(pid)) PurchaseRecordMeta.setPurchasedOneTimeProduct(pid!);

        var cached = PurchaseRecordMeta.getCachedPurchasingGood();
        Log.Info(Prefix + $"Purchasing good {cached.packageType} ({cached.valueMid}, {cached.valueHigh}), delivered as {packageType}");
        int count = PurchaseRecordMeta.increasePurchasedCount(packageType);
        PurchaseRecordMeta.setLastDayPurchasedPackage(DateTimeMeta.getNowDateInt(), packageType);

        List<PackageItem> list = package.listPackage;
        if (packageType is >= PackageType.Diamond1 and <= PackageType.Diamond5)
        {
            list = PackageItemBuilder.buildListPackageItem(packageType, 1);
            if (count == 1)
            {
                // The first purchase of a diamond pack gives it twice, merged into one doubled line.
                CanvasGlobal.instance?.showToast(FirstPurchaseBonusToast, ToastLifetime);
                var once = list;
                list = new List<PackageItem>(once.Count * 2);
                list.AddRange(once);
                list.AddRange(once);
            }
        }
        // The offers' own records change in the save that carries the grant: a daily package starts with day 1
        // claimed, and the daily deal counts as bought today.
        Settings.BeginBatch();
        try
        {
            grantPurchaseRewards(list);
            DailyPackageRewardMeta.onPackageDelivered(package);
            DailyDealMeta.onPackageDelivered(packageType);
            // Every delivered order uses a step of its shop tile's limit here, whatever screen is open.
            var limit = ShopLayout.paidLimitOf(packageType);
            if (limit != TimedRewardId.None) TimedRewardMeta.countToNextReward(limit, 1);
        }
        finally { Settings.EndBatch(); }
    }

    /// <summary>
    /// Grants the concrete list now, in whatever scene; the popup only shows what was granted and redraws the
    /// counters when it closes.
    /// </summary>
    public static void grantPurchaseRewards(List<PackageItem> list)
    {
        var granted = PackageItemBuilder.validateListPackageItem(list, 1f);
        PackageItemBuilder.saveRewardList(granted, refreshCounters: false);
        unshownRewards.Add(granted);
    }

    static void showNextReward()
    {
        var canvas = CanvasGlobal.instance;
        if (canvas == null || GameEngine.Current.Scenes.ActiveSceneName != SceneNames.Lobby) return;
        var list = unshownRewards[0];
        unshownRewards.RemoveAt(0);
        showingReward = true;
        var popup = canvas.showPopupListPackageReward(list, RewardDescription, alsoSaveReward: false);
        popup.setOnClosedListener(static () => showingReward = false);
    }
}
