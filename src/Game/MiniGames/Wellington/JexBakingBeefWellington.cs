using Cindervale;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Gauges;
using Sizzle.Game.Core.Hud;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.MiniGames.Wellington;

/// <summary>
/// The Beef Wellington's third step, a timing game: the tray slides into the oven, the oven bakes while the clock
/// turns and the crust darkens, and the player stops it with Done. Done switches the oven off there and then, so
/// the verdict shown at the press (too early, keep going, perfect, too much) is the doneness the customer gets.
/// </summary>
public class JexBakingBeefWellington : JexPlayableStep
{
    public static readonly Vector2 CTAAnchoredPosition = new(0f, 700f);

    /// <summary>Seconds between the tray's arrival and Done showing.</summary>
    public const float ButtonDelay = 1f;

    public Button? button;
    public BeefWellingtonTray? beefWellingtonTray;
    public BeefWellingtonCookObject? beefWellingtonCookObject;
    public BeefWellingtonOven? beefWellingtonOven;
    public ProgressBarBasedTextController? progressBarBasedTextController;

    readonly Action done;
    readonly Action trayIn;

    public JexBakingBeefWellington()
    {
        done = OnCompletedStep;
        trayIn = OnAnimationCompleted;
    }

    /// <summary>The doneness the player stopped the oven at; none before Done.</summary>
    public DonenessLevel? StoppedAt { get; private set; }

    protected override void Awake()
    {
        beefWellingtonTray ??= GetComponentInChildren<BeefWellingtonTray>(includeInactive: true);
        beefWellingtonCookObject ??= GetComponentInChildren<BeefWellingtonCookObject>(includeInactive: true);
        beefWellingtonOven ??= GetComponentInChildren<BeefWellingtonOven>(includeInactive: true);
        progressBarBasedTextController ??= GetComponentInChildren<ProgressBarBasedTextController>(includeInactive: true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        button?.OnClick.AddListener(done);
        if (beefWellingtonTray is not null) beefWellingtonTray.onPutIntoOvenAnimationCompleted += trayIn;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        button?.OnClick.RemoveListener(done);
        if (beefWellingtonTray is not null) beefWellingtonTray.onPutIntoOvenAnimationCompleted -= trayIn;
    }

    void OnAnimationCompleted() => StartRoutine(CommonCoroutine.Delay(ButtonDelay, false, () =>
    {
        button?.GameObject.SetActive(true);
        CTAController.Instance?.Show(CTAContent, CTAAnchoredPosition, null, true);
    }));

    public override void OnCompletedStep()
    {
        if (StoppedAt is not null) return;
        beefWellingtonOven?.SwitchOff();
        base.OnCompletedStep();
        if (button is not null) button.Interactable = false;
        var level = beefWellingtonCookObject?.CalculateDonenessLevel() ?? DonenessLevel.Raw;
        StoppedAt = level;
        progressBarBasedTextController?.ShowStateText(BeefWellingtonCookObject.MapDonenessLevelToProgressState(level));
    }
}
