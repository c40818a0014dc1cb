using Sizzle.Engine.Audio;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Particles;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Gauges;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Framework.Haptics;
using Sizzle.Game.Framework.Singletons;
using ProgressBar = BPX.ProgressBar;

namespace Sizzle.Game.Steps.Smoothie;

/// <summary>
/// The blender. The ingredients step fills it; the blending step activates it, and from then on a held finger
/// blends: the blade spins up, the machine shakes, the liquid rises in the mixed colour of the ingredients and the
/// gauge fills with the share of the required time held so far (holds add up). Letting go pops the gauge's verdict;
/// a release at or past the acceptable minimum stores the smoothie's colours and its progress and ends the blending.
/// </summary>
public class BlenderMachine : Component
{
    public const string HeightProperty = "_HeightMax";
    public const string BottomColorProperty = "_BottomColor";
    public const string SurfaceColorProperty = "_SurfaceColor";
    public const string TimeProperty = "_T";
    public const string WaveSpeedProperty = "_WaveSpeed";
    public const string WaveLengthProperty = "_WaveLength";
    public const string BlendValueProperty = "_BlendValue";

    /// <summary>Degrees the blade turns per second at full speed.</summary>
    public const float BladeDegreesPerSecond = 50000f;

    public event Action? OnCompleteBlending;
    public event Action<bool>? OnBlending;
    public event Action<float>? Progressvalue;

    public ProgressBar? progressBar;
    public ProgressBarBasedTextController? verdict;
    public AudioSource? audioSource;
    public float machineShakingSpeed = 10f;
    public float machineShakingAmplitude = 5f;
    public float waveLength = 40f;

    /// <summary>The tilt over one cycle of the shake, −1 to 1.</summary>
    public AnimationCurve machineShakingCurve = Wobble();
    public ParticleSystem? blendingParticle;
    public float blendingParticleMaxHeight = 0.5f;
    public GameObject? blenderCap;
    public Transform? blenderBlade;
    public float correspondingBlendTime = 2f;
    public float maximumBlendingTime = 5f;
    public float blendingProgress;
    public Vector2 acceptableRange = new(0.4f, 0.8f);
    public readonly List<Color> ingredientColors = new();
    public Color liquidMainColor;
    public Color liquidTopColor;
    public bool blendable;
    public float correspondingLiquidLevel = 0.12f;
    public float maximumLiquidLevel = 0.6f;
    public float liquidLevelIncrement;
    public float liquidStartedLevel;
    public MeshRenderer? liquidRenderer;
    public MeshRenderer? buttonRenderer;
    public Vector3 buttonPressedLocalPosition;
    public Color pressedButtonColor = new(0.9f, 0.25f, 0.25f, 1f);
    public Color normalButtonColor = new(0.35f, 0.85f, 0.45f, 1f);
    public float blendingMomentum;
    public float requiredBlendingTime;
    public float blendingDuration;
    public Vector3 machineOriginalRotation;

    /// <summary>The shaking part: the jar and the base, not the blender's root, which its step places.</summary>
    public Transform? machine;

    /// <summary>The blending step that runs the blender: its cook data holds the used ingredients and takes the smoothie.</summary>
    public JexSmoothieBlending? jeXSmoothie;

    bool isActive;
    bool fingerDown;
    Vector3 buttonOriginalLocalPosition;

    public bool IsActive
    {
        get => isActive;
        set
        {
            isActive = value;
            Preparation();
        }
    }

    /// <summary>True while a press that began off the HUD is held.</summary>
    public bool FingerDown => fingerDown;

    protected override void Awake()
    {
        if (buttonRenderer is not null) buttonOriginalLocalPosition = buttonRenderer.Transform.LocalPosition;
        blendingProgress = 0f;
        blendable = false;
    }

    /// <summary>Reads the used ingredients: their mixed colour, the level the liquid rises to and the time to hold.</summary>
    public void Preparation()
    {
        blenderCap?.SetActive(false);
        if (!isActive) return;
        var material = liquidRenderer?.Material;
        liquidStartedLevel = material?.GetFloat(HeightProperty) ?? 0f;
        List<SmoothieIngredientItemInfo>? used = null;
        if (jeXSmoothie?.CookData is not { } data || !data.GetData(CookDataConst.USED_SMOOTHIE_INGR_LIST, out used) || used is null) return;
        Log.Info("Read used ingredient data", this);
        int n = used.Count;
        if (liquidRenderer is not null) liquidRenderer.Enabled = n > 0;
        if (n > 0)
        {
            foreach (var ingredient in used) ingredientColors.Add(ingredient.ingredientColor);
            liquidMainColor = ColorMixing(ingredientColors);
            liquidTopColor = SurfaceOf(liquidMainColor);
            blenderCap?.SetActive(true);
        }
        liquidLevelIncrement = Math.Clamp(liquidStartedLevel + correspondingLiquidLevel * n, liquidStartedLevel, MathF.Max(liquidStartedLevel, maximumLiquidLevel));
        requiredBlendingTime = Math.Clamp(correspondingBlendTime * n, correspondingBlendTime, MathF.Max(correspondingBlendTime, maximumBlendingTime));
        material?.SetColor(BottomColorProperty, liquidMainColor);
        material?.SetColor(SurfaceColorProperty, liquidTopColor);
    }

    /// <summary>
    /// Halves towards each colour in turn, the first included: the last ingredient weighs a half, the one before a
    /// quarter, and the first as much as the second. No colours mix to opaque black.
    /// </summary>
    public static Color ColorMixing(IReadOnlyList<Color> colors)
    {
        if (colors.Count == 0) return new Color(0f, 0f, 0f, 1f);
        var mix = colors[0];
        foreach (var color in colors) mix = new Color((mix.R + color.R) / 2f, (mix.G + color.G) / 2f, (mix.B + color.B) / 2f, (mix.A + color.A) / 2f);
        return mix;
    }

    /// <summary>The surface is the mix lightened 70 % toward opaque white, in all four channels.</summary>
    public static Color SurfaceOf(Color mix) =>
        new(0.7f + 0.3f * mix.R, 0.7f + 0.3f * mix.G, 0.7f + 0.3f * mix.B, 0.7f + 0.3f * mix.A);

    protected override void Update()
    {
        if (!isActive) return;
        Blending();
    }

    /// <summary>One frame of the blender: the finger, the blade, the gauge, the shake and the liquid's waves.</summary>
    public void Blending()
    {
        float dt = Time.DeltaTime;
        bool wasDown = fingerDown;
        fingerDown = Pressed(fingerDown);
        if (audioSource is not null) audioSource.Volume = Mathf.Clamp01(blendingMomentum);
        if (buttonRenderer is not null)
            buttonRenderer.Transform.LocalPosition = Vector3.Lerp(buttonOriginalLocalPosition, buttonPressedLocalPosition, Mathf.Clamp01(blendingMomentum));
        if (!blendable)
        {
            blendingMomentum = Mathf.MoveTowards(blendingMomentum, 0f, 4f * dt);
            return;
        }
        if (fingerDown && blendingProgress < 1f) Blend(dt);
        else
        {
            SetButtonColor(normalButtonColor);
            OnBlending?.Invoke(false);
            blendingMomentum = Mathf.MoveTowards(blendingMomentum, 0f, 4f * dt);
        }
        if (wasDown && !fingerDown) Released();
        Shake();
        Waves(dt);
    }

    void Blend(float dt)
    {
        SetButtonColor(pressedButtonColor);
        if (blendingParticle is not null)
        {
            if (!blendingParticle.IsPlaying) blendingParticle.Play();
            var local = blendingParticle.Transform.LocalPosition;
            blendingParticle.Transform.LocalPosition = Vector3.MoveTowards(local, new Vector3(0f, blendingParticleMaxHeight, 0f), 1.2f * dt);
        }
        if (audioSource is { IsPlaying: false }) audioSource.Play();
        blendingMomentum = Mathf.MoveTowards(blendingMomentum, 1f, 6f * dt);
        blendingDuration = Math.Clamp(blendingDuration + dt, 0f, requiredBlendingTime);
        blendingProgress = requiredBlendingTime > 0f ? Mathf.Clamp01(blendingDuration / requiredBlendingTime) : 1f;
        liquidRenderer?.Material?.SetFloat(HeightProperty, Mathf.Lerp(liquidStartedLevel, liquidLevelIncrement, blendingProgress));
        progressBar?.SetProgress(blendingProgress);
        OnBlending?.Invoke(true);
        Progressvalue?.Invoke(blendingProgress);
        blenderBlade?.Rotate(Vector3.Up, BladeDegreesPerSecond * dt * blendingMomentum, Space.Self);
        SingletonProvider.Get<IHapticService>()?.PlaySmallContinuousHaptic(0.5f, 0.5f, HapticTypes.MediumImpact, this);
    }

    void Released()
    {
        blendingParticle?.Stop();
        verdict?.ShowStateText(StateOf(blendingProgress));
        if (blendingProgress < acceptableRange.X) return;
        if (jeXSmoothie?.CookData is { } data)
        {
            data.SetData(CookDataConst.SMOOTHIE_LIQUID_COLOR, liquidMainColor);
            data.SetData(CookDataConst.SMOOTHIE_LIQUID_SURFACE_COLOR, liquidTopColor);
            data.SetData(CookDataConst.SMOOTHIE_PROGRESS, blendingProgress);
        }
        blendable = false;
        OnCompleteBlending?.Invoke();
    }

    /// <summary>The verdict for a progress against the gauge's zones, as the gauge itself tells them apart.</summary>
    ProgressState StateOf(float progress)
    {
        var perfect = progressBar?.perfectRange ?? acceptableRange;
        if (progress < acceptableRange.X) return ProgressState.NotEnough;
        if (progress < perfect.X) return ProgressState.Early;
        if (progress < perfect.Y) return ProgressState.OK;
        return ProgressState.Late;
    }

    void Shake()
    {
        if (machine is null) return;
        float cycle = machineShakingSpeed * Time.TimeSinceStart;
        float tilt = machineShakingAmplitude * machineShakingCurve.Evaluate(cycle - MathF.Floor(cycle)) * blendingMomentum;
        machine.LocalRotation = Quaternion.Euler(machineOriginalRotation.X, machineOriginalRotation.Y, tilt);
    }

    void Waves(float dt)
    {
        if (liquidRenderer?.Material is not { } material) return;
        material.SetFloat(TimeProperty, material.GetFloat(TimeProperty) + 2f * dt * blendingMomentum);
        material.SetFloat(WaveSpeedProperty, blendingMomentum * machineShakingAmplitude);
        float swing = 1f - MathF.Abs(Time.TimeSinceStart % 2f - 1f);
        material.SetFloat(WaveLengthProperty, waveLength * swing * blendingMomentum);
        material.SetFloat(BlendValueProperty, blendingProgress);
    }

    void SetButtonColor(Color color)
    {
        if (buttonRenderer?.Material is { } material) material.Color = color;
    }

    // A press that began on the HUD is the HUD's, and a finger still down from the step before is not a new press.
    static bool Pressed(bool wasDown)
    {
        if (!Input.GetPointer()) return false;
        if (wasDown) return true;
        return Input.GetPointerDown() && !(EventSystem.Current is { } events && events.PointerPressStartedOverUI(0));
    }

    static AnimationCurve Wobble()
    {
        var curve = new AnimationCurve();
        curve.AddKey(0f, 0f);
        curve.AddKey(0.25f, 1f);
        curve.AddKey(0.75f, -1f);
        curve.AddKey(1f, 0f);
        return curve;
    }
}
