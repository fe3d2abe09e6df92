namespace Varne;

// The authored buff records as the data files write them; what a buff does comes with the combat rules.

public enum BuffType { None = 0, StartGold = 1, GoldGainPerSecond = 2, GoldGainPerWave = 3, RoomItemStat = 4, Enemy = 5, AtkIncrementByGold = 6 }

/// <summary>The stat and room-item kind a buff affects.</summary>
public sealed class BuffAffectedTarget
{
    public StatType affectedStat;
    public RoomItemType roomItemType;

    public BuffAffectedTarget() { }

    public BuffAffectedTarget(StatType affectedStat, RoomItemType roomItemType)
    {
        this.affectedStat = affectedStat;
        this.roomItemType = roomItemType;
    }

    public string getRoomItemKey() => BuffTexts.roomItemKey(roomItemType);

    public string getStatKey() => BuffTexts.statKey(affectedStat);

    /// <summary>The item, then the stat it affects.</summary>
    public string getDescKey() => CommonUtils.GetString(getRoomItemKey(), BuffTexts.descKeySeparator, getStatKey());
}

/// <summary>One authored buff: a kind, a value, what it affects and whether its text is the short one.</summary>
public sealed class BuffFormation
{
    public BuffType buffType;
    public ValueFormation buffValue = new();
    public BuffAffectedTarget affectedTarget = new();
    public bool isShortDesc;

    public BuffFormation() { }

    public BuffFormation(BuffType buffType, ValueFormation buffValue, BuffAffectedTarget affectedTarget)
    {
        this.buffType = buffType;
        this.buffValue = buffValue;
        this.affectedTarget = affectedTarget;
    }

    public BuffFormation(BuffType buffType, float value, bool isPercentage, BuffAffectedTarget affectedTarget)
        : this(buffType, new ValueFormation(value, isPercentage), affectedTarget) { }
}

/// <summary>One authored buff whose value grows with an upgrade level.</summary>
public sealed class BuffIncrement
{
    public BuffType buffType;
    public ValueIncrement buffValue = new();
    public BuffAffectedTarget affectedTarget = new();
    public bool isShortDesc;
}

/// <summary>A list of authored buffs.</summary>
public sealed class ListBuffFormation
{
    public List<BuffFormation> list = new();
}
