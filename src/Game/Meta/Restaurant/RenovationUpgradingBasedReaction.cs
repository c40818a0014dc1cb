using Orvantis.Events;
using Sizzle.Engine.UI;
using Sizzle.Game.Framework.Relays;

namespace MG_RestaurantRenovation;

/// <summary>Lets a scene object react to an upgrade show's start and end through events wired in the scene.</summary>
public class RenovationUpgradingBasedReaction : EventCodeReaction
{
    public UIEvent startUpgrading = new();
    public UIEvent endUpgrading = new();

    protected override void Awake()
    {
        Listen(RestaurantRenovationEventCode.StartUpgradeRestaurantItem, startUpgrading);
        Listen(RestaurantRenovationEventCode.EndUpgradeRestaurantItem, endUpgrading);
    }
}
