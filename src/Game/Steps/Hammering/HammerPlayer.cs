using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Autoplay;
using Sizzle.Game.Core.Cameras;
using Sizzle.Game.Core.Docks;
using Sizzle.Game.Steps.Hud;

namespace Sizzle.Game.Steps.Hammering;

/// <summary>
/// How the autoplayer hammers: taps the first hammer of the step's tool dock (the hammer in use) when there is
/// one, then taps under the hammer's head, one blow at a time, flips the meat once at half the
/// gauge, and presses Next as soon as it shows.
/// </summary>
public class HammerPlayer : Component, IAutoplayPlayer
{
    /// <summary>Seconds between blows, a little more than one swing down and up.</summary>
    public float secondsBetweenBlows = 0.3f;

    /// <summary>Seconds before a tap on the dock that took nothing is tried again.</summary>
    public float secondsBetweenPicks = 0.5f;

    JexHammer? step;
    Dock? dock;
    float lastPick = float.NegativeInfinity;
    bool flipped;
    float lastBlow = float.NegativeInfinity;

    protected override void Awake()
    {
        step = GetComponent<JexHammer>();
        dock = GetComponentInChildren<Dock>(includeInactive: true);
    }

    public void TakeTurn(AutoplayHand hand)
    {
        if (step is null || step.IsCompleted() || step.IsFlipping) return;
        if (step.Hammer is null)
        {
            PickFromDock(hand);
            return;
        }
        if (!step.Hammer.Enabled) return;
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
        if (TapAt(hand, head)) lastBlow = Time.TimeSinceStart;
    }

    /// <summary>A tap on the dock's first slot, once its hammers are laid out: the dock takes it as a pick.</summary>
    void PickFromDock(AutoplayHand hand)
    {
        if (dock?.Holders is not { Count: > 0 } holders || Time.TimeSinceStart - lastPick < secondsBetweenPicks) return;
        if (TapAt(hand, holders[0].Transform.Position)) lastPick = Time.TimeSinceStart;
    }

    static bool TapAt(AutoplayHand hand, Vector3 world)
    {
        var camera = VirtualCameraManager.Instance?.mainCamera ?? Camera.Main;
        if (camera is null) return false;
        var screen = camera.WorldToScreenPoint(world);
        hand.TapAt(new Vector2(screen.X, screen.Y));
        return true;
    }
}
