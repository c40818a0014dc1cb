using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Tests.Customers.Judging;

/// <summary>Cook data as a level's steps leave it, written in a line.</summary>
public static class Dish
{
    /// <summary>Flags every kind in <paramref name="ran"/> true and every kind in <paramref name="present"/> false.</summary>
    public static JexStep.JexCookData With(string ran, string present = "")
    {
        var cookData = new JexStep.JexCookData();
        foreach (var kind in Kinds(ran)) cookData.SetData(JexStep.RatingFlagKey(kind), true);
        foreach (var kind in Kinds(present)) cookData.SetData(JexStep.RatingFlagKey(kind), false);
        return cookData;
    }

    static IEnumerable<RatingKind> Kinds(string names)
    {
        foreach (var name in names.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            yield return Enum.Parse<RatingKind>(name);
    }
}
