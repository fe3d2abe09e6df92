/*
 * Identifies entries of the timed-reward table, where TimedRewardMeta also builds storage keys
 * from the member's name, so renaming Stamina would abandon the values under
 * TimedReward.Stamina.Period and TimedReward.Stamina.Count.
 */
namespace Varne;

/// <summary>Every timed reward and quest slot. Ids starting Qd are daily quests, Qw weekly quests; the names are part of stored keys.</summary>
public enum TimedRewardId
{
    /// <summary>
    /// None is the value of an unset id field, which the shop rules read as no limit.
    /// </summary>
    None = 0, NormalChestAd = 1, NormalChestGold = 2, SpecialChestDiamond = 3, MythicRelic1 = 4, MythicHero1 = 5,
    StarterPack = 6, HeartBundle = 7, LegendaryRelic1 = 8, DiamondShopAd = 9, HeartShopAd = 10, HeartPack1 = 11,
    HeartPack2 = 12, GoldShopAd = 13, GoldPack1 = 14, GoldPack2 = 15, GoldenKeyPack1 = 16, GoldenKeyPack2 = 17,
    GoldDungeonTicket = 18, SoulDungeonTicket = 19, TimeDungeonTicket = 20, DailyLogin = 21, DiamondLobbyFree = 22,
    /// <summary>
    /// FreeAdTicket30Mins is a daily entry with one step, not a half-hour interval; Stamina is an
    /// interval of ten minutes a step.
    /// </summary>
    FreeAdTicketWatchAd = 23, FreeAdTicket30Mins = 24, FreeAdTicketBuyGem = 25, Stamina = 26, DailyDeal = 27,
    ResultDouble = 28, CumulativeReward = 29, QuickCumulativeReward = 30, QdLogin = 31, QdPlayGame1 = 32,
    QdPlayGame2 = 33, QdPlayGame3 = 34, QdWatchAds = 35, QdEnhanceHero = 36, QdEnhanceArtifact = 37,
    QdEnhanceTalent = 38, QdOpenNormalChest1 = 39, QdOpenSpecialChest1 = 40, QdBlackMarket1 = 41, QwWinStage3 = 42,
    QwWinStage7 = 43, QwWinStage10 = 44, QwPlayDungeon5 = 45, QwOpenNormalChest5 = 46, QwOpenNormalChest8 = 47,
    QwOpenNormalChest12 = 48, QwOpenSpecialChest3 = 49, QwOpenSpecialChest5 = 50, QwBlackMarket5 = 51,
    QwBlackMarket10 = 52, QwBlackMarket15 = 53, QwCompleteQd6 = 54, QwCompleteQd14 = 55, QwCompleteQd20 = 56,
    QdMakeIap = 57, QwKill20000 = 58, QwKill40000 = 59, QwKill50Boss = 60, RaidTicket = 61,
    GoldDungeonTicketDiamond = 62, DiamondDungeonTicketDiamond = 63, EternalDungeonTicketDiamond = 64,
    /// <summary>
    /// These refill separately from the daily and weekly tickets above: 8 hours a step, at most 3,
    /// so empty to full takes 24 hours.
    /// </summary>
    GoldDungeonTicketInterval = 65, DiamondDungeonTicketInterval = 66, EternalDungeonTicketInterval = 67,
    AdFree24h = 68, DailyQuestStar = 69, ArtifactAd = 70,
}
