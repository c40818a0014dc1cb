using Sizzle.Engine.UI;
using Sizzle.Game.Framework.Singletons;

namespace Sizzle.Game.Steps.Hud;

/// <summary>
/// A HUD bar that a step fills with its progress: a scene singleton of its own kind (the newest takes over), shown
/// and hidden by its scale, its bar the slider on the same object or inside it; the steps pass fractions of its range.
/// </summary>
public abstract class SliderGauge<TGauge> : Component where TGauge : SliderGauge<TGauge>
{
    static TGauge? instance;

    public static TGauge? Instance => instance;

    public Slider? progressionBar;

    protected override void Awake()
    {
        NewestInstance.TakeOver(ref instance, (TGauge)this);
        progressionBar ??= GetComponent<Slider>() ?? GetComponentInChildren<Slider>(includeInactive: true);
        Hide();
    }

    protected override void OnDestroy() => NewestInstance.Release(ref instance, (TGauge)this);

    public void Show() => Transform.LocalScale = Vector3.One;

    public void Hide() => Transform.LocalScale = Vector3.Zero;

    public void SetProgression(float progression)
    {
        if (progressionBar is not null) progressionBar.Value = progression;
    }

    public float GetProgression() => progressionBar?.Value ?? 0f;
}
