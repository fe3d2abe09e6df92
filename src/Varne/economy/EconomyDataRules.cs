/*
 * Checks the authored economy data of a PersistenceAsset and reports each broken rule through
 * fail, with the file and, where there is one, the entry and field. There is one entry point per
 * table: packages, quests, achievements, attendance events and daily login. They hold no changing
 * state and do not call each other, so their order is free. The list checks go entry by entry,
 * comparing each with the ones before it for duplicates, and then go through an enum or a fixed
 * table for absent entries. Reward lines end in checkReward and package prices in checkPricing.
 */
using static Varne.DataValidator;

namespace Varne;

/// <summary>
/// The economy's data rules: prices and reward lines wherever they are authored, the shop packages, the quests,
/// the achievements, the attendance events and the daily login table.
/// </summary>
internal static class EconomyDataRules
{
    /// <summary>Game currencies paid through the non-store payment, which takes the amount or refuses.</summary>
    public static readonly CurrencyType[] gameCurrencies =
    {
        CurrencyType.Diamond, CurrencyType.Gold, CurrencyType.GoldenKey, CurrencyType.MagicRune, CurrencyType.RedBean,
        CurrencyType.GoldDungeonTicket, CurrencyType.SoulDungeonTicket, CurrencyType.TimeDungeonTicket,
    };

    /// <summary>Packages that only the store sells; everything else is paid in a game currency or, for the ad packages, with an ad.</summary>
    static readonly PackageType[] storePackages =
    {
        PackageType.Diamond1, PackageType.Diamond2, PackageType.Diamond3, PackageType.Diamond4, PackageType.Diamond5,
        PackageType.HeroMiner, PackageType.HeroTinker, PackageType.ExclusiveGrowthBundle, PackageType.HeartBundle,
        PackageType.CurrencyBundle, PackageType.LegendaryRelic1, PackageType.AdFree, PackageType.StarterPack,
        PackageType.EternalTower, PackageType.SoulRitualMage, PackageType.SoulRitualDragon, PackageType.SoulRitualKing,
        PackageType.SoulRitualDivine, PackageType.GameSpeed, PackageType.MythicSale,
    };

    /// <summary>
    /// Paid for by watching an ad, so checkPackages allows them the Ad price kind alone. A new ad
    /// package must be added here, or its Ad price is refused.
    /// </summary>
    static readonly PackageType[] adPackages =
    {
        PackageType.GoldAd, PackageType.HeartAd, PackageType.DiamondAd, PackageType.GoldDungeonTicketAd,
        PackageType.SoulDungeonTicketAd, PackageType.TimeDungeonTicketAd,
    };

    /// <summary>The quests that the game counts; each needs its asset, or its steps would be counted into nothing.</summary>
    public static readonly TimedRewardId[] countedQuests =
    {
        TimedRewardId.QdLogin, TimedRewardId.QdPlayGame1, TimedRewardId.QdPlayGame2, TimedRewardId.QdPlayGame3,
        TimedRewardId.QdWatchAds, TimedRewardId.QdEnhanceHero, TimedRewardId.QdEnhanceArtifact, TimedRewardId.QdEnhanceTalent,
        TimedRewardId.QdOpenNormalChest1, TimedRewardId.QdMakeIap, TimedRewardId.QwWinStage3, TimedRewardId.QwWinStage7,
        TimedRewardId.QwWinStage10, TimedRewardId.QwKill20000, TimedRewardId.QwKill40000, TimedRewardId.QwKill50Boss,
    };

    public const int dailyLoginDays = 7;

    // ---- prices and reward lines, wherever they stand ----

    /// <summary>
    /// A price of one of the allowed kinds. A paid kind takes more than 0; a store price names its product id and
    /// no other price does (a product id is how a store purchase finds what it grants).
    /// </summary>
    internal static void checkPricing(string file, string? record, string field, PackagePricing pricing, IReadOnlyList<CurrencyType> allowed, string why)
    {
        if (!allowed.Contains(pricing.priceCurrency))
            fail(file, record, field + ".priceCurrency", $"{pricing.priceCurrency} is not a price kind of {why} ({string.Join(", ", allowed)})");
        // Free and Ad are the unpaid kinds: 0 passes for them and only a negative price fails,
        // while Gold at 0 fails because a paid price starts above 0.
        bool paid = pricing.priceCurrency is not (CurrencyType.Free or CurrencyType.Ad);
        if (paid && pricing.price <= 0) fail(file, record, field + ".price", $"a {pricing.priceCurrency} price must be above 0, not {pricing.price}");
        if (pricing.price < 0) fail(file, record, field + ".price", $"{pricing.price} is below 0");
        bool store = pricing.priceCurrency == CurrencyType.Iap;
        if (store && string.IsNullOrEmpty(pricing.pid)) fail(file, record, field + ".pid", "a store price needs the product id");
        if (!store && !string.IsNullOrEmpty(pricing.pid)) fail(file, record, field + ".pid", $"only a store price names a product id, this one is {pricing.priceCurrency}");
    }

    /// <summary>A reward line grants something: an amount above 0 (or a range that can draw one) and, for a card or skin, an id that exists.</summary>
    internal static void checkReward(string file, string? record, string field, PackageItem reward, PersistenceAsset lists)
    {
        if (reward.randomAmount)
        {
            // 0 to 5 passes, since it can draw more than 0; 0 to 0 grants nothing, 5 to 3 is
            // reversed and -1 to 5 starts below 0. The line's fixed amount is not looked at.
            var r = reward.rangedAmount;
            if (r.min < 0 || r.max < r.min || r.max <= 0)
                fail(file, record, field + ".rangedAmount", $"{r.min} to {r.max} is not a range from 0 or more up to above 0");
        }
        else if (reward.amount <= 0) fail(file, record, field + ".amount", $"{reward.amount} grants nothing (above 0 needed)");
        // Drawing a skin would take a random relic's id, which names no skin.
        if (reward.randomAmount && reward.rewardType == RewardType.HeroSkin)
            fail(file, record, field + ".randomAmount", "a skin line names its skin: a random skin line would draw a relic's id");
        // A random card line draws its own hero or relic.
        if (reward.randomAmount && reward.rewardType is RewardType.Hero or RewardType.Artifact) return;
        // What is left to check is the id of a fixed hero or relic line, or of a skin line. Other
        // reward types match no case, so their itemId goes unchecked.
        switch (reward.rewardType)
        {
            case RewardType.Hero when lists.getHeroAsset(reward.itemId) == null:
                fail(file, record, field + ".itemId", $"no hero has id {reward.itemId}");
                break;
            case RewardType.Artifact when lists.getRelicAsset(reward.itemId) == null:
                fail(file, record, field + ".itemId", $"no relic has id {reward.itemId}");
                break;
            case RewardType.HeroSkin:
                // A skin id packs two numbers: 123 is hero 123 / 10 = 12 and skin 123 % 10 = 3.
                // The last digit leaves room for skin numbers 0 to 9 only, and the hero must be
                // found before its skin is asked for.
                var hero = lists.getHeroAsset(reward.itemId / 10);
                if (hero == null || hero.getSkin(reward.itemId % 10) == null)
                    fail(file, record, field + ".itemId", $"{reward.itemId} is no skin (hero id × 10 + skin number) of an authored hero");
                break;
        }
    }

    /// <summary>
    /// Puts the index into the field name, so the third line of listPackage is reported as
    /// listPackage[2]. An empty list passes here, which is why callers that need a line test the
    /// count themselves.
    /// </summary>
    internal static void checkRewards(string file, string? record, string field, List<PackageItem> rewards, PersistenceAsset lists)
    {
        for (int i = 0; i < rewards.Count; i++) checkReward(file, record, $"{field}[{i}]", rewards[i], lists);
    }

    // ---- shop packages ----

    internal static void checkPackages(PersistenceAsset lists)
    {
        var file = listFile(nameof(PersistenceAsset.listProductPackage));
        var list = lists.listProductPackage;
        for (int i = 0; i < list.Count; i++)
        {
            var package = list[i];
            var record = DataJson.describeEntry(i, package);
            if (package.packageType == PackageType.None) fail(file, record, "packageType", "None is no package kind");
            // Looks back at earlier entries only, so a clashing pair is reported once, at the
            // later entry. A null pid is skipped, since packages that the store does not sell may
            // all lack one.
            for (int j = 0; j < i; j++)
            {
                if (list[j].packageType == package.packageType) fail(file, record, "packageType", $"{package.packageType} has a package already (entry {j})");
                if (package.pid != null && list[j].pid == package.pid) fail(file, record, "packagePricing.pid", $"'{package.pid}' is the product id of entry {j} too");
            }
            // The kind of package decides its price kinds: Diamond1 may cost only Iap, GoldAd only
            // Ad, and a kind in neither table any of gameCurrencies. Free is in none of the three,
            // so a free package is refused.
            var allowed = storePackages.Contains(package.packageType) ? new[] { CurrencyType.Iap }
                : adPackages.Contains(package.packageType) ? new[] { CurrencyType.Ad } : gameCurrencies;
            checkPricing(file, record, "packagePricing", package.packagePricing, allowed, $"a {package.packageType} package");
            if (package.listPackage.Count == 0) fail(file, record, "listPackage", "a package grants a reward line or more");
            checkRewards(file, record, "listPackage", package.listPackage, lists);
            if (package is PPA_DailyReward daily)
            {
                // Each day is checked like a package of its own. The field path counts from 0 and
                // the message from 1, so an empty listDay[0] is reported as day 1.
                var days = daily.listDailyPackage.listDay;
                if (days.Count == 0) fail(file, record, "listDailyPackage.listDay", "a daily package has a day or more");
                for (int d = 0; d < days.Count; d++)
                {
                    if (days[d].listPackage.Count == 0) fail(file, record, $"listDailyPackage.listDay[{d}].listPackage", $"day {d + 1} grants nothing");
                    checkRewards(file, record, $"listDailyPackage.listDay[{d}].listPackage", days[d].listPackage, lists);
                }
                // The purchase grants the package's own list and counts it as day 1 claimed.
                if (days.Count > 0 && !sameLines(package.listPackage, days[0].listPackage))
                    fail(file, record, "listPackage", "a daily package's list is its day 1, which the purchase grants");
            }
        }
        // The second pass goes from the kinds to the list, so adding a PackageType member calls
        // for an authored package as well. None is left out, as it marks no package.
        foreach (var type in Enum.GetValues<PackageType>())
        {
            if (type == PackageType.None) continue;
            var package = lists.getProductPackage(type);
            if (package == null) fail(file, null, null, $"the {type} package is missing: the shop, the offers and the rewards find packages by kind");
            // DailyPackageRewardMeta.onPackageDelivered starts the days only for a
            // PPA_DailyReward, so a mythic sale of another asset class would be delivered without
            // a start date and its days would not unlock.
            if (type == PackageType.MythicSale && package is not PPA_DailyReward)
                fail(file, DataJson.describeEntry(list.IndexOf(package), package), "kind", "the mythic sale is a daily package (\"kind\": \"dailyReward\")");
        }
    }

    /// <summary>
    /// Compares line by line in order, so the same rewards in another sequence count as different.
    /// The range is compared even on lines with a fixed amount, so a leftover range in one list
    /// alone is a difference too.
    /// </summary>
    static bool sameLines(List<PackageItem> a, List<PackageItem> b)
    {
        if (a.Count != b.Count) return false;
        for (int i = 0; i < a.Count; i++)
        {
            var x = a[i];
            var y = b[i];
            if (x.rewardType != y.rewardType || x.randomAmount != y.randomAmount || x.amount != y.amount || x.itemId != y.itemId
                || x.rangedAmount.min != y.rangedAmount.min || x.rangedAmount.max != y.rangedAmount.max) return false;
        }
        return true;
    }

    // ---- quests ----

    internal static void checkQuests(PersistenceAsset lists)
    {
        var file = listFile(nameof(PersistenceAsset.listQuestAsset));
        var list = lists.listQuestAsset;
        for (int i = 0; i < list.Count; i++)
        {
            var info = list[i].timedInfo;
            var record = $"{i} ({info.rewardId})";
            var name = info.rewardId.ToString();
            // The id's prefix fixes the cycle: QdLogin is Daily, QwWinStage3 is Weekly, and any
            // other name gives null, which is then refused. Renaming or adding a quest id
            // therefore has to keep to the prefixes.
            var cycle = name.StartsWith("Qd", StringComparison.Ordinal) ? TimedCycle.Daily
                : name.StartsWith("Qw", StringComparison.Ordinal) ? TimedCycle.Weekly : (TimedCycle?)null;
            // Lookups take the first entry of an id, so a quest on a fixed entry's id would never be its own.
            if (TimedRewardMeta.hasFixedEntry(info.rewardId))
                fail(file, record, "timedInfo.rewardId", $"{name} has a fixed timed entry, which would stand in for the quest's");
            if (cycle == null) fail(file, record, "timedInfo.rewardId", $"{name} is not a daily (Qd) or weekly (Qw) quest id");
            if (info.timedCycle != cycle) fail(file, record, "timedInfo.timedCycle", $"{name} renews {cycle}, not {info.timedCycle}");
            if (info.timedStyle != TimedStyle.FixedHour) fail(file, record, "timedInfo.timedStyle", "a quest renews at a fixed hour of its period");
            if (info.stepLimit < 1) fail(file, record, "timedInfo.stepLimit", $"{info.stepLimit} leaves no step to claim (1 or more)");
            if (info.timedHourEachStep != 0f) fail(file, record, "timedInfo.timedHourEachStep", "quests renew at midnight (0)");
            if (list[i].dailyQuestStarValue < 0) fail(file, record, "dailyQuestStarValue", $"{list[i].dailyQuestStarValue} is below 0");
            for (int j = 0; j < i; j++)
                if (list[j].timedInfo.rewardId == info.rewardId) fail(file, record, "timedInfo.rewardId", $"{name} is the quest of entry {j} already");
        }
        // Works one way only: a counted quest must be authored, but an authored quest outside
        // countedQuests passes.
        foreach (var id in countedQuests)
            if (!list.Exists(q => q.timedInfo.rewardId == id)) fail(file, null, null, $"the quest {id} is missing: the game counts its steps");
    }

    // ---- achievements ----

    internal static void checkAchievements(PersistenceAsset lists)
    {
        var file = listFile(nameof(PersistenceAsset.listAchievementAsset));
        var list = lists.listAchievementAsset;
        for (int i = 0; i < list.Count; i++)
        {
            var a = list[i];
            var record = DataJson.describeEntry(i, a);
            for (int j = 0; j < i; j++)
                if (list[j].achievementType == a.achievementType) fail(file, record, "achievementType", $"{a.achievementType} has an achievement already (entry {j})");
            if (a.maxLevel < 1) fail(file, record, "maxLevel", $"{a.maxLevel} leaves nothing to claim (1 or more)");
            // Level 0 is the first level. The test is a negated > rather than <=, so a NaN, for
            // which every ordering comparison is false, is refused along with 0 and negative
            // values.
            if (!(a.requireValue.getValue(0) > 0f)) fail(file, record, "requireValue", "the first level must require more than 0, else it is claimed for nothing");
            requireRising(file, record, "requireValue", a.requireValue, a.maxLevel);
            requireFormatValues(file, record, "description", a.description, 1);
            checkReward(file, record, "reward", a.reward, lists);
        }
        foreach (var type in Enum.GetValues<AchievementType>())
            if (!list.Exists(a => a.achievementType == type)) fail(file, null, null, $"the {type} achievement is missing");
    }

    // ---- attendance and daily login ----

    internal static void checkAttendance(PersistenceAsset lists)
    {
        var file = listFile(nameof(PersistenceAsset.listEventAttendanceAsset));
        var list = lists.listEventAttendanceAsset;
        for (int i = 0; i < list.Count; i++)
        {
            var e = list[i];
            var record = DataJson.describeEntry(i, e);
            for (int j = 0; j < i; j++)
                if (list[j].attendanceId == e.attendanceId) fail(file, record, "attendanceId", $"{e.attendanceId} has an event already (entry {j})");
            // EventAttendanceMeta counts an event as active while periodActivationDay minus the
            // day in the period is above 0, so with 0 active days that never happens and no reward
            // becomes ready.
            if (e.periodActivationDay < 1) fail(file, record, "periodActivationDay", $"{e.periodActivationDay} active days leave nothing to claim");
            if (e.periodInactivationDay < 0) fail(file, record, "periodInactivationDay", $"{e.periodInactivationDay} is below 0");
            // EventAttendanceMeta readies one reward per calendar day. With 7 active days, 6
            // rewards would leave the last day empty and an eighth could not be reached within the
            // season.
            if (e.listReward.Count != e.periodActivationDay)
                fail(file, record, "listReward", $"one reward per active day: {e.periodActivationDay} days, {e.listReward.Count} rewards");
            checkRewards(file, record, "listReward", e.listReward, lists);
        }
        // A missing event is more than an empty calendar: EventAttendanceMeta.requireAsset throws
        // InvalidOperationException for an id without an asset.
        foreach (var id in Enum.GetValues<EventAttendanceId>())
            if (!list.Exists(e => e.attendanceId == id)) fail(file, null, null, $"the {id} event is missing");
    }

    /// <summary>
    /// One table rather than a list of entries, so there is no record to name. Its length must be
    /// dailyLoginDays; an empty table is caught by that count, since checkRewards would pass it.
    /// </summary>
    internal static void checkDailyLogin(PersistenceAsset lists)
    {
        var file = listFile(nameof(PersistenceAsset.dailyLoginReward));
        var days = lists.dailyLoginReward.listPackage;
        if (days.Count != dailyLoginDays) fail(file, null, "listPackage", $"the daily login has {dailyLoginDays} days, this table {days.Count}");
        checkRewards(file, null, "listPackage", days, lists);
    }
}
