namespace Varne;

/// <summary>The fixed texts of buff descriptions: item and stat keys, buff-type words, separators and sign words.</summary>
public static class BuffTexts
{
    public const string descKeySeparator = " ";
    /// <summary>Between the name of a buff and its value in the short form.</summary>
    public const string shortSeparator = ": ";
    /// <summary>Between the name of a buff and its value in the long form.</summary>
    public const string longSeparator = " by ";
    public const string signWordPositive = "Increase ";
    public const string signWordNegative = "Decrease ";
    /// <summary>The growth per level: opening tag, increment, closing tag.</summary>
    public const string incrementFormat = " ({0}{1}{2} per level)";
    public const string lineBreak = "\n";

    public const string startGold = "starting gold";
    public const string goldGainPerSecond = "gold earned per second";
    public const string goldGainPerWave = "gold per wave";
    public const string enemyPrefix = "enemy ";
    public const string enemyDamageTaken = "damage taken";
    public const string atkIncrementByGoldFront = "turret attack";
    public const string atkIncrementByGoldBack = " for every 1,000 gold held";

    public const string magicLamp = "Magic lamp";
    public const string energyTower = "Energy tower";
    public const string repairStation = "Repair station";

    // Indexed by stat from AttackBuff (1) to Recovery (21).
    static readonly string[] statKeys =
    {
        "attack", "attack speed", "duration", "projectile speed", "projectile count", "projectile interval", "range",
        "attack range", "penetration", "critical rate", "critical damage", "damage interval", "hit points",
        "trigger rate", "movement speed", "damage", "resource gain", "defense", "stun duration",
        "damage to stunned enemies", "recovery",
    };

    public static string roomItemKey(RoomItemType type) => type switch
    {
        RoomItemType.MagicLamp => magicLamp,
        RoomItemType.EnergyTower => energyTower,
        RoomItemType.RepairStation => repairStation,
        _ => type.ToString(),
    };

    /// <summary>
    /// The plain sentence of an enemy buff's long form, {0} standing for the value; none for a stat that has no
    /// sentence (its line then takes the general form).
    /// </summary>
    public static string? enemySentence(StatType stat, bool up) => stat switch
    {
        StatType.AttackBuff or StatType.AttackValue => up ? "Enemies deal {0} more damage" : "Enemies deal {0} less damage",
        StatType.AttackSpeed => up ? "Enemies attack {0} faster" : "Enemies attack {0} slower",
        StatType.HpValue or StatType.HpBuff => up ? "Enemies have {0} more hit points" : "Enemies have {0} fewer hit points",
        StatType.MovSpeed => up ? "Enemies move {0} faster" : "Enemies move {0} slower",
        StatType.DmgTaken => up ? "Enemies take {0} more damage" : "Enemies take {0} less damage",
        _ => null,
    };

    /// <summary>Empty for None, AttackValue, HpBuff and any stat without a text.</summary>
    public static string statKey(StatType stat)
    {
        int index = (int)stat - (int)StatType.AttackBuff;
        return index >= 0 && index < statKeys.Length ? statKeys[index] : "";
    }
}
