namespace Sizzle.Game.Meta.Shop;

/// <summary>The shop's three tabs.</summary>
public enum TabType
{
    Knives = 0,
    Hammers = 1,
    ChoppingBoard = 2,
}
