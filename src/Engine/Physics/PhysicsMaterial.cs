namespace Sizzle.Engine.Physics;

/// <summary>
/// Friction and bounciness of a surface, shared by every collider that uses it. Changes reach those colliders at
/// the next physics step, contacts already touching included.
/// </summary>
public sealed class PhysicsMaterial : EngineObject
{
    float dynamicFriction = 0.6f;
    float staticFriction = 0.6f;
    float bounciness;
    PhysicsMaterialCombine frictionCombine;
    PhysicsMaterialCombine bounceCombine;

    public PhysicsMaterial(string name = "PhysicsMaterial") : base(name)
    {
    }

    /// <summary>Friction while sliding, 0 (ice) and up.</summary>
    public float DynamicFriction
    {
        get => dynamicFriction;
        set => Change(ref dynamicFriction, MathF.Max(0f, value));
    }

    /// <summary>Friction at rest. The solver has a single friction coefficient: it takes the larger of the two.</summary>
    public float StaticFriction
    {
        get => staticFriction;
        set => Change(ref staticFriction, MathF.Max(0f, value));
    }

    /// <summary>0 (no bounce) to 1 (no energy lost).</summary>
    public float Bounciness
    {
        get => bounciness;
        set => Change(ref bounciness, Mathf.Clamp01(value));
    }

    public PhysicsMaterialCombine FrictionCombine
    {
        get => frictionCombine;
        set
        {
            frictionCombine = value;
            Version++;
        }
    }

    public PhysicsMaterialCombine BounceCombine
    {
        get => bounceCombine;
        set
        {
            bounceCombine = value;
            Version++;
        }
    }

    /// <summary>Bumped on every change, so colliders using the material know to refresh their contacts.</summary>
    internal int Version { get; private set; }

    /// <summary>The one friction coefficient the solver uses for this material.</summary>
    internal float SolverFriction => MathF.Max(dynamicFriction, staticFriction);

    void Change(ref float field, float value)
    {
        field = value;
        Version++;
    }

    /// <summary>Combines two values by the rule of higher precedence.</summary>
    internal static float Combine(float a, PhysicsMaterialCombine ruleA, float b, PhysicsMaterialCombine ruleB) =>
        (PhysicsMaterialCombine)Math.Max((int)ruleA, (int)ruleB) switch
        {
            PhysicsMaterialCombine.Minimum => MathF.Min(a, b),
            PhysicsMaterialCombine.Multiply => a * b,
            PhysicsMaterialCombine.Maximum => MathF.Max(a, b),
            _ => (a + b) * 0.5f,
        };
}
