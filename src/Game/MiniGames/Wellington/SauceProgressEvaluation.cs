/*
 * Turns the per-vertex reports of SauceSpreadableObject into one coverage value. Each spreading
 * frame runs as a fixed sequence: begin clears the sum, each vertex adds its factor, and completed
 * divides by the vertex count. Writing the result to Coverage raises its change event, and that is
 * where completion is noticed, so the frame handler itself never announces it.
 */
using Orvantis.Events;
using Sizzle.Game.Framework.Ranges;
using Sizzle.Game.Steps.Hud;

namespace Sizzle.Game.MiniGames.Wellington;

/// <summary>
/// Measures the sauce's coverage: after each spreading frame, the mean of the vertices' spread factors, shown on the
/// requirement panel's bar; full coverage completes the spreading.
/// </summary>
public class SauceProgressEvaluation : Component
{
    public event Action? onSpreadSauceCompleted;

    public RangeFloatVariableReference sauceProgressReference = null!;
    public float totalLerpFactor;
    public SauceSpreadableObject? sauceSpreadableObject;
    public SauceSpoonController? sauceSpoonController;

    readonly Action<ValueDataChanged<float>> valueChanged;
    readonly Action controlReady;
    readonly Action updateBegin;
    readonly Action<int, InterpolativeMeshAttribute> updating;
    readonly Action<int> updateCompleted;

    public SauceProgressEvaluation()
    {
        valueChanged = OnValueChanged;
        controlReady = OnControlReady;
        updateBegin = OnMeshAttributesUpdateBegin;
        updating = OnMeshAttributesUpdate;
        updateCompleted = OnMeshAttributesUpdateCompleted;
    }

    RangeVariableProgress<float> Coverage => sauceProgressReference.rangeProgress;

    protected override void Awake()
    {
        sauceSpreadableObject ??= GetComponent<SauceSpreadableObject>();
        sauceSpoonController ??= FindObjectOfType<SauceSpoonController>();
    }

    /// <summary>
    /// Coverage starts from zero, whatever the variable held before.
    /// </summary>
    protected override void Start() => Coverage.value = 0f;

    protected override void OnEnable()
    {
        Coverage.onValueChanged += valueChanged;
        if (sauceSpoonController is not null) sauceSpoonController.onControlReady += controlReady;
        if (sauceSpreadableObject is not { } surface) return;
        surface.onMeshAttributesUpdateBegin += updateBegin;
        surface.onMeshAttributesUpdating += updating;
        surface.onMeshAttributesUpdateCompleted += updateCompleted;
    }

    protected override void OnDisable()
    {
        Coverage.onValueChanged -= valueChanged;
        if (sauceSpoonController is not null) sauceSpoonController.onControlReady -= controlReady;
        if (sauceSpreadableObject is not { } surface) return;
        surface.onMeshAttributesUpdateBegin -= updateBegin;
        surface.onMeshAttributesUpdating -= updating;
        surface.onMeshAttributesUpdateCompleted -= updateCompleted;
    }

    /// <summary>
    /// The bar appears when the spoon becomes controllable, before any sauce has been spread.
    /// </summary>
    void OnControlReady() => SeasoningUI.Instance?.EnableProgressBar(true);

    void OnMeshAttributesUpdateBegin() => totalLerpFactor = 0f;

    void OnMeshAttributesUpdate(int index, InterpolativeMeshAttribute attribute) => totalLerpFactor += attribute.lerpFactor;

    void OnMeshAttributesUpdateCompleted(int vertexCount)
    {
        // No vertices means no mean: this avoids a division by zero and leaves the coverage as it
        // was.
        if (vertexCount <= 0) return;
        // Four vertices at 1, 1, 0.5 and 0.5 add up to 3 and give 0.75.
        Coverage.value = totalLerpFactor / vertexCount;
        SeasoningUI.Instance?.SetProgression(Coverage.inverseLerpValue);
    }

    void OnValueChanged(ValueDataChanged<float> change)
    {
        // On a 0 to 1 range, this needs every vertex at 1. The surface sees to that by forcing all
        // factors to 1 near the end, rather than leaving slow rim vertices to creep there.
        if (Coverage.CalcInverseLerpValue(change.newValue) >= 1f) onSpreadSauceCompleted?.Invoke();
    }
}
