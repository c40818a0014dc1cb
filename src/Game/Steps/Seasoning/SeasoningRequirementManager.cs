using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Steps.Hud;

namespace Sizzle.Game.Steps.Seasoning;

/// <summary>
/// The score of the seasoning step: every grain on the meat is one physics step of seasoning; ten seconds of them
/// fill the progress, which shows the Done button from 0.7. A jar counts as used after one second of grains since it
/// was last taken out. When the step completes, the progress and the used spices go into the cook data.
/// </summary>
public class SeasoningRequirementManager : Component
{
    public JexSeasoning? jexSeasoning;
    public JarManager? jarManager;
    public float completedAddSaltDuration = 10f;
    public float progressThresholdShowingDoneButton = 0.7f;
    public GameObject? doneButtonGO;
    public float selectableSpiceDuration = 1f;
    public float selectableSpiceProgress;
    public readonly List<JarController> usedJarList = new();
    public List<SeasonJarInfo>? unallowedSpices;
    public List<SeasonJarInfo>? requiredSpices;
    public float currentProgress;
    public JarController? currentJarController;
    public bool isPlayingWrongEffect;

    public event Action<float>? OnProgressing;
    public event Action<List<SeasonJarInfo>>? OnFinishSetUsedSpices;

    public IReadOnlyList<SeasonJarInfo>? RequiredSeasonings => requiredSpices;

    public IReadOnlyList<SeasonJarInfo>? UnallowedSeasonings => unallowedSpices;

    /// <summary>The spice of the jar in hand.</summary>
    public SeasonJarInfo? CurrentSeasoning => currentJarController?.seasonJarInfo;

    protected override void Awake()
    {
        jexSeasoning ??= GetComponent<JexSeasoning>();
        jarManager ??= GetComponent<JarManager>();
        if (jexSeasoning is not null)
        {
            jexSeasoning.OnAddSalt += OnAddSalt;
            jexSeasoning.OnStepStarted += OnStepStarted;
            jexSeasoning.OnStepCompleted += OnStepCompleted;
        }
        if (jarManager is not null) jarManager.OnJarFlipOut += OnJarFlipOut;
    }

    protected override void OnDestroy()
    {
        if (jexSeasoning is not null)
        {
            jexSeasoning.OnAddSalt -= OnAddSalt;
            jexSeasoning.OnStepStarted -= OnStepStarted;
            jexSeasoning.OnStepCompleted -= OnStepCompleted;
        }
        if (jarManager is not null) jarManager.OnJarFlipOut -= OnJarFlipOut;
    }

    void OnStepStarted()
    {
        if (jexSeasoning?.CookData is { } data)
        {
            if (data.GetData(CookDataConst.UNALLOWED_SPICE_LIST, out List<SeasonJarInfo>? unallowed)) unallowedSpices = unallowed;
            if (data.GetData(CookDataConst.REQUIRED_SPICE_LIST, out List<SeasonJarInfo>? required)) requiredSpices = required;
        }
        SetupUI();
    }

    void SetupUI()
    {
        doneButtonGO?.SetActive(false);
        if (SeasoningUI.Instance is not { } panel) return;
        panel.Show();
        panel.SetupItemUI(requiredSpices, unallowedSpices);
        panel.EnableProgressBar(true);
        panel.SetProgression(0f);
    }

    void OnJarFlipOut(JarController jar)
    {
        currentJarController = jar;
        selectableSpiceProgress = 0f;
    }

    /// <summary>One grain on the meat: one physics step of seasoning, read at the hit.</summary>
    public void OnAddSalt()
    {
        float dt = Time.FixedDeltaTime;
        selectableSpiceProgress += dt;
        if (currentJarController is { } jar && !usedJarList.Contains(jar) && selectableSpiceProgress >= selectableSpiceDuration) usedJarList.Add(jar);
        currentProgress = MathF.Min(currentProgress + dt / completedAddSaltDuration, 1f);
        OnProgressing?.Invoke(currentProgress);
        doneButtonGO?.SetActive(currentProgress >= progressThresholdShowingDoneButton);
        SeasoningUI.Instance?.SetProgression(currentProgress);
    }

    /// <summary>The used spices, in the order their jars first counted as used.</summary>
    public List<SeasonJarInfo> UsedSpices()
    {
        var used = new List<SeasonJarInfo>(usedJarList.Count);
        foreach (var jar in usedJarList)
            if (jar.seasonJarInfo is { } spice) used.Add(spice);
        return used;
    }

    void OnStepCompleted()
    {
        var data = jexSeasoning?.CookData;
        var used = UsedSpices();
        data?.SetData(CookDataConst.SEASONING_PROGRESS, currentProgress);
        data?.SetData(CookDataConst.USED_SPICE_LIST, used);
        OnFinishSetUsedSpices?.Invoke(used);
        SeasoningUI.Instance?.Hide();
    }

    /// <summary>Shakes the bar for half a second: true when it starts, false when it ends; ignored while one runs.</summary>
    public void ShakeProgressBar(Action<bool> callback)
    {
        if (isPlayingWrongEffect) return;
        callback(true);
        isPlayingWrongEffect = true;
        StartRoutine(Cindervale.CommonCoroutine.Delay(0.5f, false, () =>
        {
            isPlayingWrongEffect = false;
            callback(false);
        }));
    }
}
