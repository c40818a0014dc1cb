/*
 * Carries out destruction, either queued or at once. Schedule puts a delayed target in timed and
 * any other in pending; Flush moves the due ones over and drains pending through DestroyNow.
 * DestroyNow branches by kind: an object is deactivated, detached and torn down with its tree, a
 * component is disabled and taken off its object, and an asset is marked dead and announced
 * through AssetDestroyed. A component stays alive during its own OnDestroy, because MarkDead comes
 * after the callback.
 */
namespace Sizzle.Engine;

/// <summary>Objects, components and assets waiting to be destroyed at the end of the frame (or after a delay).</summary>
internal sealed class DestroyQueue
{
    readonly List<EngineObject> pending = new();
    readonly List<EngineObject> batch = new();
    readonly List<(EngineObject Target, double Due)> timed = new();

    /// <summary>Raised when an asset (mesh, material, texture, data asset) is destroyed, so the backend can free its copy.</summary>
    public static event Action<EngineObject>? AssetDestroyed;

    internal static void NotifyAssetDestroyed(EngineObject asset) => AssetDestroyed?.Invoke(asset);

    public void Schedule(EngineObject target, float delay, double now)
    {
        if (!target.IsAlive) return;
        if (delay > 0f)
        {
            // A delayed target is not marked pending yet, so it may be listed here twice or die
            // earlier by another route. The checks in Schedule drop such leftovers when Flush
            // passes them back with delay 0.
            timed.Add((target, now + delay));
            return;
        }
        if (target.IsDestroyPending) return;
        target.IsDestroyPending = true;
        pending.Add(target);
    }

    /// <summary>Removes everything whose time has come, including what OnDestroy callbacks destroy in turn.</summary>
    public void Flush(double now)
    {
        // Walks backwards so that RemoveAt shifts only entries already visited. An entry due
        // exactly now is taken.
        for (int i = timed.Count - 1; i >= 0; i--)
        {
            if (timed[i].Due > now) continue;
            var target = timed[i].Target;
            timed.RemoveAt(i);
            Schedule(target, 0f, now);
        }
        // Works on a copy because OnDestroy may schedule more targets while the batch is
        // enumerated. If destroying A schedules B, B goes in the second pass. After 64 passes the
        // rest stays in pending for the next Flush, so callbacks that keep scheduling cannot hang
        // the frame.
        for (int pass = 0; pass < 64 && pending.Count > 0; pass++)
        {
            batch.AddRange(pending);
            pending.Clear();
            foreach (var target in batch) DestroyNow(target);
            batch.Clear();
        }
    }

    public void DestroyNow(EngineObject target)
    {
        if (!target.IsAlive) return;
        switch (target)
        {
            case GameObject gameObject:
                DestroyObject(gameObject);
                break;
            case Transform transform:
                Log.Error($"a transform cannot be destroyed on its own; destroy the object '{transform.Name}' instead", transform);
                // The transform stays alive, so the mark set by Schedule is taken back.
                target.IsDestroyPending = false;
                break;
            case Component component:
                DestroyComponent(component);
                break;
            default:
                target.MarkDead();
                NotifyAssetDestroyed(target);
                break;
        }
    }

    static void DestroyObject(GameObject target)
    {
        var runtime = EngineRuntime.Current;
        if (target.activeInHierarchy) DeactivateForDestroy(target, runtime);
        var transform = target.Transform;
        // Unlinked before the OnDestroy callbacks run, so searches from the parent or the scene
        // roots no longer reach this tree.
        if (transform.Parent is { } parent) parent.children.Remove(transform);
        else runtime.Scenes.RemoveRoot(target);
        DestroyTree(target, runtime);
        runtime.Lifecycle.ComponentRemoved();
    }

    static void DeactivateForDestroy(GameObject target, EngineRuntime runtime)
    {
        // Deactivation runs OnDisable and stops routines across the tree, as if the object were switched off.
        bool wasActiveSelf = target.ActiveSelf;
        target.SetActiveFlagForDestroy(false);
        runtime.Lifecycle.RefreshActivation(target);
        // The flag is restored so that OnDestroy callbacks read the ActiveSelf value the object
        // had before.
        target.SetActiveFlagForDestroy(wasActiveSelf);
    }

    static void DestroyTree(GameObject target, EngineRuntime runtime)
    {
        var components = target.components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            runtime.Routines.StopAll(component);
            // A component that never awoke gets no OnDestroy. An exception is logged rather than
            // passed on, so the rest of the tree is still destroyed.
            if (component.awoken)
            {
                try
                {
                    component.OnDestroy();
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, component);
                }
            }
            component.MarkDead();
        }
        var children = target.Transform.children;
        for (int i = 0; i < children.Count; i++) DestroyTree(children[i].GameObject, runtime);
        // Marked last, so the object still counts as alive while callbacks on it and its
        // descendants run.
        target.MarkDead();
    }

    static void DestroyComponent(Component component)
    {
        var runtime = EngineRuntime.Current;
        runtime.Lifecycle.Disable(component);
        runtime.Routines.StopAll(component);
        if (component.awoken)
        {
            try
            {
                component.OnDestroy();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, component);
            }
        }
        component.MarkDead();
        // Removed only after OnDestroy, so the component can still be found on its object during
        // the callback.
        component.GameObject.components.Remove(component);
        runtime.Lifecycle.ComponentRemoved();
    }
}
