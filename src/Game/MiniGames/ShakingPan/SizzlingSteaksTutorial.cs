/*
 * Listens, while enabled, to the step on its own object; when that step starts, it shows the
 * instruction and reads a stored flag to decide whether the drag hint follows. Update then hides
 * the hint on a press.
 */
using Sizzle.Engine.Storage;
using EngineInput = Sizzle.Engine.Input;
using Sizzle.Game.Core.Hud;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.MiniGames.ShakingPan;

/// <summary>
/// The pan's instruction, "DRAG THEN RELEASE", every time; the first time ever also the figure-of-eight drag hint,
/// which the first touch hides.
/// </summary>
public class SizzlingSteaksTutorial : Component
{
    public const string PlayerPrefsKey = "FirstTimeShakingPan_Key";
    public string CTAContent = "DRAG THEN RELEASE";
    public bool firstTimeShakingPan;
    JexStep? currentStep;
    readonly Action onStepStarted;

    public SizzlingSteaksTutorial() => onStepStarted = OnStepStarted;

    protected override void Awake() => currentStep = GetComponent<JexStep>();

    protected override void OnEnable()
    {
        if (currentStep is not null) currentStep.OnStepStarted += onStepStarted;
    }

    protected override void OnDisable()
    {
        if (currentStep is not null) currentStep.OnStepStarted -= onStepStarted;
    }

    void OnStepStarted()
    {
        CTAController.Instance?.Show(CTAContent);
        // A missing key reads as 1, so a player with nothing stored gets the hint; the 0 written
        // below makes later starts return early.
        firstTimeShakingPan = Preferences.Current.GetInt(PlayerPrefsKey, 1) == 1;
        if (!firstTimeShakingPan)
        {
            Enabled = false;
            return;
        }
        InfinityAnimationController.Instance?.Show();
        Preferences.Current.SetInt(PlayerPrefsKey, 0);
    }

    protected override void Update()
    {
        // A press leaves the flag set, so later presses call Hide again.
        if (firstTimeShakingPan && EngineInput.GetMouseButtonDown(0)) InfinityAnimationController.Instance?.Hide();
    }
}
