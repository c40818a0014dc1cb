namespace Sizzle.Game.Meta.Shop;

/// <summary>A shop tile's state after its last refresh: Selected for the bought tool in use of its kind.</summary>
public enum ItemState
{
    None = 0,
    Selected = 1,
    RandomSelected = 2,
}
