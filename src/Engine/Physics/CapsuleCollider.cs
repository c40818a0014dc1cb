using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Sizzle.Engine.Physics;

/// <summary>
/// A capsule along one of the object's axes (<see cref="Direction"/>: 0 x, 1 y, 2 z), <see cref="Height"/> tall
/// from cap to cap.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    Vector3 center;
    float radius = 0.5f;
    float height = 2f;
    int direction = 1;

    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            MarkShapesDirty();
        }
    }

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            MarkShapesDirty();
        }
    }

    /// <summary>Total length including both caps; never shorter than the caps themselves.</summary>
    public float Height
    {
        get => height;
        set
        {
            height = value;
            MarkShapesDirty();
        }
    }

    public int Direction
    {
        get => direction;
        set
        {
            if (value is < 0 or > 2) throw new ArgumentOutOfRangeException(nameof(value), value, "capsule direction must be 0 (x), 1 (y) or 2 (z)");
            direction = value;
            MarkShapesDirty();
        }
    }

    internal override void BuildShapes(List<RigidBodyShape> into, in JMatrix linear, in JVector translation, in JVector shift)
    {
        float capRadius = MathF.Max(MathF.Abs(radius), 1e-4f);
        float length = MathF.Max(0f, height - 2f * capRadius);
        // The solver's capsule runs along y: turn it onto the chosen axis.
        var axis = direction switch
        {
            0 => JMatrix.CreateRotationZ(MathF.PI * 0.5f),
            2 => JMatrix.CreateRotationX(MathF.PI * 0.5f),
            _ => JMatrix.Identity,
        };
        AddConvex(into, new CapsuleShape(capRadius, length), linear, translation, center, axis);
    }
}
