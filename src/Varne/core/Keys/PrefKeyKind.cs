namespace Varne;

/// <summary>The bases and child names of stored-settings keys; a kind's text is its name exactly as declared.</summary>
public enum PrefKeyKind
{
    None = 0,
    CurrentPick = 1,
    LevelHelper = 2,
    ReservedCard = 3,
    ResourceHelper = 4,
    HeroHelper = 5,
    FormationHelper = 6,
    RelicHelper = 7,
    TowerHelper = 8,
    DungeonClearedWave = 9,
    SurvivalClearedWave = 10,
    SurvivalClaimedWaveReward = 11,
    HeroSkin = 12,
}
