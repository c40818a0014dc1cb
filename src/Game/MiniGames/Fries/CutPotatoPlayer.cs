using Sizzle.Game.Core.Autoplay;
using Sizzle.Game.Core.Docks;
using Sizzle.Game.Meta.Tools;

namespace Sizzle.Game.MiniGames.Fries;

/// <summary>
/// How the autoplayer cuts: taps the first blade it owns in the dock (the first blade when it owns none), then holds
/// a finger on the middle of the screen while the slicer takes the hold, lifting it while the next potato comes.
/// </summary>
public class CutPotatoPlayer : Component, IAutoplayPlayer
{
    /// <summary>Seconds before a tap on the dock that took nothing is tried again.</summary>
    public float secondsBetweenPicks = 0.5f;

    JexCutPotato? step;
    PotatoSlicerMachine? machine;
    Dock? dock;
    float lastPick = float.NegativeInfinity;

    protected override void Awake()
    {
        step = GetComponent<JexCutPotato>();
        machine = GetComponentInChildren<PotatoSlicerMachine>(includeInactive: true);
        dock = GetComponentInChildren<Dock>(includeInactive: true);
    }

    public void TakeTurn(AutoplayHand hand)
    {
        if (step is null || machine is null || step.IsCompleted() || machine.IsFinished)
        {
            hand.Lift();
            return;
        }
        if (machine.holdingProgress is null)
        {
            PickFromDock(hand);
            return;
        }
        if (machine.lockControl) hand.Lift();
        else if (!hand.IsHolding) hand.Hold(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f));
    }

    void PickFromDock(AutoplayHand hand)
    {
        if (dock?.Holders is not { Count: > 0 } holders || Time.TimeSinceStart - lastPick < secondsBetweenPicks) return;
        var chosen = holders[0];
        foreach (var holder in holders)
            if (holder.GetComponentInChildren<ShopItemDockGenerator.ShopItemDockLink>(includeInactive: true)?.itemInfo is { hasPurchased: true })
            {
                chosen = holder;
                break;
            }
        if (AutoplayHand.ScreenPoint(chosen.Transform.Position) is not { } point) return;
        hand.TapAt(point);
        lastPick = Time.TimeSinceStart;
    }
}
