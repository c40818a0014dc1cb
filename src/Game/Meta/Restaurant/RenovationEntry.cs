using Sizzle.Game.Core.Days;

namespace MG_RestaurantRenovation;

/// <summary>
/// Where the end of a day's tips hand over to the restaurant: the renovation screen opens with its back button, and
/// the view starts its slow swing with the "Drag to move" hint.
/// </summary>
public class RenovationEntry : Component, IRenovationEntry
{
    public RestaurantController? restaurantController;

    public void OpenRenovation()
    {
        if (RestaurantRenovationUI.Instance is { } screen) screen.Show(true);
        else Log.Warning("There is no renovation screen to open", this);
        if (restaurantController is not { IsAlive: true }) restaurantController = FindObjectOfType<RestaurantController>();
        restaurantController?.CallCTAAndAllowRotateCam();
    }
}
