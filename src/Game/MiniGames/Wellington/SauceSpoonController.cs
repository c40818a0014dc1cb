/*
 * Runs the spoon from the pointer. A press starts a hold timer kept in Holding, and that one value
 * drives both the spoon's pose and the moment spreading begins; a release lets it run back down.
 * Nothing moves until two things have happened: SauceManager's control begin has set
 * isControllable, and the sauce surface has finished landing. SauceSpreadableObject listens to the
 * press, begin and stop events to switch its spreading on and off, while SauceProgressEvaluation
 * waits for onControlReady.
 */
using Orvantis.Const;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Controls;
using Sizzle.Game.Core.Emojis;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Framework.Haptics;
using Sizzle.Game.Framework.Ranges;
using Sizzle.Game.Framework.Variables;

namespace Sizzle.Game.MiniGames.Wellington;

/// <summary>
/// The hold-to-spread spoon: once the sauce has landed, holding the screen lowers the spoon into the sauce over the
/// hold range, and releasing raises it; the hold-and-drag control moves its carrier over the dough while the
/// carrier turns its bowl toward the dough's centre. Fully lowered, it spreads, buzzes, and has the customer react:
/// with love to the sauce they asked for.
/// </summary>
public class SauceSpoonController : Component, IEmojiNotifier, IHapticNotifier
{
    public event Action? onFirstPressedDown;
    public event Action onBeginHaptic = delegate { };
    public event Action onStopHaptic = delegate { };
    public event Action? onControlReady;
    public event Action? onSpreadSauceBegin;
    public event Action? onSpreadingSauce;
    public event Action? onSpreadSauceStop;
    public event Action<EmojiType> onPlayEmoji = delegate { };
    public event Action onStopEmoji = delegate { };

    public float rotationSpeed = 360f;
    public Transform? centerPoint;
    public RangeVector3Variable spoonRotationRange = null!;
    public RangeVector3Variable spoonMovementRange = null!;
    public RangeFloatVariableReference holdingProgressReference = null!;
    public HashtableBundleVariableReference minigameDataBundle = WellingtonBundle.Shared;
    public bool isPressing;
    public bool isControllable;
    public SauceManager? sauceManager;
    public SauceItemInfo? requireSauceItem;
    public SauceItemInfo? currentSauceItem;
    public SauceSpoon? sauceSpoon;
    public HoldDragWorldControl? holdDragWorldControl;
    public SauceSpreadableObject? sauceSpreadableObject;

    readonly Action controlBegin;
    readonly Action<Sauce> saucePicked;
    readonly Action surfaceReady;

    public SauceSpoonController()
    {
        controlBegin = RaiseEventControlReady;
        saucePicked = OnSaucePicked;
        surfaceReady = OnGenerateSauceSurfaceCompleted;
    }

    /// <summary>The spoon's carrier, which the hold-and-drag control moves.</summary>
    public Transform? targetMovementTransform => Transform.Parent;

    RangeVariableProgress<float> Holding => holdingProgressReference.rangeProgress;

    protected override void Awake()
    {
        sauceManager ??= FindObjectOfType<SauceManager>();
        sauceSpoon ??= GetComponentInChildren<SauceSpoon>(includeInactive: true);
        // Hidden until OnGenerateSauceSurfaceCompleted shows it again.
        sauceSpoon?.SetActive(false);
        sauceSpreadableObject ??= FindObjectOfType<SauceSpreadableObject>();
        holdDragWorldControl ??= FindObjectOfType<HoldDragWorldControl>();
    }

    // The step stores the sauce the customer wants in its set-up, which the runner calls before this first frame.
    protected override void Start() => requireSauceItem = minigameDataBundle.Find<SauceItemInfo>(Const.BundleExtras.REQUIRE_SAUCE_EXTRA);

    protected override void OnEnable()
    {
        if (sauceManager is not null)
        {
            sauceManager.onControlBegin += controlBegin;
            sauceManager.onSaucePicked += saucePicked;
        }
        if (sauceSpreadableObject is not null) sauceSpreadableObject.onGenerateSauceSurfaceCompleted += surfaceReady;
    }

    protected override void OnDisable()
    {
        if (sauceManager is not null)
        {
            sauceManager.onControlBegin -= controlBegin;
            sauceManager.onSaucePicked -= saucePicked;
        }
        if (sauceSpreadableObject is not null) sauceSpreadableObject.onGenerateSauceSurfaceCompleted -= surfaceReady;
    }

    /// <summary>
    /// Called when the dock reports that control begins. The flag and the drag control are switched
    /// on first, so listeners to onControlReady find the spoon already usable.
    /// </summary>
    public void RaiseEventControlReady()
    {
        isControllable = true;
        if (holdDragWorldControl is not null) holdDragWorldControl.IsActive = true;
        onControlReady?.Invoke();
    }

    void OnSaucePicked(Sauce sauce) => currentSauceItem = sauce.sauceItemInfo;

    void OnGenerateSauceSurfaceCompleted() => sauceSpoon?.SetActive(true);

    /// <summary>
    /// Compares the item instances themselves, so a separate copy with the same contents would
    /// count as another sauce.
    /// </summary>
    public EmojiType GetEmojiType() => ReferenceEquals(requireSauceItem, currentSauceItem) ? EmojiType.Love : EmojiType.Neutral;

    /// <summary>
    /// Looks at where the press started, so a hold that began on the UI does not lower the spoon.
    /// Without an event system no press counts as on the UI.
    /// </summary>
    public static bool IsPressedGUIElement() => EventSystem.Current is { } events && events.PointerPressStartedOverUI(0);

    protected override void Update()
    {
        if (!isControllable || sauceSpreadableObject is not { isSpreadable: true }) return;
        if (!isPressing && Input.GetPointer() && !IsPressedGUIElement())
        {
            isPressing = true;
            // Each press times a full hold again, even if the spoon was still on its way up from
            // the last one.
            Holding.value = 0f;
            if (onFirstPressedDown is { } first)
            {
                // Cleared before it is called, so the listeners hear only the first press, even if
                // one of them leads back here.
                onFirstPressedDown = null;
                first();
            }
        }
        // The stop events go out on every release, also when the hold was too short for the begin
        // events to have fired.
        if (isPressing && Input.GetPointerUp())
        {
            isPressing = false;
            onStopHaptic();
            onSpreadSauceStop?.Invoke();
            onStopEmoji();
        }
        float max = Holding.maxValue, min = Holding.minValue;
        if (isPressing)
        {
            float before = Holding.value;
            // The range is measured in seconds, since frame time is added directly.
            Holding.value = Math.Clamp(before + Time.DeltaTime, min, max);
            // True only in the frame that crosses the top. With a maximum of 1 and frames of 0.25
            // s, the fourth frame goes from 0.75 to 1 and fires; later frames start at 1 and only
            // raise onSpreadingSauce.
            if (before < max && Holding.value >= max)
            {
                onBeginHaptic();
                onSpreadSauceBegin?.Invoke();
                onPlayEmoji(GetEmojiType());
            }
            if (Holding.value >= max) onSpreadingSauce?.Invoke();
        }
        else
        {
            // The spoon rises at the rate it was lowered, so a half-finished hold takes just as
            // long to undo.
            Holding.value = Math.Clamp(Holding.value - Time.DeltaTime, min, max);
        }
        UpdateSpoonTransform();
        UpdateTargetMovementTransform();
    }

    void UpdateSpoonTransform()
    {
        float k = Math.Clamp(Holding.inverseLerpValue, 0f, 1f);
        Transform.LocalPosition = Vector3.Lerp(spoonMovementRange.minValue, spoonMovementRange.maxValue, k);
        // The angles are blended one by one, not along the shortest turn: from 0 to 270 the
        // halfway pose is 135.
        Transform.LocalEulerAngles = Vector3.Lerp(spoonRotationRange.minValue, spoonRotationRange.maxValue, k);
    }

    void UpdateTargetMovementTransform()
    {
        if (targetMovementTransform is not { } carrier || centerPoint is null) return;
        var direction = centerPoint.Position - carrier.Position;
        // With the carrier practically on the centre there is no direction to normalize, so zero
        // is used.
        direction = direction.Magnitude <= 0.00001f ? Vector3.Zero : Vector3.Normalize(direction);
        var target = Quaternion.LookRotation(direction);
        // Limits the turn per frame: 360 degrees a second over 0.02 s allows 7.2 degrees.
        carrier.LocalRotation = Quaternion.RotateTowards(carrier.LocalRotation, target, rotationSpeed * Time.DeltaTime);
    }
}
