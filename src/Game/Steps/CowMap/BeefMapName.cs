namespace Sizzle.Game.Steps.CowMap;

/// <summary>The cuts of the cow-cuts board.</summary>
public enum BeefMapName
{
    Chuck = 0,
    Brisket = 1,
    Rib = 2,
    Plate = 3,
    ShortLoin = 4,
    SirLoin = 5,
    TenderLoin = 6,
    BottomSirloin = 7,
    Flank = 8,
    Round = 9,
    TopSirLoin = 10,
}
