namespace Sizzle.Engine;

/// <summary>
/// An infinite plane: the points p with Dot(Normal, p) + Distance = 0. The normal is of unit length and points to
/// the plane's positive side.
/// </summary>
public struct Plane
{
    Vector3 normal;

    /// <summary>The plane with the given normal (normalised) through the point -distance × normal.</summary>
    public Plane(Vector3 normal, float distance)
    {
        this.normal = normal.Normalized;
        Distance = distance;
    }

    /// <summary>The plane with the given normal (normalised) through <paramref name="point"/>.</summary>
    public Plane(Vector3 normal, Vector3 point)
    {
        this.normal = normal.Normalized;
        Distance = -Vector3.Dot(this.normal, point);
    }

    /// <summary>The plane through three points; seen from the positive side they run clockwise.</summary>
    public Plane(Vector3 a, Vector3 b, Vector3 c) : this(Vector3.Cross(b - a, c - a), a)
    {
    }

    public Vector3 Normal
    {
        readonly get => normal;
        set => normal = value.Normalized;
    }

    /// <summary>Signed distance from the plane to the world origin, measured along the normal.</summary>
    public float Distance { readonly get; set; }

    /// <summary>The same plane facing the other way.</summary>
    public readonly Plane Flipped => new() { normal = -normal, Distance = -Distance };

    public void SetNormalAndPosition(Vector3 inNormal, Vector3 point) => this = new Plane(inNormal, point);

    /// <summary>Positive on the side the normal points to, negative behind.</summary>
    public readonly float GetDistanceToPoint(Vector3 point) => Vector3.Dot(normal, point) + Distance;

    /// <summary>True when the point is strictly on the positive side.</summary>
    public readonly bool GetSide(Vector3 point) => GetDistanceToPoint(point) > 0f;

    public readonly bool SameSide(Vector3 a, Vector3 b) => GetSide(a) == GetSide(b);

    public readonly Vector3 ClosestPointOnPlane(Vector3 point) => point - normal * GetDistanceToPoint(point);

    /// <summary>
    /// Where the ray meets the plane. <paramref name="enter"/> is the distance along the ray: negative when the plane
    /// lies behind the origin (and the result is false), 0 when the ray runs parallel to it.
    /// </summary>
    public readonly bool Raycast(Ray ray, out float enter)
    {
        float along = Vector3.Dot(ray.Direction, normal);
        float toPlane = -GetDistanceToPoint(ray.Origin);
        if (MathF.Abs(along) < 1e-6f)
        {
            enter = 0f;
            return false;
        }
        enter = toPlane / along;
        return enter > 0f;
    }

    public override readonly string ToString() => "Normal: " + normal + ", Distance: " + Distance.ToString("F2", System.Globalization.CultureInfo.InvariantCulture);
}
