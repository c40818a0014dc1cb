namespace Sizzle.Game.Meta.Tracking;

/// <summary>
/// Counts a player's action for the day's tasks: each time it emits, every pair adds its amount under the tracker's
/// key + "_" + the pair's key. The counters that listen come with the daily tasks; until then an emit reaches no one.
/// </summary>
public class BaseActionTracking : Component
{
    public string actionKey = string.Empty;
    public List<ActionPair> actionPairs = new();

    /// <summary>Where emitted counts go: the day's action counters, once they exist.</summary>
    public static event Action<string, int>? OnAction;

    public virtual void ActionEmitter()
    {
        foreach (var pair in actionPairs) OnAction?.Invoke(actionKey + "_" + pair.specifyKey, pair.value);
    }
}
