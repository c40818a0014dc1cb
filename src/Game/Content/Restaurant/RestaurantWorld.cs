using MG_RestaurantRenovation;
using Sizzle.Game.Core.Items;

namespace Sizzle.Game.Content.Restaurant;

/// <summary>The restaurant as the scene holds it: the renovation manager, the camera side, the screen and its restaurant list.</summary>
public sealed record RestaurantWorld(
    JexRestaurantRenovationManager Manager,
    RestaurantController Controller,
    RestaurantRenovationUI Screen,
    RestaurantItemUIHandler List,
    ItemInfoList Restaurants)
{
    /// <summary>The restaurant of that name, as the levels' unlocks name it; null when there is none.</summary>
    public ItemInfo? Find(string name) => Restaurants.list.Find(restaurant => restaurant.itemName == name);
}
