namespace Sizzle.Game.Customers.Competition.Battle;

/// <summary>The step sets of one meat; each battle with it cooks one of them, drawn at random.</summary>
public class MeatLibrary : DataAsset
{
    public List<StepSet> stepSets = new();
}
