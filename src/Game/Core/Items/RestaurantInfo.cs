using Sizzle.Game.Framework.OnDemand;

namespace Sizzle.Game.Core.Items;

/// <summary>A restaurant the player can renovate into.</summary>
public class RestaurantInfo : ItemInfo
{
    public OnDemandAssetResources? restaurantAssetResources;
}
