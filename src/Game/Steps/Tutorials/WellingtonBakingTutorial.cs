using Sizzle.Engine.UI;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Steps.Tutorials;

/// <summary>
/// The first Wellington bake's hint: once the tray is in the oven, a second later, a tap on Done until it is
/// pressed, which remembers it for good.
/// </summary>
public class WellingtonBakingTutorial : StepHint
{
    public const string PassedKey = "hasCompletedWellingtonBakingStep";

    /// <summary>Seconds between the tray's arrival and the hint: Done shows just then.</summary>
    public const float StartDelay = 1f;

    public Button? doneButton;

    IOvenAnimation? beefWellingtonTray;
    Action? trayIn;

    protected override void Start()
    {
        if (HasPassed(PassedKey)) return;
        beefWellingtonTray = GetComponentInChildren<IOvenAnimation>(includeInactive: true);
        if (beefWellingtonTray is null) return;
        trayIn = OnTrayInOven;
        beefWellingtonTray.onPutIntoOvenAnimationCompleted += trayIn;
    }

    protected override void OnDestroy()
    {
        if (beefWellingtonTray is not null && trayIn is not null) beefWellingtonTray.onPutIntoOvenAnimationCompleted -= trayIn;
        base.OnDestroy();
    }

    void OnTrayInOven() => Overlay?.PlayTapOnButtonTutorial(doneButton, StartDelay, () => Pass(PassedKey));
}
