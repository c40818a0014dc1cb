using Cindervale;
using Jexmoor;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Particles;
using Sizzle.Game.Core.Docks;
using Sizzle.Game.Core.Money;
using Sizzle.Game.Framework.Ads;

namespace Sizzle.Game.Steps.LambRolling;

/// <summary>
/// The first phase of rolling: a tap or a drag up on a tub of the powder dock chooses it (buying it first, with money
/// when the money covers its price, else by a rewarded ad); the tub hops into the hand over the tray, the dock slides
/// away, the tub pours its powder while the hand sways, the lamb drops onto the heap, and rolling begins. The choice
/// is final: from the hop on the dock takes no input. The events come in this order: <see cref="OnPowderSelected"/>,
/// <see cref="OnJarFlipOut"/>, <see cref="OnEndPowderPouring"/>, <see cref="OnSteakDropped"/>, <see cref="OnStartRolling"/>.
/// </summary>
public class LambRollingPowderJarSelectionController : Component
{
    public event Action<LambRollingPowderJarController>? OnPowderSelected;
    public event Action<LambRollingPowderJarController>? OnJarFlipOut;
    public event Action? OnEndPowderPouring;
    public event Action? OnSteakDropped;
    public event Action? OnStartRolling;

    public DockScrollViewInput? dockScrollViewInput;

    /// <summary>The hand over the tray that carries the chosen tub.</summary>
    public Transform? powderJarContainer;

    /// <summary>What sways while the tub pours: the hand's parent.</summary>
    public Transform? powderJarHolder;
    public AnimationCurve flippingCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public float flippingDuration = 0.15f;

    /// <summary>The stream from the tub's mouth; its duration is the pouring time.</summary>
    public ParticleSystem? powderPouringPS;

    /// <summary>The puff where the lamb lands, in the powder's colour.</summary>
    public ParticleSystem? smokePowderPS;

    /// <summary>The heap on the tray, which grows while the powder pours and takes the powder's colour.</summary>
    public Renderer? powderOnTray;
    public Transform? steakHolder;
    public Transform? steakRollingPoint;

    public PPrefInt moneyStorage = new() { key = "MONEY", defaultValue = 0 };

    /// <summary>How far the hand sways either way while it pours, and how many times a second.</summary>
    public float swayDistance = 0.25f;
    public float swayRate = 1.6f;

    public LambRollingPowderJarController? currentJar;
    public int currentJarIndex = -1;
    public Vector3 originalSteakHolderPosition;
    public bool isPlayAnimation;

    Routine? flipOutCoroutine;
    Routine? afterPowderSelectionActionCoroutine;
    Vector3 heapScale = Vector3.One;

    public Dock? PowderDock => dockScrollViewInput?.dock;

    protected override void Awake()
    {
        dockScrollViewInput ??= GetComponentInChildren<DockScrollViewInput>(includeInactive: true);
        if (FindObjectOfType<IMoneyCounter>()?.MoneyStorage is { } money) moneyStorage = money;
        if (steakHolder is not null) originalSteakHolderPosition = steakHolder.Position;
        if (powderOnTray is not null)
        {
            heapScale = powderOnTray.Transform.LocalScale;
            powderOnTray.Transform.LocalScale = Vector3.Zero;
        }
        if (dockScrollViewInput is null) return;
        dockScrollViewInput.OnStateChanged += OnStateChanged;
        dockScrollViewInput.OnTap += OnTap;
        dockScrollViewInput.OnDraggingUp += OnTap;
    }

    protected override void OnDestroy()
    {
        if (dockScrollViewInput is null) return;
        dockScrollViewInput.OnStateChanged -= OnStateChanged;
        dockScrollViewInput.OnTap -= OnTap;
        dockScrollViewInput.OnDraggingUp -= OnTap;
    }

    /// <summary>A drag up chooses the tub under the finger once; the dock raises drag-up calls every frame besides.</summary>
    public void OnStateChanged()
    {
        if (dockScrollViewInput is not { CurrentDockAction: DockAction.DraggingUp } input) return;
        input.OnStateChanged -= OnStateChanged;
        DragJarUp();
    }

    /// <summary>Chooses the tub under the finger, buying its powder first when it is not yet bought.</summary>
    public void OnTap()
    {
        if (isPlayAnimation || ClosestSlot() is not { } slot) return;
        var jar = JarIn(slot);
        var powder = jar?.lambRollingPowderInfo;
        if (jar is null || powder is null || powder.hasPurchased)
        {
            DragJarUp(slot);
            return;
        }
        DockPurchase.Buy(powder, slot, jar, moneyStorage, Locations.RollingItemDock, dockScrollViewInput, () => DragJarUp(slot));
    }

    /// <summary>Chooses the tub nearest the finger.</summary>
    public void DragJarUp()
    {
        if (ClosestSlot() is { } slot) DragJarUp(slot);
    }

    /// <summary>Chooses the tub of a slot: ignored while a choice plays out, for an empty slot and for a powder not bought.</summary>
    public void DragJarUp(UnitHolder slot)
    {
        if (isPlayAnimation || JarIn(slot) is not { lambRollingPowderInfo.hasPurchased: true } jar) return;
        isPlayAnimation = true;
        currentJar = jar;
        currentJarIndex = PowderDock?.GetIndexOf(slot) ?? -1;
        Log.Info($"[LambRolling] chose {jar.lambRollingPowderInfo.itemName}");
        FlipOut();
        OnPowderSelected?.Invoke(jar);
    }

    UnitHolder? ClosestSlot() =>
        dockScrollViewInput is { dock: { } dock } input ? dock.GetClosestItem(input.GetWorldPosition()) : null;

    static LambRollingPowderJarController? JarIn(UnitHolder slot) => slot.GetComponentInChildren<LambRollingPowderJarController>(includeInactive: true);

    void FlipOut()
    {
        StopRoutine(flipOutCoroutine);
        if (currentJar is null || powderJarContainer is null) return;
        SFXManager.Instance?.PlayPopUpSFX();
        SetDockInput(false);
        var jar = currentJar;
        jar.Transform.SetParent(powderJarContainer, true);
        flipOutCoroutine = StartRoutine(CR_FlippingJar(jar, Vector3.Zero, () =>
        {
            SetDockInput(true);
            PlayAfterPowderSelectionAction();
            OnJarFlipOut?.Invoke(jar);
            SetBrushMaterial(jar);
        }));
    }

    /// <summary>Moves the tub into the hand over <see cref="flippingDuration"/>, shaped by the curve, turning upright and to the hand's scale.</summary>
    IEnumerator<object?> CR_FlippingJar(LambRollingPowderJarController jar, Vector3 localDestination, Action callback)
    {
        var transform = jar.Transform;
        Vector3 start = transform.LocalPosition, startScale = transform.LocalScale;
        Quaternion startRotation = transform.LocalRotation;
        float t = 0f;
        while (t < 1f)
        {
            t += Time.DeltaTime / flippingDuration;
            float f = Mathf.Clamp01(flippingCurve.Evaluate(t));
            transform.LocalPosition = start + (localDestination - start) * f;
            transform.LocalRotation = Quaternion.Slerp(startRotation, Quaternion.Identity, f);
            transform.LocalScale = Vector3.Lerp(startScale, Vector3.One, f);
            yield return null;
        }
        callback();
    }

    public void PlayAfterPowderSelectionAction()
    {
        StopRoutine(afterPowderSelectionActionCoroutine);
        afterPowderSelectionActionCoroutine = StartRoutine(CR_AfterPowderSelectionAction());
    }

    IEnumerator<object?> CR_AfterPowderSelectionAction()
    {
        HideDockArrows();
        SetDockInput(false);
        if (dockScrollViewInput is { } input)
            input.Transform.MoveBy(Vector3.Down * 2f, 0.5f).SetEase(Ease.OutCubic).OnComplete(() =>
            {
                // Gone for the rest of the step: the dock also keeps its arrows up to date while it is there.
                input.GameObject.SetActive(false);
                HideDockArrows();
            });
        yield return new WaitForSeconds(0.1f);

        float pouring = powderPouringPS?.Main.Duration ?? 0f;
        powderPouringPS?.Play();
        var swayFrom = powderJarHolder?.LocalPosition ?? Vector3.Zero;
        powderJarContainer?.RotateLocalTo(new Vector3(0f, 0f, 125f), 0.2f).SetEase(Ease.OutCubic);
        for (float t = 0f; t < pouring; t += Time.DeltaTime)
        {
            if (powderJarHolder is not null) powderJarHolder.LocalPosition = swayFrom + Vector3.Right * (MathF.Sin(t * swayRate * MathF.Tau) * swayDistance);
            if (powderOnTray is not null) powderOnTray.Transform.LocalScale = heapScale * Easing.Evaluate(Ease.OutCubic, Mathf.Clamp01(t / pouring));
            yield return null;
        }
        if (powderJarHolder is not null) powderJarHolder.LocalPosition = swayFrom;
        if (powderOnTray is not null) powderOnTray.Transform.LocalScale = heapScale;
        powderJarContainer?.RotateLocalTo(Vector3.Zero, 0.2f).SetEase(Ease.OutCubic);
        OnEndPowderPouring?.Invoke();
        yield return new WaitForSeconds(0.2f);

        if (steakHolder is not null && steakRollingPoint is not null)
        {
            steakHolder.Position = originalSteakHolderPosition;
            steakHolder.MoveYTo(steakRollingPoint.Position.Y, 0.4f).SetEase(Ease.InQuint).OnComplete(() =>
            {
                smokePowderPS?.Play();
                SFXManager.Instance?.PlayFlipSFX();
            });
        }
        yield return new WaitForSeconds(0.6f);

        OnSteakDropped?.Invoke();
        isPlayAnimation = false;
        if (powderJarHolder is not null) powderJarHolder.MoveYTo(powderJarHolder.Position.Y + 20f, 0.5f).SetEase(Ease.OutCubic);
        if (currentJar is not null) Destroy(currentJar.GameObject);
        OnStartRolling?.Invoke();
    }

    /// <summary>The heap, the stream and the puff take the chosen powder's colours.</summary>
    void SetBrushMaterial(LambRollingPowderJarController jar)
    {
        if (jar.lambRollingPowderInfo is not { } powder) return;
        // The heap is a plain mound: the powder's colour alone reads as powder, its picture would swirl round it.
        if (powderOnTray?.Material is { } heap) heap.Color = powder.powderColor;
        if (powderPouringPS is not null) powderPouringPS.Main.StartColor = powder.powderColor;
        if (smokePowderPS is not null) smokePowderPS.Main.StartColor = new MinMaxGradient(powder.powderColor with { A = 0.7f }, powder.darkerPowderColor with { A = 0.5f });
    }

    void HideDockArrows()
    {
        if (PowderDock?.dockIndicator is not { } arrows) return;
        arrows.HideLeftArrow();
        arrows.HideRightArrow();
    }

    void SetDockInput(bool on)
    {
        if (dockScrollViewInput is not null) dockScrollViewInput.IsActive = on;
    }
}
