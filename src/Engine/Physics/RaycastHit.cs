namespace Sizzle.Engine.Physics;

/// <summary>What a cast hit: where, the surface normal there, how far along the cast, and which collider.</summary>
public struct RaycastHit
{
    public Vector3 Point { readonly get; set; }

    /// <summary>The hit surface's normal, facing back toward the cast.</summary>
    public Vector3 Normal { readonly get; set; }

    /// <summary>From the cast's origin to the hit (for a swept shape, how far the shape travelled).</summary>
    public float Distance { readonly get; set; }

    public Collider? Collider { readonly get; set; }

    /// <summary>The rigid body the hit collider belongs to, or null for a static collider.</summary>
    public readonly Rigidbody? Rigidbody => Collider?.AttachedRigidbody;

    /// <summary>The hit rigid body's transform, or the collider's when it has no body.</summary>
    public readonly Transform? Transform => Rigidbody is { } body ? body.Transform : Collider?.Transform;
}
