using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Steps.Kitchen;

/// <summary>
/// The scuttling legs of a kitchen creature: both leg blend shapes follow one triangle wave from 0 to 100 and back
/// five times a second, from a phase a little different each time the creature is switched on.
/// </summary>
public class CockroachesAnimation : Component
{
    /// <summary>The wave's time unit in seconds: the phase counts thousandths, and one stride is 200 of them.</summary>
    public const float TimeUnit = 0.001f;
    const float Period = 200f;

    public SkinnedMeshRenderer? skinnedMeshRenderer;
    float phase;

    /// <summary>The weight both leg shapes carry at a phase, in thousandths of a second.</summary>
    public static float LegWeight(float phase)
    {
        float r = phase % Period;
        return 100f - MathF.Abs(r - 100f);
    }

    protected override void OnEnable()
    {
        skinnedMeshRenderer = GetComponentInChildren<SkinnedMeshRenderer>();
        if (skinnedMeshRenderer?.SharedMesh is not { BlendShapeCount: >= 2 })
            Log.Warning($"creature '{Name}' needs a skinned mesh with two leg blend shapes to scuttle", this);
        phase = Random.Range(0.1f, 2f);
    }

    protected override void Update()
    {
        if (skinnedMeshRenderer is not { IsAlive: true } renderer || renderer.SharedMesh is not { BlendShapeCount: >= 2 }) return;
        phase += Time.DeltaTime / TimeUnit;
        float weight = LegWeight(phase);
        renderer.SetBlendShapeWeight(0, weight);
        renderer.SetBlendShapeWeight(1, weight);
    }
}
