using Orvantis.Events;
using Sizzle.Engine.UI;

namespace MG_RestaurantRenovation;

/// <summary>Lets a scene object react to an upgrade show's start and end through events wired in the scene.</summary>
public class RenovationUpgradingBasedReaction : Component
{
    public UIEvent startUpgrading = new();
    public UIEvent endUpgrading = new();

    Action? started;
    Action? ended;

    protected override void Awake()
    {
        started = startUpgrading.Invoke;
        ended = endUpgrading.Invoke;
        LevelEventHandler.AddNewActionEvent(RestaurantRenovationEventCode.StartUpgradeRestaurantItem, started);
        LevelEventHandler.AddNewActionEvent(RestaurantRenovationEventCode.EndUpgradeRestaurantItem, ended);
    }

    protected override void OnDestroy()
    {
        if (started is not null) LevelEventHandler.RemoveAction(RestaurantRenovationEventCode.StartUpgradeRestaurantItem, started);
        if (ended is not null) LevelEventHandler.RemoveAction(RestaurantRenovationEventCode.EndUpgradeRestaurantItem, ended);
    }
}
