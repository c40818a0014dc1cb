using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Framework.OnDemand;

/// <summary>A special (VIP) customer loaded on demand, with the name and icon the special level shows.</summary>
public class SpecialLevelCustomerOnDemandAsset : OnDemandAssetResources
{
    public string characterName = string.Empty;
    public Sprite? characterIcon;
}
