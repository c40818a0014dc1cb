namespace Sizzle.Game.Steps.Smoothie;

/// <summary>The models a smoothie ingredient can be made as.</summary>
public enum SmoothieIngredientShape
{
    Banana,
    Strawberry,
    Blueberry,
    Mango,
    Milk,
    Ice,
}
