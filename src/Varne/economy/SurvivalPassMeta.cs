using Varne.Engine;

namespace Varne;

/// <summary>
/// The survival pass: every 30 stamina spent completes one level, whose reward is claimed in order on three
/// tracks (free, VIP, premium). Loads its stored values on its first use, so a first spend adds to the stored
/// total. A claim status is 2 claimed, 1 ready, 0 locked.
/// </summary>
public static class SurvivalPassMeta
{
    public const int staminaPerPassLevel = 30;

    const string keySpentStamina = "SurvivalPass.SpentStamina";
    const string keyLastClaimedFree = "SurvivalPass.LastClaimedFree";
    const string keyLastClaimedVip = "SurvivalPass.LastClaimedVip";
    const string keyLastClaimedPremium = "SurvivalPass.LastClaimedPremium";
    const string keyVipPackBought = "SurvivalPass.VipPackBought";
    const string keyPremiumPackBought = "SurvivalPass.PremiumPackBought";

    static bool loaded;
    static int spent;
    static int lastFree = -1, lastVip = -1, lastPremium = -1;

    [StaticReset]
    static void resetStatics()
    {
        loaded = false;
        spent = 0;
        lastFree = lastVip = lastPremium = -1;
        nextPassIndex = 0f;
        nextPassIndexRounded = 0;
        currentLevelStaminaProgress = 0;
    }

    /// <summary>Loads the stored progress and claims; runs by itself on the first use.</summary>
    public static void init()
    {
        loaded = true;
        spent = StoredValues.GetCount(keySpentStamina, 0);
        lastFree = StoredValues.GetInt(keyLastClaimedFree, -1, -1, int.MaxValue);
        lastVip = StoredValues.GetInt(keyLastClaimedVip, -1, -1, int.MaxValue);
        lastPremium = StoredValues.GetInt(keyLastClaimedPremium, -1, -1, int.MaxValue);
        recompute();
    }

    static void ensureLoaded()
    {
        if (!loaded) init();
    }

    public static int spentStamina { get { ensureLoaded(); return spent; } }

    /// <summary>Spent stamina in pass levels, as a 32-bit float.</summary>
    public static float nextPassIndex { get { ensureLoaded(); return field; } private set; }

    /// <summary>The completed levels, which is also the index of the level in progress.</summary>
    public static int nextPassIndexRounded { get { ensureLoaded(); return field; } private set; }

    public static int currentLevelStaminaProgress { get { ensureLoaded(); return field; } private set; }

    public static int lastClaimedPassFreeIndex { get { ensureLoaded(); return lastFree; } }
    public static int lastClaimedPassVipIndex { get { ensureLoaded(); return lastVip; } }
    public static int lastClaimedPassPremiumIndex { get { ensureLoaded(); return lastPremium; } }

    /// <summary>Counts a successful stamina spend.</summary>
    public static void onSpendStamina(int amount)
    {
        ensureLoaded();
        spent = StoredValues.AddSaturated(spent, amount);
        Settings.SetInt(keySpentStamina, spent);
        Settings.Save();
        recompute();
    }

    public static int getPassFreeRewardStatus(int passIndex) => statusOf(passIndex, lastClaimedPassFreeIndex);
    public static int getPassVipRewardStatus(int passIndex) => statusOf(passIndex, lastClaimedPassVipIndex);
    public static int getPassPremiumRewardStatus(int passIndex) => statusOf(passIndex, lastClaimedPassPremiumIndex);

    public static void setLastClaimedPassFreeIndex(int index) => lastFree = storeIndex(keyLastClaimedFree, index);
    public static void setLastClaimedPassVipIndex(int index) => lastVip = storeIndex(keyLastClaimedVip, index);
    public static void setLastClaimedPassPremiumIndex(int index) => lastPremium = storeIndex(keyLastClaimedPremium, index);

    public static bool isPurchasedVipPack() => ExtendedPrefs.GetBool(keyVipPackBought, false);
    public static void setPurchasedVipPack() => storeBought(keyVipPackBought);
    public static bool isPurchasedPremiumPack() => ExtendedPrefs.GetBool(keyPremiumPackBought, false);
    public static void setPurchasedPremiumPack() => storeBought(keyPremiumPackBought);

    /// <summary>Starts the pass over: nothing spent, nothing claimed, neither pack bought.</summary>
    public static void resetSurvivalPass()
    {
        ensureLoaded();
        spent = 0;
        Settings.SetInt(keySpentStamina, 0);
        lastFree = lastVip = lastPremium = -1;
        Settings.SetInt(keyLastClaimedFree, -1);
        Settings.SetInt(keyLastClaimedVip, -1);
        Settings.SetInt(keyLastClaimedPremium, -1);
        recompute();
        Settings.DeleteKey(keyVipPackBought);
        Settings.DeleteKey(keyPremiumPackBought);
        Settings.Save();
    }

    static void recompute()
    {
        nextPassIndex = spent / (float)staminaPerPassLevel;
        nextPassIndexRounded = (int)nextPassIndex;
        currentLevelStaminaProgress = spent % staminaPerPassLevel;
    }

    static int statusOf(int passIndex, int lastClaimed)
    {
        if (passIndex <= lastClaimed) return 2;
        return passIndex < nextPassIndexRounded ? 1 : 0;
    }

    static int storeIndex(string key, int index)
    {
        ensureLoaded();
        Settings.SetInt(key, index);
        Settings.Save();
        return index;
    }

    static void storeBought(string key)
    {
        ExtendedPrefs.SetBool(key, true);
        Settings.Save();
    }
}
