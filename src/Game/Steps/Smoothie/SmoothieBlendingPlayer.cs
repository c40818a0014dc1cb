using Sizzle.Game.Core.Autoplay;

namespace Sizzle.Game.Steps.Smoothie;

/// <summary>
/// How the autoplayer blends: once the gauge is in it holds a finger on the middle of the screen and lifts it when
/// the gauge has passed the middle of the perfect zone. Its turns come a few times a second, so it stops a little
/// late now and then, as a player does.
/// </summary>
public class SmoothieBlendingPlayer : Component, IAutoplayPlayer
{
    /// <summary>Where in the perfect zone it means to stop, 0 at its start and 1 at its end.</summary>
    public float aimInPerfect = 0.4f;

    public void TakeTurn(AutoplayHand hand)
    {
        if (GetComponent<JexSmoothieBlending>() is not { blender: { } blender } step || !blender.blendable)
        {
            hand.Lift();
            return;
        }
        float aim = step.perfectRange.X + (step.perfectRange.Y - step.perfectRange.X) * aimInPerfect;
        if (blender.blendingProgress >= aim) hand.Lift();
        else if (!hand.IsHolding) hand.Hold(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f));
    }
}
