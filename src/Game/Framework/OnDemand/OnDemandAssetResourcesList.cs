namespace Sizzle.Game.Framework.OnDemand;

/// <summary>A pool of on-demand assets for a random pick (customers, special customers).</summary>
public class OnDemandAssetResourcesList : DataAsset
{
    public List<OnDemandAssetResources> list = new();
}
