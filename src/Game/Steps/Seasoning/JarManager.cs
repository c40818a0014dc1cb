using Cindervale;
using Jexmoor;
using Sizzle.Game.Core.Controls;
using Sizzle.Game.Core.Docks;
using Sizzle.Game.Core.Money;
using Sizzle.Game.Framework.Ads;

namespace Sizzle.Game.Steps.Seasoning;

/// <summary>
/// The spice dock's hands: a tap or a drag up takes a jar out of its slot into the hand, putting the one in hand
/// back first; a tap on the empty slot of the jar in hand puts it back. A spice not yet bought is bought on the spot,
/// with money when the stored money covers its price, else by a rewarded ad. While a jar flips, the dock is off.
/// </summary>
public class JarManager : Component
{
    public event Action<JarController>? OnJarFlipOut;

    public DockScrollViewInput? dockScrollViewInput;

    /// <summary>The hand: the jar in use is parented to it (inside its tipping holder).</summary>
    public Transform? seasonJarContainer;

    public AnimationCurve flippingCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public float flippingDuration = 0.15f;

    /// <summary>How high the jar arcs on its way between the dock and the hand, in the hand's units.</summary>
    public float flippingArc = 0.6f;

    public HoldDragWorldControl? holdDragWorldControl;
    public SaltVileControl? saltVileControl;
    public JarController? currentJar;
    public PPrefInt moneyStorage = new() { key = "MONEY", defaultValue = 0 };
    public int currentJarIndex;

    Routine? flipInCoroutine;
    Routine? flipOutCoroutine;

    public Dock? SpiceDock => dockScrollViewInput?.dock;

    protected override void Awake()
    {
        dockScrollViewInput ??= GetComponentInChildren<DockScrollViewInput>(includeInactive: true);
        holdDragWorldControl ??= GetComponent<HoldDragWorldControl>();
        saltVileControl ??= GetComponent<SaltVileControl>();
        if (FindObjectOfType<IMoneyCounter>()?.MoneyStorage is { } money) moneyStorage = money;
        if (dockScrollViewInput is null) return;
        dockScrollViewInput.OnStateChanged += OnStateChanged;
        dockScrollViewInput.OnTap += OnTap;
    }

    protected override void OnDestroy()
    {
        if (dockScrollViewInput is null) return;
        dockScrollViewInput.OnStateChanged -= OnStateChanged;
        dockScrollViewInput.OnTap -= OnTap;
    }

    public void OnStateChanged()
    {
        if (dockScrollViewInput is null) return;
        switch (dockScrollViewInput.CurrentDockAction)
        {
            case DockAction.None:
                if (currentJar is not null) SetSeasonJarActive(true);
                break;
            case DockAction.Detecting or DockAction.Scrolling:
                SetSeasonJarActive(false);
                break;
            case DockAction.DraggingUp:
                DragJarUp();
                break;
        }
    }

    public void OnTap() => TakeOrBuy(ClosestSlot());

    public void DragJarUp() => TakeOrBuy(ClosestSlot());

    UnitHolder? ClosestSlot() =>
        dockScrollViewInput is { dock: { } dock } input ? dock.GetClosestItem(input.GetWorldPosition()) : null;

    static JarController? JarIn(UnitHolder slot) => slot.GetComponentInChildren<JarController>(includeInactive: true);

    /// <summary>Takes the slot's jar, buying its spice first when it is not yet bought.</summary>
    void TakeOrBuy(UnitHolder? slot)
    {
        if (slot is null) return;
        var jar = JarIn(slot);
        var spice = jar?.seasonJarInfo;
        if (jar is null || spice is null || spice.hasPurchased)
        {
            DragJarUp(slot);
            return;
        }
        DockPurchase.Buy(spice, slot, jar, moneyStorage, Locations.SpiceItemDock, dockScrollViewInput, () =>
        {
            jar.SetGrey(false);
            DragJarUp(slot);
        });
    }

    /// <summary>Takes the jar of a slot into the hand, or puts the jar in hand back when the slot is its own.</summary>
    public void DragJarUp(UnitHolder slot)
    {
        var jar = JarIn(slot);
        if (jar is { seasonJarInfo.hasPurchased: false }) return;
        int index = SpiceDock?.GetIndexOf(slot) ?? -1;
        if (jar is null || jar.isDisable)
        {
            if (currentJar is null || index != currentJarIndex) return;
            SFXManager.Instance?.PlayButtonSFX();
            Log.Info($"[Seasoning] put back {currentJar.seasonJarInfo?.itemName}");
            ReturnJarIntoDock(() => currentJar = null);
            return;
        }
        ReturnJarIntoDock(null);
        currentJar = jar;
        currentJarIndex = index;
        if (jar.seasonJarInfo is { } spice) saltVileControl?.SetSpice(spice);
        FlipOut();
    }

    /// <summary>Stops the flow and sends the jar in hand back to its slot.</summary>
    public void ReturnJarIntoDock(Action? callback)
    {
        saltVileControl?.RaiseEventStopSprinkle();
        if (currentJar is null) return;
        if (SpiceDock?.GetUnitHolder(currentJarIndex) is { } slot) currentJar.Transform.SetParent(slot.Transform, true);
        FlipIn(currentJar, callback);
    }

    public void FlipOut()
    {
        StopRoutine(flipOutCoroutine);
        if (currentJar is null || seasonJarContainer is null) return;
        if (saltVileControl is not null) saltVileControl.IsActive = true;
        SFXManager.Instance?.PlayPopUpSFX();
        SetSeasonJarActive(false);
        SetDockInput(false);
        holdDragWorldControl?.ResetTargetMoveObjectPosition();
        var jar = currentJar;
        jar.Transform.SetParent(seasonJarContainer, true);
        flipOutCoroutine = StartRoutine(CR_FlippingJar(jar, true, Vector3.Zero, Quaternion.Identity, () =>
        {
            SetSeasonJarActive(true);
            SetDockInput(true);
            OnJarFlipOut?.Invoke(jar);
        }));
    }

    void FlipIn(JarController jar, Action? callback)
    {
        StopRoutine(flipInCoroutine);
        if (saltVileControl is not null) saltVileControl.IsActive = false;
        SetSeasonJarActive(false);
        SetDockInput(false);
        holdDragWorldControl?.ResetTargetMoveObjectPosition();
        flipInCoroutine = StartRoutine(CR_FlippingJar(jar, false, Vector3.Zero, jar.restRotation, () =>
        {
            SetDockInput(true);
            callback?.Invoke();
        }));
    }

    /// <summary>
    /// Moves the jar to its place in its new parent over <see cref="flippingDuration"/>, shaped by the curve, in an
    /// arc, turning and scaling into its new place: out of the dock into the hand, or back.
    /// </summary>
    IEnumerator<object?> CR_FlippingJar(JarController jar, bool isFlipOut, Vector3 localDestination, Quaternion localRotation, Action? callback)
    {
        var transform = jar.Transform;
        Vector3 start = transform.LocalPosition, startScale = transform.LocalScale;
        Quaternion startRotation = transform.LocalRotation;
        float t = 0f;
        while (t < 1f)
        {
            t += Time.DeltaTime / flippingDuration;
            float f = Mathf.Clamp01(flippingCurve.Evaluate(t));
            float arc = MathF.Sin(f * MathF.PI) * flippingArc * (isFlipOut ? 1f : -1f);
            transform.LocalPosition = start + (localDestination - start) * f + Vector3.Up * arc;
            transform.LocalRotation = Quaternion.Slerp(startRotation, localRotation, f);
            transform.LocalScale = Vector3.Lerp(startScale, Vector3.One, f);
            yield return null;
        }
        transform.LocalPosition = localDestination;
        transform.LocalRotation = localRotation;
        transform.LocalScale = Vector3.One;
        callback?.Invoke();
    }

    /// <summary>Switches the drag of the jar in hand on or off.</summary>
    public void SetSeasonJarActive(bool isActive)
    {
        if (holdDragWorldControl is not null) holdDragWorldControl.IsActive = isActive;
    }

    /// <summary>Greys out every jar of the dock not in the list.</summary>
    public void DisableAllUnusedJar(List<JarController> usedJarControllers)
    {
        if (SpiceDock?.holders is not { } holders) return;
        foreach (var slot in holders)
            if (JarIn(slot) is { } jar && !usedJarControllers.Contains(jar)) jar.DisableJar();
    }

    void SetDockInput(bool on)
    {
        if (dockScrollViewInput is not null) dockScrollViewInput.IsActive = on;
    }
}
