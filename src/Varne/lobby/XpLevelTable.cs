namespace Varne;

/// <summary>Experience to level: level L ends, and L + 1 begins, at 12 × ⌊(L + 1)^1.5⌋ + 50 xp; level 1 begins at 0.</summary>
public static class XpLevelTable
{
    /// <summary>Far above any experience a player can gather; ends the walk on a damaged total.</summary>
    const int MaxLevel = 100000;

    public static void initLevel() { }

    public static int getXpOfLevel(int level) => level < 1 ? 0 : 12 * (int)Math.Floor(Math.Pow(level, 1.5)) + 50;

    static long startOf(int level) => level <= 1 ? 0 : getXpOfLevel(level);

    public static int xpToLevelRounded(long xp)
    {
        int level = 1;
        while (level < MaxLevel && getXpOfLevel(level + 1) <= xp) level++;
        return level;
    }

    /// <summary>The whole level plus the share of it already gathered.</summary>
    public static float xpToLevel(long xp)
    {
        int level = xpToLevelRounded(xp);
        long start = startOf(level), end = getXpOfLevel(level + 1);
        return level + (float)(xp - start) / (end - start);
    }

    public static int getXpPerCardGrade(QualityGrade grade) => grade switch
    {
        QualityGrade.Rare => 8,
        QualityGrade.Epic => 15,
        QualityGrade.Legendary => 106,
        _ => 3,
    };
}
