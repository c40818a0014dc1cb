namespace Sizzle.Game.Meta.Daily;

/// <summary>A mark on the star bar: where it sits (0 to 1 of the bar), the money it pays and the key of its claimed flag.</summary>
[Serializable]
public class MilestoneReward
{
    public float milestoneValue;
    public int rewardValue;
    public string savedKey = string.Empty;
}
