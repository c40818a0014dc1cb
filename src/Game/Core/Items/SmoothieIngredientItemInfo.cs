namespace Sizzle.Game.Core.Items;

/// <summary>An ingredient of a smoothie.</summary>
public class SmoothieIngredientItemInfo : ItemInfo
{
    public Color ingredientColor = Color.White;

    /// <summary>The ingredient's dock object.</summary>
    public Template? itemTemplate;

    public bool isToxicIngredient;
}
