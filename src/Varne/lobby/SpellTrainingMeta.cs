namespace Varne;

/// <summary>
/// Texts and rates of spell training: training descriptions with the spells of their group, spell class names and
/// training drop rates. It keeps no stored state; its one table, the spells of each group, is filled from the
/// authored spells on first use.
/// </summary>
public static class SpellTrainingMeta
{
    public const string TextClassVegetable = "Vegetable";
    public const string TextClassMeat = "Meat";
    public const string TextClassSeafood = "Seafood";
    /// <summary>The first line of a training description: the spells it trains.</summary>
    public const string SpellListFormat = "Trains: {0}\n";
    public const string SpellListSeparator = ", ";

    static Dictionary<SpellGroup, List<SpellAsset>>? spellsByGroup;

    /// <summary>Start-up, second frame: nothing to do.</summary>
    public static void lateInit() { }

    [StaticReset]
    static void resetTable() => spellsByGroup = null;

    /// <summary>
    /// The spells of every group in authored order, gathered once the authored lists exist; a group without
    /// spells has no entry.
    /// </summary>
    public static IReadOnlyDictionary<SpellGroup, List<SpellAsset>> mapSpellInGroup
    {
        get
        {
            if (spellsByGroup != null) return spellsByGroup;
            var spells = PersistenceAsset.instance?.listSpell;
            var table = new Dictionary<SpellGroup, List<SpellAsset>>();
            if (spells == null) return table; // not kept: the lists may come later
            foreach (var spell in spells)
            {
                if (!table.TryGetValue(spell.spellGroup, out var group)) table[spell.spellGroup] = group = new List<SpellAsset>();
                group.Add(spell);
            }
            return spellsByGroup = table;
        }
    }

    public static float getSpellTrainingDropRateByGrade(RarityGrade grade) => grade switch
    {
        RarityGrade.Green => 0.8f,
        RarityGrade.Blue => 0.5f,
        RarityGrade.Purple => 0.3f,
        RarityGrade.Red => 0.1f,
        _ => 1f,
    };

    /// <summary>The class's display text; none for a spell without one of the three classes.</summary>
    public static string? getSpellClassName(SpellAsset spellAsset) => spellAsset.spellClass switch
    {
        SpellClass.Vegetable => TextClassVegetable,
        SpellClass.Meat => TextClassMeat,
        SpellClass.Seafood => TextClassSeafood,
        _ => null,
    };

    public static string getSpellClassName(SpellClass spellClass) => spellClass.ToString();

    /// <summary>The spells it trains on one line, then its description filled with its effect's values.</summary>
    public static string getSpellTrainingDescription(SpellUpgradeAsset upgradeAsset)
    {
        string spells = CommonUtils.FormatString(SpellListFormat, buildStringListSpellInGroup(upgradeAsset.affectedGroup))!;
        var values = upgradeAsset.buffEffect.listValue;
        var shown = new object?[values.Count];
        for (int i = 0; i < shown.Length; i++) shown[i] = values[i].getDisplayedValue(SignOption.Auto);
        return string.Concat(spells, CommonUtils.FormatString(upgradeAsset.description, shown));
    }

    /// <summary>The names of the group's spells in authored order; empty for a group without spells.</summary>
    public static string buildStringListSpellInGroup(SpellGroup spellGroup)
    {
        if (!mapSpellInGroup.TryGetValue(spellGroup, out var spells)) return "";
        var names = new string[spells.Count];
        for (int i = 0; i < names.Length; i++) names[i] = spells[i].displayName;
        return string.Join(SpellListSeparator, names);
    }

    public static string getSpellLeveUpgradeDescription(SpellUpgradeAsset upgradeAsset) => upgradeAsset.buffEffect.getFormattedContent();

    public static string getDescriptionEnemiesBuff(EnemiesBuff enemiesBuff) => enemiesBuff.debuffEnemies.getFormattedContent();

    /// <summary>Whether the upgrade levels a spell up rather than training a group.</summary>
    public static bool isUpgradeAssetBelongToLevelUpgrade(SpellUpgradeAsset upgradeAsset) => upgradeAsset.spellId != SpellId.None;
}
