using Cindervale;
using Orvantis.Events;
using Sizzle.Engine.Audio;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Framework.Haptics;
using Sizzle.Game.Framework.Ranges;

namespace Sizzle.Game.MiniGames.Fries;

/// <summary>
/// The frying basket: while the screen is held it goes down into the oil and the fries heat up; when the finger
/// lifts it rises. Lifting after the basket has touched the oil ends the frying. The heat never falls, and it is
/// judged through <see cref="heatStateCurve"/>: too little is raw, the middle is good, too much is burnt.
/// </summary>
public class FrenchFriesPan : Component, IHapticNotifier
{
    public const float RawReward = 0.7f;
    public const float GoodReward = 1f;
    public const float BurntReward = 0f;
    public const float FallingSoundDelay = 0.5f;

    /// <summary>Seconds from the fries' drop until they lie in the basket and the basket answers the finger.</summary>
    public const float SettleSeconds = 1.2f;

    public event Action? onFryingBegin;
    public event Action? onFryingCompleted;
    public event Action onBeginHaptic = static () => { };
    public event Action onStopHaptic = static () => { };

    public DonenessLevelConfig? frenchFriesDonenessLevelConfig { get; set; }

    public GameObject? slicedPotatoAnchored { get; set; }

    public Material? frenchFriesCustomRTMaterial { get; set; }

    public SlicedPotato[] slicedPotatoes { get; set; } = [];

    public Vector3 originalPanLocalPoint;
    public Vector3 destinationPanLocalPoint;
    public RangeFloatVariable? panMovingDurationRange;
    public RangeFloatVariable? frenchFriesHeatStateProgressRange;
    public AnimationCurve panMovingCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public AnimationCurve heatStateCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve audioVolumeCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public OnTriggerCallback? oilTriggerCallback;
    public FryingFrenchFriesUI? fryingFrenchFriesUI;
    public ReferentialSoundClip? fryingSoundClip;
    public ReferentialSoundClip? fallingToBowlSoundClip;
    public AudioSource? audioSource;

    /// <summary>How high above the basket the fries are let go, in the basket's own space.</summary>
    public Vector3 fallFromLocalPoint = new(0f, 3f, 0f);

    public bool enteredOil;
    public bool lockControl;
    public bool pressedDown;
    public RangeVariableProgress<float>? panMovingProgress;
    public RangeVariableProgress<float>? frenchFriesHeatStateProgress;

    Action<ValueDataChanged<float>>? travelChanged;
    Action<ValueDataChanged<float>>? heatChanged;
    Action<Collider>? oilEntered;

    /// <summary>The heat passed through the heat curve: what the outcome is judged on.</summary>
    public float CookingValue => heatStateCurve.Evaluate(frenchFriesHeatStateProgress?.inverseLerpValue ?? 0f);

    public float rewardingPoint => Outcome(CookingValue, frenchFriesDonenessLevelConfig).Reward;

    public DonenessLevel donenessLevel => Outcome(CookingValue, frenchFriesDonenessLevelConfig).Doneness;

    /// <summary>The outcome of a cooking value: raw up to the raw threshold, burnt from the medium-well one, good between.</summary>
    public static (float Reward, DonenessLevel Doneness) Outcome(float cookingValue, DonenessLevelConfig? config)
    {
        float raw = config?.rawPercentage ?? 0.15f;
        float burnt = config?.mediumWellPercentage ?? 0.85f;
        if (cookingValue <= raw) return (RawReward, DonenessLevel.Raw);
        if (cookingValue >= burnt) return (BurntReward, DonenessLevel.Burnt);
        return (GoodReward, DonenessLevel.MediumWell);
    }

    protected override void Awake()
    {
        panMovingDurationRange ??= new RangeFloatVariable { Name = "Basket Travel" };
        frenchFriesHeatStateProgressRange ??= new RangeFloatVariable { Name = "Fries Heat" };
        panMovingProgress = panMovingDurationRange.CreateRangeProgress(0f);
        frenchFriesHeatStateProgress = frenchFriesHeatStateProgressRange.CreateRangeProgress(0f);
        fryingFrenchFriesUI?.Initialize(frenchFriesHeatStateProgress);
        travelChanged = OnTravelChanged;
        heatChanged = OnHeatChanged;
        oilEntered = _ => enteredOil = true;
        Transform.LocalPosition = originalPanLocalPoint;
    }

    protected override void OnEnable()
    {
        if (panMovingProgress is not null) panMovingProgress.onValueChanged += travelChanged;
        if (frenchFriesHeatStateProgress is not null) frenchFriesHeatStateProgress.onValueChanged += heatChanged;
        if (oilTriggerCallback is not null) oilTriggerCallback.onTriggerEnter += oilEntered;
    }

    protected override void OnDisable()
    {
        if (panMovingProgress is not null) panMovingProgress.onValueChanged -= travelChanged;
        if (frenchFriesHeatStateProgress is not null) frenchFriesHeatStateProgress.onValueChanged -= heatChanged;
        if (oilTriggerCallback is not null) oilTriggerCallback.onTriggerEnter -= oilEntered;
    }

    /// <summary>The fries drop into the basket from above it.</summary>
    protected override void Start()
    {
        if (slicedPotatoAnchored is not { } fries) return;
        var anchor = fries.Transform;
        anchor.SetParent(Transform, false);
        anchor.LocalPosition = Vector3.Zero;
        anchor.LocalRotation = Quaternion.Identity;
        anchor.LocalScale = Vector3.One;
        anchor.LocalPosition = fallFromLocalPoint;
        fries.SetActive(true);
        StartRoutine(CommonCoroutine.Delay(FallingSoundDelay, false, PlayFallingSound));
        // The basket waits for the fries: one that dips away under fries still falling would lose them.
        lockControl = true;
        StartRoutine(CommonCoroutine.Delay(SettleSeconds, false, SettleFries));
    }

    /// <summary>Landed in the basket, the fries ride it, and the basket is the player's.</summary>
    void SettleFries()
    {
        foreach (var fry in slicedPotatoes) fry.EnableKinematic();
        lockControl = false;
    }

    void PlayFallingSound()
    {
        if (audioSource is not null && fallingToBowlSoundClip?.Clip is { } clip) audioSource.PlayOneShot(clip, 1f);
    }

    protected override void Update()
    {
        if (panMovingProgress is null || frenchFriesHeatStateProgress is null) return;
        float dt = Time.DeltaTime;
        if (pressedDown)
        {
            frenchFriesHeatStateProgress.value = Math.Clamp(frenchFriesHeatStateProgress.value + dt, frenchFriesHeatStateProgress.minValue, frenchFriesHeatStateProgress.maxValue);
            panMovingProgress.value = Math.Clamp(panMovingProgress.value + dt, panMovingProgress.minValue, panMovingProgress.maxValue);
        }
        else
        {
            panMovingProgress.value = Math.Clamp(panMovingProgress.value - dt, panMovingProgress.minValue, panMovingProgress.maxValue);
        }
        if (lockControl) return;
        if (Input.GetPointerDown() && EventSystem.Current?.PointerPressStartedOverUI() != true)
        {
            pressedDown = true;
            if (audioSource is not null && fryingSoundClip is not null) AudioSourceHelper.PlaySound(audioSource, fryingSoundClip, true, 0f);
            onBeginHaptic();
            onFryingBegin?.Invoke();
        }
        if (Input.GetPointerUp() && pressedDown)
        {
            pressedDown = false;
            onStopHaptic();
            if (!enteredOil) return;
            lockControl = true;
            onFryingCompleted?.Invoke();
        }
    }

    void OnTravelChanged(ValueDataChanged<float> change)
    {
        if (panMovingProgress is null) return;
        float f = panMovingProgress.inverseLerpValue;
        if (audioSource is not null) audioSource.Volume = Math.Clamp(audioVolumeCurve.Evaluate((f - 0.5f) * 2f), 0f, 1f);
        Transform.LocalPosition = originalPanLocalPoint + (destinationPanLocalPoint - originalPanLocalPoint) * panMovingCurve.Evaluate(f);
    }

    void OnHeatChanged(ValueDataChanged<float> change)
    {
        if (frenchFriesCustomRTMaterial is null || frenchFriesHeatStateProgress is null) return;
        frenchFriesCustomRTMaterial.SetFloat(FriesColourTexture.LerpFactorId, heatStateCurve.Evaluate(frenchFriesHeatStateProgress.inverseLerpValue));
    }
}
