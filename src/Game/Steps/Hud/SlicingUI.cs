using Sizzle.Engine.UI;
using Sizzle.Game.Framework.Singletons;

namespace Sizzle.Game.Steps.Hud;

/// <summary>The slicing gauge: a bar that fills as the steak is cut, slice by slice.</summary>
public class SlicingUI : Component
{
    static SlicingUI? instance;

    public static SlicingUI? Instance => instance;

    public Slider? progressionBar;

    protected override void Awake()
    {
        NewestInstance.TakeOver(ref instance, this);
        // The bar sits inside the panel this widget shows and hides.
        progressionBar ??= GetComponent<Slider>() ?? GetComponentInChildren<Slider>(includeInactive: true);
        Hide();
    }

    protected override void OnDestroy() => NewestInstance.Release(ref instance, this);

    public void Show() => Transform.LocalScale = Vector3.One;

    public void Hide() => Transform.LocalScale = Vector3.Zero;

    public void SetProgression(float progression)
    {
        if (progressionBar is not null) progressionBar.Value = progression;
    }
}
