using Orvantis.Events;

namespace Sizzle.Game.Framework.OnDemand;

/// <summary>
/// Destroys objects registered for an event when it comes: those of <see cref="GCEvent.AfterEachLevel"/> right after
/// the next level was asked for. The registry is shared by every instance.
/// </summary>
public class ExplicitGarbageCollector : Component
{
    static readonly Dictionary<GCEvent, List<EngineObject>> garbageCollectorDict = new();

    /// <summary>Registers an object; null or destroyed objects are ignored.</summary>
    public static void Add(GCEvent gcEvent, EngineObject? trashObject)
    {
        if (IsNullOrDead(trashObject)) return;
        ListOf(gcEvent).Add(trashObject!);
    }

    /// <summary>Registers every object of the sequence, in order, ignoring null or destroyed ones; a missing sequence is ignored.</summary>
    public static void Add(GCEvent gcEvent, IEnumerable<EngineObject?>? trashObject)
    {
        if (trashObject is null) return;
        foreach (var trash in trashObject) Add(gcEvent, trash);
    }

    /// <summary>Removes the first registration of the object.</summary>
    public static void Remove(GCEvent gcEvent, EngineObject trashObject)
    {
        if (garbageCollectorDict.TryGetValue(gcEvent, out var list)) list.Remove(trashObject);
    }

    protected override void Awake() => LevelEventHandler.AddNewActionEvent(LevelEventCode.OnLevelCompleted, OnLevelCompleted);

    protected override void OnDestroy() => LevelEventHandler.RemoveAction(LevelEventCode.OnLevelCompleted, OnLevelCompleted);

    /// <summary>Destroys (at the end of the frame) every registered object of the event that still exists, then forgets them all.</summary>
    public void DestroyObjectsAtEvent(GCEvent gcEvent)
    {
        if (!garbageCollectorDict.TryGetValue(gcEvent, out var list) || list.Count == 0) return;
        foreach (var trash in list)
        {
            if (!trash.IsAlive) continue;
            Destroy(trash);
            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Explicit destroy {0} at event {1}", trash.Name, gcEvent));
        }
        list.Clear();
    }

    void OnLevelCompleted() => DestroyObjectsAtEvent(GCEvent.AfterEachLevel);

    static List<EngineObject> ListOf(GCEvent gcEvent)
    {
        if (!garbageCollectorDict.TryGetValue(gcEvent, out var list))
        {
            list = new List<EngineObject>();
            garbageCollectorDict.Add(gcEvent, list);
        }
        return list;
    }
}
