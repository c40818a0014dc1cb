using Sizzle.Game.Framework.Variables;

namespace MG_RestaurantRenovation;

/// <summary>The renovation's shared flags, held by the restaurant camera and the renovation manager alike.</summary>
public class RestaurantRenovationDataContext : DataAsset
{
    /// <summary>The camera has arrived inside the restaurant.</summary>
    public BoolVariable enteredRestaurant = new() { Name = "Entered Restaurant" };

    public BoolVariable loadedRestaurant = new() { Name = "Loaded Restaurant" };

    public BoolVariable enabledRestaurant = new() { Name = "Enabled Restaurant" };
}
