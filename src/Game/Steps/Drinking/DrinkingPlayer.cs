using Sizzle.Game.Core.Autoplay;

namespace Sizzle.Game.Steps.Drinking;

/// <summary>
/// How the autoplayer pours: holds a finger on the middle of the screen and lifts it once the surface stands a
/// little into the full band, aiming for its middle. Its turns come a few times a second, so it lifts a little late
/// now and then, as a player does.
/// </summary>
public class DrinkingPlayer : Component, IAutoplayPlayer
{
    /// <summary>Where in the full band it means to stop, 0 at its bottom and 1 at its top.</summary>
    public float aimInBand = 0.35f;

    public void TakeTurn(AutoplayHand hand)
    {
        if (GetComponentInChildren<BeverageBehavior>() is not { } glass || GetComponentInChildren<DrinkingBottle>() is not { Enabled: true }) 
        {
            hand.Lift();
            return;
        }
        float aim = glass.completedLowerHeight + (glass.completedHigherHeight - glass.completedLowerHeight) * aimInBand;
        if (glass.SurfaceHeight >= aim) hand.Lift();
        else if (!hand.IsHolding) hand.Hold(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f));
    }
}
