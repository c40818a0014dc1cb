/*
 * Awake pairs four renovation event codes with scene events through Relay, and each listener is
 * remembered so that OnDestroy can take the same one off LevelEventHandler again. The startEvent
 * stands apart: it is invoked from Start and waits for no code.
 */
using Orvantis.Events;
using Sizzle.Engine.UI;

namespace MG_RestaurantRenovation;

/// <summary>Lets a scene object react to a visit of the restaurant through events wired in the scene.</summary>
public class RenovationBasedReaction : Component
{
    public UIEvent startEvent = new();
    public UIEvent startEnter = new();
    public UIEvent startExit = new();
    public UIEvent endEnter = new();
    public UIEvent endExit = new();

    readonly List<(RestaurantRenovationEventCode Code, Action Listener)> listeners = new();

    protected override void Awake()
    {
        Relay(RestaurantRenovationEventCode.EnterRestaurant, startEnter);
        Relay(RestaurantRenovationEventCode.ExitRestaurant, startExit);
        Relay(RestaurantRenovationEventCode.EndEnterRestaurant, endEnter);
        Relay(RestaurantRenovationEventCode.EndExitRestaurant, endExit);
    }

    protected override void Start() => startEvent.Invoke();

    protected override void OnDestroy()
    {
        foreach (var (code, listener) in listeners) LevelEventHandler.RemoveAction(code, listener);
        listeners.Clear();
    }

    void Relay(RestaurantRenovationEventCode code, UIEvent relayed)
    {
        // The listener is bound to the UIEvent object held at this moment; putting another object
        // in the field after Awake would leave the old one being invoked.
        Action listener = relayed.Invoke;
        LevelEventHandler.AddNewActionEvent(code, listener);
        listeners.Add((code, listener));
    }
}
