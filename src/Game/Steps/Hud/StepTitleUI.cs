using Sizzle.Engine.UI;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Framework.Singletons;

namespace Sizzle.Game.Steps.Hud;

/// <summary>The banner naming the running step, in capitals. Shown and hidden by its scale; the newest one wins.</summary>
public class StepTitleUI : Component, IStepTitleBanner
{
    static StepTitleUI? instance;

    public static StepTitleUI? Instance => instance;

    public Text? stepTitleText;

    protected override void Awake()
    {
        NewestInstance.TakeOver(ref instance, this);
        Hide();
    }

    protected override void OnDestroy()
    {
        NewestInstance.Release(ref instance, this);
    }

    public bool IsShown => Transform.LocalScale != Vector3.Zero;

    public void Show() => Transform.LocalScale = Vector3.One;

    public void Hide() => Transform.LocalScale = Vector3.Zero;

    public void SetStepTitle(string title)
    {
        if (stepTitleText is not null) stepTitleText.Value = title.ToUpperInvariant();
    }
}
