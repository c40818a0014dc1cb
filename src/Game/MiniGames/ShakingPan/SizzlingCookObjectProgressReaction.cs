using Orvantis.Events;
using Sizzle.Engine.Audio;
using Sizzle.Engine.Rendering.Particles;
using Sizzle.Game.Framework.Haptics;
using Sizzle.Game.Framework.Singletons;

namespace Sizzle.Game.MiniGames.ShakingPan;

/// <summary>
/// Makes the steak's cooking felt: smoke and sizzle follow how raw the face on the pan still is, each face gives
/// one sizzle burst a tenth of the way to done, each cooked side a heavy tap, and six cooked sides end the step.
/// </summary>
public class SizzlingCookObjectProgressReaction : Component
{
    /// <summary>Where the sizzle clip's burst begins.</summary>
    public const float SizzleBurstSeconds = 1.9f;

    /// <summary>Sizzle volume, smoke rate and smoke cone by rawness (1 raw, 0 cooked).</summary>
    public MinMaxCurve audioVolumeRange = new(1f, AnimationCurve.Linear(0f, 0.35f, 1f, 1f));
    public MinMaxCurve smokeEmissionRateOverTimeRange = new(1f, AnimationCurve.Linear(0f, 4f, 1f, 26f));
    public MinMaxCurve shapeConeAngleRange = new(1f, AnimationCurve.Linear(0f, 8f, 1f, 30f));
    public AudioSource? sizzlingAudioSource;
    public ParticleSystem? darkSmokeParticle;
    public ParticleSystem? blingblingParticle;
    public float maxCookState = 0.65f;
    /// <summary>Who plays the taps; the registry's haptic service when none is set.</summary>
    public IHapticService? hapticService;

    SizzlingCookObject? sizzlingCookObject;
    readonly HashSet<SizzlingCookObject.CubeSide> cookedSidesHashSet = new();
    readonly Action<int> onSides;
    readonly Action<SizzlingCookObject.CubeSide, float> onCooking;
    bool completed;

    public SizzlingCookObjectProgressReaction()
    {
        onSides = OnCookedSidesChanged;
        onCooking = OnCookedStateChanged;
    }

    /// <summary>The faces whose sizzle burst has played.</summary>
    public IReadOnlyCollection<SizzlingCookObject.CubeSide> BurstFaces => cookedSidesHashSet;

    protected override void Start()
    {
        sizzlingCookObject = FindObjectOfType<SizzlingCookObject>();
        if (sizzlingCookObject is null) return;
        maxCookState = sizzlingCookObject.maxCookState;
        sizzlingCookObject.onCookedSidesChanged += onSides;
        sizzlingCookObject.onCookedStateChanged += onCooking;
    }

    protected override void OnDestroy()
    {
        if (sizzlingCookObject is null) return;
        sizzlingCookObject.onCookedSidesChanged -= onSides;
        sizzlingCookObject.onCookedStateChanged -= onCooking;
    }

    void OnCookedSidesChanged(int sides)
    {
        if (sides == JexSizzlingSteaksUI.Sides && !completed)
        {
            completed = true;
            blingblingParticle?.Play();
            LevelEventHandler.Invoke(LevelEventCode.OnStepCompleted);
        }
        (hapticService ?? SingletonProvider.Get<IHapticService>())?.PlayFlashHaptic(HapticTypes.HeavyImpact);
    }

    void OnCookedStateChanged(SizzlingCookObject.CubeSide side, float state)
    {
        float done = maxCookState > 0f ? Mathf.Clamp01(state / maxCookState) : 0f;
        float raw = Mathf.Clamp01(1f - done);
        if (darkSmokeParticle is not null)
        {
            darkSmokeParticle.Emission.RateOverTime = smokeEmissionRateOverTimeRange.Evaluate(raw);
            darkSmokeParticle.Shape.Angle = shapeConeAngleRange.Evaluate(raw);
        }
        if (sizzlingAudioSource is null) return;
        sizzlingAudioSource.Volume = audioVolumeRange.Evaluate(raw);
        if (done >= 0.1f && done < 1f && cookedSidesHashSet.Add(side)) sizzlingAudioSource.Time = SizzleBurstSeconds;
    }
}
