using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Autoplay;
using Sizzle.Game.Meta.Tools;

namespace Sizzle.Game.Steps.Slicing;

/// <summary>
/// How the autoplayer slices: it looks at the knife dock for a moment and taps the first knife (the one in use),
/// then holds a finger down for each stroke and lifts it once the blade is in the meat, so every stroke runs on by
/// itself to its end, until the last slice is cut.
/// </summary>
public class SlicingPlayer : Component, IAutoplayPlayer
{
    /// <summary>Seconds the dock is looked at before a knife is tapped.</summary>
    public float readingSeconds = 0.4f;

    JexCutIntoSlices? step;
    float dockSeenAt = -1f;

    protected override void Awake() => step = GetComponent<JexCutIntoSlices>();

    public void TakeTurn(AutoplayHand hand)
    {
        if (step?.KnifeController is not { } knife) return;
        if (!knife.cuttable)
        {
            PickKnife(hand);
            return;
        }
        bool strokesLeft = knife.currentIndex < knife.CuttingPointCount;
        if (!strokesLeft || knife.canPlayHaptic) hand.Lift();
        else if (!knife.knifeIsMoving && !knife.mandatoryMoving) hand.Hold(ScreenCentre());
    }

    void PickKnife(AutoplayHand hand)
    {
        var picker = step!.KnifePicker;
        if (picker?.dock?.Holders is not { Count: > 0 } holders || picker.shopItemDockManager is not { firstPicked: true }) return;
        if (dockSeenAt < 0f) dockSeenAt = Time.UnscaledTime;
        if (Time.UnscaledTime - dockSeenAt < readingSeconds || Camera.Main is not { } camera) return;
        var screen = camera.WorldToScreenPoint(holders[0].Transform.Position);
        hand.TapAt(new Vector2(screen.X, screen.Y));
    }

    static Vector2 ScreenCentre() => new(540f, 1000f);
}
