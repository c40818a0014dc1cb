using Sizzle.Game.Core.Autoplay;

namespace Sizzle.Game.Customers.Level;

/// <summary>
/// How the autoplayer meets a VIP. A hand that watches ads reads the order and accepts it, watching the ad that pays the bonus, and asks
/// again while no ad is ready yet; when none has come of it for a while, it declines with No thanks so the road goes
/// on. Its patience is counted in game time, which an ad stops, so an ad that plays is waited for. A hand that does
/// not watch ads declines the VIP once No thanks shows.
/// </summary>
public class VipOrderPlayer : Component, IAutoplayPlayer
{
    public float patience = 9f;

    float firstAcceptAt = -1f;
    int tapsBefore = -1;

    public void TakeTurn(AutoplayHand hand)
    {
        if (!hand.WatchesAds)
        {
            hand.TapAfterReading(AutoplayHand.FindButton(JexTakeOrderSpecialLevel.NoThanksButtonName));
            return;
        }
        if (firstAcceptAt >= 0f && Time.TimeSinceStart - firstAcceptAt >= patience)
        {
            hand.TapAfterReading(AutoplayHand.FindButton(JexTakeOrderSpecialLevel.NoThanksButtonName));
            return;
        }
        if (tapsBefore < 0) tapsBefore = hand.Taps;
        hand.TapAfterReading(AutoplayHand.FindButton(TakeOrderTemplate.NextButtonName));
        if (hand.Taps > tapsBefore && firstAcceptAt < 0f) firstAcceptAt = Time.TimeSinceStart;
    }
}
