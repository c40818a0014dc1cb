using Sizzle.Engine.Storage;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Docks;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.Seasoning;

namespace Sizzle.Game.Steps.Tutorials;

/// <summary>
/// The first seasoning's hints: a hand drags from the first jar of the dock up to the board until a jar comes out;
/// once the face up is seasoned far enough, a tap on Flip; once the seasoning is full, a tap on Next. Each is
/// remembered once done (the jar hint as soon as any jar comes out, even unshown), and pressing Flip or Next at any
/// time counts for its hint. Completing the step hides a hint that is up.
/// </summary>
public class SeasoningTutorial : Component
{
    public const string SpiceKey = "hasPassedSeasoningSpice";
    public const string FlipKey = "hasPassedSeasoningFlip";
    public const string NextKey = "hasPassedSeasoningNext";

    public Dock? dock;
    public SeasoningRequirementManager? seasoningRequirementManager;
    public Button? button;
    public Button? nextButton;
    public float showWhenProgressAt = 0.35f;
    public bool isTriggerDrag;
    public bool isTriggerFlipTap;
    public bool isTriggerNextTap;
    public JexStep? currentStep;
    public JarManager? jarManager;

    protected override void Awake()
    {
        currentStep = GetComponent<JexStep>();
        if (currentStep is not null) currentStep.OnStepCompleted += OnStepCompleted;
    }

    protected override void OnDestroy()
    {
        if (currentStep is not null) currentStep.OnStepCompleted -= OnStepCompleted;
    }

    protected override void OnEnable()
    {
        if (dock is not null) dock.OnDockCompleteInit += OnDockCompleteInit;
        if (seasoningRequirementManager is not null) seasoningRequirementManager.OnProgressing += OnProgressing;
        button?.OnClick.AddListener(OnFlipClicked);
        nextButton?.OnClick.AddListener(OnNextClicked);
    }

    protected override void OnDisable()
    {
        if (dock is not null) dock.OnDockCompleteInit -= OnDockCompleteInit;
        if (seasoningRequirementManager is not null) seasoningRequirementManager.OnProgressing -= OnProgressing;
        button?.OnClick.RemoveListener(OnFlipClicked);
        nextButton?.OnClick.RemoveListener(OnNextClicked);
        if (jarManager is not null) jarManager.OnJarFlipOut -= OnJarFlipOut;
    }

    static bool Passed(string key) => Preferences.Current.HasKey(key);

    static void Pass(string key) => Preferences.Current.SetInt(key, 1);

    void OnStepCompleted()
    {
        if (JexTutorialUI.Instance is { } overlay) overlay.HideUIImmediately(null);
    }

    void OnDockCompleteInit()
    {
        if (!isTriggerDrag && !Passed(SpiceKey) && dock?.holders is [{ } first, ..] && JexTutorialUI.Instance is { } overlay)
        {
            isTriggerDrag = true;
            // From the first jar up to the meat, over and over until a jar comes out.
            var meat = (currentStep as JexSeasoning)?.spawnPosition?.Position ?? first.Transform.Position;
            overlay.PlayDragTutorial(overlay.ConvertWorld2CanvasPos(first.Transform.Position), overlay.ConvertWorld2CanvasPos(meat), 0f, null, false);
        }
        jarManager = GetComponent<JarManager>();
        if (jarManager is not null) jarManager.OnJarFlipOut += OnJarFlipOut;
    }

    void OnJarFlipOut(JarController jar)
    {
        if (jarManager is not null) jarManager.OnJarFlipOut -= OnJarFlipOut;
        JexTutorialUI.Instance?.HideUIImmediately(null);
        Pass(SpiceKey);
    }

    void OnProgressing(float progress)
    {
        var overlay = JexTutorialUI.Instance;
        if (!isTriggerFlipTap && progress >= showWhenProgressAt && !Passed(FlipKey))
        {
            isTriggerFlipTap = true;
            overlay?.PlayTapOnButtonTutorial(button, 0f, () => Pass(FlipKey));
        }
        if (!isTriggerNextTap && progress >= 1f && !Passed(NextKey))
        {
            isTriggerNextTap = true;
            overlay?.PlayTapOnButtonTutorial(nextButton, 0f, () => Pass(NextKey));
        }
    }

    void OnFlipClicked()
    {
        isTriggerFlipTap = true;
        Pass(FlipKey);
    }

    void OnNextClicked()
    {
        isTriggerNextTap = true;
        Pass(NextKey);
        Pass(FlipKey);
    }
}
