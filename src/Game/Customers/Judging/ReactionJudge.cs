namespace Sizzle.Game.Customers.Judging;

/// <summary>Asks the judges in order; the first that answers decides.</summary>
public static class ReactionJudge
{
    /// <summary>The first answer, or null when no judge answers (the customer then does not react).</summary>
    public static ReactionAnswer? Judge(IReadOnlyList<CustomerReactionInputBase> inputs)
    {
        foreach (var input in inputs)
            if (input.ReactionOutput() is { } answer) return answer;
        return null;
    }
}
