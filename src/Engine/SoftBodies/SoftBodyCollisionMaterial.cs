namespace Sizzle.Engine.SoftBodies;

/// <summary>
/// How a soft body's particles behave where they touch the ground or a collider. Give each soft body its own copy
/// (<c>Instantiate(template)</c>) when the game changes values per body.
/// </summary>
public class SoftBodyCollisionMaterial : DataAsset
{
    /// <summary>Share of the penetration depth that sliding may cover per step and still be stopped dead.</summary>
    public float StaticFriction = 0.5f;

    /// <summary>Share of the penetration depth by which sliding is slowed each step once it moves.</summary>
    public float DynamicFriction = 0.3f;

    /// <summary>0..1: how strongly a particle just off a surface (within <see cref="StickDistance"/>) is pulled back onto it.</summary>
    public float Stickiness;

    /// <summary>Gap in metres over which <see cref="Stickiness"/> holds a particle.</summary>
    public float StickDistance = 0.01f;

    public SoftBodyCollisionMaterial() : base("Soft Body Collision Material")
    {
    }
}
