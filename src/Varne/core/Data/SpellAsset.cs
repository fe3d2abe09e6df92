namespace Varne;

/// <summary>A spell that heroes learn; the spell at level L takes its stats from upgrade entry L − 1.</summary>
public sealed class SpellAsset
{
    public SpellId spellId;
    public SpellGroup spellGroup;
    public SpellClass spellClass;
    public bool isExclusive;
    public string displayName = "";
    public string description = "";
    /// <summary>Sprite ids.</summary>
    [SpriteId] public string? icon;
    [SpriteId] public string? iconAwakening;
    public List<SpellUpgradeAsset> listUpgradeAsset = new();
}

/// <summary>One level or training of a spell.</summary>
public sealed class SpellUpgradeAsset : IdAsset
{
    public RarityGrade grade;
    public SpellGroup affectedGroup;
    public string displayName = "";
    public string description = "";
    public StringFormation buffEffect = new();
    public BuffStat spellStat = new();
    /// <summary>The spell the upgrade belongs to; upgrades are matched to a spell by it.</summary>
    public SpellId spellId { get; set; }
}

/// <summary>A spell training: the group its description names and its effect text.</summary>
public sealed class SpellTrainingAsset : IdAsset
{
    public RarityGrade grade;
    public SpellGroup affectedGroup;
    public string displayName = "";
    public StringFormation buffEffect = new();
}

/// <summary>A level of the gun spell; only its stats are read.</summary>
public sealed class GunSpellUpgradeAsset
{
    public int id;
    public string displayName = "";
    /// <summary>Sprite id.</summary>
    [SpriteId] public string? preview;
    public StringFormation buffEffect = new();
    public BuffStat spellStat = new();
}

/// <summary>A spell class record, without fields.</summary>
public sealed class SpellClassAsset { }
