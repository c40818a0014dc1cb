namespace Sizzle.Game.Tests.Layering;

/// <summary>A lower layer uses nothing of a higher one, and siblings of one rank use each other only where allowed.</summary>
public static class LayerRule
{
    /// <summary>Each offending reference as "type (layer) → referenced type (layer)", sorted.</summary>
    public static List<string> Violations(IEnumerable<TypeReference> references,
        Func<TypeName, Layer?> layerOf, IReadOnlySet<(Layer User, Layer Used)> siblingUses)
    {
        var violations = new List<string>();
        foreach (var (from, to) in references)
        {
            var user = layerOf(from);
            var used = layerOf(to);
            if (user is null || used is null || Allowed(user, used, siblingUses))
                continue;
            violations.Add($"{from} ({user}) → {to} ({used})");
        }
        violations.Sort(StringComparer.Ordinal);
        return violations;
    }

    static bool Allowed(Layer user, Layer used, IReadOnlySet<(Layer, Layer)> siblingUses) =>
        used.Rank < user.Rank || used == user || (used.Rank == user.Rank && siblingUses.Contains((user, used)));
}
