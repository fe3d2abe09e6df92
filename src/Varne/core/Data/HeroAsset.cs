namespace Varne;

/// <summary>A hero: its name, own effect, price, match buffs, talents by level and skins.</summary>
public sealed class HeroAsset : IdAsset
{
    /// <summary>Talent entry i belongs to hero level talentLevelStep × (i + 1).</summary>
    public const int talentLevelStep = 4;

    public string displayName = "";
    /// <summary>Its quality: the lobby's stat panel reads the grade's stats.</summary>
    public QualityGrade grade;
    /// <summary>The hero's own effect; at hero level L it is read at upgrade level L − 1.</summary>
    public StringValueIncrement heroEffect = new();
    public PackagePricing pricing = new();
    /// <summary>Buffs brought into a match, each at upgrade level (hero level − 1).</summary>
    public List<BuffIncrement> listExtraBuff = new();
    /// <summary>The hero's talents; see <see cref="getTalentHeroLevel"/>.</summary>
    public List<ListBuffFormation> listTalentBuffs = new();
    /// <summary>Skin number s (from 1) is entry s − 1.</summary>
    public List<HeroSkinInfo> listSkin = new();

    /// <summary>The hero level that unlocks talent entry <paramref name="index"/> (from 0): 4, 8, 12 ...</summary>
    public static int getTalentHeroLevel(int index) => talentLevelStep * (index + 1);

    /// <summary>Skin number <paramref name="skinNumber"/> (from 1), or none when the hero has no such skin.</summary>
    public HeroSkinInfo? getSkin(int skinNumber) =>
        skinNumber >= 1 && skinNumber <= listSkin.Count ? listSkin[skinNumber - 1] : null;
}

/// <summary>One skin of a hero.</summary>
public sealed class HeroSkinInfo
{
    public string skinName = "";
    public string purchasingGuide = "";
    public PackagePricing pricing = new();
    /// <summary>Sprite id of the head icon.</summary>
    [SpriteId] public string? iconHead;
    /// <summary>Sprite id of the full-body picture.</summary>
    [SpriteId] public string? iconFullBody;
}

/// <summary>A talent that a hero can pick in a match.</summary>
public sealed class HeroTalentAsset : IdAsset
{
    public StringFormation buff = new();
    /// <summary>How many times one hero may hold it; 0 means without limit.</summary>
    public int maxStackCount;
    public BuffAffectedTarget affectedTarget = new();
    /// <summary>Its weight in the skill-upgrade offer's draw (relative to the other talents).</summary>
    public float offerWeight;

    /// <summary>It can be offered while the hero holds fewer than <see cref="maxStackCount"/>, always when that is 0.</summary>
    public bool canBeOffered(int heldCount) => maxStackCount == 0 || heldCount < maxStackCount;
}

/// <summary>A kitchen stuff record (not read by the game).</summary>
public sealed class KitchenStuffAsset : IdAsset
{
    public SpellId exclusiveSpell;
    public string displayName = "";
    public string description = "";
    [SpriteId] public string? primarySprite;
    [SpriteId] public string? secondarySprite;
    [SpriteId] public string? thirdSprite;
    public HeroTalentAsset? talentUnconditional;
    public List<HeroTalentAsset> listTalent = new();
}

/// <summary>An item record (not read by the game).</summary>
public sealed class ItemAsset : IdAsset
{
    public string displayName = "";
    public string description = "";
    [SpriteId] public string? primarySprite;
}

/// <summary>An item buff record (not read by the game).</summary>
public sealed class ItemBuffAsset
{
    public ItemBuffType typeBuff;
    public string displayName = "";
    public string description = "";
    [SpriteId] public string? primarySprite;
    public ValueFormation value = new();
}
