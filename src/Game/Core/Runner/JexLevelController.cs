using System.Collections;
using Cindervale;
using Sizzle.Engine.Publisher;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Orders;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Framework.Ads;

namespace Sizzle.Game.Core.Runner;

/// <summary>
/// The controller at the root of a cooking level. It seeds the level's cook data with the customer's order and
/// plays the steps one after another over it: each step is activated, handed the cook data and set up in the same
/// frame, asked once a frame whether it is done, and its cook data handed on to the next. Between steps it asks for
/// interstitials without waiting for them; after the last step it ends the level.
/// </summary>
public class JexLevelController : LevelController
{
    const int AnalyticsTarget = 4;

    /// <summary>A special (VIP) level: the special order text and the "IN_SPECIAL_LV" flag.</summary>
    public bool specialLevel;

    /// <summary>Colours of the special order text.</summary>
    public ColorDictionary? colorDictionary;

    /// <summary>The steps in playing order: taking the order first, the customer's reaction last.</summary>
    public List<JexStep> steps = new();

    public JexCookRequirement requirement = new();

    /// <summary>Whether the step loop starts by itself with the level; otherwise it waits for <see cref="InitLevelLoop"/>.</summary>
    public bool initOnAwake = true;

    StateGameController? stateGameController;
    JexStep.JexCookData? globalCookData;
    Routine? initCoroutine;

    /// <summary>The step list itself, not a copy.</summary>
    public List<JexStep> Steps => steps;

    /// <summary>
    /// The step on show, or null before the first: the one the loop plays, and once the loop is through the last one,
    /// whose reaction plays on until the level goes.
    /// </summary>
    public JexStep? RunningStep { get; private set; }

    /// <summary>The cook data handed back by the last step, once the level has ended.</summary>
    public JexStep.JexCookData? GlobalCookData => globalCookData;

    protected override void Awake()
    {
        if (!initOnAwake) return;
        foreach (var step in GetComponentsInChildren<JexStep>()) step.GameObject.SetActive(false);
        foreach (var step in steps) step.GameObject.SetActive(false);
    }

    protected override void Start()
    {
        if (initOnAwake) InitLevelLoop();
    }

    /// <summary>
    /// Starts the step loop again from the first step with a freshly seeded cook data. The running step is not told;
    /// it is simply deactivated.
    /// </summary>
    public void InitLevelLoop()
    {
        StopRoutine(initCoroutine);
        initCoroutine = StartRoutine(StepLoop());
    }

    /// <summary>Inserts the step just before the last one.</summary>
    public void AddStep(JexStep step)
    {
        if (steps.Count == 0) throw new InvalidOperationException($"level '{Name}' has no last step to insert '{step.Name}' before");
        steps.Insert(steps.Count - 1, step);
    }

    /// <summary>A copy of the order.</summary>
    public JexCookRequirement GetRequirement() => requirement;

    /// <summary>Replaces the order; the cook data sees it at the next start of the step loop.</summary>
    public void SetRequirement(JexCookRequirement requirement) => this.requirement = requirement;

    public string GenerateOrderContent() => OrderText.Compose(steps, requirement);

    public string GenerateSpecialOrderContent() => OrderText.ComposeSpecial(steps, requirement, colorDictionary);

    /// <summary>Ends the level, then reports toxic spices and decorations the dish was made with.</summary>
    public override void EndLevel()
    {
        base.EndLevel();
        if (globalCookData is null) return;
        bool hasDecorations = globalCookData.GetData(CookDataConst.USED_DECORATION_LIST, out List<DecorationItemInfo>? decorations);
        bool hasSpices = globalCookData.GetData(CookDataConst.USED_SPICE_LIST, out List<SeasonJarInfo>? spices);
        if (!hasDecorations || !hasSpices) return;
        if (stateGameController is null)
        {
            Log.Warning("No game controller to number the level's toxic-use report", this);
            return;
        }
        int levelNumber = stateGameController.playerAchievedLevel + 2;
        if (spices is not null && spices.Exists(static spice => spice.isToxicSpice)) ReportToxicUse("toxicSpices", levelNumber);
        if (decorations is not null && decorations.Exists(static decoration => decoration.isToxicSpice)) ReportToxicUse("toxicDecors", levelNumber);
    }

    static void ReportToxicUse(string parameter, int levelNumber) =>
        PublisherAnalytics.Current.LogEvent(AnalyticsTarget, "usedToxics", new Dictionary<string, object?> { [parameter] = levelNumber });

    IEnumerator StepLoop()
    {
        stateGameController = FindObjectOfType<StateGameController>();
        var cookData = Seed();
        foreach (var step in steps) step.GameObject.SetActive(false);

        // The count is read again for every step: steps may be added while the loop runs.
        for (int i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            FindObjectOfType<IInstructionText>()?.HideImmediately();
            FindObjectOfType<IDragHint>()?.Hide();
            if (i > 0) steps[i - 1].GameObject.SetActive(false);
            step.GameObject.SetActive(true);
            RunningStep = step;
            step.SetCookData(cookData);
            step.Setup();
            do yield return null;
            while (!step.IsCompleted());

            step.GetComponent<IMiniLevelLogger>()?.LogMiniLevelCompleted();
            cookData = step.GetCookData();
            var next = i + 1 < steps.Count ? steps[i + 1] : null;
            if (step is IOrderTakingStep)
            {
                next?.GetComponent<IMiniLevelLogger>()?.LogMiniLevelStarted();
            }
            else if (FindObjectOfType<IInterstitialAds>() is { } ads)
            {
                ads.ShowPostStepInterstitial(() =>
                {
                    if (next is { IsAlive: true }) next.GetComponent<IMiniLevelLogger>()?.LogMiniLevelStarted();
                });
            }
        }
        globalCookData = cookData;
        FindObjectOfType<IInterstitialAds>()?.ShowPostLevelInterstitial();
        EndLevel();
    }

    JexStep.JexCookData Seed()
    {
        var cookData = new JexStep.JexCookData();
        var meatMesh = requirement.MeatInfo?.meshData;
        var doneness = requirement.donenessInfo;
        cookData.SetData(CookDataConst.MESH_DATA, new List<JexStep.MeshData> { new() { mesh = meatMesh?.mesh, materials = meatMesh?.materials } });
        cookData.SetData(CookDataConst.COOK_REQUIREMENT, requirement);
        cookData.SetData(CookDataConst.DONENESS_REQ, doneness is null ? (DonenessLevel?)null : doneness.donenessLevel);
        cookData.SetData(CookDataConst.UNALLOWED_SPICE_LIST, requirement.unallowedSpiceList);
        cookData.SetData(CookDataConst.REQUIRED_SPICE_LIST, requirement.requiredSpiceList);
        cookData.SetData(CookDataConst.UNALLOWED_DECOR_LIST, requirement.unallowedDecorItemList);
        cookData.SetData(CookDataConst.REQUIRED_DECOR_LIST, requirement.requiredDecorItemList);
        cookData.SetData(CookDataConst.COOKTARGET_SPRITE, doneness?.cookTargetSprite);
        cookData.SetData(CookDataConst.REQUIRED_SMOOTHIE_INGR_LIST, requirement.requiredIngredientList);
        cookData.SetData(CookDataConst.UNALLOWED_SMOOTHIE_INGR_LIST, requirement.unallowedIngredientList);
        cookData.SetData(CookDataConst.SPECICAL_LV_EXTRA_BONUS, requirement.specialLevelExtraBonus);
        cookData.SetData(CookDataConst.IN_SPECIAL_LV, specialLevel);
        cookData.SetData(CookDataConst.ORDER_CONTENT, specialLevel ? GenerateSpecialOrderContent() : GenerateOrderContent());
        return cookData;
    }
}
