/*
 * Drives component callbacks from three sources: activation changes, enable switches and the
 * per-frame phases. RefreshActivation compares an object's wanted state with its current one,
 * flips the flags of the affected tree, then wakes and enables, or disables, the components member
 * by member. The first Enable puts a component in the phase lists its type needs and queues it for
 * Start; RunPendingStarts must run before a phase for new components to take part, since RunPhase
 * skips those not started. Callbacks go through Invoke and may re-enter this class, so flags are
 * set before each call.
 */
namespace Sizzle.Engine;

/// <summary>
/// Runs the component lifecycle: Awake and OnEnable when an object becomes active, Start before the first Update,
/// the per-frame phases in the order components were first enabled, OnDisable when deactivated.
/// </summary>
internal sealed partial class Lifecycle
{
    readonly List<Component?> updaters = new();
    readonly List<Component?> fixedUpdaters = new();
    readonly List<Component?> lateUpdaters = new();
    List<Component> pendingStarts = new();
    /// <summary>
    /// Swaps roles with pendingStarts on each pass, so Starts can queue more components while this
    /// list is being read.
    /// </summary>
    List<Component> startBatch = new();
    /// <summary>
    /// Spare lists for RefreshActivation. A callback can trigger a nested refresh, which then rents
    /// a list of its own instead of overwriting the one being enumerated.
    /// </summary>
    readonly Stack<List<GameObject>> treeLists = new();
    int enableOrder;
    bool needsCompaction;

    /// <summary>A component was added to an object; an active object wakes and enables it at once.</summary>
    public void ComponentAdded(Component component)
    {
        var owner = component.GameObject;
        if (!owner.activeInHierarchy) return;
        Wake(component);
        if (component.Enabled && component.IsAlive && owner.activeInHierarchy) Enable(component);
    }

    public void EnabledChanged(Component component)
    {
        // A component not yet awake is left alone: when its object activates, RunActivation wakes
        // it and reads Enabled then, which keeps Awake ahead of OnEnable.
        if (!component.GameObject.activeInHierarchy || !component.awoken) return;
        if (component.Enabled) Enable(component);
        else Disable(component);
    }

    /// <summary>Brings the object's tree in line with its active flags, running enable or disable callbacks.</summary>
    public void RefreshActivation(GameObject target)
    {
        // An object whose own flag is on still counts as inactive under an inactive parent.
        bool shouldBeActive = target.IsAlive && target.ActiveSelf && target.ParentActiveInHierarchy;
        if (shouldBeActive == target.activeInHierarchy) return;
        var changed = RentTreeList();
        CollectChanged(target, shouldBeActive, changed);
        // Flags of the whole tree change before any callback, so an Awake sees its active children.
        foreach (var member in changed) member.activeInHierarchy = shouldBeActive;
        if (shouldBeActive)
        {
            foreach (var member in changed) RunActivation(member);
        }
        else
        {
            foreach (var member in changed) RunDeactivation(member);
        }
        ReturnTreeList(changed);
    }

    static void CollectChanged(GameObject at, bool becomingActive, List<GameObject> changed)
    {
        if (at.activeInHierarchy == becomingActive || !at.IsAlive) return;
        // When activating, a child switched off by its own flag stays inactive along with
        // everything below it. Deactivation needs no such test, because the check above already
        // skips subtrees that are inactive.
        if (becomingActive && !at.ActiveSelf) return;
        changed.Add(at);
        var children = at.Transform.children;
        for (int i = 0; i < children.Count; i++) CollectChanged(children[i].GameObject, becomingActive, changed);
    }

    void RunActivation(GameObject member)
    {
        var components = member.components;
        // Count is read again each round, so a component added by an Awake is reached too; the
        // awoken and enableCalled flags keep it from being called twice.
        for (int i = 0; i < components.Count; i++)
        {
            // A callback may have deactivated the object again; the remaining components then wait
            // for its next activation.
            if (!member.activeInHierarchy) return;
            var component = components[i];
            if (component.GetType() == typeof(Transform)) continue;
            if (!component.IsAlive) continue;
            Wake(component);
            // Checked after Wake because Awake may disable or destroy the component, deactivate
            // the object, or have led to Enable already.
            if (component.Enabled && component.IsAlive && member.activeInHierarchy && !component.enableCalled) Enable(component);
        }
    }

    void RunDeactivation(GameObject member)
    {
        var components = member.components;
        var routines = EngineRuntime.Current.Routines;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            // Runs for disabled components as well, so deactivating an object stops their routines
            // too, before OnDisable is called.
            routines.StopAll(component);
            if (component.enableCalled) Disable(component);
        }
    }

    void Wake(Component component)
    {
        if (component.awoken) return;
        // Set before the call, so neither re-entry nor an Awake that throws leads to a second
        // Awake.
        component.awoken = true;
        Invoke(component, static c => c.Awake());
    }

    void Enable(Component component)
    {
        if (component.enableCalled) return;
        component.enableCalled = true;
        // A negative order means never enabled. Later enables skip this block, so a component
        // keeps its place: if A gets 0 and B gets 1, switching A off and on still updates A before
        // B.
        if (component.firstEnableOrder < 0)
        {
            component.firstEnableOrder = enableOrder++;
            var info = ComponentTypeInfo.Of(component.GetType());
            if (info.HasUpdate) updaters.Add(component);
            if (info.HasFixedUpdate) fixedUpdaters.Add(component);
            if (info.HasLateUpdate) lateUpdaters.Add(component);
        }
        // The pendingStart flag stops a component that is toggled off and on before its Start from
        // being queued twice.
        if (!component.started && !component.pendingStart)
        {
            component.pendingStart = true;
            pendingStarts.Add(component);
        }
        Invoke(component, static c => c.OnEnable());
    }

    public void Disable(Component component)
    {
        if (!component.enableCalled) return;
        component.enableCalled = false;
        Invoke(component, static c => c.OnDisable());
    }

    /// <summary>Calls Start on every component enabled since the last call, including ones enabled by those Starts.</summary>
    public void RunPendingStarts()
    {
        // If A's Start enables B, the first pass starts A and the second starts B. The limit of 64
        // ends an endless chain of this kind within one call; what is left stays queued for the
        // next call.
        for (int pass = 0; pass < 64 && pendingStarts.Count > 0; pass++)
        {
            (startBatch, pendingStarts) = (pendingStarts, startBatch);
            for (int i = 0; i < startBatch.Count; i++)
            {
                var component = startBatch[i];
                // Cleared before the checks, so a component skipped here for being disabled can be
                // queued again by its next Enable.
                component.pendingStart = false;
                if (component.started || !component.IsActiveAndEnabled || component.IsDestroyPending || component.GameObject.IsDestroyPending) continue;
                component.started = true;
                Invoke(component, static c => c.Start());
            }
            startBatch.Clear();
        }
    }

    public void RunUpdate() => RunPhase(updaters, static c => c.Update());

    public void RunFixedUpdate() => RunPhase(fixedUpdaters, static c => c.FixedUpdate());

    public void RunLateUpdate() => RunPhase(lateUpdaters, static c => c.LateUpdate());

    static void RunPhase(List<Component?> list, Action<Component> call)
    {
        // Components first enabled during the phase are appended and wait for their Start: they are skipped below.
        for (int i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (component is null || !component.started || !component.IsActiveAndEnabled) continue;
            Invoke(component, call);
        }
    }

    static void Invoke(Component component, Action<Component> call)
    {
        // One component's exception is logged here and does not keep the others from their
        // callbacks.
        try
        {
            call(component);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, component);
        }
    }

    /// <summary>
    /// Raises a flag instead of removing at once: taking an entry out while RunPhase is looping
    /// would shift the rest and make it skip one.
    /// </summary>
    public void ComponentRemoved() => needsCompaction = true;

    /// <summary>Drops destroyed components from the phase lists, once a frame at most.</summary>
    public void Compact()
    {
        if (!needsCompaction) return;
        needsCompaction = false;
        updaters.RemoveAll(static c => c is null || !c.IsAlive);
        fixedUpdaters.RemoveAll(static c => c is null || !c.IsAlive);
        lateUpdaters.RemoveAll(static c => c is null || !c.IsAlive);
    }

    List<GameObject> RentTreeList() => treeLists.Count > 0 ? treeLists.Pop() : new List<GameObject>();

    void ReturnTreeList(List<GameObject> list)
    {
        // Emptied before pooling so that a spare list does not hold on to game objects.
        list.Clear();
        treeLists.Push(list);
    }
}
