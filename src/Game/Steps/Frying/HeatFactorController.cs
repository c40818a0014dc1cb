using Sizzle.Engine.Audio;
using Sizzle.Game.Core.Cooking;

namespace Sizzle.Game.Steps.Frying;

/// <summary>
/// Turns the knob's position into a heat for the pan. The pan's cooking does not follow it; the sizzle does: a
/// hotter pan sizzles louder and a little higher.
/// </summary>
public class HeatFactorController : Component
{
    public Vector2 heatRange = new(0.1f, 0.3f);
    public HeatPlane? heatPlane;
    public SliderController? sliderController;
    public AudioSource? sizzle;

    /// <summary>The sizzle's loudness and pitch at the knob's lowest and highest positions.</summary>
    public Vector2 loudnessRange = new(0.45f, 1f);
    public Vector2 pitchRange = new(0.9f, 1.12f);

    public float Heat { get; private set; }

    protected override void OnEnable()
    {
        if (sliderController is not null) sliderController.OnProgressChange += OnProgressChange;
    }

    protected override void OnDisable()
    {
        if (sliderController is not null) sliderController.OnProgressChange -= OnProgressChange;
    }

    public void OnProgressChange(float progress)
    {
        heatPlane ??= FindObjectOfType<HeatPlane>();
        float t = Mathf.Clamp01(progress);
        Heat = heatRange.X + t * (heatRange.Y - heatRange.X);
        heatPlane?.SetHeatFactor(Heat);
        if (sizzle is null) return;
        if (GetComponent<JexFrying>() is { } step)
        {
            step.sizzleLoudness = loudnessRange.X + t * (loudnessRange.Y - loudnessRange.X);
            if (!step.IsFliping) sizzle.Volume = step.sizzleLoudness;
        }
        sizzle.Pitch = pitchRange.X + t * (pitchRange.Y - pitchRange.X);
    }
}
