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
    readonly KnifeDockPlayer dock = new();
    JexCutIntoSlices? step;

    protected override void Awake() => step = GetComponent<JexCutIntoSlices>();

    public void TakeTurn(AutoplayHand hand)
    {
        if (step?.KnifeController is not { } knife) return;
        if (!knife.cuttable)
        {
            dock.TakeKnife(step.KnifePicker, hand);
            return;
        }
        bool strokesLeft = knife.currentIndex < knife.CuttingPointCount;
        if (!strokesLeft || knife.canPlayHaptic) hand.Lift();
        else if (!knife.knifeIsMoving && !knife.mandatoryMoving) hand.Hold(ScreenCentre());
    }

    static Vector2 ScreenCentre() => new(540f, 1000f);
}
