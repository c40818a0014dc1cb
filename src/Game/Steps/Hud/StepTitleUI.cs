using Sizzle.Engine.UI;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Steps.Hud;

/// <summary>The banner naming the running step, in capitals. Shown and hidden by its scale; the newest one wins.</summary>
public class StepTitleUI : Component, IStepTitleBanner
{
    public static StepTitleUI? Instance { get; private set; }

    public Text? stepTitleText;

    protected override void Awake()
    {
        if (Instance is { IsAlive: true } older && older != this) Destroy(older.GameObject);
        Instance = this;
        Hide();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public bool IsShown => Transform.LocalScale != Vector3.Zero;

    public void Show() => Transform.LocalScale = Vector3.One;

    public void Hide() => Transform.LocalScale = Vector3.Zero;

    public void SetStepTitle(string title)
    {
        if (stepTitleText is not null) stepTitleText.Value = title.ToUpperInvariant();
    }
}
