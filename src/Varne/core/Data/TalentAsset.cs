namespace Varne;

/// <summary>One row of the talent tree: a left talent and, when <see cref="hasRight"/>, a right one.</summary>
public sealed class TalentAsset
{
    public TalentWave talentLeft = new();
    public bool hasRight;
    /// <summary>Used only when <see cref="hasRight"/>; read it through <see cref="getTalentRight"/>.</summary>
    public TalentWave talentRight = new();
    /// <summary>The survival wave (normal difficulty) that must have been cleared before the row can be bought.</summary>
    public int requireReached;

    /// <summary>The right talent, or none for a row without one (whatever <see cref="talentRight"/> holds).</summary>
    public TalentWave? getTalentRight() => hasRight ? talentRight : null;
}

/// <summary>One talent of a row: its id (its unlocked state is stored by id), price and buff.</summary>
public sealed class TalentWave
{
    public int id;
    public PackagePricing pricing = new();
    public BuffFormation buff = new();
}

/// <summary>A custom talent (not read by the game).</summary>
public sealed class TalentCustom
{
    /// <summary>Sprite id.</summary>
    [SpriteId] public string? icon;
    public string description = "";
    public ValueFormation value = new();
}

/// <summary>A node of a research tree; only its buff is read.</summary>
public sealed class ResearchAsset
{
    public BuffFormation buffFormation = new();
    public BuffAffectedTarget affectedTarget = new();
    public PackagePricing pricing = new();
    public bool isListSerial;
    public List<ResearchAsset> listChildAsset = new();
}

/// <summary>A soul-ritual step; only its buff text is read.</summary>
public sealed class SoulRitualAsset
{
    public BuffFormation buffFormation = new();
    public BuffAffectedTarget affectedTarget = new();
    public PackagePricing pricing = new();
    public PackageItem chestReward = new();
}
