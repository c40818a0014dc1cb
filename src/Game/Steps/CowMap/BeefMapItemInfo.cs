namespace Sizzle.Game.Steps.CowMap;

/// <summary>One cut's piece as the dock offers it: its name and the template of the piece.</summary>
public class BeefMapItemInfo : DataAsset
{
    public BeefMapName beefMapName;
    public Template? template;
}
