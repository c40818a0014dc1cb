using Cindervale;
using Sizzle.Game.Core.Docks;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Steps.Decoration;

namespace Sizzle.Game.Steps.Smoothie;

/// <summary>
/// The ingredient dock's hands. A tap or a drag up takes the ingredient nearest the finger out of its bowl: it hops
/// into the holder hanging over the blender and, at the end of the hop, falls in under physics. Its bowl stays in
/// the dock, empty, so every ingredient goes in at most once.
/// </summary>
public class SmoothieMovementManager : Component
{
    public event Action<SmoothieIngredientItemInfo>? OnIngredientDrop;

    public DockScrollViewInput? dockScrollViewInput;
    public DecorationHolderController? ingredientHolderController;
    public AnimationCurve flippingCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public float flippingDuration = 0.15f;

    /// <summary>The blender the ingredients fall into; they become its children.</summary>
    public BlenderMachine? blender;
    public SmoothieItemController? currentItem;
    public int currentItemIndex = -1;

    Routine? flipOutRoutine;

    public Dock? IngredientDock => dockScrollViewInput?.dock;

    /// <summary>True while an ingredient hops from its bowl to the holder.</summary>
    public bool IsFlying => currentItem is not null;

    protected override void Awake()
    {
        dockScrollViewInput ??= GetComponentInChildren<DockScrollViewInput>(includeInactive: true);
        ingredientHolderController?.HideBullseye();
        if (dockScrollViewInput is null) return;
        dockScrollViewInput.OnStateChanged += OnStateChanged;
        dockScrollViewInput.OnTap += DragJarUp;
    }

    protected override void OnDestroy()
    {
        if (dockScrollViewInput is null) return;
        dockScrollViewInput.OnStateChanged -= OnStateChanged;
        dockScrollViewInput.OnTap -= DragJarUp;
    }

    void OnStateChanged()
    {
        if (dockScrollViewInput?.CurrentDockAction == DockAction.DraggingUp) DragJarUp();
    }

    /// <summary>Takes the ingredient of the slot nearest the pointer; a slot already emptied does nothing.</summary>
    public void DragJarUp()
    {
        if (currentItem is not null || dockScrollViewInput is not { dock: { } dock } input) return;
        var slot = dock.GetClosestItem(input.GetWorldPosition());
        if (slot?.GetComponentInChildren<SmoothieItemController>(includeInactive: true) is not { IsDropped: false } item) return;
        currentItem = item;
        currentItemIndex = dock.GetIndexOf(slot);
        ingredientHolderController?.ShowBullseye();
        FlipOut();
    }

    void FlipOut()
    {
        StopRoutine(flipOutRoutine);
        if (currentItem is not { } item || ingredientHolderController?.container is not { } container) return;
        SFXManager.Instance?.PlayPopUpSFX();
        SetDockInput(false);
        item.Transform.SetParent(container.Transform, true);
        flipOutRoutine = StartRoutine(CR_FlippingJar(item.Transform, Vector3.Zero, () => Drop(item)));
    }

    /// <summary>Hops the ingredient to <paramref name="destination"/> in its new parent, growing from the dock's size to its own on the way.</summary>
    IEnumerator<object?> CR_FlippingJar(Transform moving, Vector3 destination, Action done)
    {
        Vector3 start = moving.LocalPosition, startScale = moving.LocalScale;
        float t = 0f;
        while (t < 1f)
        {
            t += Time.DeltaTime / flippingDuration;
            float f = Mathf.Clamp01(flippingCurve.Evaluate(Mathf.Clamp01(t)));
            moving.LocalPosition = Vector3.Lerp(start, destination, f);
            moving.LocalScale = Vector3.Lerp(startScale, Vector3.One, f);
            yield return null;
        }
        done();
    }

    void Drop(SmoothieItemController item)
    {
        item.DropDown();
        if (blender is not null) item.Transform.SetParent(blender.Transform, true);
        if (item.smoothieIngredientItemInfo is { } info) OnIngredientDrop?.Invoke(info);
        ingredientHolderController?.HideBullseye();
        currentItem = null;
        currentItemIndex = -1;
        SetDockInput(true);
    }

    void SetDockInput(bool on)
    {
        if (dockScrollViewInput is not null) dockScrollViewInput.IsActive = on;
    }
}
