/*
 * Tells PackagePricing how a price is paid; Iap is the value its isPricingIap tests for.
 */
namespace Varne;

/// <summary>What a price is paid in.</summary>
public enum CurrencyType
{
    Free = 0,
    Diamond = 1,
    Gold = 2,
    Iap = 3,
    Ad = 4,
    Event = 5,
    Stamina = 6,
    GoldenKey = 7,
    MagicRune = 8,
    RedBean = 9,
    GoldDungeonTicket = 10,
    SoulDungeonTicket = 11,
    TimeDungeonTicket = 12,
}
