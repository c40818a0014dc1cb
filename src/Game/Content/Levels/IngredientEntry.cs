using Sizzle.Game.Steps.Smoothie;

namespace Sizzle.Game.Content.Levels;

/// <summary>One smoothie ingredient of the dock: its name, the model it is made as, the colour it gives the drink, and whether the customer is sick from it.</summary>
[Serializable]
public class IngredientEntry
{
    public string itemName = string.Empty;
    public SmoothieIngredientShape shape;
    public Color color = Color.White;
    public bool isToxicIngredient;
}
