using System.Collections;
using Cindervale;
using Orvantis.Events;
using Sizzle.Game.Core.Days;

namespace Sizzle.Game.Meta.RoadMap;

/// <summary>
/// Stands in for the restaurant until it is built: entering it arrives on the next frame, and when the tips screen
/// hands over to the renovation the visit ends on the next frame, so the day ends and the next one begins.
/// </summary>
public sealed class RestaurantStandIn : Component, IRenovationEntry
{
    readonly Action onEnter;

    public RestaurantStandIn() => onEnter = () => StartRoutine(RaiseNextFrame(RestaurantRenovationEventCode.EndEnterRestaurant));

    protected override void Awake() => LevelEventHandler.AddNewActionEvent(RestaurantRenovationEventCode.EnterRestaurant, onEnter);

    protected override void OnDestroy() => LevelEventHandler.RemoveAction(RestaurantRenovationEventCode.EnterRestaurant, onEnter);

    public void OpenRenovation() => StartRoutine(RaiseNextFrame(RestaurantRenovationEventCode.EndExitRestaurant));

    static IEnumerator RaiseNextFrame(RestaurantRenovationEventCode code)
    {
        yield return null;
        LevelEventHandler.Invoke(code);
    }
}
