using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Steps.Kitchen;

/// <summary>
/// The oil in the pan: a disc of film one unit across its middle, scaled to its size, that ripples by four blend
/// shapes (rings, two crossing waves and a dimpled swell), each calm at the rim so the film's edge stays on the pan.
/// </summary>
public static class OilFilm
{
    /// <summary>Height of a ripple at full weight, in metres.</summary>
    public const float RippleHeight = 0.012f;

    public static readonly string[] RippleNames = ["Rings", "Wave Across", "Wave Diagonal", "Dimples"];

    public static GameObject Build(Transform parent, float radius, Vector3 position)
    {
        var film = new GameObject("Oil");
        film.Transform.SetParent(parent, false);
        film.Transform.LocalPosition = position;
        film.Transform.LocalScale = new Vector3(radius, 1f, radius);
        var renderer = film.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = Mesh();
        var material = new Material(ShaderNames.Oil, "Oil") { Color = KitchenPalette.Oil };
        renderer.SharedMaterials = [material];
        renderer.ShadowCastingMode = ShadowCastingMode.Off;
        film.AddComponent<OilMotion>().sensitivity = 1f;
        return film;
    }

    static Mesh Mesh()
    {
        var mesh = MeshBuilder.Disc(1f, 48, 8);
        mesh.Name = "Oil Film";
        var vertices = mesh.Vertices;
        for (int shape = 0; shape < RippleNames.Length; shape++)
        {
            var deltas = new Vector3[vertices.Length];
            var normals = new Vector3[vertices.Length];
            for (int i = 0; i < vertices.Length; i++)
            {
                float x = vertices[i].X, z = vertices[i].Z;
                Height(shape, x, z, out float height, out float slopeX, out float slopeZ);
                deltas[i] = new Vector3(0f, height, 0f);
                normals[i] = new Vector3(-slopeX, 1f, -slopeZ).Normalized - Vector3.Up;
            }
            mesh.AddBlendShapeFrame(RippleNames[shape], 100f, deltas, normals);
        }
        return mesh;
    }

    /// <summary>One ripple's height at a point of the unit disc, with its slope, calmed towards the rim by (1 − r²)².</summary>
    static void Height(int shape, float x, float z, out float height, out float slopeX, out float slopeZ)
    {
        float r2 = x * x + z * z;
        float calm = (1f - r2) * (1f - r2);
        float calmX = -4f * x * (1f - r2), calmZ = -4f * z * (1f - r2);
        float wave, waveX, waveZ;
        switch (shape)
        {
            case 0:
            {
                float r = MathF.Sqrt(r2) + 1e-5f;
                wave = MathF.Sin(r * 14f);
                float d = MathF.Cos(r * 14f) * 14f / r;
                waveX = d * x;
                waveZ = d * z;
                break;
            }
            case 1:
                wave = MathF.Sin(x * 9f + 1f);
                waveX = MathF.Cos(x * 9f + 1f) * 9f;
                waveZ = 0f;
                break;
            case 2:
                wave = MathF.Sin((x + z) * 7f);
                waveX = waveZ = MathF.Cos((x + z) * 7f) * 7f;
                break;
            default:
                wave = MathF.Sin(x * 11f) * MathF.Cos(z * 11f);
                waveX = MathF.Cos(x * 11f) * 11f * MathF.Cos(z * 11f);
                waveZ = -MathF.Sin(x * 11f) * MathF.Sin(z * 11f) * 11f;
                break;
        }
        height = RippleHeight * wave * calm;
        slopeX = RippleHeight * (waveX * calm + wave * calmX);
        slopeZ = RippleHeight * (waveZ * calm + wave * calmZ);
    }
}
