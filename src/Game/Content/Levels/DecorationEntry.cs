using Sizzle.Game.Steps.Decoration;

namespace Sizzle.Game.Content.Levels;

/// <summary>One decoration of the dock: its name, the model it is made as, its price, and whether the customer is sick from it.</summary>
[Serializable]
public class DecorationEntry : DockItemEntry
{
    public DecorationShape shape;
    public bool isToxicSpice;
}
