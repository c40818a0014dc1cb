namespace Sizzle.Game.Meta.Daily;

/// <summary>One row of the day: its task and whether its stars were taken.</summary>
public class TaskData
{
    public enum RewardStatus
    {
        NotClaimed = 0,
        Claimed = 1,
    }

    public TaskSetItem taskSetItem;
    public RewardStatus rewardClaimedStatus;

    public TaskData(TaskSetItem taskSetItem, RewardStatus rewardClaimedStatus)
    {
        this.taskSetItem = taskSetItem;
        this.rewardClaimedStatus = rewardClaimedStatus;
    }
}
