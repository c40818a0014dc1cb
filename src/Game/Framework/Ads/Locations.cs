namespace Jexmoor;

/// <summary>
/// The ad placements. A placement's name, letter for letter, is what the publisher and analytics are told.
/// postLevel and postStep are interstitials; EuropeanUnion, USA and defaultBanner are never passed; every other one is
/// a rewarded offer.
/// </summary>
public enum Locations
{
    Unknown = 0,
    EuropeanUnion = 1,
    USA = 2,
    SpiceItemDock = 3,
    SpiceItemUnlock = 4,
    DecorItemDock = 5,
    DecorItemUnlock = 6,
    DoubleMoneyReward = 7,
    postLevel = 8,
    postStep = 9,
    defaultBanner = 10,
    ResRevItemUpgrade = 11,
    EndofDayTipReward = 12,
    FFItemDock = 13,
    FFItemUnlock = 14,
    VsModeBypass = 15,
    VsItemDock = 16,
    VsModeRetryRound = 17,
    DailyRewardsDoubleMoney = 18,
    DailyTaskGetNewTask = 19,
    DailyTaskRefresh = 20,
    DailyTaskDoubleMoney = 21,
    VIPLevelStart = 22,
    ShopItemUnlock = 23,
    RollingItemDock = 24,
    SpreadItemDock = 25,
    ShopItemDock = 26,
}
