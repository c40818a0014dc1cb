using Orvantis.Events;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Gauges;
using Sizzle.Game.Framework.Ranges;

namespace Sizzle.Game.MiniGames.Fries;

/// <summary>
/// The frying gauge: fills with the heat as it is (not as it is judged), pulses its three markers as the heat
/// reaches them, one a change, and pops its verdict when the frying ends.
/// </summary>
public class FryingFrenchFriesUI : Component
{
    public const string IconName = "Icon";
    public const float PulseScale = 1.3f;
    public const float PulseSeconds = 0.25f;
    public const float AcceptableStart = 0.1f;

    public BPX.ProgressBar? frenchFriesStateProgressBar;
    public ProgressBarBasedTextController? progressBarBasedText;
    public FrenchFriesDataContext? minigamesDataContext;
    public List<RectTransform> progressTimestamps = new();
    public int progressTimestampIndex;
    public RangeVariableProgress<float>? frenchFriesHeatStateProgress;

    FrenchFriesPan? m_FrenchFriesPan;
    Action<ValueDataChanged<float>>? heatChanged;
    Action? fryingCompleted;

    public FrenchFriesPan? frenchFriesPan => m_FrenchFriesPan ??= GetComponentInChildren<FrenchFriesPan>(includeInactive: true);

    /// <summary>Starts following the basket's heat and lays out the gauge's zones.</summary>
    public void Initialize(RangeVariableProgress<float> heat)
    {
        heatChanged ??= OnHeatChanged;
        if (frenchFriesHeatStateProgress is not null) frenchFriesHeatStateProgress.onValueChanged -= heatChanged;
        frenchFriesHeatStateProgress = heat;
        heat.onValueChanged += heatChanged;
        var config = minigamesDataContext?.donenessLevelConfig;
        float raw = config?.rawPercentage ?? 0.15f;
        float burnt = config?.mediumWellPercentage ?? 0.85f;
        frenchFriesStateProgressBar?.SetTargetImage(new Vector3(raw, burnt, 0f), new Vector2(AcceptableStart, burnt));
        frenchFriesStateProgressBar?.SetProgress(0f);
    }

    protected override void OnEnable()
    {
        fryingCompleted ??= ShowVerdict;
        if (frenchFriesPan is { } pan) pan.onFryingCompleted += fryingCompleted;
    }

    protected override void OnDisable()
    {
        if (frenchFriesPan is { } pan) pan.onFryingCompleted -= fryingCompleted;
        if (frenchFriesHeatStateProgress is not null) frenchFriesHeatStateProgress.onValueChanged -= heatChanged;
    }

    void OnHeatChanged(ValueDataChanged<float> change)
    {
        if (frenchFriesHeatStateProgress is null) return;
        float h = frenchFriesHeatStateProgress.inverseLerpValue;
        if (progressTimestampIndex < progressTimestamps.Count && h >= MarkerAt(progressTimestampIndex))
        {
            if (progressTimestamps[progressTimestampIndex].Find(IconName) is { } icon)
                icon.ScaleTo(PulseScale, PulseSeconds).SetLoops(2, LoopType.Yoyo);
            progressTimestampIndex++;
        }
        frenchFriesStateProgressBar?.SetProgress(h);
    }

    /// <summary>Where marker <paramref name="index"/> stands: the start, the end of raw, the start of burnt.</summary>
    float MarkerAt(int index)
    {
        var config = minigamesDataContext?.donenessLevelConfig;
        return index switch
        {
            0 => 0f,
            1 => config?.rawPercentage ?? 0.15f,
            _ => config?.mediumWellPercentage ?? 0.85f,
        };
    }

    void ShowVerdict() => progressBarBasedText?.ShowStateText();
}
