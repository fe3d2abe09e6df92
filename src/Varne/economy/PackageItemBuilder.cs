using Varne.Engine;

namespace Varne;

/// <summary>
/// The one place where a reward list becomes stored progress: authored lines are made concrete (drawn and scaled
/// amounts, drawn ids, equal lines merged) and each line is granted into the store that owns its kind.
/// </summary>
public static class PackageItemBuilder
{
    /// <summary>Kinds whose lines merge into the first line of their kind; the other kinds stay one row each.</summary>
    static readonly RewardType[] mergeableRewardTypes = { RewardType.Diamond, RewardType.Gold, RewardType.MagicRune };

    /// <summary>
    /// The reward type whose icon shows the currency. Kinds that have no icon of their own, and values
    /// outside the enumeration, show the diamond.
    /// </summary>
    public static RewardType currencyToRewardType(CurrencyType currency) => currency switch
    {
        CurrencyType.Gold => RewardType.Gold,
        CurrencyType.Ad => RewardType.Ad,
        CurrencyType.Stamina => RewardType.Stamina,
        CurrencyType.GoldenKey => RewardType.GoldenKey,
        _ => RewardType.Diamond,
    };

    /// <summary>Hero, relic and skin lines are told apart by their item id as well.</summary>
    public static bool shouldCheckItemIdForSameItem(RewardType rewardType) =>
        rewardType is RewardType.Hero or RewardType.Artifact or RewardType.HeroSkin;

    /// <summary>
    /// A new, concrete list: each line drawn, scaled by <paramref name="percent"/> (halves to the even neighbour),
    /// dropped at 0 or less and merged with an equal line. The authored list and its lines stay as they are.
    /// </summary>
    public static List<PackageItem> validateListPackageItem(List<PackageItem> list, float percent)
    {
        var result = new List<PackageItem>(list.Count);
        foreach (var authored in list)
        {
            var line = authored.clone();
            int raw = line.randomAmount ? line.rangedAmount.random() : line.amount;
            int scaled = (int)MathF.Round(raw * percent, MidpointRounding.ToEven);
            if (scaled <= 0) continue;
            int itemId = 0;
            if (shouldCheckItemIdForSameItem(line.rewardType))
            {
                itemId = line.itemId;
                if (line.randomAmount)
                    itemId = line.rewardType == RewardType.Hero ? HeroMeta.getRandomPlayerId() : RelicMeta.getRandomRelicId();
            }
            addUniqueRewardToList(new PackageItem(line.rewardType, scaled, itemId), result);
        }
        return result;
    }

    /// <summary>The one line made concrete, or none when scaling dropped it.</summary>
    public static PackageItem? validatedPackageItem(PackageItem item, float percent)
    {
        var list = validateListPackageItem(new List<PackageItem> { item }, percent);
        return list.Count > 0 ? list[0] : null;
    }

    /// <summary>Appends the line, or adds its amount to the equal line the list already holds.</summary>
    public static void addUniqueRewardToList(PackageItem item, List<PackageItem> list)
    {
        bool byId = shouldCheckItemIdForSameItem(item.rewardType);
        if (byId || Array.IndexOf(mergeableRewardTypes, item.rewardType) >= 0)
        {
            foreach (var held in list)
            {
                if (held.rewardType != item.rewardType || (byId && held.itemId != item.itemId)) continue;
                held.addAmount(item.amount);
                return;
            }
        }
        list.Add(item);
    }

    public static void addUniqueRewardsToList(List<PackageItem> from, List<PackageItem> to)
    {
        foreach (var item in from) addUniqueRewardToList(item, to);
    }

    /// <summary>The placement the rewarded ad of an ad-priced package is shown under.</summary>
    public const string AdPlacementPackage = "package_price";

    /// <summary>The first authored package of that kind, or none.</summary>
    public static ProductPackageAsset? getPackageAsset(PackageType packageType) =>
        PersistenceAsset.instance?.getProductPackage(packageType);

    /// <summary>
    /// The package's lines <paramref name="count"/> times over, made concrete. A kind without a package is a data
    /// error: it is logged and grants nothing rather than failing the screen that asked.
    /// </summary>
    public static List<PackageItem> buildListPackageItem(PackageType packageType, int count)
    {
        var asset = getPackageAsset(packageType);
        if (asset == null)
        {
            Log.Error($"No package of kind {packageType} is authored; it grants nothing.");
            return new List<PackageItem>();
        }
        var repeated = new List<PackageItem>(asset.listPackage.Count * Math.Max(count, 0));
        for (int i = 0; i < count; i++) repeated.AddRange(asset.listPackage);
        return validateListPackageItem(repeated, 1f);
    }

    /// <summary><paramref name="count"/> draws of a grade, each turned into a line by <paramref name="itemGetter"/> and merged.</summary>
    public static List<PackageItem> buildListPackageItemByGrade(WeightedRandomizer<QualityGrade> gradeRandomizer, int count,
        Func<QualityGrade, PackageItem> itemGetter)
    {
        var list = new List<PackageItem>(count);
        for (int i = 0; i < count; i++) addUniqueRewardToList(itemGetter(gradeRandomizer.getRandomObject()), list);
        return list;
    }

    /// <summary>
    /// A hero card of a grade: 1 to 3 cards below Rare, 1 to 2 below Legendary, else 1. The hero is drawn from
    /// the authored heroes, so the card always names one that exists.
    /// </summary>
    public static PackageItem getPackageItemHero(QualityGrade grade)
    {
        int amount = grade < QualityGrade.Rare ? GameRandom.Range(1, 4) : grade < QualityGrade.Legendary ? GameRandom.Range(1, 3) : 1;
        return new PackageItem(RewardType.Hero, amount, HeroMeta.getRandomPlayerId());
    }

    /// <summary>A card of a random relic: 1 to 2 below Rare, else 1.</summary>
    public static PackageItem getPackageItemRelic(QualityGrade grade)
    {
        int amount = grade < QualityGrade.Rare ? GameRandom.Range(1, 3) : 1;
        return new PackageItem(RewardType.Artifact, amount, RelicMeta.getRandomRelicId());
    }

    public static int getDiamondAmount(ProductPackageAsset asset) => firstAmountOf(asset, RewardType.Diamond);

    public static int getGoldAmount(ProductPackageAsset asset) => firstAmountOf(asset, RewardType.Gold);

    static int firstAmountOf(ProductPackageAsset asset, RewardType type)
    {
        foreach (var item in asset.listPackage)
            if (item.rewardType == type) return item.amount;
        return 0;
    }

    /// <summary>
    /// Pays a price that is not a store price and then runs <paramref name="onSuccess"/>. A resource that falls short
    /// shows its own toast and nothing runs; an ad price runs the action only once the ad has paid out.
    /// </summary>
    public static void checkToBuyWithPricingNonIap(PackagePricing pricing, Action? onSuccess)
    {
        int price = pricing.price;
        bool paid;
        switch (pricing.priceCurrency)
        {
            case CurrencyType.Diamond: paid = ResourceDiamond.tryToConsume(price); break;
            case CurrencyType.Gold: paid = ResourceCoin.tryToConsume(price); break;
            case CurrencyType.GoldenKey: paid = ResourceGoldenKey.tryToConsume(price); break;
            case CurrencyType.MagicRune: paid = ResourceMagicRune.tryToConsume(price); break;
            case CurrencyType.RedBean: paid = ResourceTimeRune.tryToConsume(price); break;
            case CurrencyType.GoldDungeonTicket: paid = ResourceGoldDungeonTicket.tryToConsume(price); break;
            case CurrencyType.SoulDungeonTicket: paid = ResourceDiamondDungeonTicket.tryToConsume(price); break;
            case CurrencyType.TimeDungeonTicket: paid = ResourceTimeDungeonTicket.tryToConsume(price); break;
            case CurrencyType.Ad:
                AdHelper.showRewardedVideoValidated(AdPlacementPackage, () =>
                {
                    onSuccess?.Invoke();
                    PopupQueueMeta.instance?.addToQueue(new QueuedAction(AdHelper.checkForShowingPopupRemoveAd));
                });
                return;
            default: paid = true; break;
        }
        if (paid) onSuccess?.Invoke();
    }

    /// <summary>Whether the held amount of the price's resource covers it; false for kinds without a resource.</summary>
    public static bool checkSufficientResource(PackagePricing pricing)
    {
        int price = pricing.price;
        return pricing.priceCurrency switch
        {
            CurrencyType.Diamond => ResourceDiamond.value >= price,
            CurrencyType.Gold => ResourceCoin.value >= price,
            CurrencyType.GoldenKey => ResourceGoldenKey.value >= price,
            CurrencyType.MagicRune => ResourceMagicRune.value >= price,
            CurrencyType.RedBean => ResourceTimeRune.value >= price,
            CurrencyType.GoldDungeonTicket => ResourceGoldDungeonTicket.value >= price,
            CurrencyType.SoulDungeonTicket => ResourceDiamondDungeonTicket.value >= price,
            CurrencyType.TimeDungeonTicket => ResourceTimeDungeonTicket.value >= price,
            _ => false,
        };
    }

    /// <summary>
    /// Makes the authored lines concrete and grants them together with <paramref name="record"/> (the claim or limit
    /// step that pays for them) in one save, so that no restart finds the one without the other. The counters are
    /// left for the screen that shows the returned list.
    /// </summary>
    public static List<PackageItem> grantWithRecord(List<PackageItem> authored, float percent, Action record)
    {
        Settings.BeginBatch();
        try
        {
            record();
            var granted = validateListPackageItem(authored, percent);
            saveRewardList(granted, refreshCounters: false);
            return granted;
        }
        finally { Settings.EndBatch(); }
    }

    /// <summary>Grants every line in order; see <see cref="saveReward"/> for the counters.</summary>
    public static void saveRewardList(List<PackageItem> list, bool refreshCounters = true)
    {
        foreach (var item in list) saveReward(item, refreshCounters);
    }

    /// <summary>
    /// Grants one line into its store and saves it. By default every enabled counter of its resource is redrawn, so
    /// no counter shows the amount from before the grant; a screen that shows the grant and redraws the counters
    /// itself when it is done passes false. Kinds without a grant (ads, milestones, speed-ups) are skipped.
    /// </summary>
    public static void saveReward(PackageItem item, bool refreshCounters = true)
    {
        ArgumentNullException.ThrowIfNull(item);
        int amount = item.amount;
        bool r = refreshCounters;
        switch (item.rewardType)
        {
            case RewardType.Diamond:
                ResourceDiamond.update(amount, true, r);
                AchievementMeta.increasingValue(AchievementType.EarnDiamond, amount);
                break;
            case RewardType.Gold:
                ResourceCoin.update(amount, true, r);
                AchievementMeta.increasingValue(AchievementType.EarnGold, amount);
                break;
            case RewardType.Stamina:
                StaminaMeta.update(amount);
                if (r) UiResourceStamina.refreshAll();
                break;
            case RewardType.GoldenKey: ResourceGoldenKey.update(amount, true, r); break;
            case RewardType.MagicRune: ResourceMagicRune.update(amount, true, r); break;
            case RewardType.RedBean: ResourceTimeRune.update(amount, true, r); break;
            case RewardType.GoldDungeonTicket: ResourceGoldDungeonTicket.update(amount, true, r); break;
            case RewardType.SoulDungeonTicket: ResourceDiamondDungeonTicket.update(amount, true, r); break;
            case RewardType.TimeDungeonTicket: ResourceTimeDungeonTicket.update(amount, true, r); break;
            case RewardType.AdFree: PurchaseRecordMeta.setPurchasedAdFree(); break;
            case RewardType.FreeAdTicket: ResourceFreeAdTicket.update(amount, true, r); break;
            case RewardType.Hero: HeroMeta.updateReservedCard(item.itemId, amount); break;
            case RewardType.Artifact:
                RelicMeta.updateReservedCard(item.itemId, amount);
                AchievementMeta.increasingValue(AchievementType.UnlockArtifact, 1);
                break;
            case RewardType.HeroSkin:
                HeroMeta.setSkinUnlocked(item.itemId);
                AchievementMeta.increasingValue(AchievementType.UnlockHeroSkin, 1);
                break;
        }
    }
}
