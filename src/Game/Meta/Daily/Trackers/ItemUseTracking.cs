using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Meta.Tracking;

namespace Sizzle.Game.Meta.Daily;

/// <summary>
/// Counts the items one step used (spices, decorations): each item, each item new today, the pairs once per item,
/// and a dish that had every required item and no refused one. Pair counters must reach their goal within one use
/// of the step: a use that ends below it starts them again.
/// </summary>
public abstract class ItemUseTracking<TItem> : BaseActionTracking where TItem : ItemInfo
{
    protected abstract JexStep? WatchedStep { get; }

    protected abstract string DifferentKey { get; }

    protected override void OnEnable()
    {
        if (WatchedStep is not { } step) return;
        step.OnStepCompleted -= ResetBelowGoal;
        step.OnStepCompleted += ResetBelowGoal;
    }

    void ResetBelowGoal()
    {
        if (UserActionTracking.Instance is not { } tracking) return;
        foreach (var pair in actionPairs)
        {
            string key = actionKey + "_" + pair.specifyKey;
            if (tracking.Tasks.GetTaskByKey(key) is { } task && tracking.GetActionValue(key) < task.taskRequiredValue) tracking.DeleteAction(key);
        }
    }

    /// <summary>The step's used items, with what the order asked for and refused.</summary>
    protected void CountUses(List<TItem> used, IReadOnlyList<TItem>? required, IReadOnlyList<TItem>? refused)
    {
        if (UserActionTracking.Instance is not { } tracking) return;
        var keys = new List<string>(used.Count);
        foreach (var item in used) keys.Add(TaskSetItem.ItemKey(item));
        tracking.AddItemUses(actionKey, DifferentKey, keys, ActionEmitter);
        if (MetOrder(used, required, refused)) tracking.AddAction(UserActionTracking.EarnedKey, 1);
    }

    static bool MetOrder(List<TItem> used, IReadOnlyList<TItem>? required, IReadOnlyList<TItem>? refused)
    {
        if (refused is not null)
            foreach (var item in used)
                if (refused.Contains(item)) return false;
        if (required is null) return true;
        var distinct = new HashSet<TItem>(required);
        foreach (var item in distinct)
            if (!used.Contains(item)) return false;
        return true;
    }
}
