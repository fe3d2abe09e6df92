using Varne.Engine;

namespace Varne;

/// <summary>
/// The black market's stored state: six offers rolled at each show-up, which of them were bought, the re-rolls
/// left and the time of the show-up. The market is open for 4 hours of every 6; a show-up nobody sees is not made
/// up later, the next check starts a new one from that moment.
/// </summary>
public static class BlackMarketMeta
{
    public const long windowSeconds = 14400;
    public const long cycleSeconds = 21600;
    public const int refreshCount = 3;
    public const int offerCount = 6;

    const string keyOffers = "BlackMarket.Offers";
    const string keyPurchased = "BlackMarket.Purchased";
    const string keyRefreshLeft = "BlackMarket.RefreshLeft";
    const string keyShowUpTime = "BlackMarket.ShowUpTime";
    const string logPrefix = "[Black market] ";

    static readonly WeightedRandomizer<QualityGrade> gradeWeights = buildGradeWeights();

    static WeightedRandomizer<QualityGrade> buildGradeWeights()
    {
        var weights = new WeightedRandomizer<QualityGrade>();
        weights.Add(QualityGrade.Rare, 6f);
        weights.Add(QualityGrade.Epic, 3.2f);
        weights.Add(QualityGrade.Legendary, 0.8f);
        return weights;
    }

    // ---- offers ----

    /// <summary>
    /// The stored offers. A store that does not read as six buyable offers is not trusted: new offers are rolled in
    /// its place and the purchases cleared.
    /// </summary>
    public static List<BlackMarketPackageItem> getListPackageFromCache()
    {
        var text = Settings.GetString(keyOffers, "");
        var cache = string.IsNullOrEmpty(text) ? null : JsonHelper.decode<BlackMarketPackageCache>(text);
        var problem = findProblem(cache);
        if (problem == null) return cache!.listPackage;
        Log.Warning(logPrefix + "The stored offers are not usable (" + problem + "); new offers are rolled.");
        return refreshListPackage();
    }

    static string? findProblem(BlackMarketPackageCache? cache)
    {
        if (cache?.listPackage == null) return "none could be read";
        if (cache.listPackage.Count != offerCount) return $"{cache.listPackage.Count} offers";
        for (int i = 0; i < cache.listPackage.Count; i++)
            if (!isValidOffer(cache.listPackage[i])) return "offer " + i;
        return null;
    }

    /// <summary>A hero or relic card that exists, priced above 0 in diamonds or gold.</summary>
    public static bool isValidOffer(BlackMarketPackageItem? offer)
    {
        if (offer == null || offer.price <= 0) return false;
        if (offer.priceCurrency is not (BlackMarketPackageItem.CurrencyDiamond or BlackMarketPackageItem.CurrencyGold)) return false;
        var data = PersistenceAsset.instance;
        return (RewardType)offer.rewardType switch
        {
            RewardType.Hero => data?.getHeroAsset(offer.itemId) != null,
            RewardType.Artifact => data?.getRelicAsset(offer.itemId) != null,
            _ => false,
        };
    }

    /// <summary>Rolls and stores six new offers and clears the purchases; returns the offers.</summary>
    public static List<BlackMarketPackageItem> refreshListPackage()
    {
        var cache = new BlackMarketPackageCache { listPackage = rollOffers() };
        saveCache(cache);
        clearPurchasedIndexes();
        return cache.listPackage;
    }

    public static List<BlackMarketPackageItem> rollOffers()
    {
        var list = new List<BlackMarketPackageItem>(offerCount);
        for (int i = 0; i < offerCount; i++)
        {
            float r = GameRandom.Value;
            var grade = gradeWeights.getRandomObject();
            var reward = r < 0.5f ? PackageItemBuilder.getPackageItemHero(grade) : PackageItemBuilder.getPackageItemRelic(grade);
            var offer = BlackMarketPackageItem.fromPackageItem(reward);
            if (GameRandom.Value < 0.5f)
            {
                offer.priceCurrency = BlackMarketPackageItem.CurrencyDiamond;
                offer.price = rollDiamondPrice(grade);
            }
            else
            {
                offer.priceCurrency = BlackMarketPackageItem.CurrencyGold;
                offer.price = rollGoldPrice(grade);
            }
            list.Add(offer);
        }
        return list;
    }

    public static int rollDiamondPrice(QualityGrade grade) => grade switch
    {
        QualityGrade.Epic => 10 * GameRandom.Range(40, 80),
        QualityGrade.Legendary => 10 * GameRandom.Range(140, 210),
        _ => 10 * GameRandom.Range(10, 20),
    };

    public static int rollGoldPrice(QualityGrade grade) => grade switch
    {
        QualityGrade.Epic => 100 * GameRandom.Range(160, 250),
        QualityGrade.Legendary => 100 * GameRandom.Range(400, 800),
        _ => 100 * GameRandom.Range(80, 120),
    };

    static void saveCache(BlackMarketPackageCache cache)
    {
        Settings.SetString(keyOffers, JsonHelper.encode(cache));
        Settings.Save();
    }

    // ---- purchases ----

    public static int[] getListPurchasedIndex() => Settings.HasKey(keyPurchased) ? ExtendedPrefs.GetIntArray(keyPurchased) : Array.Empty<int>();

    public static bool isIndexPurchased(int index) => Array.IndexOf(getListPurchasedIndex(), index) >= 0;

    public static void setPurchasedIndex(int index)
    {
        var held = getListPurchasedIndex();
        if (Array.IndexOf(held, index) >= 0) return;
        var grown = new int[held.Length + 1];
        held.CopyTo(grown, 0);
        grown[held.Length] = index;
        ExtendedPrefs.SetIntArray(keyPurchased, grown);
        Settings.Save();
    }

    static void clearPurchasedIndexes()
    {
        ExtendedPrefs.SetIntArray(keyPurchased, Array.Empty<int>());
        Settings.Save();
    }

    // ---- re-rolls ----

    public static int getRefreshCountLeft() => Settings.GetInt(keyRefreshLeft, 0);

    public static void decreaseRefreshCountLeft()
    {
        Settings.SetInt(keyRefreshLeft, getRefreshCountLeft() - 1);
        Settings.Save();
    }

    public static void resetRefreshCountLeft()
    {
        Settings.SetInt(keyRefreshLeft, refreshCount);
        Settings.Save();
    }

    // ---- show-ups ----

    /// <summary>The time of the current show-up; the first ask starts one now. An unreadable time is the earliest date.</summary>
    public static DateTime getLastShowUpTime()
    {
        if (!Settings.HasKey(keyShowUpTime))
        {
            var now = Time.LocalNow;
            setLastShowUpTime(now);
            return now;
        }
        return DateTimeMeta.tryParseDateTime(Settings.GetString(keyShowUpTime, ""), out var time) ? time : DateTime.MinValue;
    }

    /// <summary>Starts a show-up: new offers, no purchases, all re-rolls.</summary>
    public static void setLastShowUpTime(DateTime time)
    {
        Settings.SetString(keyShowUpTime, DateTimeMeta.formatDateTime(time));
        Settings.Save();
        refreshListPackage();
        resetRefreshCountLeft();
    }

    /// <summary>Whole seconds since the show-up, in 64 bits: an unreadable time lies some 6.4e10 s back.</summary>
    public static long secondsSinceShowUp() => (long)(Time.LocalNow - getLastShowUpTime()).TotalSeconds;

    /// <summary>The seconds the market stays open from now; 0 or less while it is closed.</summary>
    public static long secondsLeftOfWindow() => windowSeconds - secondsSinceShowUp();

    /// <summary>
    /// The show-up check: the seconds the market is open from now, starting a new show-up when one is due; 0 while
    /// the market is closed.
    /// </summary>
    public static long checkShowUp()
    {
        long since = secondsSinceShowUp();
        long left = windowSeconds - since;
        if (left > 0) return left;
        if (since <= cycleSeconds) return 0;
        setLastShowUpTime(Time.LocalNow);
        return windowSeconds;
    }
}
