using Sizzle.Game.Core.Autoplay;

namespace Sizzle.Game.Customers.Level;

/// <summary>
/// How the autoplayer meets a VIP: it reads the order and accepts it, watching the ad that pays the bonus; when no
/// ad comes of it for a while (none ready, or refused), it declines with No thanks so the road goes on.
/// </summary>
public class VipOrderPlayer : Component, IAutoplayPlayer
{
    /// <summary>Seconds of real time after accepting before the player gives up on the ad.</summary>
    public float patience = 12f;

    float acceptedAt = -1f;
    int tapsBefore = -1;

    public void TakeTurn(AutoplayHand hand)
    {
        if (acceptedAt < 0f)
        {
            if (tapsBefore < 0) tapsBefore = hand.Taps;
            hand.TapAfterReading(AutoplayHand.FindButton(TakeOrderTemplate.NextButtonName));
            if (hand.Taps > tapsBefore) acceptedAt = Time.UnscaledTime;
            return;
        }
        if (Time.UnscaledTime - acceptedAt >= patience) hand.TapAfterReading(AutoplayHand.FindButton(JexTakeOrderSpecialLevel.NoThanksButtonName));
    }
}
