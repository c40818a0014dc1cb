/*
 * Carries the values that ShapeMatchingClusters reads while solving and deforming, fixed at
 * construction and stored unchecked: stiffness multiplies each correction directly, while creep
 * and recovery are rates that get multiplied by StepTime and capped at 1 there.
 */
namespace Sizzle.Engine.SoftBodies;

/// <summary>One soft body's cluster settings for one substep, with stiffness already scaled to the substep.</summary>
internal readonly struct ClusterSettings
{
    public ClusterSettings(float stiffness, float deformationResistance, float plasticYield, float plasticCreep, float plasticRecovery, float stepTime)
    {
        Stiffness = stiffness;
        DeformationResistance = deformationResistance;
        PlasticYield = plasticYield;
        PlasticCreep = plasticCreep;
        PlasticRecovery = plasticRecovery;
        StepTime = stepTime;
    }

    public float Stiffness { get; }
    public float DeformationResistance { get; }
    public float PlasticYield { get; }
    public float PlasticCreep { get; }
    public float PlasticRecovery { get; }
    public float StepTime { get; }
}
