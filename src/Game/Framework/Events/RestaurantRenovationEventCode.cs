/*
 * Restaurant codes for entering, loading, enabling and upgrading; an action and its End member are
 * separate keys with separate listeners.
 */
namespace Orvantis.Events;

public enum RestaurantRenovationEventCode
{
    EnterRestaurant = 0,
    ExitRestaurant = 1,
    EndEnterRestaurant = 2,
    EndExitRestaurant = 3,
    LoadRestaurant = 4,
    UnloadRestaurant = 5,
    EnableRestaurant = 6,
    DisableRestaurant = 7,
    UpgradeRestaurantItem = 8,
    StartUpgradeRestaurantItem = 9,
    EndUpgradeRestaurantItem = 10,
    EndLoadingRestaurant = 11,
}
