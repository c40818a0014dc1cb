namespace Sizzle.Game.Core.Items;

/// <summary>The doneness levels that generated orders may ask for.</summary>
public class EdibleDonenessList : DataAsset
{
    public List<DonenessInfo> list = new();
}
