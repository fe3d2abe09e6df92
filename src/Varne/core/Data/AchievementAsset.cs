namespace Varne;

/// <summary>An achievement: the counter it follows, its levels, the value required per level and its reward.</summary>
public sealed class AchievementAsset
{
    public string title = "";
    public string description = "";
    public AchievementType achievementType;
    public int maxLevel;
    /// <summary>Read at upgrade level = the current achievement level.</summary>
    public ValueIncrement requireValue = new();
    public PackageItem reward = new();
}

/// <summary>A collection (not read by the game).</summary>
public sealed class CollectionAsset : IdAsset
{
    public string displayName = "";
    public int maxLevel;
    public List<CollectionCell> listCell = new();
    public StringValueIncrement effectIncrement = new();
}

/// <summary>A reward line of a collection (not read by the game).</summary>
public sealed class CollectionCell : PackageItem
{
    public int unlockedLevel;
    public int levelRange;

    public CollectionCell() { }

    public CollectionCell(RewardType rewardType, int amount, int itemId) : base(rewardType, amount, itemId) { }
}
