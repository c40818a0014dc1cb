using Orvantis.Events;
using Sizzle.Game.Meta.Tracking;

namespace Sizzle.Game.Meta.Daily;

/// <summary>Counts a furniture upgrade of the restaurant, announced on the event bus.</summary>
public class RestaurantTracking : BaseActionTracking
{
    readonly Action<object?[]> onUpgrade;

    public RestaurantTracking() => onUpgrade = _ => ActionEmitter();

    protected override void Awake() => LevelEventHandler.AddNewActionEvent(RestaurantRenovationEventCode.UpgradeRestaurantItem, onUpgrade);

    protected override void OnDestroy() => LevelEventHandler.RemoveAction(RestaurantRenovationEventCode.UpgradeRestaurantItem, onUpgrade);
}
