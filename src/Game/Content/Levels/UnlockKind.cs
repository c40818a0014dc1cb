namespace Sizzle.Game.Content.Levels;

/// <summary>
/// Where an unlocked item's name is looked up: the spices, decorations or powders of the schedule, the shop's tools
/// by ID, or the restaurants by name.
/// </summary>
public enum UnlockKind
{
    Spice,
    Decoration,
    Powder,
    Tool,
    Restaurant,
}
