using System.Collections;

namespace Sizzle.Game.Core.Docks;

/// <summary>
/// A horizontal strip of item slots laid out along its container's x axis at <see cref="spacing"/>. The container
/// scrolls along x inside bounds that depend on the number of slots and the screen's shape; the arrows show while
/// more slots lie beyond an edge. Slots slide to their places through their smoothed transforms. The dock knows
/// nothing of items: the steps build the slots, start the dock and decide what a pick does.
/// </summary>
public class Dock : Component
{
    const float ArrowMargin = 0.1f;

    public event Action OnFinishInitialize = delegate { };
    public event Action<UnitHolder> AddItemToDockEvent = delegate { };
    public event Action<UnitHolder> RemoveItemFromDockEvent = delegate { };
    public event Action? OnDockCompleteInit;

    /// <summary>Length of dock the view shows without scrolling, in container units.</summary>
    public float viewL;
    public float offsetLeftContainerFactor = 1f;
    public float totalLFactor = 2.5f;

    /// <summary>A correction of the left bound, evaluated at the screen's aspect ratio (width / height).</summary>
    public AnimationCurve totalLScreenRatioCurve = AnimationCurve.Constant(0f, 1f, 0f);
    public Transform container = null!;
    public float spacing = 1f;
    public Vector3 unitScale = Vector3.One;
    public DockIndicator? dockIndicator;
    public bool shuffle = true;
    public List<UnitHolder>? holders;
    public Routine? initCoroutine;

    public Vector3 UnitScale
    {
        get => unitScale;
        set => unitScale = value;
    }

    public Transform Container => container;

    /// <summary>The slots in dock order; null until the dock has been initialised.</summary>
    public List<UnitHolder>? Holders => holders;

    /// <summary>How much longer the row of slots is than the view.</summary>
    public float totalL => MathF.Max(0f, spacing * SlotCount - viewL);

    int SlotCount => holders?.Count ?? 0;

    protected override void Awake()
    {
        dockIndicator ??= FindObjectOfType<DockIndicator>();
        dockIndicator?.ShowRightArrow();
    }

    /// <summary>Replaces the slots with <paramref name="newHolders"/> (kept, not copied) after <paramref name="delayTime"/> seconds.</summary>
    public void Init(List<UnitHolder> newHolders, float delayTime)
    {
        if (initCoroutine is not null) StopRoutine(initCoroutine);
        initCoroutine = StartRoutine(Initialise(newHolders, delayTime));
    }

    IEnumerator Initialise(List<UnitHolder> newHolders, float delayTime)
    {
        if (!Mathf.Approximately(delayTime, 0f)) yield return new WaitForSeconds(delayTime);
        holders = newHolders;
        if (shuffle) Shuffle(holders);
        for (int i = 0; i < holders.Count; i++)
        {
            var holder = holders[i];
            holder.index = i;
            var slot = holder.Transform;
            // Placed in the container's own terms, so a slot also lines up with a dock that is turned.
            slot.SetParent(container, false);
            slot.LocalPosition = GetItemPosition(i);
            slot.LocalScale = unitScale;
        }
        OnFinishInitialize();
        ReArrangeDock();
        OnDockCompleteInit?.Invoke();
        initCoroutine = null;
    }

    // Fisher–Yates: every order equally likely.
    static void Shuffle(List<UnitHolder> list)
    {
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = Random.Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>Puts the slot before the slot nearest to where it is now (at the end of an empty dock).</summary>
    public void AddItemToDock(UnitHolder item)
    {
        int index = SlotCount;
        if (GetClosestItem(item.Transform.Position) is { } closest) index = GetIndexOf(closest);
        AddItemToDock(item, index);
    }

    /// <summary>Puts the slot at list position <paramref name="index"/>, clamped to the list.</summary>
    public void AddItemToDock(UnitHolder item, int index)
    {
        holders ??= new List<UnitHolder>();
        // A slot already in the dock moves rather than appearing twice.
        int present = holders.IndexOf(item);
        if (present >= 0)
        {
            holders.RemoveAt(present);
            if (present < index) index--;
        }
        holders.Insert(Math.Clamp(index, 0, holders.Count), item);
        item.Transform.SetParent(container, true);
        item.lazyTransform.LocalScale = unitScale;
        ReArrangeDock();
        AddItemToDockEvent(item);
    }

    /// <summary>Takes the slot out: it stays alive, inactive, under the dock's parent.</summary>
    public void RemoveItemFromDock(UnitHolder? item)
    {
        if (item is null) return;
        holders?.Remove(item);
        item.Transform.SetParent(Transform.Parent, true);
        item.GameObject.SetActive(false);
        RemoveItemFromDockEvent(item);
        ReArrangeDock();
    }

    public void RemoveItemFromDock(int index)
    {
        if (holders is not null && index >= 0 && index < holders.Count) RemoveItemFromDock(holders[index]);
    }

    /// <summary>The slot's list position, or -1.</summary>
    public int GetIndexOf(UnitHolder holder) => holders?.IndexOf(holder) ?? -1;

    /// <summary>The first slot whose arranged index is <paramref name="index"/>, or null.</summary>
    public UnitHolder? GetUnitHolder(int index)
    {
        if (holders is null) return null;
        foreach (var holder in holders)
            if (holder.index == index) return holder;
        return null;
    }

    /// <summary>The live slot nearest to a world point (the earlier one on a tie), or null for an empty dock.</summary>
    public UnitHolder? GetClosestItem(Vector3 worldPosition)
    {
        if (holders is null || holders.Count == 0) return null;
        UnitHolder? best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (var holder in holders)
        {
            if (!holder.IsAlive) continue;
            float distance = (holder.Transform.Position - worldPosition).SqrMagnitude;
            if (distance < bestDistance)
            {
                best = holder;
                bestDistance = distance;
            }
        }
        return best;
    }

    /// <summary>Sends every slot sliding to its place and renumbers them.</summary>
    public void ReArrangeDock()
    {
        if (holders is not null)
        {
            for (int i = 0; i < holders.Count; i++)
            {
                holders[i].lazyTransform.LocalPosition = GetItemPosition(i);
                holders[i].index = i;
            }
        }
        ClaimContainerPosition();
    }

    /// <summary>Puts every slot in its place at once and renumbers them.</summary>
    public void ReArrangeDockImmediately()
    {
        if (holders is not null)
        {
            for (int i = 0; i < holders.Count; i++)
            {
                var position = GetItemPosition(i);
                holders[i].Transform.LocalPosition = position;
                // The smoothed target goes along, or a slide still under way would pull the slot back.
                holders[i].lazyTransform.LocalPosition = position;
                holders[i].index = i;
            }
        }
        ClaimContainerPosition();
    }

    /// <summary>Where list position <paramref name="index"/> sits in the container.</summary>
    public Vector3 GetItemPosition(int index) => new(spacing * index + spacing / 2f, 0f, 0f);

    /// <summary>
    /// The container's local x range for a screen of the given aspect ratio (width / height): the right bound shows
    /// the first slot, the left bound the last one.
    /// </summary>
    public (float Left, float Right) GetContainerBounds(float aspect)
    {
        float right = -(offsetLeftContainerFactor * aspect);
        float left = MathF.Min(right - (totalL - totalLFactor * totalLScreenRatioCurve.Evaluate(aspect)), right);
        return (left, right);
    }

    /// <summary>Keeps the container within its bounds and shows an arrow toward each side with more slots.</summary>
    public void ClaimContainerPosition()
    {
        var (left, right) = GetContainerBounds(Screen.Aspect);
        var local = container.LocalPosition;
        float x = Math.Clamp(local.X, left, right);
        container.LocalPosition = new Vector3(x, local.Y, local.Z);
        if (dockIndicator is not { IsAlive: true } indicator) return;
        // Each arrow answers for its own side. Deciding both only when both sides have room leaves an arrow stale
        // after a jump from one end to the other, and hidden for good on a dock that overhangs by less than twice
        // the margin.
        if (x - left > ArrowMargin) indicator.ShowRightArrow();
        else indicator.HideRightArrow();
        if (right - x > ArrowMargin) indicator.ShowLeftArrow();
        else indicator.HideLeftArrow();
    }
}
