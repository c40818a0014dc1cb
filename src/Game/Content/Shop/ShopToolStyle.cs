namespace Sizzle.Game.Content.Shop;

/// <summary>The shape a tool's model is built in: knife blades, hammer heads and board outlines.</summary>
public enum ShopToolStyle
{
    ChefKnife,
    Santoku,
    Cleaver,
    BreadKnife,
    BoningKnife,
    ParingKnife,
    Mallet,
    Tenderiser,
    Pounder,
    RectangleBoard,
    RoundBoard,
    PaddleBoard,
}
