namespace Sizzle.Engine.SoftBodies;

/// <summary>Where a particle's sphere meets a collider, in world space.</summary>
public struct SoftBodyContact
{
    /// <summary>Unit direction out of the collider at the contact.</summary>
    public Vector3 Normal;

    /// <summary>Distance from the sphere's centre to the collider's surface along <see cref="Normal"/>; below 0 when the centre is inside.</summary>
    public float Distance;

    public SoftBodyContact(Vector3 normal, float distance)
    {
        Normal = normal;
        Distance = distance;
    }
}
