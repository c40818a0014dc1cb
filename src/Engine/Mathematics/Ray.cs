namespace Sizzle.Engine;

/// <summary>A half-line from an origin along a unit direction, in world units.</summary>
public struct Ray
{
    Vector3 direction;

    /// <summary>The direction is normalised; a zero direction stays zero.</summary>
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        this.direction = direction.Normalized;
    }

    public Vector3 Origin { readonly get; set; }

    /// <summary>Always of unit length (or zero when set to zero).</summary>
    public Vector3 Direction
    {
        readonly get => direction;
        set => direction = value.Normalized;
    }

    /// <summary>The point <paramref name="distance"/> units along the ray.</summary>
    public readonly Vector3 GetPoint(float distance) => Origin + direction * distance;

    public override readonly string ToString() => "Origin: " + Origin + ", Dir: " + direction.ToString("F3");
}
