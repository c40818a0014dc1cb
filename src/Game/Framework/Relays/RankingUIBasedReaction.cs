using Orvantis.Events;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Framework.Relays;

/// <summary>
/// Lets a scene object react when the ranking screen is opened from the order screen and closed back to it, through
/// events wired in the scene (the order steps aside meanwhile).
/// </summary>
public class RankingUIBasedReaction : EventCodeReaction
{
    public UIEvent startEvent = new();
    public UIEvent enterFromTakeOrder = new();
    public UIEvent exitToTakeOrder = new();

    protected override void Awake()
    {
        Listen(RankingEventCode.EnterFromTakeOrder, enterFromTakeOrder);
        Listen(RankingEventCode.ExitRanking, exitToTakeOrder);
    }

    protected override void Start() => startEvent.Invoke();
}
