using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Doneness;

namespace Sizzle.Game.Steps.Frying;

/// <summary>
/// The two doneness clocks: one for the face on the pan, one for the face on top. The clock of the face lying on
/// the pan runs each physics step; a flip hides both and then shows the other one. A dial is full at 12 notes.
/// </summary>
public class JexFryingUI : Component
{
    public const float NotesPerDial = 12f;

    /// <summary>Raised when the face on the pan reaches the ordered doneness: first for the first face, then the other.</summary>
    public event Action? OnEnterRequireDonenessRange;

    /// <summary>Raised when the face on the pan reaches the well time and starts to burn, once per face.</summary>
    public event Action? OnExitRequireDonenessRange;

    public Gradient colorGradient = DefaultGradient();
    public GameObject? frontFaceProgressBar;
    public GameObject? backFaceProgressBar;
    public GameObject? clockContainer;
    public JexFrying? jexFrying;

    /// <summary>At this heat factor a note takes <see cref="cookingTimePerOneNote"/> seconds.</summary>
    public float minHeatFactor = 0.2f;
    public float cookingTimePerOneNote = 1f;
    public float heatFactor = 0.2f;
    public bool backFace;

    /// <summary>The ordered doneness and the thresholds that say when a face has reached it.</summary>
    public DonenessLevel requiredDoneness = DonenessLevel.MediumRare;
    public DonenessLevelConfig donenessLevelConfig = new();

    float frontValue;
    float backValue;
    bool frontSignalled;
    bool backSignalled;
    bool frontBurning;
    bool backBurning;
    readonly Dictionary<GameObject, (Image Filled, RectTransform Stick)> progressBarDictionary = new();

    public float FrontClockValue => frontValue;
    public float BackClockValue => backValue;

    public void Initialize(float heatFactor) => this.heatFactor = heatFactor;

    protected override void Awake()
    {
        Map(frontFaceProgressBar);
        Map(backFaceProgressBar);
    }

    protected override void OnEnable()
    {
        if (jexFrying is null) return;
        jexFrying.onFlipMeatBegin += OnFlipMeatBegin;
        jexFrying.onFlipMeatCompleted += OnFlipMeatCompleted;
    }

    protected override void OnDisable()
    {
        if (jexFrying is null) return;
        jexFrying.onFlipMeatBegin -= OnFlipMeatBegin;
        jexFrying.onFlipMeatCompleted -= OnFlipMeatCompleted;
    }

    protected override void Start() => ShowFaceDials();

    public void OnFlipMeatBegin()
    {
        backFace = !backFace;
        clockContainer?.SetActive(false);
    }

    public void OnFlipMeatCompleted()
    {
        clockContainer?.SetActive(true);
        ShowFaceDials();
    }

    void ShowFaceDials()
    {
        frontFaceProgressBar?.SetActive(!backFace);
        backFaceProgressBar?.SetActive(backFace);
    }

    protected override void FixedUpdate()
    {
        float step = Time.FixedDeltaTime / cookingTimePerOneNote * heatFactor / minHeatFactor;
        if (frontFaceProgressBar is { ActiveInHierarchy: true })
        {
            frontValue += step;
            Draw(frontFaceProgressBar, frontValue);
            CheckRequiredRange(frontValue, ref frontSignalled, ref frontBurning);
        }
        else if (backFaceProgressBar is { ActiveInHierarchy: true })
        {
            backValue += step;
            Draw(backFaceProgressBar, backValue);
            CheckRequiredRange(backValue, ref backSignalled, ref backBurning);
        }
    }

    /// <summary>
    /// The clock value from which one face counts as cooked to the order: the start of the ordered band in the
    /// doneness rule (for raw, half the raw time, so the tutorial still waits for some cooking).
    /// </summary>
    public static float RequiredFaceTime(DonenessLevel level, DonenessLevelConfig config) => level switch
    {
        DonenessLevel.Raw => config.rawTime * 0.5f,
        DonenessLevel.Rare or DonenessLevel.MediumRare => config.rawTime,
        DonenessLevel.Medium or DonenessLevel.MediumWell => config.mediumRareTime,
        DonenessLevel.Well => config.mediumTime,
        _ => config.wellTime,
    };

    void CheckRequiredRange(float value, ref bool signalled, ref bool burning)
    {
        if (!signalled && value >= RequiredFaceTime(requiredDoneness, donenessLevelConfig))
        {
            signalled = true;
            OnEnterRequireDonenessRange?.Invoke();
        }
        if (!burning && value >= donenessLevelConfig.wellTime)
        {
            burning = true;
            OnExitRequireDonenessRange?.Invoke();
        }
    }

    void Map(GameObject? dial)
    {
        if (dial is null) return;
        var filled = dial.Transform.Find("FilledImage")?.GetComponent<Image>();
        var stick = dial.Transform.Find("Stick")?.GetComponent<RectTransform>();
        if (filled is not null && stick is not null) progressBarDictionary[dial] = (filled, stick);
    }

    void Draw(GameObject dial, float value)
    {
        if (!progressBarDictionary.TryGetValue(dial, out var parts)) return;
        float p = Mathf.Clamp01(value / NotesPerDial);
        parts.Filled.Color = colorGradient.Evaluate(p);
        parts.Filled.FillAmount = p;
        parts.Stick.LocalRotation = Quaternion.Euler(0f, 0f, p * -360f + 180f);
    }

    /// <summary>Green while it cooks, amber as it gets done, red as it burns.</summary>
    static Gradient DefaultGradient()
    {
        var gradient = new Gradient();
        gradient.SetKeys(
        [
            new GradientColorKey(new Color32(0x3D, 0xBA, 0x5B, 0xFF), 0f),
            new GradientColorKey(new Color32(0xF2, 0xA9, 0x3B, 0xFF), 0.6f),
            new GradientColorKey(new Color32(0xE5, 0x48, 0x4D, 0xFF), 0.85f),
        ],
        [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f)]);
        return gradient;
    }

}
