using Varne.Engine;

namespace Varne;

/// <summary>
/// The player's research: the learned abilities of the research page's web (paid in gold and red beans, priced by
/// ring), the trait research of heroes and spells, and the soul ritual's four tracks, whose items open one after
/// another and whose chests are claimed once. Held by <see cref="InstanceHolder{T}"/>; it has no start-up work,
/// every value is read when asked. The research buff stays out of the match's outer buff.
/// </summary>
public sealed class ResearchMeta : IStartupInit
{
    const string abilityKeyFormat = "Research.Ability.{0}";
    const string traitKeyFormat = "Research.Trait.{0}.{1}";
    const string ritualProgressKeyFormat = "Research.SoulRitual.{0}";
    const string ritualChestKeyFormat = "Research.SoulRitual.{0}.Chest.{1}";
    public const string PassNameSuffix = " Pass";

    public void init() { }
    public void lateInit() { }

    // ---- ring abilities ----

    public static int getAbilityGoldPrice(int ringIndex) => 8500 * ringIndex + 1500;

    public static int getAbilityPointPrice(int ringIndex) => ringIndex / 2 * 10 + 10;

    public static bool isAbilityUnlocked(int id) => ExtendedPrefs.GetBool(abilityKey(id), false);

    public static void setAbilityUnlocked(int id) => storeTrue(abilityKey(id));

    /// <summary>Research keeps no pictures of its own; the page picks a node's icon.</summary>
    public static string? getAbilityIcon(BuffFormation buffFormation) => null;

    /// <summary>The buffs of the learned abilities: the open page's web when there is one, else the authored web.</summary>
    public static OuterBuffSet buildResearchBuff()
    {
        var buff = new OuterBuffSet();
        if (UiListItemAbility.instance is { } board && board.IsAlive())
        {
            for (int i = 0; i < board.listHolder.Count; i++)
                if (isAbilityUnlocked(i)) BuffUtility.addBuffTo(buff, board.listHolder[i].buffFormation);
        }
        else if (PersistenceAsset.instance is { } lists)
        {
            for (int i = 0; i < lists.listAbilityAsset.Count; i++)
                if (isAbilityUnlocked(i)) BuffUtility.addBuffTo(buff, lists.listAbilityAsset[i].buffFormation);
        }
        return buff;
    }

    // ---- trait research ----

    public static bool isTraitResearchUnlocked(ResearchTarget researchTarget, int id) => ExtendedPrefs.GetBool(traitKey(researchTarget, id), false);

    public static void setTraitResearchUnlocked(ResearchTarget researchTarget, int id) => storeTrue(traitKey(researchTarget, id));

    public static string getStringResearchEffect(ResearchAsset researchAsset) => BuffUtility.getStringBuffEffect(researchAsset.buffFormation);

    public static string getStringResearchEffect(SoulRitualAsset soulRitualAsset) => BuffUtility.getStringBuffEffect(soulRitualAsset.buffFormation);

    // ---- soul ritual ----

    public static SoulRitualPassRecord? getSoulRitualInfo(SoulRitualType ritualType)
    {
        var table = SoulRitualPassRecord.table;
        for (int i = 0; i < table.Count; i++)
            if (table[i].ritualType == ritualType) return table[i];
        return null;
    }

    public static int getSoulRitualMaxUnlockedId(SoulRitualType ritualType) => Settings.GetInt(ritualProgressKey(ritualType), 0);

    /// <summary>Stores the id as given, a lower one too.</summary>
    public static void setSoulRitualMaxIdUnlocked(SoulRitualType ritualType, int id)
    {
        Settings.SetInt(ritualProgressKey(ritualType), id);
        Settings.Save();
    }

    public static bool isSoulRitualItemUnlocked(SoulRitualType ritualType, int id) => getSoulRitualMaxUnlockedId(ritualType) >= id;

    /// <summary>The first track is always open; each later one once the track before has its last item.</summary>
    public static bool isSoulRitualUnlocked(SoulRitualType ritualType)
    {
        if (ritualType == SoulRitualType.Mage) return true;
        var previous = getSoulRitualInfo(ritualType - 1);
        return previous != null && isSoulRitualItemUnlocked(previous.ritualType, previous.lastItemId);
    }

    public static bool isSoulRitualChestClaimed(SoulRitualType ritualType, int id) => ExtendedPrefs.GetBool(ritualChestKey(ritualType, id), false);

    public static void setSoulRitualChestClaimed(SoulRitualType ritualType, int id) => storeTrue(ritualChestKey(ritualType, id));

    public static PackageType getPackageTypeFromSoulRitualType(SoulRitualType ritualType) => (PackageType)((int)ritualType + 30);

    public static bool isRitualPassPurchased(SoulRitualType ritualType)
    {
        var package = PersistenceAsset.instance?.getProductPackage(getPackageTypeFromSoulRitualType(ritualType));
        return package != null && PurchaseRecordMeta.isOneTimeProductPurchased(package.pid);
    }

    public static string getSoulRitualPassName(SoulRitualType ritualType) => ritualType + PassNameSuffix;

    static void storeTrue(string key)
    {
        ExtendedPrefs.SetBool(key, true);
        Settings.Save();
    }

    static string abilityKey(int id) => CommonUtils.FormatString(abilityKeyFormat, id)!;
    static string traitKey(ResearchTarget target, int id) => CommonUtils.FormatString(traitKeyFormat, target, id)!;
    static string ritualProgressKey(SoulRitualType type) => CommonUtils.FormatString(ritualProgressKeyFormat, type)!;
    static string ritualChestKey(SoulRitualType type, int id) => CommonUtils.FormatString(ritualChestKeyFormat, type, id)!;
}
