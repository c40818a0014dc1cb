using Sizzle.Game.Framework.OnDemand;

namespace Sizzle.Game.Customers.Competition.Battle;

/// <summary>
/// One position of a step set: the step templates that may fill it (one is drawn at random), and whether half of
/// the battles leave the position out.
/// </summary>
[Serializable]
public class RandomOnDemandAssetResources
{
    public List<OnDemandAssetResources> list = new();
    public bool isOptionalStep;
}
