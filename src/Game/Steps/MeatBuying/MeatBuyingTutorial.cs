using Sizzle.Game.Steps.Tutorials;

namespace Sizzle.Game.Steps.MeatBuying;

/// <summary>The first market visit: a tap pulses over the counter until the player's first touch, once per save.</summary>
public class MeatBuyingTutorial : StepHint
{
    public const string PassedKey = "hasPassedMeatBuying";

    /// <summary>Over the counter's middle, in overlay units from its centre.</summary>
    public Vector2 tapPosition = new(0.5f, -180f);

    protected override void OnEnable()
    {
        if (HasPassed(PassedKey) || Overlay is not { } overlay) return;
        overlay.PlayTapOnPositonTutorial(tapPosition, 0f, () => Pass(PassedKey));
    }
}
