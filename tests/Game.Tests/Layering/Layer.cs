namespace Sizzle.Game.Tests.Layering;

/// <summary>A layer of the game; a type may use its own layer and any layer of a lower rank.</summary>
public sealed record Layer(string Name, int Rank)
{
    public override string ToString() => Name;
}
