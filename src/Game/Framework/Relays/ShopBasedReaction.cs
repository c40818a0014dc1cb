using Orvantis.Events;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Framework.Relays;

/// <summary>
/// Lets a scene object react when the shop screen opens and closes, through events wired in the scene (the order
/// steps aside while the shop is over it).
/// </summary>
public class ShopBasedReaction : EventCodeReaction
{
    public UIEvent startEvent = new();
    public UIEvent startEnter = new();
    public UIEvent startExit = new();

    /// <summary>Wired like the others; nothing raises them.</summary>
    public UIEvent endEnter = new();
    public UIEvent endExit = new();

    protected override void Awake()
    {
        Listen(ShopEventCode.EnterShop, startEnter);
        Listen(ShopEventCode.ExitShop, startExit);
    }

    protected override void Start() => startEvent.Invoke();
}
