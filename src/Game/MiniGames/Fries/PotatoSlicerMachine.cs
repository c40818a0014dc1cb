/*
 * Runs the slicing step from the placeholder potatoes to the last cut. Awake starts the coroutine
 * that makes the placeholders; the dock's last pick then creates holdingProgress, subscribes to
 * the knife's events and swaps the placeholders for potatoes of the chosen blade. From there
 * Update reads the press, FixedUpdate advances holdingProgress, and its change event moves the
 * pusher. The knife's events come back to the slicing handlers, which steer the same loop through
 * speedFactor, lockControl and pressedDown.
 */
using Cindervale;
using System.Collections;
using Orvantis.Events;
using Sizzle.Engine.Audio;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Docks;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Framework.Haptics;
using Sizzle.Game.Framework.Ranges;
using Sizzle.Game.Meta.Tools;

namespace Sizzle.Game.MiniGames.Fries;

/// <summary>
/// The potato slicer: drops the potatoes into its hopper, drives the pusher while the screen is held (slower while
/// the blade is in a potato), feeds the next potato to the start point when one is cut, and tells the level when
/// the last one has left the blade. Until a blade is picked, holding moves nothing.
/// </summary>
public partial class PotatoSlicerMachine : Component, IHapticNotifier
{
    /// <summary>Vertical position and all rotation frozen: the potato at the start point only slides.</summary>
    public const RigidbodyConstraints RestingConstraints =
        RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;

    /// <summary>
    /// OnSliceBegin sets speedFactor to this, and each OnSlicing call takes one physics step's time
    /// off it down to SlowestSpeed: from 0.25 to 0.15 is five calls at 0.02 seconds each.
    /// </summary>
    public const float FirstContactSpeed = 0.25f;
    public const float SlowestSpeed = 0.15f;
    public const float SecondsBetweenDrops = 0.15f;

    public event Action onBeginHaptic = static () => { };
    public event Action onStopHaptic = static () => { };

    public FrenchFriesDataContext? minigamesDataContext;
    public Vector3 originalPusherLocalPoint;
    public Vector3 destinationPusherLocalPoint;
    public RangeFloatVariable? holdingProgressRange;
    public AnimationCurve pusherMovingCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public Transform? slicedPotatoAnchoredTransform;
    public Template? slicedPotatoPref;
    public GameObject? pusher;
    public GameObject? catcherBars;
    public Transform? potatoStartPoint;
    public Transform? potatoSpawnPoint;
    public ReferentialSoundClip? cuttingSoundClip;
    public ReferentialSoundClip? fallingSoundClip;
    public AudioSource? audioSource;
    public ShopItemDockManager? shopItemDockManager;
    /// <summary>
    /// Update leaves this alone while lockControl is on, so whoever locks the control must clear it
    /// too, as OnSliceCompleted does.
    /// </summary>
    public bool pressedDown;
    public bool lockControl;
    public bool playingHaptic;
    public float speedFactor = 1f;
    public PotatoSlicerKnife? potatoSlicerKnife;
    public RangeVariableProgress<float>? holdingProgress;
    /// <summary>
    /// The one potato whose contact with the blade counts; null from the end of a cut until Feed or
    /// Arrived names the next.
    /// </summary>
    public SliceablePotato? currentSliceablePotato;
    public JexCutPotato? jeXCutPotato;
    public Material? slicedPotatoMaterial;

    /// <summary>
    /// WaitingPotatoes refills and returns this same list, so a result holds only until the next
    /// call.
    /// </summary>
    readonly List<SliceablePotato> waiting = new();
    /// <summary>
    /// Set from OnSliceBegin to OnSliceCompleted; while it is set, no other cut can begin.
    /// </summary>
    SliceablePotato? slicingPotato;
    Action<ValueDataChanged<float>>? holdChanged;

    /// <summary>The machine is done: every potato is cut.</summary>
    public bool IsFinished { get; private set; }

    protected override void Awake()
    {
        potatoSlicerKnife ??= GetComponentInChildren<PotatoSlicerKnife>(includeInactive: true);
        jeXCutPotato ??= GetComponentInParent<JexCutPotato>();
        holdChanged = OnHoldingProgressChanged;
        if (shopItemDockManager is not null) shopItemDockManager.onLastItemPicked += OnLastItemPicked;
        if (pusher is not null) pusher.Transform.LocalPosition = originalPusherLocalPoint;
        StartRoutine(CR_Pregenerate(minigamesDataContext?.GetRawPotatoPrefabAtIndex(0)));
    }

    protected override void OnDestroy()
    {
        // Removing a handler that was never added does nothing, so this also works when the
        // machine goes before a blade was picked.
        if (shopItemDockManager is not null) shopItemDockManager.onLastItemPicked -= OnLastItemPicked;
        if (potatoSlicerKnife is not null)
        {
            potatoSlicerKnife.onSliceBegin -= OnSliceBegin;
            potatoSlicerKnife.onSlicing -= OnSlicing;
            potatoSlicerKnife.onSliceCompleted -= OnSliceCompleted;
        }
        // This is the copy made in OnLastItemPicked; the machine owns it and has to destroy it
        // itself.
        if (slicedPotatoMaterial is not null) Destroy(slicedPotatoMaterial);
    }

    /// <summary>The placeholder potatoes, made before a blade is chosen: one at the start point, the rest dropped into the hopper.</summary>
    IEnumerator CR_Pregenerate(Template? template)
    {
        while (jeXCutPotato?.slicingPotatoProgress is null) yield return null;
        if (template is null || potatoStartPoint is null) yield break;
        // The progress maximum is the number of potatoes to cut, which is why the loop above waits
        // for the progress to exist.
        int count = jeXCutPotato.slicingPotatoProgress.maxValue;
        for (int i = 0; i < count; i++)
        {
            // The first two potatoes appear without a wait, and each later one waits first: of
            // five, the last drops about 0.45 seconds after the first.
            if (i >= 2) yield return new WaitForSeconds(SecondsBetweenDrops);
            if (i == 0)
            {
                var first = MakePotato(template, potatoStartPoint.Position, potatoStartPoint.Rotation);
                if (first.rigidbody is { } body) body.Constraints = RestingConstraints;
                continue;
            }
            var dropped = MakePotato(template, DropPoint(), Random.Rotation);
            dropped.EnableGravity();
        }
    }

    Vector3 DropPoint()
    {
        var offset = new Vector3(Random.Range(-1f, 1f), 0f, Random.Range(-1f, 1f));
        // Puts the drop on a circle of radius 1 around the spawn point: (0.3, 0, 0.4) has length
        // 0.5 and becomes (0.6, 0, 0.8). A near-zero offset has no direction and stays zero.
        offset = offset.Magnitude < 0.00001f ? Vector3.Zero : offset.Normalized;
        return (potatoSpawnPoint?.Position ?? Transform.Position) + offset;
    }

    SliceablePotato MakePotato(Template template, Vector3 position, Quaternion rotation)
    {
        // The potato becomes a sibling of the machine because WaitingPotatoes looks only at direct
        // children of that parent.
        var potato = Instantiate(template, position, rotation, Transform.Parent).GetComponent<SliceablePotato>()
            ?? throw new InvalidOperationException($"the raw potato '{template.Name}' has no {nameof(SliceablePotato)}");
        potato.slicerKnife = potatoSlicerKnife;
        // The prefab and material are handed over as they are now, so both must be set before the
        // potatoes that will be cut are made.
        potato.slicedPotatoPrefab = slicedPotatoPref;
        potato.slicedPotatoAnchoredTransform = slicedPotatoAnchoredTransform;
        potato.slicedPotatoMaterial = slicedPotatoMaterial;
        return potato;
    }

    /// <summary>The sliceable potatoes waiting under the machine's parent, lowest first.</summary>
    List<SliceablePotato> WaitingPotatoes()
    {
        waiting.Clear();
        if (Transform.Parent is { } parent)
            foreach (var potato in parent.GetComponentsInChildren<SliceablePotato>())
                if (potato.Transform.Parent == parent) waiting.Add(potato);
        // Regenerate and Feed take entry 0 as the next potato to cut, so they depend on this
        // order.
        waiting.Sort(static (a, b) => a.Transform.Position.Y.CompareTo(b.Transform.Position.Y));
        return waiting;
    }

    void OnLastItemPicked(UnitHolder? holder, PrefabBasedItemInfo? item, PurchaseType purchase)
    {
        if (minigamesDataContext is null || holdingProgressRange is null) return;
        // The choice must be stored first, since the prefabs fetched below and in Regenerate are
        // those of the current knife.
        minigamesDataContext.SetCurrentUsingKnife(minigamesDataContext.GetKnifeIndex(item?.GetModelPrefab()));
        // FixedUpdate does nothing until this exists, which is what keeps the pusher still before
        // a pick.
        holdingProgress = holdingProgressRange.CreateRangeProgress(0f);
        holdingProgress.onValueChanged += holdChanged;
        slicedPotatoPref = minigamesDataContext.GetCurrentSlicedPotatoPrefab();
        if (slicedPotatoMaterial is not null) Destroy(slicedPotatoMaterial);
        // A copy, because SliceablePotato writes the blade plane into the fries' shared material
        // and would otherwise change the prefab's own.
        slicedPotatoMaterial = FirstMaterialOf(slicedPotatoPref) is { } shared ? new Material(shared) { Name = shared.Name + " (Fries)" } : null;
        if (potatoSlicerKnife is not null)
        {
            potatoSlicerKnife.onSliceBegin += OnSliceBegin;
            potatoSlicerKnife.onSlicing += OnSlicing;
            potatoSlicerKnife.onSliceCompleted += OnSliceCompleted;
        }
        Regenerate();
        lockControl = false;
    }

    static Material? FirstMaterialOf(Template? template) =>
        template is null ? null : template.Prototype.GetComponentInChildren<Renderer>(includeInactive: true)?.SharedMaterial;

    /// <summary>The placeholders give way, in place, to potatoes of the chosen blade.</summary>
    void Regenerate()
    {
        if (minigamesDataContext?.GetCurrentRawPotatoPrefab() is not { } template || jeXCutPotato?.slicingPotatoProgress is not { } count) return;
        var old = WaitingPotatoes();
        int n = Math.Min(count.maxValue, old.Count);
        for (int i = 0; i < n; i++)
        {
            var placeholder = old[i];
            // Destroy does not remove the object at once, so it is switched off first; otherwise
            // Feed, called below, could find the placeholder among the waiting potatoes.
            placeholder.GameObject.SetActive(false);
            var potato = MakePotato(template, placeholder.Transform.Position, placeholder.Transform.Rotation);
            // The lowest potato lies at the start point and may only slide; the others fall on
            // from where their placeholders were.
            if (i == 0 && potato.rigidbody is { } body) body.Constraints = RestingConstraints;
            else potato.EnableGravity();
            Destroy(placeholder.GameObject);
        }
        // With no cut counted yet, Feed just makes the lowest potato current, without moving it.
        Feed();
    }

    protected override void Update()
    {
        // A press on a button is the button's, not the pusher's.
        if (!lockControl) pressedDown = Input.GetPointer() && EventSystem.Current?.PointerPressStartedOverUI() != true;
    }

    protected override void FixedUpdate()
    {
        if (!pressedDown || lockControl || holdingProgress is null || holdingProgressRange is null) return;
        float span = holdingProgressRange.maxValue;
        // With a span of 2 and a step of 0.02 seconds, a free pusher gains 0.01 per step, and
        // 0.0025 at a speedFactor of 0.25. A span of zero or less counts as 1 per step, which
        // avoids the division.
        float next = holdingProgress.value + (span > 0f ? Time.FixedDeltaTime / span : 1f) * speedFactor;
        holdingProgress.value = Math.Clamp(next, holdingProgress.minValue, holdingProgress.maxValue);
    }

    void OnHoldingProgressChanged(ValueDataChanged<float> change)
    {
        if (pusher is null || holdingProgress is null) return;
        // The value becomes a fraction of its range, the curve shapes it, and the result places
        // the pusher between its two points: 0.5 is halfway. PusherBack's reset to the minimum
        // also passes through here.
        float travel = pusherMovingCurve.Evaluate(holdingProgress.CalcInverseLerpValue(change.newValue));
        pusher.Transform.LocalPosition = originalPusherLocalPoint + (destinationPusherLocalPoint - originalPusherLocalPoint) * travel;
    }
}
