using Varne.Engine;

namespace Varne;

/// <summary>
/// What opening a chest gives: the package's own lines, then hero and relic cards drawn by the chest's grade
/// weights. It only draws; whoever pays for the chest grants the list, so the popup that shows it can be closed
/// or the game quit without losing anything.
/// </summary>
public static class ChestDraw
{
    /// <summary>The free relic package adds a hero card below this uniform draw.</summary>
    public const float ArtifactHeroCardChance = 0.5f;

    /// <summary>The hero grade weights of a chest; none for a package that is no chest.</summary>
    public static WeightedRandomizer<QualityGrade>? heroGrades(PackageType packageType) => packageType switch
    {
        PackageType.NormalChest => HeroMeta.gradeRateNormalChest,
        PackageType.PremiumChest => HeroMeta.gradeRatePremiumChest,
        PackageType.SpecialChest => HeroMeta.gradeRateSpecialChest,
        _ => null,
    };

    /// <summary>The relic grade weights of a chest; none for a package that is no chest.</summary>
    public static WeightedRandomizer<QualityGrade>? relicGrades(PackageType packageType) => packageType switch
    {
        PackageType.NormalChest => RelicMeta.gradeRateNormalChest,
        PackageType.PremiumChest => RelicMeta.gradeRatePremiumChest,
        PackageType.SpecialChest => RelicMeta.gradeRateSpecialChest,
        _ => null,
    };

    /// <summary>
    /// The concrete list of <paramref name="count"/> chests of that kind, equal cards merged, with the additional
    /// lines at the end.
    /// </summary>
    public static List<PackageItem> draw(PackageType packageType, int count, List<PackageItem>? additional = null)
    {
        var rewards = PackageItemBuilder.buildListPackageItem(packageType, count);
        if (packageType == PackageType.Artifact)
        {
            PackageItemBuilder.addUniqueRewardToList(new PackageItem(RewardType.Artifact, 1, RelicMeta.getRandomRelicId()), rewards);
            if (GameRandom.Value < ArtifactHeroCardChance && randomOwnedHeroId() is int heroId)
                PackageItemBuilder.addUniqueRewardToList(new PackageItem(RewardType.Hero, 1, heroId), rewards);
        }
        else
        {
            var heroes = heroGrades(packageType);
            if (heroes != null)
                PackageItemBuilder.addUniqueRewardsToList(
                    PackageItemBuilder.buildListPackageItemByGrade(heroes, count, PackageItemBuilder.getPackageItemHero), rewards);
            var relics = relicGrades(packageType);
            if (relics != null)
                PackageItemBuilder.addUniqueRewardsToList(
                    PackageItemBuilder.buildListPackageItemByGrade(relics, count, PackageItemBuilder.getPackageItemRelic), rewards);
        }
        if (additional != null) rewards.AddRange(additional);
        return rewards;
    }

    /// <summary>A hero drawn uniformly among those owned; none when no authored hero is owned.</summary>
    static int? randomOwnedHeroId()
    {
        var heroes = PersistenceAsset.instance?.listHero;
        if (heroes == null) return null;
        var owned = new List<int>(heroes.Count);
        foreach (var hero in heroes)
            if (HeroMeta.isOwned(hero.id)) owned.Add(hero.id);
        return owned.Count == 0 ? null : owned[GameRandom.Range(0, owned.Count)];
    }
}
