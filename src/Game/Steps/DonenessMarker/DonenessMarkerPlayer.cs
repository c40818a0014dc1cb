using Sizzle.Game.Core.Autoplay;

namespace Sizzle.Game.Steps.DonenessMarker;

/// <summary>
/// How the autoplayer plants the flag: it puts a finger down, drags the stick toward the middle of the dish a little
/// at a time as a player steers it, and lets go once the stick is over the meat (or after a few seconds wherever it
/// is), so the stick drops in.
/// </summary>
public class DonenessMarkerPlayer : Component, IAutoplayPlayer
{
    /// <summary>Pixels the finger moves in one turn.</summary>
    public float stepPixels = 70f;

    /// <summary>Near enough to the dish's middle to let go, in metres.</summary>
    public float closeEnough = 0.02f;

    public float giveUpSeconds = 5f;

    JexStickMeatMarker? step;
    float heldSince;
    Vector2 finger;

    protected override void Awake() => step = GetComponent<JexStickMeatMarker>();

    public void TakeTurn(AutoplayHand hand)
    {
        if (step?.Stick is not { } stick || step.diskPosition is not { } dish) return;
        if (stick.isFirstTouch || stick.IsDropped)
        {
            hand.Lift();
            return;
        }
        if (!hand.IsHolding)
        {
            finger = new Vector2(540f, 800f);
            hand.Hold(finger);
            heldSince = Time.UnscaledTime;
            return;
        }
        var offset = dish.Position - stick.Transform.Position;
        var across = new Vector2(offset.X, offset.Z);
        if (across.Magnitude <= closeEnough || Time.UnscaledTime - heldSince > giveUpSeconds)
        {
            hand.Lift();
            return;
        }
        finger += across.Normalized * stepPixels;
        hand.Hold(finger);
    }
}
