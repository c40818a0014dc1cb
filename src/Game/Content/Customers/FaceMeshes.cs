using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Customers.Customer;

namespace Sizzle.Game.Content.Customers;

/// <summary>
/// The four face meshes of a customer (face, upper teeth, lower teeth, tongue), each built for the rest pose and
/// again for every blend shape's pose; a shape's deltas are the difference, so all share one topology.
/// </summary>
internal static class FaceMeshes
{
    public const int SkinSubMesh = 0;
    public const int MouthSubMesh = 1;
    public const int BrowSubMesh = 2;

    const float Radius = 0.2f;

    public enum Part { Face, UpperTeeth, LowerTeeth, Tongue }

    /// <summary>A mesh of <paramref name="part"/> for a head of the given proportions, in the head's space moved by <paramref name="offset"/>.</summary>
    public static Mesh Build(Part part, Vector3 headScale, float noseSize, Vector3 offset)
    {
        var rest = Geometry(part, headScale, noseSize, default);
        var mesh = rest.ToMesh(part.ToString(), offset);
        for (int shape = 0; shape < FaceShape.Count; shape++)
        {
            var posed = Geometry(part, headScale, noseSize, FacePose.ForShape(shape)).Positions;
            var deltas = new Vector3[posed.Count];
            for (int v = 0; v < deltas.Length; v++) deltas[v] = posed[v] - rest.Positions[v];
            mesh.AddBlendShapeFrame(FaceShape.Names[shape], 100f, deltas);
        }
        return mesh;
    }

    static PartMesh Geometry(Part part, Vector3 scale, float noseSize, FacePose pose)
    {
        var mesh = new PartMesh(part == Part.Face ? 3 : 1);
        switch (part)
        {
            case Part.Face:
                mesh.Add(MeshBuilder.Sphere(Radius, 32, 20), scale, Vector3.Zero, SkinSubMesh);
                mesh.Add(MeshBuilder.Sphere(noseSize, 12, 8), Vector3.One, new Vector3(0f, -0.02f, -Radius * scale.Z - noseSize * 0.4f), SkinSubMesh);
                foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    mesh.Add(MeshBuilder.Sphere(0.045f, 12, 8), new Vector3(0.5f, 1f, 0.8f), new Vector3(side * Radius * scale.X, -0.01f, 0.01f), SkinSubMesh);
                    // The lid rests as a thin rim over the eye and drops to cover it in a blink.
                    float close = pose.LidClose;
                    var lidScale = new Vector3(1.05f, Mathf.Lerp(0.2f, 1.05f, close), 1.05f);
                    mesh.Add(MeshBuilder.Sphere(0.047f, 14, 10), lidScale, EyeCentre(side, scale) + new Vector3(0f, Mathf.Lerp(0.044f, 0f, close), -0.002f), SkinSubMesh);
                    Brow(mesh, side, scale, pose);
                }
                Mouth(mesh, scale, pose, MouthSubMesh, 0f, 1f);
                break;
            case Part.UpperTeeth:
                Mouth(mesh, scale, pose, 0, 0.72f, 1f, front: 0.0015f, teeth: true);
                break;
            case Part.LowerTeeth:
                Mouth(mesh, scale, pose, 0, -1f, -0.72f, front: 0.0015f, teeth: true);
                break;
            case Part.Tongue:
                Mouth(mesh, scale, pose, 0, -0.7f, -0.1f, front: 0.001f, narrow: 0.6f);
                break;
        }
        return mesh;
    }

    /// <summary>Where the eyes sit on a head of these proportions; the eyes themselves are separate parts.</summary>
    public static Vector3 EyeCentre(float side, Vector3 scale) => new(side * 0.075f * scale.X, 0.03f, -Radius * scale.Z * 0.86f);

    /// <summary>
    /// A band of the mouth's opening between fractions <paramref name="from"/> and <paramref name="to"/> of its height
    /// (-1 bottom lip, +1 top lip), laid on the face's surface. The teeth only show once the mouth opens.
    /// </summary>
    static void Mouth(PartMesh mesh, Vector3 scale, FacePose pose, int subMesh, float from, float to, float front = 0f, bool teeth = false, float narrow = 1f)
    {
        const int columns = 14;
        float halfWidth = 0.055f * (1f + pose.Width) * narrow * scale.X;
        for (int i = 0; i < columns; i++)
        {
            float u = -1f + 2f * i / (columns - 1);
            float x = u * halfWidth + pose.Shift;
            float centre = -0.085f + pose.Curve * (0.042f * u * u - 0.014f) + pose.Wobble * 0.012f * MathF.Sin(3f * MathF.PI * u) * (0.5f + 0.5f * u);
            float round = MathF.Sqrt(MathF.Max(0f, 1f - u * u));
            float opening = teeth ? 0f : 0.008f;
            float half = (opening + pose.Open * 0.032f + pose.Round * 0.024f) * MathF.Pow(round, 0.7f) + (teeth ? 0f : 0.0025f);
            float low = centre + half * from, high = centre + half * to;
            mesh.Column(Surface(x, low, scale, 0.004f + front), Surface(x, high, scale, 0.004f + front), subMesh);
        }
        mesh.CloseRibbon(columns, subMesh);
    }

    /// <summary>
    /// A brow: a thick arc lying on the brow ridge, full over the inner end and tapering to a point at the outer,
    /// closed at both ends so it reads as a shape from across the room.
    /// </summary>
    static void Brow(PartMesh mesh, float side, Vector3 scale, FacePose pose)
    {
        const int rings = 9, columns = 8;
        var points = new List<Vector3>(rings * columns);
        var centres = new List<Vector3>(rings);
        for (int i = 0; i < rings; i++)
        {
            float t = i / (rings - 1f);
            float x = side * (0.03f + 0.088f * t) * scale.X;
            float inner = 1f - t;
            float y = 0.104f + pose.BrowLift * 0.022f - pose.BrowTilt * 0.026f * inner + 0.012f * MathF.Sin(MathF.PI * (0.1f + 0.8f * t));
            // Round at the inner end, fullest a third of the way out, a fine point at the tail.
            float ends = i == 0 || i == rings - 1 ? 0.25f : 1f;
            float half = 0.0115f * MathF.Pow(MathF.Max(0f, MathF.Sin(MathF.PI * (0.12f + 0.8f * t))), 0.6f) * (1.1f - 0.45f * t) * ends;
            var centre = Surface(x, y, scale, 0.007f);
            var normal = (centre - new Vector3(0f, 0f, 0f)).Normalized;
            var along = (Surface(x + side * 0.01f, y, scale, 0.007f) - centre).Normalized;
            var up = Vector3.Cross(along, normal).Normalized * side;
            centres.Add(centre);
            // The points run so that the tube's outside faces out whichever side the brow is on.
            for (int k = 0; k < columns; k++)
            {
                float a = side * k * MathF.Tau / columns;
                points.Add(centre + up * (MathF.Cos(a) * half) + normal * (MathF.Sin(a) * half * 0.55f));
            }
        }
        mesh.Tube(points, centres, columns, BrowSubMesh);
    }

    /// <summary>A point on the front of the head's ellipsoid, lifted off it by <paramref name="lift"/>.</summary>
    static Vector3 Surface(float x, float y, Vector3 scale, float lift)
    {
        float nx = x / (Radius * scale.X), ny = y / (Radius * scale.Y);
        float nz = MathF.Sqrt(MathF.Max(0.02f, 1f - nx * nx - ny * ny));
        return new Vector3(x, y, -nz * Radius * scale.Z - lift);
    }
}
