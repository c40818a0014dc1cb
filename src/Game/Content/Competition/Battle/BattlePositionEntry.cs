namespace Sizzle.Game.Content.Competition.Battle;

/// <summary>One position of a battle's step set: the step addresses that may fill it, and whether half of the battles skip it.</summary>
[Serializable]
public class BattlePositionEntry
{
    public List<string> steps = new();
    public bool optional;
}
