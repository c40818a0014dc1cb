namespace Sizzle.Game.Customers.Competition.Battle;

/// <summary>One way to cook a meat in a battle: its step positions in cooking order.</summary>
[Serializable]
public class StepSet
{
    public List<RandomOnDemandAssetResources> list = new();
}
