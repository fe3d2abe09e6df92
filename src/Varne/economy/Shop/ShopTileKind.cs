namespace Varne;

/// <summary>Which tile a shop layout entry builds. Chest and free-relic packages on a game-paid tile open as a chest.</summary>
public enum ShopTileKind
{
    /// <summary>Paid in the game, no limit.</summary>
    NonIap = 0,
    /// <summary>Paid in the game, with a daily or weekly limit.</summary>
    NonIapDailyLimit = 1,
    /// <summary>A limited tile whose first purchase of each period is free.</summary>
    FreeOnce = 2,
    /// <summary>The relic tile paid with golden keys, or diamonds without one.</summary>
    Artifact = 3,
    /// <summary>Taken once per refill of an interval entry, with its countdown.</summary>
    TimedInterval = 4,
    /// <summary>Sold by the store; a one-time pack hides once bought.</summary>
    Iap = 5,
    /// <summary>Sold by the store with a daily or weekly limit.</summary>
    IapDailyLimit = 6,
    /// <summary>A diamond pack with the banner of its doubled first purchase.</summary>
    DiamondShop = 7,
    /// <summary>The ad-free tile, activated once ads are off.</summary>
    AdFree = 8,
    /// <summary>The wide ad-free row, hidden once ads are off.</summary>
    AdFreeRow = 9,
}
