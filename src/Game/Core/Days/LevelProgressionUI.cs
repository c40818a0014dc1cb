using System.Collections;
using System.Globalization;
using Cindervale;
using Sizzle.Engine.UI;
using Sizzle.Game.Framework.Singletons;

namespace Sizzle.Game.Core.Days;

/// <summary>
/// The day bar: "DAY n", one node per level of the day plus the day's special node, a fill up to the current node
/// and a pointer over it. The take-order step loads and shows it; the customer's reaction completes the current
/// node. Node looks are colours of one node sprite; the special node also shows its star. The newest bar is the one.
/// </summary>
public class LevelProgressionUI : Component
{
    static LevelProgressionUI? instance;

    public DayModule dayModule = new();

    /// <summary>The special slot: the same setting as the special-level manager's.</summary>
    public PPrefInt specialLevelIndexInDayProgress = new() { key = "SPECIAL_LEVEL_INDEX_IN_DAY", defaultValue = 2 };

    public bool debug;
    public int testIndex;

    public Color UncompleteColor = new Color32(0xD9, 0xC4, 0xA8, 0xFF);
    public Color InprogressColor = new Color32(0xF2, 0xA9, 0x3B, 0xFF);
    public Color CompletedColor = new Color32(0x3D, 0xBA, 0x5B, 0xFF);
    public Color SpecialColor = new Color32(0xF7, 0xC9, 0x48, 0xFF);

    public Text levelText = null!;
    public CanvasGroup canvasGroup = null!;
    public float displaySpeed = 1f;

    /// <summary>Node images laid out in the bar; at least one more than the largest day.</summary>
    public List<Image> milestones = new();

    /// <summary>The star shown on each node that is the special slot; same order as <see cref="milestones"/>.</summary>
    public List<Image> specialMarks = new();

    public Image dayProgressBar = null!;
    public RectTransform pointer = null!;

    int day;
    readonly List<Image> activeMilestones = new();
    int currentActiveMilestoneIndex;
    StateGameController? stateGameController;
    SpecialLevelManager? specialLevelManager;

    public static LevelProgressionUI? Instance => NewestInstance.Live(instance);

    /// <summary>Raised with the day when its last node is completed.</summary>
    public event Action<int>? OnEndOfTheDay;

    public int Day => day;

    public int CurrentActiveMilestoneIndex => currentActiveMilestoneIndex;

    public int ActiveMilestoneCount => activeMilestones.Count;

    protected override void Awake() => NewestInstance.TakeOver(ref instance, this);

    protected override void Start()
    {
        stateGameController = FindObjectOfType<StateGameController>();
        specialLevelManager = FindObjectOfType<SpecialLevelManager>();
        day = 0;
    }

    public void Show(bool isLoadData, Action? callback = null)
    {
        StartRoutine(Fade(true, callback));
        if (isLoadData) LoadUIData();
    }

    public void Hide(Action? callback = null)
    {
        if (canvasGroup.Alpha <= 0f)
        {
            callback?.Invoke();
            return;
        }
        StartRoutine(Fade(false, callback));
    }

    public void ShowImmediately(Action? callback = null) => SetAtOnce(1f, callback);

    public void HideImmediately(Action? callback = null) => SetAtOnce(0f, callback);

    public bool IsEndOfDay() => activeMilestones.Count > 0 && currentActiveMilestoneIndex == activeMilestones.Count - 1;

    /// <summary>Reloads the day from the achieved-level counter (or the test index).</summary>
    public void LoadUIData()
    {
        stateGameController ??= FindObjectOfType<StateGameController>();
        specialLevelManager ??= FindObjectOfType<SpecialLevelManager>();
        if (stateGameController is null) return;
        foreach (var node in milestones) node.GameObject.SetActive(false);
        int levelIndex = debug ? testIndex : stateGameController.playerAchievedLevel + 1;
        var result = dayModule.GetValues(levelIndex);
        int slot = specialLevelIndexInDayProgress.Get();
        activeMilestones.Clear();
        int count = Math.Min(result.numbersOfDayInGroup + 1, milestones.Count);
        for (int k = 0; k < count; k++)
        {
            milestones[k].GameObject.SetActive(true);
            activeMilestones.Add(milestones[k]);
        }
        currentActiveMilestoneIndex = result.currentActiveIndex;
        if (currentActiveMilestoneIndex >= slot && specialLevelManager is not null && !specialLevelManager.IsSpecialLevel(levelIndex))
            currentActiveMilestoneIndex++;
        day = result.day;
        levelText.Value = string.Format(CultureInfo.InvariantCulture, "DAY {0}", day);
        for (int k = activeMilestones.Count - 1; k >= 0; k--)
        {
            activeMilestones[k].Color = k < currentActiveMilestoneIndex ? CompletedColor : k == currentActiveMilestoneIndex ? InprogressColor : UncompleteColor;
            if (k < specialMarks.Count) specialMarks[k].GameObject.SetActive(k == slot);
        }
        if (currentActiveMilestoneIndex >= 0 && currentActiveMilestoneIndex < activeMilestones.Count)
            StartRoutine(PlacePointer(activeMilestones[currentActiveMilestoneIndex].RectTransform));
        dayProgressBar.FillAmount = activeMilestones.Count > 1
            ? Mathf.Clamp01((currentActiveMilestoneIndex - 1f) / (activeMilestones.Count - 1))
            : 0f;
    }

    /// <summary>Animates the current node to completed, then calls back; at once without nodes.</summary>
    public void SetCurrentMilestoneComplete(Action? callback = null)
    {
        if (activeMilestones.Count == 0)
        {
            callback?.Invoke();
            return;
        }
        StartRoutine(CompleteCurrent(callback));
    }

    IEnumerator CompleteCurrent(Action? callback)
    {
        int n = activeMilestones.Count;
        int c = Math.Clamp(currentActiveMilestoneIndex, 0, n - 1);
        float from = dayProgressBar.FillAmount, to = n > 1 ? (float)c / (n - 1) : 1f;
        for (float t = 0f; t < 1f;)
        {
            t += 2f * Time.DeltaTime;
            dayProgressBar.FillAmount = from + Mathf.Clamp01(t) * (to - from);
            yield return null;
        }
        var node = activeMilestones[c];
        for (float t = 0f; t < 1f;)
        {
            t += 2f * Time.DeltaTime;
            // A pop up and back: sin over half a turn.
            float curve = MathF.Sin(Mathf.Clamp01(t) * MathF.PI);
            node.Transform.LocalScale = Vector3.One * (1f + 0.5f * curve);
            if (curve > 0.98f) node.Color = CompletedColor;
            yield return null;
        }
        node.Transform.LocalScale = Vector3.One;
        node.Color = CompletedColor;
        if (c + 1 == n) OnEndOfTheDay?.Invoke(day);
        callback?.Invoke();
    }

    IEnumerator PlacePointer(RectTransform node)
    {
        yield return null;
        pointer.AnchoredPosition = new Vector2(node.AnchoredPosition.X, pointer.AnchoredPosition.Y);
    }

    IEnumerator Fade(bool show, Action? callback)
    {
        canvasGroup.Interactable = show;
        canvasGroup.BlocksRaycasts = show;
        for (float t = 0f; t < 1f;)
        {
            t += displaySpeed * Time.DeltaTime;
            canvasGroup.Alpha = Mathf.Clamp01(show ? t : 1f - t);
            yield return null;
        }
        callback?.Invoke();
    }

    void SetAtOnce(float alpha, Action? callback)
    {
        StopAllRoutines();
        canvasGroup.Alpha = alpha;
        canvasGroup.Interactable = alpha > 0f;
        canvasGroup.BlocksRaycasts = alpha > 0f;
        callback?.Invoke();
    }
}
