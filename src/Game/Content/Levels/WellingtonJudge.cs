using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.Judging;
using Sizzle.Game.Customers.Level;
using Sizzle.Game.MiniGames.Wellington;

namespace Sizzle.Game.Content.Levels;

/// <summary>
/// Seats the Beef Wellington's judge at a Wellington level's reaction step, ahead of the others: it always answers,
/// so it must only sit where the dish is made, which the sauce step marks.
/// </summary>
public static class WellingtonJudge
{
    public static void Seat(IReadOnlyList<JexStep> steps)
    {
        JexCustomerReaction? reaction = null;
        bool wellington = false;
        foreach (var step in steps)
        {
            if (step is JexSpreadSauceDough) wellington = true;
            if (step is JexCustomerReaction found) reaction = found;
        }
        if (!wellington || reaction is null) return;
        var holder = new GameObject(nameof(BeefWellingtonReactionInput));
        holder.Transform.SetParent(reaction.Transform, false);
        reaction.reactionsInput.Insert(0, holder.AddComponent<BeefWellingtonReactionInput>());
    }
}
