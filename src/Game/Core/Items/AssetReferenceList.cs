using Sizzle.Engine.Assets;

namespace Sizzle.Game.Core.Items;

/// <summary>A list of on-demand assets (contestant icons).</summary>
public class AssetReferenceList : DataAsset
{
    public List<AssetReference> list = new();
}
