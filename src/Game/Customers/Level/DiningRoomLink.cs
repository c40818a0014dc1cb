using Sizzle.Engine.Rendering;
using Sizzle.Game.Customers.Customer;

namespace Sizzle.Game.Customers.Level;

/// <summary>
/// Hands the reaction step the scene's dining room: the table's places, the cameras and the seated customer. The
/// room outlives the level, so the priorities its cameras were given for the reaction are put back when the level
/// goes; otherwise the zoomed-out view would outrank every later step's camera.
/// </summary>
public sealed class DiningRoomLink : Component
{
    VirtualCamera? zoomIn;
    VirtualCamera? zoomOut;
    int zoomInPriority;
    int zoomOutPriority;

    protected override void Awake()
    {
        var step = GetComponent<JexCustomerReaction>();
        if (step is null || FindObjectOfType<DiningRoom>() is not { } room) return;
        zoomIn = room.zoomInCam;
        zoomOut = room.zoomOutCam;
        zoomInPriority = zoomIn?.Priority ?? 0;
        zoomOutPriority = zoomOut?.Priority ?? 0;
        step.diskContainer ??= room.diskContainer;
        step.drinkContainer ??= room.drinkContainer;
        step.frenchFriesContainer ??= room.frenchFriesContainer;
        step.zoomInCam ??= room.zoomInCam;
        step.zoomOutCam ??= room.zoomOutCam;
        step.customerReactionController ??= room.GetComponentInChildren<CustomerReactionController>();
    }

    protected override void OnDestroy()
    {
        if (zoomIn is { IsAlive: true }) zoomIn.Priority = zoomInPriority;
        if (zoomOut is { IsAlive: true }) zoomOut.Priority = zoomOutPriority;
    }
}
