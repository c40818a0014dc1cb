using Sizzle.Game.Core.Autoplay;

namespace Sizzle.Game.Customers.Level;

/// <summary>How the autoplayer takes an order: it reads the order for a moment, then taps Next.</summary>
public class TakeOrderPlayer : Component, IAutoplayPlayer
{
    readonly ReadingTap next = new();

    public void TakeTurn(AutoplayHand hand) => next.Offer(AutoplayHand.FindButton(TakeOrderTemplate.NextButtonName), hand);
}
