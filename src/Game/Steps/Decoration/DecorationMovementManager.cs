using Cindervale;
using Jexmoor;
using EngineInput = Sizzle.Engine.Input;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Cameras;
using Sizzle.Game.Core.Controls;
using Sizzle.Game.Core.Docks;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Money;
using Sizzle.Game.Framework.Ads;

namespace Sizzle.Game.Steps.Decoration;

/// <summary>
/// The decoration dock's hands. A tap or a drag up takes an item out of its slot (buying it first when it is not
/// yet owned: with money when the stored money covers the price, else by a rewarded ad) and flies it into the hand;
/// the player drags the hand over the dish, a bullseye showing where it will land. Released over the dock, the item
/// flies home; released anywhere else, it drops onto the dish under physics and its slot leaves the dock until an
/// undo puts it back where it was.
/// </summary>
public class DecorationMovementManager : Component
{
    public event Action<DecorationItemInfo>? OnDecorItemDrop;
    public event Action<DecorationItemInfo>? OnDecorItemUndo;

    public DockScrollViewInput? dockScrollViewInput;
    public DecorationHolderController? decorationContainer;
    public AnimationCurve flippingCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public float flippingDuration = 0.15f;

    /// <summary>Where the hand goes from the ground point under the finger after a drag up: above it, a little ahead.</summary>
    public Vector3 liftingUpOffset;

    /// <summary>Where the hand waits after a tap: over the dish.</summary>
    public GameObject? centerPoint;
    public DecorationHolderController? decorationHolderController;
    public HoldDragWorldControl? holdDragWorldControl;
    public DecorationItemController? currentItem;
    public int currentItemIndex;
    public PPrefInt moneyStorage = new() { key = "MONEY", defaultValue = 0 };
    public readonly Stack<DecorationMovementUndoData> undoDataStack = new();
    public Camera? mainCam;
    public bool isFlyingOut;
    public bool isFlyingByTap;
    public bool isScrollingDock;

    /// <summary>Puts the newest drop back; placements and undos are unlimited, so the step never switches it.</summary>
    public Button? undoButton;

    /// <summary>The dish the items drop onto; the step sets it up.</summary>
    public GameObject? dish;

    // The slot under the finger when it went down: a drag up lifts that item, however far the finger has moved.
    UnitHolder? pressedSlot;
    Routine? flipOutRoutine;
    Routine? flipInRoutine;

    public Dock? DecorationDock => dockScrollViewInput?.dock;

    protected override void Awake()
    {
        dockScrollViewInput ??= GetComponentInChildren<DockScrollViewInput>(includeInactive: true);
        decorationHolderController ??= GetComponentInChildren<DecorationHolderController>(includeInactive: true);
        holdDragWorldControl ??= GetComponent<HoldDragWorldControl>();
        if (FindObjectOfType<IMoneyCounter>()?.MoneyStorage is { } money) moneyStorage = money;
        undoButton?.OnClick.AddListener(UndoClicked);
        if (holdDragWorldControl is not null)
        {
            holdDragWorldControl.OnPreValidateMouseUp += OnRelease;
            holdDragWorldControl.OnMouseDown += OnGroundPressed;
        }
        if (dockScrollViewInput is null) return;
        dockScrollViewInput.OnStateChanged += OnStateChanged;
        dockScrollViewInput.OnTap += OnTap;
        dockScrollViewInput.OnDraggingUp += OnDraggingUp;
    }

    protected override void OnDestroy()
    {
        if (holdDragWorldControl is not null)
        {
            holdDragWorldControl.OnPreValidateMouseUp -= OnRelease;
            holdDragWorldControl.OnMouseDown -= OnGroundPressed;
        }
        if (dockScrollViewInput is null) return;
        dockScrollViewInput.OnStateChanged -= OnStateChanged;
        dockScrollViewInput.OnTap -= OnTap;
        dockScrollViewInput.OnDraggingUp -= OnDraggingUp;
    }

    Camera? MainCamera => mainCam is { IsAlive: true } ? mainCam
        : VirtualCameraManager.Instance is { } manager ? manager.mainCamera : Camera.Main;

    void OnTap() => HandleInput(true);

    void OnDraggingUp() => HandleInput(false);

    // A finger that slides off the dock before its gesture is told counts as a tap, so taps also take the pressed slot.
    UnitHolder? PressedSlot() => pressedSlot ?? ClosestSlot();

    void OnStateChanged()
    {
        if (dockScrollViewInput is null) return;
        switch (dockScrollViewInput.CurrentDockAction)
        {
            case DockAction.None:
                if (currentItem is not null) SetSeasonJarActive(true);
                break;
            case DockAction.Detecting:
                pressedSlot = ClosestSlot();
                SetSeasonJarActive(false);
                if (isFlyingByTap) isScrollingDock = false;
                break;
            case DockAction.Scrolling:
                SetSeasonJarActive(false);
                if (isFlyingByTap) isScrollingDock = true;
                break;
            case DockAction.DraggingUp:
                isFlyingByTap = false;
                DragJarUp(PressedSlot());
                break;
        }
    }

    UnitHolder? ClosestSlot() =>
        dockScrollViewInput is { dock: { } dock } input ? dock.GetClosestItem(input.GetWorldPosition()) : null;

    static DecorationItemController? ItemIn(UnitHolder? slot) => slot?.GetComponentInChildren<DecorationItemController>(includeInactive: true);

    /// <summary>Takes the item nearest the pointer, buying it first when it is not yet owned.</summary>
    public void HandleInput(bool byTap)
    {
        var slot = PressedSlot();
        var item = ItemIn(slot);
        var info = item?.decorationItemInfo;
        if (item is null || info is null || info.hasPurchased)
        {
            isFlyingByTap = byTap;
            DragJarUp(slot);
            return;
        }
        DockPurchase.Buy(info, slot!, item, moneyStorage, Locations.DecorItemDock, dockScrollViewInput, () =>
        {
            isFlyingByTap = byTap;
            DragJarUp(slot);
        });
    }

    /// <summary>Takes the slot's item into the hand when it is owned, sending any item in hand home first.</summary>
    public void DragJarUp(UnitHolder? slot)
    {
        var item = ItemIn(slot);
        if (slot is null || item is null || item.decorationItemInfo is not { hasPurchased: true }) return;
        ReturnJarIntoDock();
        currentItem = item;
        currentItemIndex = DecorationDock?.GetIndexOf(slot) ?? -1;
        if (!isFlyingByTap) decorationHolderController?.ShowBullseye();
        FlipOut();
    }

    void FlipOut()
    {
        StopRoutine(flipOutRoutine);
        if (currentItem is null || decorationContainer?.container is not { } container) return;
        isFlyingOut = true;
        SFXManager.Instance?.PlayPopUpSFX();
        SetSeasonJarActive(false);
        SetDockInput(false);
        if (holdDragWorldControl is not null)
        {
            if (isFlyingByTap && centerPoint is not null) holdDragWorldControl.MoveTargetMoveObjectTo(centerPoint.Transform.Position);
            else if (GroundRay.Cast((Vector2)EngineInput.MousePosition, out Vector3 ground)) holdDragWorldControl.MoveTargetMoveObjectTo(ground + liftingUpOffset);
        }
        decorationContainer.HideBullseye();
        var item = currentItem;
        item.Transform.SetParent(container.Transform, true);
        flipOutRoutine = StartRoutine(CR_Fly(item, () =>
        {
            SetSeasonJarActive(true);
            SetDockInput(true);
            if (!isFlyingByTap) decorationContainer.ShowBullseye();
            isFlyingOut = false;
        }));
    }

    /// <summary>Sends the item in hand back to its slot.</summary>
    public void ReturnJarIntoDock()
    {
        if (currentItem is null) return;
        var item = currentItem;
        currentItem = null;
        if (DecorationDock?.GetUnitHolder(currentItemIndex) is { } slot) item.Transform.SetParent(slot.Transform, true);
        StopRoutine(flipInRoutine);
        SetSeasonJarActive(false);
        SetDockInput(false);
        flipInRoutine = StartRoutine(CR_Fly(item, () =>
        {
            SetDockInput(true);
            SetSeasonJarActive(true);
        }));
    }

    /// <summary>Flies the item to the centre of its new parent over <see cref="flippingDuration"/>, taking on that parent's size.</summary>
    IEnumerator<object?> CR_Fly(DecorationItemController item, Action done)
    {
        var transform = item.Transform;
        Vector3 start = transform.LocalPosition, startScale = transform.LocalScale;
        Quaternion startRotation = transform.LocalRotation;
        float t = 0f;
        while (t < 1f)
        {
            t += Time.DeltaTime / flippingDuration;
            float f = Mathf.Clamp01(flippingCurve.Evaluate(t));
            transform.LocalPosition = start + (Vector3.Zero - start) * f;
            transform.LocalScale = Vector3.Lerp(startScale, Vector3.One, f);
            transform.LocalRotation = Quaternion.Slerp(startRotation, Quaternion.Identity, f);
            yield return null;
        }
        done();
    }

    // Every release of the primary pointer: the dock's own release (a tap that takes an item) comes first in the
    // frame and starts a fly-out, so the drag control's release that follows is ignored.
    void OnRelease()
    {
        if (isFlyingByTap && isScrollingDock)
        {
            isScrollingDock = false;
            return;
        }
        if (isFlyingOut || currentItem is null) return;
        StopRoutine(flipOutRoutine);
        StopRoutine(flipInRoutine);
        SetSeasonJarActive(true);
        SetDockInput(true);
        if (MainCamera is not { } camera) return;
        var pointer = EngineInput.MousePosition;
        var ray = camera.ScreenPointToRay(new Vector3(pointer.X, pointer.Y, 0f));
        if (!Physics.Raycast(ray, out RaycastHit hit, float.PositiveInfinity, Layers.AllLayers)) return;
        if (hit.Collider?.GameObject.Layer == Layers.NameToIndex("DockScrollBar"))
        {
            ReturnJarIntoDock();
            decorationContainer?.HideBullseye();
            return;
        }
        Drop();
    }

    void Drop()
    {
        if (currentItem is not { } item) return;
        item.DropDown();
        if (dish is not null) item.Transform.SetParent(dish.Transform, true);
        if (item.decorationItemInfo is { } info) OnDecorItemDrop?.Invoke(info);
        decorationContainer?.HideBullseye();
        if (DecorationDock is { } dock && dock.GetUnitHolder(currentItemIndex) is { } slot)
        {
            undoDataStack.Push(new DecorationMovementUndoData(slot, currentItemIndex, item));
            dock.RemoveItemFromDock(currentItemIndex);
        }
        currentItemIndex = -1;
        currentItem = null;
    }

    void OnGroundPressed()
    {
        if (isFlyingByTap) decorationHolderController?.ShowBullseye();
    }

    /// <summary>Puts the newest dropped item back into the slot it came from.</summary>
    public void UndoClicked()
    {
        if (undoDataStack.Count == 0) return;
        var undo = undoDataStack.Pop();
        undo.unitHolder.GameObject.SetActive(true);
        DecorationDock?.AddItemToDock(undo.unitHolder, undo.unitHolderIndex);
        undo.itemController.Transform.SetParent(undo.unitHolder.Transform, true);
        undo.itemController.BackToOriginal();
        if (undo.itemController.decorationItemInfo is { } info) OnDecorItemUndo?.Invoke(info);
    }

    /// <summary>Holds every dropped item still where it came to rest.</summary>
    public void SettleDroppedItems()
    {
        foreach (var undo in undoDataStack) undo.itemController.Settle();
    }

    /// <summary>Switches the drag of the hand on or off.</summary>
    public void SetSeasonJarActive(bool active)
    {
        if (holdDragWorldControl is not null) holdDragWorldControl.IsActive = active;
    }

    void SetDockInput(bool on)
    {
        if (dockScrollViewInput is not null) dockScrollViewInput.IsActive = on;
    }
}
