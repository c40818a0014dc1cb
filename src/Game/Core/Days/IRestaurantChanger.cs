using Sizzle.Game.Core.Items;

namespace Sizzle.Game.Core.Days;

/// <summary>The restaurant renovation's switch to a newly unlocked restaurant, which the road map asks for.</summary>
public interface IRestaurantChanger
{
    void EffectChangeRestaurant(RestaurantInfo restaurant, bool isAffectUI);
}
