using Sizzle.Game.Core.Autoplay;
using Sizzle.Game.Core.Docks;
using Sizzle.Game.Core.Items;

namespace Sizzle.Game.Steps.LambRolling;

/// <summary>
/// How the autoplayer rolls: it taps the tub of the powder the customer wants (an owned one in its place when it
/// cannot buy it), waits for the pour and the drop, then keeps a finger on the tray and sweeps it from side to side,
/// turning back near each limit, until Done shows; then it lifts and taps Done.
/// </summary>
public class LambRollingPlayer : Component, IAutoplayPlayer
{
    /// <summary>How far the finger moves sideways each turn, in screen pixels.</summary>
    public float sweepPerTurn = 110f;

    JexLambRolling? step;
    LambRollingPowderJarSelectionController? jars;
    LambRollingSteakController? roll;
    float direction = 1f;
    Vector2 finger;

    public void TakeTurn(AutoplayHand hand)
    {
        step ??= GetComponent<JexLambRolling>();
        jars ??= GetComponent<LambRollingPowderJarSelectionController>();
        roll ??= GetComponent<LambRollingSteakController>();
        if (step is null || jars is null || roll is null || Time.TimeScale == 0f || step.IsCompleted()) return;
        if (AutoplayHand.FindButton(LambRollingTemplate.DoneButtonName) is { } done)
        {
            hand.Lift();
            hand.Tap(done);
            return;
        }
        if (jars.currentJar is null && !jars.isPlayAnimation)
        {
            if (Wanted() is { } powder && SlotOf(powder) is { } slot && AutoplayHand.ScreenPoint(slot.Transform.Position) is { } jarPoint) hand.TapAt(jarPoint);
            return;
        }
        if (!roll.canControl || AutoplayHand.ScreenPoint(LambRollingTemplate.TrayPosition) is not { } tray) return;
        if (!hand.IsHolding) finger = tray;
        if (roll.CurrentAngle >= roll.angleLimit.Y - 5f) direction = -1f;
        else if (roll.CurrentAngle <= roll.angleLimit.X + 5f) direction = 1f;
        finger.X += direction * sweepPerTurn;
        hand.Hold(finger);
    }

    /// <summary>The customer's first powder when the dock offers it and it is owned or affordable, else an owned one.</summary>
    LambRollingPowderInfo? Wanted()
    {
        var offered = Offered();
        if (step!.lambRollingPowderInfos is { Count: > 0 } wanted && offered.Contains(wanted[0])
            && (wanted[0].hasPurchased || jars!.moneyStorage.Get() >= wanted[0].itemPrice)) return wanted[0];
        return offered.Find(static powder => powder.hasPurchased);
    }

    List<LambRollingPowderInfo> Offered()
    {
        var offered = new List<LambRollingPowderInfo>();
        if (jars?.PowderDock?.holders is not { } slots) return offered;
        foreach (var slot in slots)
            if (slot.GetComponentInChildren<LambRollingPowderJarController>(includeInactive: true)?.lambRollingPowderInfo is { } powder) offered.Add(powder);
        return offered;
    }

    UnitHolder? SlotOf(LambRollingPowderInfo powder)
    {
        if (jars?.PowderDock?.holders is not { } slots) return null;
        foreach (var slot in slots)
            if (slot.GetComponentInChildren<LambRollingPowderJarController>(includeInactive: true)?.lambRollingPowderInfo == powder) return slot;
        return null;
    }
}
