using Sizzle.Game.Core.Autoplay;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Docks;
using Sizzle.Game.Core.Items;

namespace Sizzle.Game.Steps.Smoothie;

/// <summary>
/// How the autoplayer fills the blender: it taps the bowl of each ingredient the customer wants (two harmless ones
/// of its own choice when the order names none), swiping the dock when a bowl lies beyond the screen's edge, waits
/// for each to fall in, then presses Next.
/// </summary>
public class SmoothiePlayer : Component, IAutoplayPlayer
{
    /// <summary>How many ingredients go in when the order names none.</summary>
    public int freeChoiceCount = 2;

    /// <summary>Seconds it looks at the dock before reaching in: the bowls glide to their places first.</summary>
    public float lookSeconds = 0.6f;

    JexSmoothie? step;
    SmoothieMovementManager? movement;
    SmoothieRequirementManager? requirement;
    float firstTurnAt = -1f;
    readonly AutoplayDockSwipe swipe = new();

    public void TakeTurn(AutoplayHand hand)
    {
        step ??= GetComponent<JexSmoothie>();
        movement ??= GetComponent<SmoothieMovementManager>();
        requirement ??= GetComponent<SmoothieRequirementManager>();
        if (step is null || movement is null || requirement is null || step.IsCompleted()) return;
        if (firstTurnAt < 0f) firstTurnAt = Time.TimeSinceStart;
        if (Time.TimeSinceStart - firstTurnAt < lookSeconds) return;
        if (swipe.Swiping)
        {
            swipe.Continue(hand);
            return;
        }
        if (movement.IsFlying) return;
        if (NextSlot() is { } slot && AutoplayHand.ScreenPoint(slot.Transform.Position) is { } at)
        {
            if (movement.IngredientDock is { } dock && swipe.StartIfOffScreen(hand, slot.Transform.Position, dock.Transform.Position)) return;
            hand.TapAt(at);
            return;
        }
        hand.TapAfterReading(AutoplayHand.FindButton(SmoothieTemplate.NextButtonName));
    }

    /// <summary>The slot of the next ingredient to put in, or null when the blender holds what it should.</summary>
    UnitHolder? NextSlot()
    {
        var used = requirement!.smoothieItemInfos;
        var offered = Offered();
        List<SmoothieIngredientItemInfo>? wanted = null;
        step!.CookData?.GetData(CookDataConst.REQUIRED_SMOOTHIE_INGR_LIST, out wanted);
        if (wanted is { Count: > 0 })
        {
            foreach (var ingredient in wanted)
                if (!used.Contains(ingredient) && offered.TryGetValue(ingredient, out var slot)) return slot;
            return null;
        }
        if (used.Count >= freeChoiceCount) return null;
        foreach (var (ingredient, slot) in offered)
            if (!used.Contains(ingredient) && !ingredient.isToxicIngredient && !requirement.unallowedItems.Contains(ingredient)) return slot;
        return null;
    }

    Dictionary<SmoothieIngredientItemInfo, UnitHolder> Offered()
    {
        var offered = new Dictionary<SmoothieIngredientItemInfo, UnitHolder>();
        if (movement?.IngredientDock?.holders is not { } slots) return offered;
        foreach (var slot in slots)
            if (slot.GetComponentInChildren<SmoothieItemController>(includeInactive: true) is { IsDropped: false, smoothieIngredientItemInfo: { } ingredient })
                offered.TryAdd(ingredient, slot);
        return offered;
    }

}
