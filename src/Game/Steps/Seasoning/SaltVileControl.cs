using Sizzle.Engine.Audio;
using Sizzle.Engine.Rendering.Particles;
using Sizzle.Game.Core.Controls;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Framework.Haptics;

namespace Sizzle.Game.Steps.Seasoning;

/// <summary>
/// Turns the jar in hand into a flow of grains: once a finger has held the drag for <see cref="holdTime"/>, the
/// grains fall, the jar shakes, the sprinkle sounds and a continuous buzz plays; lifting the finger stops all of it
/// in the same frame. Begin and stop events tell the painters.
/// </summary>
public class SaltVileControl : Component, IHapticNotifier
{
    public event Action? onBeginSprinkleSeasoning;
    public event Action? onStopSprinkleSeasoning;
    public event Action? onBeginHaptic;
    public event Action? onStopHaptic;

    /// <summary>The hand that holds the jar; it shakes while grains flow.</summary>
    public SpiceJarHand? jarAnimator;

    public float holdTime = 3f;
    public ParticleSystem? particle;
    public AudioSource? audioSource;
    public HoldDragWorldControl? holdDragWorldControl;

    bool isActive;
    bool isSprinkle;
    bool enableEmission;

    /// <summary>A jar is in hand: the hold counts towards the flow.</summary>
    public bool IsActive
    {
        get => isActive;
        set => isActive = value;
    }

    public bool IsSprinkle => isSprinkle;

    /// <summary>Whether the grains are being emitted.</summary>
    public bool EnableEmission
    {
        get => enableEmission;
        set
        {
            enableEmission = value;
            if (particle is not null) particle.Emission.Enabled = value;
        }
    }

    /// <summary>The colour of the grains now falling: the spice of the jar in hand.</summary>
    public Color GrainColor { get; private set; } = Color.White;

    protected override void Awake()
    {
        holdDragWorldControl ??= GetComponent<HoldDragWorldControl>();
        EnableEmission = false;
    }

    /// <summary>The grains take the spice's colour.</summary>
    public void SetSpice(SeasonJarInfo spice)
    {
        GrainColor = spice.grainColor;
        if (particle is not null) particle.Main.StartColor = new MinMaxGradient(spice.grainColor, Color.Lerp(spice.grainColor, Color.White, 0.25f));
    }

    protected override void LateUpdate()
    {
        if (!isActive || holdDragWorldControl is null) return;
        float held = Mathf.Clamp01((Time.TimeSinceStart - holdDragWorldControl.touchDownTime) / holdTime);
        bool on = held >= 1f;
        if (on && !isSprinkle) RaiseEventBeginSprinkle();
        else if (!on && isSprinkle) RaiseEventStopSprinkle();
        EnableEmission = on;
        if (jarAnimator is not null) jarAnimator.Shake = on;
    }

    public void RaiseEventBeginSprinkle()
    {
        isSprinkle = true;
        if (audioSource is not null)
        {
            audioSource.Loop = true;
            audioSource.Play();
        }
        onBeginHaptic?.Invoke();
        onBeginSprinkleSeasoning?.Invoke();
    }

    /// <summary>Stops the flow; also called on every return of a jar, flowing or not, so it always stops the sound and tells the listeners.</summary>
    public void RaiseEventStopSprinkle()
    {
        isSprinkle = false;
        EnableEmission = false;
        if (jarAnimator is not null) jarAnimator.Shake = false;
        audioSource?.Stop();
        onStopHaptic?.Invoke();
        onStopSprinkleSeasoning?.Invoke();
    }
}
