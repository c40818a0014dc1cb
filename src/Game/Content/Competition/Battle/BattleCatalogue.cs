using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Content.Competition.Battle;

/// <summary>The battle's data file: the meats of its menu and the step sets each of them may be cooked with.</summary>
public class BattleCatalogue : DataAsset
{
    public List<BattleDishEntry> dishes = new();
    public List<BattleStepSetEntry> stepSets = new();

    /// <summary>
    /// Throws <see cref="ContentException"/> naming the file and the field when a battle could not be played from it:
    /// every dish needs a step set, every set's positions name steps the game has, and its last position (the one
    /// that hands the dish to the judges) is always cooked.
    /// </summary>
    public void Validate(string fileName, StepCatalogue steps, IReadOnlyCollection<MeatKind> roadMeats)
    {
        if (dishes is null || dishes.Count == 0) throw new ContentException($"{fileName}: {nameof(dishes)}: the battle menu needs at least one meat");
        var kinds = new HashSet<MeatKind>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < dishes.Count; i++)
        {
            string at = $"{fileName}: {nameof(dishes)}[{i}]";
            if (dishes[i] is not { } dish) throw new ContentException($"{at}: must be a dish, not null");
            if (!Enum.IsDefined(dish.kind)) throw new ContentException($"{at}.kind: {dish.kind} is not a meat");
            if (!kinds.Add(dish.kind)) throw new ContentException($"{at}.kind: {dish.kind} is listed twice");
            if (roadMeats.Contains(dish.kind)) continue;
            if (string.IsNullOrWhiteSpace(dish.itemName)) throw new ContentException($"{at}.itemName: {dish.kind} is not a meat of the road, so it must name itself");
            if (!names.Add(dish.itemName)) throw new ContentException($"{at}.itemName: '{dish.itemName}' is listed twice");
            if (!roadMeats.Contains(dish.cut)) throw new ContentException($"{at}.cut: {dish.cut} is not a meat of the road");
        }
        if (stepSets is null) throw new ContentException($"{fileName}: {nameof(stepSets)}: must be a list, not null");
        var cooked = new HashSet<MeatKind>();
        for (int i = 0; i < stepSets.Count; i++)
        {
            string at = $"{fileName}: {nameof(stepSets)}[{i}]";
            if (stepSets[i] is not { } set) throw new ContentException($"{at}: must be a step set, not null");
            if (!kinds.Contains(set.meat)) throw new ContentException($"{at}.meat: {set.meat} is not among the dishes");
            if (set.positions is not { Count: > 0 }) throw new ContentException($"{at}.positions: a step set needs at least one position");
            for (int p = 0; p < set.positions.Count; p++)
            {
                string position = $"{at}.positions[{p}]";
                if (set.positions[p] is not { } entry) throw new ContentException($"{position}: must be a position, not null");
                if (entry.steps is not { Count: > 0 }) throw new ContentException($"{position}.steps: a position needs at least one step");
                foreach (string address in entry.steps) steps.Require(address ?? string.Empty, $"{position}.steps");
            }
            if (set.positions[^1].optional) throw new ContentException($"{at}.positions[{set.positions.Count - 1}].optional: the last position hands the dish to the judges, so it cannot be skipped");
            cooked.Add(set.meat);
        }
        foreach (var dish in dishes)
            if (!cooked.Contains(dish.kind)) throw new ContentException($"{fileName}: {nameof(stepSets)}: {dish.kind} is on the menu but has no step set");
    }
}
