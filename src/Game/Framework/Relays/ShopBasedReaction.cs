using Cindervale;
using Orvantis.Events;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Framework.Relays;

/// <summary>
/// Lets a scene object react when the shop screen opens and closes, through events wired in the scene (the order
/// steps aside while the shop is over it). It hears the shop's codes on the event bus, so any layer may hold one.
/// </summary>
public class ShopBasedReaction : Component
{
    public UIEvent startEvent = new();
    public UIEvent startEnter = new();
    public UIEvent startExit = new();

    /// <summary>Wired like the others; nothing raises them.</summary>
    public UIEvent endEnter = new();
    public UIEvent endExit = new();

    Action? enter;
    Action? exit;

    protected override void Awake()
    {
        enter = startEnter.Invoke;
        exit = startExit.Invoke;
        LevelEventHandler.AddNewActionEvent(ShopEventCode.EnterShop, enter);
        LevelEventHandler.AddNewActionEvent(ShopEventCode.ExitShop, exit);
    }

    protected override void Start() => startEvent.Invoke();

    protected override void OnDestroy()
    {
        if (enter is not null) LevelEventHandler.RemoveAction(ShopEventCode.EnterShop, enter);
        if (exit is not null) LevelEventHandler.RemoveAction(ShopEventCode.ExitShop, exit);
    }
}
