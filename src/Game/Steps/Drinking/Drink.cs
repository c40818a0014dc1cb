namespace Sizzle.Game.Steps.Drinking;

/// <summary>One drink the bar pours: its name in the order, its colours, and its bottle's glass and label.</summary>
public sealed record Drink(string Address, string Name, Color Liquid, Color Surface, Color BottleGlass, Color Label)
{
    public static readonly Drink Lemonade = new("Steps/Drinking/Lemonade", "lemonade",
        new Color(0.98f, 0.9f, 0.45f), new Color(1f, 0.97f, 0.8f), new Color(0.75f, 0.95f, 0.8f, 0.55f), new Color(0.98f, 0.82f, 0.2f));

    public static readonly Drink Cola = new("Steps/Drinking/Cola", "cola",
        new Color(0.32f, 0.13f, 0.06f), new Color(0.85f, 0.7f, 0.55f), new Color(0.45f, 0.25f, 0.15f, 0.6f), new Color(0.85f, 0.15f, 0.15f));

    public static readonly Drink OrangeJuice = new("Steps/Drinking/OrangeJuice", "orange juice",
        new Color(1f, 0.55f, 0.1f), new Color(1f, 0.78f, 0.45f), new Color(0.95f, 0.9f, 0.8f, 0.5f), new Color(0.3f, 0.65f, 0.25f));
}
