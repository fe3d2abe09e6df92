namespace Varne;

/// <summary>
/// Turns authored buff formations into numbers in a buff holder and into the description lines the lobby and the
/// boss popups show, so the same record drives both the effect and its text.
/// </summary>
public static class BuffUtility
{
    // ---- applying ----

    /// <summary>Applies one buff; a type whose part the holder does not have is the caller's error.</summary>
    public static void addBuffTo(IBuffHolder output, BuffType buffType, float value, BuffAffectedTarget affectedTarget, bool isPercentage)
    {
        switch (buffType)
        {
            case BuffType.StartGold: coinOf(output, buffType).updateStartGold((int)value); break;
            case BuffType.GoldGainPerSecond: coinOf(output, buffType).updateAcquisitionBuff(value); break;
            case BuffType.GoldGainPerWave: coinOf(output, buffType).updateGoldPerWave((int)value); break;
            case BuffType.RoomItemStat:
                var table = output is IGroupStatHolder g ? g.groupStat : throw missingRole(output, buffType, nameof(IGroupStatHolder));
                table.update(affectedTarget.roomItemType, resolveAffectedStat(affectedTarget.affectedStat, isPercentage), value);
                break;
            case BuffType.Enemy:
                var enemy = output is IEnemyBuffHolder e ? e.enemyBuff : throw missingRole(output, buffType, nameof(IEnemyBuffHolder));
                enemy.update(affectedTarget.affectedStat, value);
                break;
        }
    }

    /// <summary>The formation as a percentage whatever its own flag: the authored single buffs are read so.</summary>
    public static void addBuffTo(IBuffHolder output, BuffFormation buffFormation) =>
        addBuffTo(output, buffFormation.buffType, buffFormation.buffValue.value, buffFormation.affectedTarget, true);

    /// <summary>Every formation in list order, each with its own percentage flag.</summary>
    public static void addBuffToList(IBuffHolder output, ListBuffFormation listBuffFormation)
    {
        var list = listBuffFormation.list;
        for (int i = 0; i < list.Count; i++)
        {
            var f = list[i];
            addBuffTo(output, f.buffType, f.buffValue.value, f.affectedTarget, f.buffValue.isPercentage);
        }
    }

    public static void addBuffToIncrement(IBuffHolder output, BuffIncrement buffIncrement, int upgradedLevel) =>
        addBuffTo(output, buffIncrement.buffType, buffIncrement.buffValue.getValue(upgradedLevel), buffIncrement.affectedTarget,
            buffIncrement.buffValue.isPercentage);

    /// <summary>The percentage flag picks the attack or hit-point stat that holds it; other stats pass unchanged.</summary>
    public static StatType resolveAffectedStat(StatType stat, bool isPercentage) => stat switch
    {
        StatType.AttackBuff or StatType.AttackValue => isPercentage ? StatType.AttackBuff : StatType.AttackValue,
        StatType.HpValue or StatType.HpBuff => isPercentage ? StatType.HpBuff : StatType.HpValue,
        _ => stat,
    };

    static EconomyBuff coinOf(IBuffHolder output, BuffType buffType) =>
        output is ICoinBuffHolder c ? c.coinBuff : throw missingRole(output, buffType, nameof(ICoinBuffHolder));

    static InvalidOperationException missingRole(IBuffHolder output, BuffType buffType, string role) =>
        new($"A {buffType} buff cannot be applied to {output.GetType().Name}: it is not an {role}.");

    // ---- texts ----

    /// <summary>The words before and after a buff's value.</summary>
    public static Pair<string, string> getBuffDescKeyPair(BuffType buffType, BuffAffectedTarget affectedTarget) => buffType switch
    {
        BuffType.StartGold => new(BuffTexts.startGold, ""),
        BuffType.GoldGainPerSecond => new(BuffTexts.goldGainPerSecond, ""),
        BuffType.GoldGainPerWave => new(BuffTexts.goldGainPerWave, ""),
        BuffType.RoomItemStat => new(affectedTarget.getDescKey(), ""),
        BuffType.Enemy => new(CommonUtils.GetString(BuffTexts.enemyPrefix,
            affectedTarget.affectedStat == StatType.DmgTaken ? BuffTexts.enemyDamageTaken : affectedTarget.getStatKey()), ""),
        BuffType.AtkIncrementByGold => new(BuffTexts.atkIncrementByGoldFront, BuffTexts.atkIncrementByGoldBack),
        _ => new("", ""),
    };

    /// <summary>One line for a value: short ("Name: +10%") or long ("Increase name by 10%").</summary>
    public static string getStringGrowthBuffEffect(ValueFormation valueFormation, Pair<string, string> buffKeyPair, BuffFormatOption formatOption)
    {
        var tags = NumberFormat.getHighlightedPrefixSuffix(formatOption.highlightColorCode, 1f);
        if (formatOption.isShortType)
            return upperFirst(CommonUtils.GetString(buffKeyPair.value1, BuffTexts.shortSeparator, tags.value1,
                valueFormation.getDisplayedValue(SignOption.Always), tags.value2, buffKeyPair.value2));
        return CommonUtils.GetString(signWord(valueFormation.value), buffKeyPair.value1, BuffTexts.longSeparator, tags.value1,
            valueFormation.getDisplayedValue(SignOption.Never), tags.value2, buffKeyPair.value2);
    }

    /// <summary>One line for a growing value at a level, with its growth per level when asked.</summary>
    public static string getStringGrowthBuffEffect(ValueIncrement valueIncrement, Pair<string, string> buffKeyPair, int upgradedLevel,
        BuffFormatOption formatOption)
    {
        string increment = "";
        if (formatOption.includeIncrementValue)
        {
            var tags = NumberFormat.getHighlightedPrefixSuffix(formatOption.highlightColorCode, 1f);
            increment = CommonUtils.FormatString(BuffTexts.incrementFormat, tags.value1,
                valueIncrement.getDisplayedIncrementValue(SignOption.AlwaysPositive), tags.value2)!;
        }
        if (formatOption.isShortType)
            return upperFirst(CommonUtils.GetString(buffKeyPair.value1, BuffTexts.shortSeparator,
                valueIncrement.getDisplayedValue(upgradedLevel, SignOption.Always), increment, buffKeyPair.value2));
        return CommonUtils.GetString(signWord(valueIncrement.value), buffKeyPair.value1, BuffTexts.longSeparator,
            valueIncrement.getDisplayedValue(upgradedLevel, SignOption.Never), increment, buffKeyPair.value2);
    }

    /// <summary>An enemy buff's long form is a plain sentence ("Enemies deal 10% less damage"); every other line is built from its words.</summary>
    public static string getStringBuffEffect(BuffFormation buffFormation, string highlightColorCode = "")
    {
        var value = buffFormation.buffValue;
        if (buffFormation.buffType == BuffType.Enemy && !buffFormation.isShortDesc
            && BuffTexts.enemySentence(buffFormation.affectedTarget.affectedStat, value.value >= 0f) is { } sentence)
        {
            var tags = NumberFormat.getHighlightedPrefixSuffix(highlightColorCode, 1f);
            return CommonUtils.FormatString(sentence, CommonUtils.GetString(tags.value1, value.getDisplayedValue(SignOption.Never), tags.value2))!;
        }
        return getStringGrowthBuffEffect(value, getBuffDescKeyPair(buffFormation.buffType, buffFormation.affectedTarget),
            new BuffFormatOption(buffFormation.isShortDesc, false, highlightColorCode));
    }

    public static string getStringBuffEffect(BuffIncrement buffIncrement, int upgradedLevel, bool includeIncrementValue, string highlightColorCode = "") =>
        getStringGrowthBuffEffect(buffIncrement.buffValue, getBuffDescKeyPair(buffIncrement.buffType, buffIncrement.affectedTarget),
            upgradedLevel, new BuffFormatOption(buffIncrement.isShortDesc, includeIncrementValue, highlightColorCode));

    /// <summary>Every formation's line, each ending in a line break.</summary>
    public static string getStringBuffEffect(List<BuffFormation> listBuffFormation)
    {
        var text = new System.Text.StringBuilder();
        for (int i = 0; i < listBuffFormation.Count; i++) text.Append(getStringBuffEffect(listBuffFormation[i])).Append(BuffTexts.lineBreak);
        return text.ToString();
    }

    public static string getStringBuffEffectList(ListBuffFormation listBuffs) => getStringBuffEffect(listBuffs.list);

    /// <summary>Every increment's line at the level, each ending in a line break.</summary>
    public static string getStringBuffEffectIncrements(List<BuffIncrement> listBuffIncrement, int upgradedLevel, bool includeIncrementValue,
        string highlightColorCode = "")
    {
        var text = new System.Text.StringBuilder();
        for (int i = 0; i < listBuffIncrement.Count; i++)
            text.Append(getStringBuffEffect(listBuffIncrement[i], upgradedLevel, includeIncrementValue, highlightColorCode)).Append(BuffTexts.lineBreak);
        return text.ToString();
    }

    static string signWord(float value) => value >= 0f ? BuffTexts.signWordPositive : BuffTexts.signWordNegative;

    static string upperFirst(string text) => text.Length == 0 ? text : string.Concat(char.ToUpperInvariant(text[0]).ToString(), text.AsSpan(1));
}
