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

    /// <summary>Grants every line in order.</summary>
    public static void saveRewardList(List<PackageItem> list)
    {
        foreach (var item in list) saveReward(item);
    }

    /// <summary>
    /// Grants one line into its store, saves it and redraws every enabled counter of its resource, so no counter
    /// on screen shows the amount from before the grant. Kinds without a grant (ads, milestones, speed-ups) are skipped.
    /// </summary>
    public static void saveReward(PackageItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        int amount = item.amount;
        switch (item.rewardType)
        {
            case RewardType.Diamond:
                ResourceDiamond.update(amount, true, true);
                AchievementMeta.increasingValue(AchievementType.EarnDiamond, amount);
                break;
            case RewardType.Gold:
                ResourceCoin.update(amount, true, true);
                AchievementMeta.increasingValue(AchievementType.EarnGold, amount);
                break;
            case RewardType.Stamina:
                StaminaMeta.update(amount);
                UiResourceStamina.refreshAll();
                break;
            case RewardType.GoldenKey: ResourceGoldenKey.update(amount, true, true); break;
            case RewardType.MagicRune: ResourceMagicRune.update(amount, true, true); break;
            case RewardType.RedBean: ResourceTimeRune.update(amount, true, true); break;
            case RewardType.GoldDungeonTicket: ResourceGoldDungeonTicket.update(amount, true, true); break;
            case RewardType.SoulDungeonTicket: ResourceDiamondDungeonTicket.update(amount, true, true); break;
            case RewardType.TimeDungeonTicket: ResourceTimeDungeonTicket.update(amount, true, true); break;
            case RewardType.AdFree: PurchaseRecordMeta.setPurchasedAdFree(); break;
            case RewardType.FreeAdTicket: ResourceFreeAdTicket.update(amount, true, true); break;
            case RewardType.Hero: HeroMeta.updateReservedCard(item.itemId, amount); break;
            case RewardType.Artifact:
                RelicMeta.updateReservedCard(item.itemId, amount);
                AchievementMeta.increasingValue(AchievementType.UnlockArtifact, 1);
                break;
            case RewardType.HeroSkin:
                HeroMeta.setSkinUnlockedRaw(item.itemId);
                AchievementMeta.increasingValue(AchievementType.UnlockHeroSkin, 1);
                break;
        }
    }
}
