namespace Sizzle.Game.Meta.Daily;

/// <summary>What the action counters ask of the day's tasks: which keys are counted today, and the task behind one.</summary>
public interface IDailyTaskKeys
{
    bool IsTodayTaskContainKey(string key);

    TaskSetItem? GetTaskByKey(string key);
}
