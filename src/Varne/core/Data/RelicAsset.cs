namespace Varne;

/// <summary>A relic: its name, story, icon and buffs by relic level.</summary>
public sealed class RelicAsset : IdAsset
{
    public string displayName = "";
    public string lore = "";
    /// <summary>Sprite id.</summary>
    [SpriteId] public string? icon;
    public List<BuffIncrement> listBuffFormation = new();
}

/// <summary>
/// A piece of equipment. The equipment view also makes a temporary one from a spell training, which is the one
/// record code makes.
/// </summary>
public sealed class EquipmentAsset : IdAsset
{
    public RarityGrade grade;
    public SpellClass affectedClass;
    /// <summary>Sprite id.</summary>
    [SpriteId] public string? icon;
    public string displayName = "";
    /// <summary>The format of the effect text.</summary>
    public string description = "";
    /// <summary>The values put into the effect text; without a list the text is the description unchanged.</summary>
    public List<ValueFormation>? listValue;
    public List<BuffFormation> listBuffFormation = new();
}
