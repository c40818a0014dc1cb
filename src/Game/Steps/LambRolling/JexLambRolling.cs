using Cindervale;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Hud;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.Hud;

namespace Sizzle.Game.Steps.LambRolling;

/// <summary>
/// Rolling the lamb in powder, in two phases: the player chooses a powder tub from the dock, it pours onto the tray
/// and the lamb drops onto the heap; then the player drags left and right to roll the lamb until it is coated. The
/// coated share fills the panel's bar and Done shows from <see cref="progressThresholdShowingDoneButton"/>. The
/// order's powders are written at set-up, the chosen powder and the coated lamb's materials at the end.
/// </summary>
public class JexLambRolling : JexStep
{
    public string CTAPowderSelectionContent = "TAP TO CHOOSE";
    public string CTARollingContent = "DRAG";
    public Vector2 CTAAnchoredPosition = new(0f, -650f);

    /// <summary>The powders wanted when the order names none; a battle replaces the first.</summary>
    public List<LambRollingPowderInfo> lambRollingPowderInfos = new();

    /// <summary>Every powder of the game; the dock's list when not set.</summary>
    public ItemInfoList? powderList;
    public GameObject? doneButtonGO;
    public float progressThresholdShowingDoneButton = 0.8f;
    public MeshRenderer? meatRenderer;
    public List<LambRollingPowderInfo> usedLambRollingPowderList = new();
    public Button? nextButton;
    public LambRollingPowderJarSelectionController? lambRollingPowderJarSelectionController;
    public LambRollingPowderProgressEvaluation? lambRollingPowderProgressEvaluation;
    public LambRollingDrawPowderOnMeat? lambRollingDrawPowderOnMeat;
    public float currentProgress;
    public bool isCompleted;

    bool wired;

    protected override void Awake()
    {
        isCompleted = false;
        if (wired) return;
        wired = true;
        lambRollingPowderJarSelectionController ??= GetComponent<LambRollingPowderJarSelectionController>();
        lambRollingPowderProgressEvaluation ??= GetComponent<LambRollingPowderProgressEvaluation>();
        lambRollingDrawPowderOnMeat ??= GetComponent<LambRollingDrawPowderOnMeat>();
        if (lambRollingPowderProgressEvaluation is not null) lambRollingPowderProgressEvaluation.OnProgressChanged += OnProgressChanged;
        if (lambRollingPowderJarSelectionController is { } jars)
        {
            jars.OnPowderSelected += OnPowderSelected;
            jars.OnSteakDropped += OnSteakDropped;
            jars.OnStartRolling += OnStartRolling;
        }
        nextButton ??= doneButtonGO?.GetComponent<Button>();
        nextButton?.OnClick.AddListener(OnNextButtonClicked);
    }

    protected override void OnDestroy()
    {
        nextButton?.OnClick.RemoveListener(OnNextButtonClicked);
        if (lambRollingPowderProgressEvaluation is not null) lambRollingPowderProgressEvaluation.OnProgressChanged -= OnProgressChanged;
        if (lambRollingPowderJarSelectionController is not { } jars) return;
        jars.OnPowderSelected -= OnPowderSelected;
        jars.OnSteakDropped -= OnSteakDropped;
        jars.OnStartRolling -= OnStartRolling;
    }

    public override bool IsCompleted() => isCompleted;

    public override void Setup()
    {
        var data = RequireCookData();
        CTAController.Instance?.ShowImmediately(CTAPowderSelectionContent, CTAAnchoredPosition, null, false);
        if (data.GetData(CookDataConst.COOK_REQUIREMENT, out JexCookRequirement order) && order.requiredLambRollingPowderList is { Count: > 0 } wanted)
            lambRollingPowderInfos = new List<LambRollingPowderInfo>(wanted);
        if (data.GetData(CookDataConst.IN_COMPETITION_MODE, out bool _)) RequireBattlePowder();
        data.SetData(CookDataConst.REQUIRED_LAMB_ROLLING_LIST, lambRollingPowderInfos);
        base.Setup();
        SetupUI(data);
    }

    /// <summary>
    /// A battle wants a powder the player has not bought yet, so that it costs them something; it must be one the
    /// dock offers (unlocked), else any unlocked one, else the order's stays.
    /// </summary>
    void RequireBattlePowder()
    {
        var all = Powders();
        var unbought = all.FindAll(static powder => powder.hasUnlocked && !powder.hasPurchased);
        var pool = unbought.Count > 0 ? unbought : all.FindAll(static powder => powder.hasUnlocked);
        if (pool.Count == 0) return;
        pool.Shuffle();
        if (lambRollingPowderInfos.Count == 0) lambRollingPowderInfos.Add(pool[0]);
        else lambRollingPowderInfos[0] = pool[0];
    }

    List<LambRollingPowderInfo> Powders()
    {
        if (powderList is null && Resources.IsRegistered(LambRollingPowderDockGenerator.PowderListPath))
            powderList = Resources.Load<ItemInfoList>(LambRollingPowderDockGenerator.PowderListPath);
        var powders = new List<LambRollingPowderInfo>();
        if (powderList is null) return powders;
        foreach (var item in powderList.list)
            if (item is LambRollingPowderInfo powder) powders.Add(powder);
        return powders;
    }

    void SetupUI(JexCookData data)
    {
        doneButtonGO?.SetActive(false);
        if (SeasoningUI.Instance is { } panel)
        {
            panel.SetupItemUI(lambRollingPowderInfos, null);
            panel.EnableProgressBar(false);
            panel.Show();
        }
        if (meatRenderer is not null && data.GetData(CookDataConst.MESH_DATA, out List<MeshData>? meshes) && meshes is { Count: > 0 } && meshes[0] is { } first)
        {
            if (first.mesh is not null && meatRenderer.GetComponent<MeshFilter>() is { } filter) filter.Mesh = first.mesh;
            if (first.materials is { Count: > 0 } materials) meatRenderer.SharedMaterials = materials.ToArray();
        }
        else
        {
            Log.Warning($"[LambRolling] step '{Name}' has no meat to roll", this);
        }
        lambRollingDrawPowderOnMeat?.Init();
        lambRollingPowderProgressEvaluation?.SetReference();
    }

    void OnPowderSelected(LambRollingPowderJarController jar)
    {
        CTAController.Instance?.HideImmediately();
        usedLambRollingPowderList.Clear();
        if (jar.lambRollingPowderInfo is { } powder) usedLambRollingPowderList.Add(powder);
    }

    void OnSteakDropped() => CTAController.Instance?.ShowImmediately(CTARollingContent, CTAAnchoredPosition, null, false);

    void OnStartRolling()
    {
        CTAController.Instance?.HideImmediately();
        if (SeasoningUI.Instance is not { } panel) return;
        panel.EnableProgressBar(true);
        panel.SetProgression(0f);
    }

    public void OnProgressChanged(float progress)
    {
        currentProgress = progress;
        SeasoningUI.Instance?.SetProgression(progress);
        doneButtonGO?.SetActive(progressThresholdShowingDoneButton <= currentProgress);
    }

    public void OnNextButtonClicked() => isCompleted = true;

    protected override void Update()
    {
        if (isCompleted || !DeveloperShortcut.CompleteStepPressed()) return;
        OnNextButtonClicked();
    }

    public override JexCookData GetCookData()
    {
        var data = RequireCookData();
        SeasoningUI.Instance?.Hide();
        var coat = lambRollingDrawPowderOnMeat?.CoatingMaterial;
        data.SetData(CookDataConst.LAMB_POWDER_MATERIALS, coat is null ? new List<Material>() : new List<Material> { coat });
        if (coat is not null) HandOnCoatedSkin(data, coat);
        data.SetData(CookDataConst.USED_LAMB_ROLLING_POWDER_LIST, usedLambRollingPowderList);
        return base.GetCookData();
    }

    /// <summary>
    /// The steps after rolling cook and cut the lamb from the meat's mesh data: its skin becomes the coated one, so
    /// the lamb goes into the pan in its coat. The entry and list are new ones; the level's own stay as they were.
    /// </summary>
    static void HandOnCoatedSkin(JexCookData data, Material coat)
    {
        if (!data.GetData(CookDataConst.MESH_DATA, out List<MeshData>? meshes) || meshes is not { Count: > 0 } || meshes[0] is not { } first) return;
        var materials = first.materials is { Count: > 0 } own ? new List<Material>(own) : new List<Material> { coat };
        materials[0] = coat;
        var handedOn = new List<MeshData>(meshes) { [0] = new MeshData { mesh = first.mesh, materials = materials } };
        data.SetData(CookDataConst.MESH_DATA, handedOn);
    }
}
