using Cindervale;
using Orvantis.Events;
using Sizzle.Game.Core.Rendering;
using Sizzle.Game.Core.Runner;
using Sizzle.Game.Core.Steps;

namespace MG_RestaurantRenovation;

/// <summary>
/// Decides when the restaurant around a level is replaced by its photograph and when the real objects come back:
/// real while the player is inside or between the order and the serving, photographed otherwise. A level whose last
/// step does not serve the dish keeps the real room for its whole length rather than following a camera it has not.
/// </summary>
public class RestaurantSnapshotPhotographer : Component
{
    public bool isRestaurantLoaded;
    public EnvironmentBackground? environmentBackground;
    public StateGameController? stateGameController;

    Action? stateChanged;
    Action? enter;
    Action? endExit;
    Action? loadingEnded;
    Action? takeOrderCompleted;
    Action? reactionStarted;
    Action? reactionCompleted;

    protected override void Awake()
    {
        environmentBackground ??= GetComponentInChildren<EnvironmentBackground>(true);
        stateGameController ??= FindObjectOfType<StateGameController>();
        stateChanged = OnStateChanged;
        enter = OnEnterRestaurant;
        endExit = OnEndExitRestaurant;
        loadingEnded = OnEndLoadingRestaurant;
        takeOrderCompleted = OnTakeOrderCompleted;
        reactionStarted = OnCustomerReactionStarted;
        reactionCompleted = OnCustomerReactionCompleted;
        if (stateGameController is not null) stateGameController.StateChanged += stateChanged;
        LevelEventHandler.AddNewActionEvent(RestaurantRenovationEventCode.EnterRestaurant, enter);
        LevelEventHandler.AddNewActionEvent(RestaurantRenovationEventCode.EndExitRestaurant, endExit);
        LevelEventHandler.AddNewActionEvent(RestaurantRenovationEventCode.EndLoadingRestaurant, loadingEnded);
    }

    protected override void OnDestroy()
    {
        if (stateGameController is not null && stateChanged is not null) stateGameController.StateChanged -= stateChanged;
        if (enter is not null) LevelEventHandler.RemoveAction(RestaurantRenovationEventCode.EnterRestaurant, enter);
        if (endExit is not null) LevelEventHandler.RemoveAction(RestaurantRenovationEventCode.EndExitRestaurant, endExit);
        if (loadingEnded is not null) LevelEventHandler.RemoveAction(RestaurantRenovationEventCode.EndLoadingRestaurant, loadingEnded);
    }

    public void OnEnterRestaurant() => SnapshotOff();

    public void OnEndExitRestaurant() => SnapshotOn();

    public void OnEndLoadingRestaurant()
    {
        isRestaurantLoaded = true;
        SnapshotOn();
        if (loadingEnded is not null) LevelEventHandler.RemoveAction(RestaurantRenovationEventCode.EndLoadingRestaurant, loadingEnded);
    }

    public void OnStateChanged()
    {
        if (stateGameController is not { CurrentState: State.Playing } game) return;
        if (game.CurrentSession?.LevelController is JexLevelController level) Follow(level);
    }

    /// <summary>Follows the steps of a level that has begun: real from the order to the serving, and a fresh photograph now.</summary>
    public void Follow(JexLevelController level)
    {
        if (level.Steps.Count == 0) return;
        JexStep first = level.Steps[0];
        if (level.Steps[^1] is not ICustomerReactionStep last)
        {
            Log.Warning($"The level's last step '{level.Steps[^1].stepName}' does not serve the dish; the restaurant stays real", this);
            SnapshotOff();
            return;
        }
        first.OnStepCompleted += takeOrderCompleted;
        last.onZoomOutCompleted += reactionStarted;
        level.Steps[^1].OnStepCompleted += reactionCompleted;
        if (isRestaurantLoaded)
        {
            SnapshotOff();
            SnapshotOn();
        }
    }

    public void OnTakeOrderCompleted() => SnapshotOff();

    public void OnCustomerReactionStarted() => SnapshotOn();

    public void OnCustomerReactionCompleted() => SnapshotOff();

    void SnapshotOn() => environmentBackground?.EnableFakeEnvironment();

    void SnapshotOff() => environmentBackground?.DisableFakeEnvironment();
}
