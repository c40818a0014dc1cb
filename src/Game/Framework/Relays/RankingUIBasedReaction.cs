using Cindervale;
using Orvantis.Events;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Framework.Relays;

/// <summary>
/// Lets a scene object react when the ranking screen is opened from the order screen and closed back to it, through
/// events wired in the scene (the order steps aside meanwhile). It hears the ranking screen's codes on the event bus.
/// </summary>
public class RankingUIBasedReaction : Component
{
    public UIEvent startEvent = new();
    public UIEvent enterFromTakeOrder = new();
    public UIEvent exitToTakeOrder = new();

    Action? enter;
    Action? exit;

    protected override void Awake()
    {
        enter = enterFromTakeOrder.Invoke;
        exit = exitToTakeOrder.Invoke;
        LevelEventHandler.AddNewActionEvent(RankingEventCode.EnterFromTakeOrder, enter);
        LevelEventHandler.AddNewActionEvent(RankingEventCode.ExitRanking, exit);
    }

    protected override void Start() => startEvent.Invoke();

    protected override void OnDestroy()
    {
        if (enter is not null) LevelEventHandler.RemoveAction(RankingEventCode.EnterFromTakeOrder, enter);
        if (exit is not null) LevelEventHandler.RemoveAction(RankingEventCode.ExitRanking, exit);
    }
}
