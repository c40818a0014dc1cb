using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.Judging;
using Sizzle.Game.Customers.Level;
using Sizzle.Game.MiniGames.ShakingPan;
using Sizzle.Game.MiniGames.Wellington;

namespace Sizzle.Game.Content.Levels;

/// <summary>
/// The judges a dish brings to its level: the reaction step's own judges know steaks, drinks and fries, so a level
/// that serves another dish puts that dish's judge first in its reaction step.
/// </summary>
public static class DishJudges
{
    static readonly (string Address, Func<GameObject, CustomerReactionInputBase> Add)[] judges =
    [
        (ShakingPanTemplate.Address, holder => holder.AddComponent<ShakingSizzlingSteaksReactionInput>()),
        // The sauce step begins every Wellington.
        (SauceSpreadingTemplate.Address, holder => holder.AddComponent<BeefWellingtonReactionInput>()),
    ];

    /// <summary>Adds the judge of every dish among the level's step addresses to the level's reaction step, if it has one.</summary>
    public static void Place(IReadOnlyList<string> addresses, IReadOnlyList<JexStep> steps)
    {
        JexCustomerReaction? reaction = null;
        foreach (var step in steps)
            if (step is JexCustomerReaction found) reaction = found;
        if (reaction is null) return;
        int placed = 0;
        foreach (var (address, add) in judges)
        {
            if (!Contains(addresses, address)) continue;
            var holder = new GameObject("Judge");
            holder.Transform.SetParent(reaction.Transform, false);
            var judge = add(holder);
            holder.Name = judge.GetType().Name;
            reaction.reactionsInput.Insert(placed++, judge);
        }
    }

    static bool Contains(IReadOnlyList<string> addresses, string address)
    {
        foreach (string candidate in addresses)
            if (candidate == address) return true;
        return false;
    }
}
