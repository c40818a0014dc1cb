using Sizzle.Game.Core.Autoplay;

namespace Sizzle.Game.Customers.Level;

/// <summary>How the autoplayer takes an order: it reads the order for a moment, then taps Next.</summary>
public class TakeOrderPlayer : Component, IAutoplayPlayer
{
    public void TakeTurn(AutoplayHand hand) => hand.TapAfterReading(AutoplayHand.FindButton(TakeOrderTemplate.NextButtonName));
}
