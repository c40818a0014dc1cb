namespace Sizzle.Game.Core.Steps;

/// <summary>
/// The kind of work a step is rated as. A step that ran stores true in the cook data under its kind's member name,
/// so these names are part of the cook-data format.
/// </summary>
public enum RatingKind
{
    None = 0,
    Seasoning = 1,
    Frying = 2,
    Grilling = 3,
    Gilding = 4,
    Drinking = 5,
    Cutting = 6,
    Decoration = 7,
    BeefMap = 8,
    FrenchFries = 9,
    SmoothieIngredient = 10,
    SmoothieBlending = 11,
    Hammering = 12,
    MeatShopping = 13,
    ShakingPan = 14,
    SpreadingSauce = 15,
    Baking = 16,
    RollingLamb = 17,
}
