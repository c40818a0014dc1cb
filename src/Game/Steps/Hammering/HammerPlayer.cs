using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Autoplay;
using Sizzle.Game.Core.Cameras;
using Sizzle.Game.Steps.Hud;

namespace Sizzle.Game.Steps.Hammering;

/// <summary>
/// How the autoplayer hammers: taps under the hammer's head, one blow at a time, flips the meat once at half the
/// gauge, and presses Next as soon as it shows.
/// </summary>
public class HammerPlayer : Component, IAutoplayPlayer
{
    /// <summary>Seconds between blows, a little more than one swing down and up.</summary>
    public float secondsBetweenBlows = 0.3f;

    JexHammer? step;
    bool flipped;
    float lastBlow = float.NegativeInfinity;

    protected override void Awake() => step = GetComponent<JexHammer>();

    public void TakeTurn(AutoplayHand hand)
    {
        if (step is null || step.IsCompleted() || step.IsFlipping) return;
        if (AutoplayHand.FindButton(HammerTemplate.NextButtonName) is { } next)
        {
            hand.Tap(next);
            return;
        }
        if (!flipped && GildingUI.Instance?.GetProgression() >= 0.5f && AutoplayHand.FindButton(HammerTemplate.FlipButtonName) is { } flip)
        {
            hand.Tap(flip);
            flipped = true;
            return;
        }
        if (Time.TimeSinceStart - lastBlow < secondsBetweenBlows || step.HammerHover is not { } head) return;
        var camera = VirtualCameraManager.Instance?.mainCamera ?? Camera.Main;
        if (camera is null) return;
        var screen = camera.WorldToScreenPoint(head);
        hand.TapAt(new Vector2(screen.X, screen.Y));
        lastBlow = Time.TimeSinceStart;
    }
}
