/*
 * Turns a shape's settings into one random birth point and direction per call to Sample, which
 * works out balls and boxes itself and hands cones and mesh surfaces to helpers. Surface points
 * are picked through a table of running triangle areas that is kept between calls and rebuilt when
 * the mesh, its version or its triangle count differs. Callers must check inWorld before using a
 * result, because a skinned surface comes back in world space and the other shapes in the system's
 * space.
 */
namespace Sizzle.Engine.Rendering.Particles;

/// <summary>Picks birth points and directions on a system's shape; keeps a mesh's triangle areas between draws.</summary>
internal sealed class ParticleShapeSampler
{
    /// <summary>
    /// Entry t sums the cross product lengths (twice the area) of triangles 0 to t, so the values
    /// never fall and can be binary searched.
    /// </summary>
    float[] cumulativeArea = [];
    Mesh? areasOf;
    int areasVersion;

    /// <summary>
    /// A birth point and unit direction. They are in the system's space, except for a skinned renderer's surface,
    /// which is sampled in the world (<paramref name="inWorld"/>).
    /// </summary>
    public void Sample(ParticleShapeModule shape, RandomSource random, out Vector3 position, out Vector3 direction, out bool inWorld)
    {
        inWorld = false;
        if (!shape.Enabled)
        {
            position = Vector3.Zero;
            direction = Vector3.Forward;
            return;
        }
        float thickness = Mathf.Clamp01(shape.RadiusThickness);
        switch (shape.ShapeType)
        {
            case ParticleShapeType.Sphere:
            case ParticleShapeType.Hemisphere:
            {
                direction = random.OnUnitSphere;
                // Mirroring the -z half keeps the directions uniform without a second draw.
                if (shape.ShapeType == ParticleShapeType.Hemisphere) direction.Z = MathF.Abs(direction.Z);
                // Uniform in the shell's volume: the cube of the radius is uniform.
                float inner = 1f - thickness;
                // Radius 2 with thickness 0.5 gives inner 0.5 and cubes from 0.125 to 1, so
                // distances run from 1 to 2. Thickness 0 makes both ends 1, which leaves just the
                // surface.
                float radius = shape.Radius * MathF.Cbrt(Mathf.LerpUnclamped(inner * inner * inner, 1f, random.Value));
                position = direction * radius;
                return;
            }
            case ParticleShapeType.Cone:
                SampleCone(shape, thickness, random, out position, out direction);
                return;
            case ParticleShapeType.Box:
            {
                Vector3 size = shape.Scale;
                position = new Vector3((random.Value - 0.5f) * size.X, (random.Value - 0.5f) * size.Y, (random.Value - 0.5f) * size.Z);
                direction = Vector3.Forward;
                return;
            }
            // An unset, dead or empty mesh fails this guard and lands in the default case, as
            // Point does. The length check also ensures SampleSurface has an area to read.
            case ParticleShapeType.Mesh when shape.Mesh is { IsAlive: true } mesh && mesh.Triangles.Length >= 3:
                SampleSurface(mesh, random, out position, out direction);
                return;
            case ParticleShapeType.SkinnedMeshRenderer when shape.SkinnedMeshRenderer is { IsAlive: true } renderer && renderer.DrawnMesh is { } pose && pose.Triangles.Length >= 3:
            {
                SampleSurface(pose, random, out Vector3 local, out Vector3 normal);
                Matrix4x4 toWorld = renderer.Transform.LocalToWorldMatrix;
                position = toWorld.MultiplyPoint3x4(local);
                // The transform's scale can change the normal's length, so it is made unit again.
                direction = toWorld.MultiplyVector(normal).Normalized;
                inWorld = true;
                return;
            }
            default:
                position = Vector3.Zero;
                direction = random.OnUnitSphere;
                return;
        }
    }

    static void SampleCone(ParticleShapeModule shape, float thickness, RandomSource random, out Vector3 position, out Vector3 direction)
    {
        float around = random.Value * 2f * MathF.PI;
        // At most 90 degrees, so no direction heads behind the base.
        float maxAngle = Math.Clamp(shape.Angle, 0f, 90f) * Mathf.Deg2Rad;
        float tilt;
        if (shape.Radius > 0f)
        {
            // Uniform over the ring's area; the further out, the more the direction leans to the cone's angle.
            float inner = 1f - thickness;
            float share = MathF.Sqrt(Mathf.LerpUnclamped(inner * inner, 1f, random.Value));
            position = new Vector3(MathF.Cos(around), MathF.Sin(around), 0f) * (shape.Radius * share);
            // With an angle of 25, a particle halfway out tilts 12.5 degrees and one on the rim
            // the full 25.
            tilt = maxAngle * share;
        }
        else
        {
            // From a point: uniform over the cone's cap of directions.
            position = Vector3.Zero;
            // Drawing the cosine evenly, not the angle, keeps directions from crowding around the
            // axis.
            tilt = MathF.Acos(Mathf.LerpUnclamped(1f, MathF.Cos(maxAngle), random.Value));
        }
        direction = new Vector3(MathF.Cos(around) * MathF.Sin(tilt), MathF.Sin(around) * MathF.Sin(tilt), MathF.Cos(tilt));
    }

    /// <summary>A point uniform over the mesh's area, with the normal there.</summary>
    void SampleSurface(Mesh mesh, RandomSource random, out Vector3 position, out Vector3 normal)
    {
        Vector3[] vertices = mesh.Vertices;
        int[] indices = mesh.Triangles;
        int triangles = indices.Length / 3;
        if (!ReferenceEquals(mesh, areasOf) || mesh.Version != areasVersion || cumulativeArea.Length != triangles)
        {
            if (cumulativeArea.Length != triangles) cumulativeArea = new float[triangles];
            float total = 0f;
            for (int t = 0; t < triangles; t++)
            {
                Vector3 a = vertices[indices[t * 3]];
                total += Vector3.Cross(vertices[indices[t * 3 + 1]] - a, vertices[indices[t * 3 + 2]] - a).Magnitude;
                cumulativeArea[t] = total;
            }
            areasOf = mesh;
            areasVersion = mesh.Version;
        }
        // Finds the first triangle whose running sum reaches the pick, so bigger triangles win
        // more often. With sums 1 and 4, a draw of 0.5 picks 2 and the search ends on the second
        // triangle. The doubled areas cancel out, as the pick is scaled by the same total.
        float pick = random.Value * cumulativeArea[^1];
        int low = 0, high = triangles - 1;
        while (low < high)
        {
            int middle = (low + high) >>> 1;
            if (cumulativeArea[middle] < pick) low = middle + 1;
            else high = middle;
        }
        int ia = indices[low * 3], ib = indices[low * 3 + 1], ic = indices[low * 3 + 2];
        // The square root spreads points evenly; without it they would bunch up at the first
        // corner. The three weights add up to 1: draws of 0.25 and 0.5 give 0.5, 0.25 and 0.25.
        float root = MathF.Sqrt(random.Value), along = random.Value;
        float wa = 1f - root, wb = root * (1f - along), wc = root * along;
        position = vertices[ia] * wa + vertices[ib] * wb + vertices[ic] * wc;
        Vector3[] normals = mesh.Normals;
        Vector3 face = Vector3.Cross(vertices[ib] - vertices[ia], vertices[ic] - vertices[ia]).Normalized;
        normal = normals.Length == vertices.Length ? (normals[ia] * wa + normals[ib] * wb + normals[ic] * wc).Normalized : face;
        // Opposed vertex normals can cancel out when blended, leaving no unit vector, so the
        // triangle's own normal stands in.
        if (normal.SqrMagnitude < 0.5f) normal = face;
    }
}
