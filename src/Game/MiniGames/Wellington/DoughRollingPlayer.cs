using Sizzle.Game.Core.Autoplay;

namespace Sizzle.Game.MiniGames.Wellington;

/// <summary>
/// How the autoplayer rolls: it puts a finger on the left of the sheet and pulls it to the right a stretch each
/// turn; near the right of the screen it lifts and starts again from the left, until the sheet is rolled.
/// </summary>
public class DoughRollingPlayer : Component, IAutoplayPlayer
{
    /// <summary>Pixels the finger moves right each turn.</summary>
    public float pixelsPerTurn = 70f;

    JexRollDough? step;
    Vector2 finger;
    bool lifted = true;

    public void TakeTurn(AutoplayHand hand)
    {
        step ??= GetComponent<JexRollDough>();
        if (step is null || step.IsCompleted() || Time.TimeScale == 0f) return;
        float width = Screen.Width;
        if (lifted)
        {
            finger = new Vector2(width * 0.2f, Screen.Height * 0.55f);
            lifted = false;
        }
        else
        {
            finger.X += pixelsPerTurn;
        }
        if (finger.X > width * 0.85f)
        {
            hand.Lift();
            lifted = true;
            return;
        }
        hand.Hold(finger);
    }
}
