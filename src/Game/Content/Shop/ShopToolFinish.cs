namespace Sizzle.Game.Content.Shop;

/// <summary>The surface a tool's main part is drawn with: polished steel, patterned steel, wood grain, stone veins, rubber.</summary>
public enum ShopToolFinish
{
    Steel,
    Damascus,
    Wood,
    EndGrain,
    Marble,
    Slate,
    Rubber,
    Copper,
}
