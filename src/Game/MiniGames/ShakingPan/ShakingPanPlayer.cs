using Sizzle.Game.Core.Autoplay;

namespace Sizzle.Game.MiniGames.ShakingPan;

/// <summary>
/// How the autoplayer shakes the pan: while the face on the pan is still cooking it waits; once that face is done
/// it puts a finger down in the middle of the screen, drags it up until the pan has tipped all the way, and lets
/// go, so the steak flies and lands on some other face. Six sides end the step by themselves; if the tosses keep
/// landing on cooked faces it presses Done after a while.
/// </summary>
public class ShakingPanPlayer : Component, IAutoplayPlayer
{
    /// <summary>Where the finger goes down, in game-area pixels, clear of the HUD's bands.</summary>
    public static readonly Vector2 PressPoint = new(540f, 900f);
    /// <summary>How far up the finger drags: past the drag size, so the pan tips at full speed.</summary>
    public const float DragLength = 420f;
    /// <summary>Seconds the finger holds the drag: enough to tip the pan to its limit.</summary>
    public const float TipSeconds = 0.45f;
    public const float GiveUpSeconds = 60f;

    JexSizzlingSteaksStep? step;
    float startedAt = -1f;
    float pressedAt = -1f;

    protected override void Awake() => step = GetComponent<JexSizzlingSteaksStep>();

    public void TakeTurn(AutoplayHand hand)
    {
        if (step?.Steak is not { } steak) return;
        if (startedAt < 0f) startedAt = Time.TimeSinceStart;
        if (hand.IsHolding)
        {
            if (Time.TimeSinceStart - pressedAt < TipSeconds) hand.Hold(PressPoint + new Vector2(0f, DragLength));
            else hand.Lift();
            return;
        }
        if (Time.TimeSinceStart - startedAt > GiveUpSeconds && AutoplayHand.FindButton(ShakingPanTemplate.DoneButtonName) is { } done)
        {
            hand.Tap(done);
            return;
        }
        if (!steak.onGround || steak.IsJuggled || steak.Body is not { } body || body.Velocity.Magnitude > 0.5f) return;
        if (steak.CookState(steak.FindPlaneDownDirection()) < steak.maxCookState) return;
        hand.Hold(PressPoint);
        pressedAt = Time.TimeSinceStart;
    }
}
