using Sizzle.Game.Content.Dining;
using Sizzle.Game.Customers.Customer;
using Sizzle.Game.Customers.Level;

namespace Sizzle.Game.Content.Customers;

/// <summary>Hands the reaction step the scene's dining room: the table's places, the cameras and the seated customer.</summary>
public sealed class DiningRoomLink : Component
{
    protected override void Awake()
    {
        var step = GetComponent<JexCustomerReaction>();
        if (step is null || FindObjectOfType<DiningRoom>() is not { } room) return;
        step.diskContainer ??= room.diskContainer;
        step.drinkContainer ??= room.drinkContainer;
        step.frenchFriesContainer ??= room.frenchFriesContainer;
        step.zoomInCam ??= room.zoomInCam;
        step.zoomOutCam ??= room.zoomOutCam;
        step.customerReactionController ??= room.GetComponentInChildren<CustomerReactionController>();
    }
}
