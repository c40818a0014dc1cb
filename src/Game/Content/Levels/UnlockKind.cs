namespace Sizzle.Game.Content.Levels;

/// <summary>Where an unlocked item's name is looked up: the spices, decorations or powders of the schedule, or the shop's tools by ID.</summary>
public enum UnlockKind
{
    Spice,
    Decoration,
    Powder,
    Tool,
}
