using Varne.Engine;

namespace Varne;

/// <summary>
/// A stored table from item id to level: 0 is not owned, above 0 owned. Heroes, skins, relics, towers, survival
/// waves and dungeons are built on it. Levels live only in the settings store; every write is saved at once.
/// </summary>
public class OwnedLevelItem : IOwnedSet
{
    readonly TableKey key;

    /// <param name="tableName">Names the table in the error of a use before <see cref="init"/>.</param>
    public OwnedLevelItem(string tableName = nameof(PrefKeyKind.LevelHelper)) =>
        key = new TableKey(PrefKeyKind.LevelHelper, tableName);

    /// <summary>The level at which an item counts as fully upgraded.</summary>
    public int maxLevel { get; private set; }

    public virtual PrefKey mPrefKey => key.prefKey;

    /// <summary>
    /// Sets the maximum, composes the key and grants the default ids at level 1, but only while the first of them
    /// is unowned: a list changed later is not applied to players who already own its first id.
    /// </summary>
    public void init(IReadOnlyList<int>? listDefaultId, int maxLevel, params PrefKey[] childPrefKeys)
    {
        this.maxLevel = maxLevel;
        key.compose(childPrefKeys);
        if (listDefaultId == null || listDefaultId.Count == 0 || getLevel(listDefaultId[0]) > 0) return;
        for (int i = 0; i < listDefaultId.Count; i++) setLevel(listDefaultId[i], 1);
    }

    /// <summary>The stored level; 0 when none is stored (a damaged negative one reads 0 too).</summary>
    public int getLevel(int id) => StoredValues.GetCount(key.keyOf(id), 0);

    public void setLevel(int id, int level)
    {
        Settings.SetInt(key.keyOf(id), level);
        Settings.Save();
    }

    public virtual bool isOwned(int id) => getLevel(id) > 0;

    /// <summary>Level 1, whatever the level was.</summary>
    public virtual void setOwned(int id) => setLevel(id, 1);

    /// <summary>Stores the level only when it is higher than the stored one.</summary>
    public void setLevelValidatedHigher(int id, int level)
    {
        if (getLevel(id) < level) setLevel(id, level);
    }

    public bool isReachedMaxLevel(int id) => getLevel(id) >= maxLevel;

    /// <summary>One level up; callers test <see cref="isReachedMaxLevel"/> first.</summary>
    public void upgrade(int id) => setLevel(id, StoredValues.AddSaturated(getLevel(id), 1));
}
