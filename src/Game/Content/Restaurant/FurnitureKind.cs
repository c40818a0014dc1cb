namespace Sizzle.Game.Content.Restaurant;

/// <summary>What a piece of furniture is, which decides its models and where it stands in the room.</summary>
public enum FurnitureKind
{
    Floor,
    Counter,
    Tables,
    Chairs,
    Lamps,
    Plants,
    WallDecor,
}
