/*
 * Listens for EndEnterRestaurant while enabled and passes it on to the RestaurantController, with
 * OnEnable and OnDisable adding and removing the one cached delegate.
 */
using Orvantis.Events;

namespace MG_RestaurantRenovation;

/// <summary>Starts the camera's idle swing and the "Drag to move" hint once the camera has arrived inside.</summary>
public class RenovationRotateCamWhenEnteringRestaurant : Component
{
    public RestaurantController? restaurantController;

    Action? arrived;

    protected override void Awake() => restaurantController ??= FindObjectOfType<RestaurantController>(true);

    protected override void OnEnable()
    {
        arrived ??= OnEndEnterRestaurant;
        LevelEventHandler.AddNewActionEvent(RestaurantRenovationEventCode.EndEnterRestaurant, arrived);
    }

    protected override void OnDisable()
    {
        if (arrived is not null) LevelEventHandler.RemoveAction(RestaurantRenovationEventCode.EndEnterRestaurant, arrived);
    }

    public void OnEndEnterRestaurant()
    {
        // The controller found in Awake may have been destroyed since, so it is looked up again;
        // when none is found, the arrival passes without swing or hint.
        if (restaurantController is not { IsAlive: true }) restaurantController = FindObjectOfType<RestaurantController>(true);
        restaurantController?.CallCTAAndAllowRotateCam();
    }
}
