/*
 * Swaps two buttons as the restaurant events arrive: Awake subscribes to the enter and exit
 * events, both handlers go through Show, and Start runs the exit handler once so that the pair
 * begins in the outside state.
 */
using Orvantis.Events;
using Sizzle.Engine.UI;

namespace MG_RestaurantRenovation;

/// <summary>Shows the button that enters the restaurant while outside it, and the one that leaves while inside.</summary>
public class RestaurantUI : Component
{
    public Button? enterRestaurantButton;
    public Button? exitRestaurantButton;

    Action? enter;
    Action? exit;

    protected override void Awake()
    {
        // The delegates are kept in fields so that OnDestroy can hand RemoveAction the same ones
        // that were registered here; they stay null if Awake has not run.
        enter = OnEnterRestaurant;
        exit = OnExitRestaurant;
        LevelEventHandler.AddNewActionEvent(RestaurantRenovationEventCode.EnterRestaurant, enter);
        LevelEventHandler.AddNewActionEvent(RestaurantRenovationEventCode.ExitRestaurant, exit);
    }

    protected override void Start() => OnExitRestaurant();

    protected override void OnDestroy()
    {
        if (enter is not null) LevelEventHandler.RemoveAction(RestaurantRenovationEventCode.EnterRestaurant, enter);
        if (exit is not null) LevelEventHandler.RemoveAction(RestaurantRenovationEventCode.ExitRestaurant, exit);
    }

    public void OnEnterRestaurant() => Show(entered: true);

    public void OnExitRestaurant() => Show(entered: false);

    void Show(bool entered)
    {
        enterRestaurantButton?.GameObject.SetActive(!entered);
        exitRestaurantButton?.GameObject.SetActive(entered);
    }
}
