using Sizzle.Engine.UI;
using Sizzle.Game.Framework.Singletons;

namespace Sizzle.Game.Steps.Hud;

/// <summary>
/// The progress bar that gilding fills with the share of leaves laid and hammering with its strikes. The bar is the
/// slider on the same object; the steps pass fractions of its range.
/// </summary>
public class GildingUI : Component
{
    static GildingUI? instance;

    public static GildingUI? Instance => instance;

    public Slider? progressionBar;

    protected override void Awake()
    {
        NewestInstance.TakeOver(ref instance, this);
        progressionBar ??= GetComponent<Slider>();
        Hide();
    }

    protected override void OnDestroy() => NewestInstance.Release(ref instance, this);

    public void Show() => Transform.LocalScale = Vector3.One;

    public void Hide() => Transform.LocalScale = Vector3.Zero;

    public void SetProgression(float progression)
    {
        if (progressionBar is not null) progressionBar.Value = progression;
    }

    public float GetProgression() => progressionBar?.Value ?? 0f;
}
