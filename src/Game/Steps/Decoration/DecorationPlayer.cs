using Sizzle.Game.Core.Autoplay;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Docks;
using Sizzle.Game.Core.Items;

namespace Sizzle.Game.Steps.Decoration;

/// <summary>
/// How the autoplayer decorates: it presses the slot of each decoration the customer wants (two owned ones it may
/// use when they name none), drags it up out of the dock and over the dish, and lets go there; now and then it
/// takes the last one back with Undo and places it again. Then Next.
/// </summary>
public class DecorationPlayer : Component, IAutoplayPlayer
{
    /// <summary>How many decorations go on a dish whose order names none.</summary>
    public int freeChoiceCount = 2;

    /// <summary>Chance of one undo in a step.</summary>
    public float undoChance = 0.3f;

    /// <summary>Pixels the finger moves up in each of its first turns: a drag up told on the dock, not a slide off it.</summary>
    const float LiftPixels = 15f;
    const int LiftTurns = 3;

    JexDecoration? step;
    DecorationMovementManager? movement;
    DecorationRequirementManager? requirement;
    bool? willUndo;
    bool undone;
    bool takeBackStray;
    /// <summary>Seconds the player looks at the dish and the dock before reaching in: the dock's slots glide to their places first.</summary>
    public float lookSeconds = 0.6f;

    float firstTurnAt = -1f;
    int dragTurns;
    readonly AutoplayDockSwipe swipe = new();
    Vector2 finger;

    public void TakeTurn(AutoplayHand hand)
    {
        step ??= GetComponent<JexDecoration>();
        movement ??= GetComponent<DecorationMovementManager>();
        requirement ??= GetComponent<DecorationRequirementManager>();
        if (step is null || movement is null || requirement is null || Time.TimeScale == 0f || step.IsCompleted()) return;
        willUndo ??= Random.Value < undoChance;
        if (firstTurnAt < 0f) firstTurnAt = Time.TimeSinceStart;
        if (Time.TimeSinceStart - firstTurnAt < lookSeconds) return;
        if (hand.IsHolding)
        {
            Carry(hand);
            return;
        }
        if (movement.isFlyingOut) return;
        var placed = requirement.decorationItemInfos;
        if (movement.currentItem is { decorationItemInfo: { } stray })
        {
            // An item it did not reach for is in the hand (a tap meant for the step before): it goes onto the dish,
            // and comes off again with Undo when the customer does not want it.
            if (step.dishObj is not { } dish || AutoplayHand.ScreenPoint(dish.Transform.Position + Spot()) is not { } spot) return;
            takeBackStray = !Wanted().Contains(stray);
            hand.TapAt(spot);
            return;
        }
        if (takeBackStray)
        {
            takeBackStray = false;
            if (AutoplayHand.FindButton(DecorationTemplate.UndoButtonName) is { } undoStray) hand.Tap(undoStray);
            return;
        }
        if (willUndo == true && !undone && placed.Count > 0)
        {
            undone = true;
            if (AutoplayHand.FindButton(DecorationTemplate.UndoButtonName) is { } undo) hand.Tap(undo);
            return;
        }
        if (Next() is { } slot && AutoplayHand.ScreenPoint(slot.Transform.Position) is { } at)
        {
            // A slot beyond an edge is brought in by swiping the dock the other way.
            if (movement.DecorationDock is { } dock && swipe.StartIfOffScreen(hand, slot.Transform.Position, dock.Transform.Position)) return;
            finger = at;
            dragTurns = 0;
            hand.Hold(finger);
            return;
        }
        hand.TapAfterReading(AutoplayHand.FindButton(DecorationTemplate.NextButtonName));
    }

    // The finger is down: first up out of the dock in small moves, then over the dish in a few more, then it lets go.
    void Carry(AutoplayHand hand)
    {
        if (swipe.Swiping)
        {
            swipe.Continue(hand);
            return;
        }
        dragTurns++;
        if (dragTurns <= LiftTurns)
        {
            finger += new Vector2(0f, LiftPixels);
            hand.Hold(finger);
            return;
        }
        if (movement!.currentItem is null && !movement.isFlyingOut)
        {
            hand.Lift();
            return;
        }
        if (step!.dishObj is not { } dish || AutoplayHand.ScreenPoint(dish.Transform.Position + Spot()) is not { } target) return;
        var toward = target - finger;
        if (toward.Magnitude > 12f && dragTurns < 12)
        {
            finger += toward * 0.5f;
            hand.Hold(finger);
            return;
        }
        hand.Lift();
    }

    // Each decoration lands a little way round the steak from the last.
    Vector3 Spot()
    {
        int n = requirement!.decorationItemInfos.Count;
        float angle = n * 2.1f;
        return new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 0.3f;
    }


    /// <summary>The slot of the next decoration to place, or null when the dish is done.</summary>
    UnitHolder? Next()
    {
        var placed = requirement!.decorationItemInfos;
        var offered = Offered();
        var wanted = Wanted();
        if (wanted.Count > 0)
        {
            foreach (var decoration in wanted)
                if (!placed.Contains(decoration) && offered.TryGetValue(decoration, out var slot) && Affordable(decoration)) return slot;
            return null;
        }
        if (placed.Count >= freeChoiceCount) return null;
        foreach (var (decoration, slot) in offered)
            if (decoration.hasPurchased && !decoration.isToxicSpice && !requirement.unallowedDecorItems.Contains(decoration)) return slot;
        return null;
    }

    List<DecorationItemInfo> Wanted()
    {
        List<DecorationItemInfo>? wanted = null;
        step!.CookData?.GetData(CookDataConst.REQUIRED_DECOR_LIST, out wanted);
        return wanted ?? new();
    }

    bool Affordable(DecorationItemInfo decoration) => decoration.hasPurchased || movement!.moneyStorage.Get() >= decoration.itemPrice;

    Dictionary<DecorationItemInfo, UnitHolder> Offered()
    {
        var offered = new Dictionary<DecorationItemInfo, UnitHolder>();
        if (movement?.DecorationDock?.holders is not { } slots) return offered;
        foreach (var slot in slots)
            if (slot.GameObject.ActiveInHierarchy && slot.GetComponentInChildren<DecorationItemController>(includeInactive: true)?.decorationItemInfo is { } decoration)
                offered.TryAdd(decoration, slot);
        return offered;
    }
}
