using Cindervale;
using Sizzle.Engine.Audio;
using Sizzle.Game.Framework.Ranges;

namespace Sizzle.Game.MiniGames.Wellington;

/// <summary>
/// The oven: cold until the tray is in, then it bakes the shared cooked progress along its heat curve; the cooked
/// range's maximum is the baking time at full heat. Done switches the heat off, so the Wellington is judged as it
/// was when the player stopped it.
/// </summary>
public class BeefWellingtonOven : Component
{
    public const float SoundFadeSeconds = 2f;

    public float heatFactor { get; private set; }

    public AnimationCurve heatFactorOverTimeCurve = AnimationCurve.Constant(0f, 1f, 1f);
    public RangeFloatVariableReference cookedProgressReference = null!;
    public float linearCookedProgress;
    public AudioSource? audioSource;
    public BeefWellingtonTray? beefWellingtonTray;

    readonly Action trayIn;
    bool switchedOff;

    public BeefWellingtonOven() => trayIn = OnTrayInOven;

    RangeVariableProgress<float> Cooked => cookedProgressReference.rangeProgress;

    public float cookedProgress => Cooked.inverseLerpValue;

    protected override void Awake()
    {
        audioSource ??= GetComponentInChildren<AudioSource>(includeInactive: true);
        beefWellingtonTray ??= Transform.Root.GetComponentInChildren<BeefWellingtonTray>(includeInactive: true);
    }

    protected override void OnEnable()
    {
        if (beefWellingtonTray is not null) beefWellingtonTray.onPutIntoOvenAnimationCompleted += trayIn;
    }

    protected override void OnDisable()
    {
        if (beefWellingtonTray is not null) beefWellingtonTray.onPutIntoOvenAnimationCompleted -= trayIn;
    }

    protected override void Start()
    {
        Cooked.value = Cooked.minValue;
        if (audioSource is not { } sound) return;
        sound.Volume = 0f;
        sound.Play();
        StartRoutine(CommonCoroutine.LerpFactor(SoundFadeSeconds, volume => sound.Volume = volume));
    }

    void OnTrayInOven()
    {
        if (!switchedOff) heatFactor = 1f;
    }

    /// <summary>Stops the baking where it stands: nothing cooks after the player's Done.</summary>
    public void SwitchOff()
    {
        switchedOff = true;
        heatFactor = 0f;
        audioSource?.Stop();
    }

    protected override void Update()
    {
        float max = Cooked.maxValue, min = Cooked.minValue;
        if (heatFactor == 0f || max <= 0f) return;
        linearCookedProgress += Time.DeltaTime * heatFactor * heatFactorOverTimeCurve.Evaluate(linearCookedProgress) / max;
        Cooked.value = min + Math.Clamp(linearCookedProgress, 0f, 1f) * (max - min);
    }
}
