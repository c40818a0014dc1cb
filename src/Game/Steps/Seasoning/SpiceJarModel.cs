using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Docks;

namespace Sizzle.Game.Steps.Seasoning;

/// <summary>
/// Chunky spice jars for a dock, in the dock's own units: a jar of the spice's colour with a cream label band and a
/// coloured lid, about a fifth of a unit tall, in a material that can show it in grey. The meshes are made once and
/// shared by every jar.
/// </summary>
public static class SpiceJarModel
{
    public const float Height = 0.2f;

    static readonly Color band = new Color32(0xFF, 0xF6, 0xE6, 0xFF);

    static Mesh? body, lid, labelBand, shadowDisc;
    static Material? shadow;

    public static GameObject Build(string name, Color powder, Color lidColor)
    {
        body ??= MeshBuilder.Lathe(
            [new(0f, 0f), new(0.07f, 0f), new(0.08f, 0.012f), new(0.08f, 0.13f), new(0.066f, 0.155f), new(0.055f, 0.16f), new(0f, 0.16f)], 28);
        lid ??= MeshBuilder.Lathe(
            [new(0f, 0.155f), new(0.064f, 0.155f), new(0.066f, 0.165f), new(0.066f, 0.19f), new(0.058f, Height), new(0f, Height)], 28);
        labelBand ??= MeshBuilder.Lathe([new(0.083f, 0.045f), new(0.083f, 0.11f)], 28);

        var jar = new GameObject(name);
        AddMesh(jar.Transform, "Body", body, powder, 0.35f);
        AddMesh(jar.Transform, "Band", labelBand, band, 0.15f);
        AddMesh(jar.Transform, "Lid", lid, lidColor, 0.6f);
        return jar;
    }

    /// <summary>A jar as the dock holds it: tipped back in its slot, and a <see cref="JarController"/> for its spice.</summary>
    public static Template DockJar(string name, Color powder, Color lidColor) => new(name + " Jar", () =>
    {
        var jar = Build(name, powder, lidColor);
        jar.AddComponent<JarController>().restRotation = Quaternion.Euler(DockBuilder.JarTilt, 0f, 0f);
        return jar;
    });

    /// <summary>A soft dark disc on the shelf under a jar, so it reads as standing there.</summary>
    public static void ContactShadow(Transform slot)
    {
        shadowDisc ??= MeshBuilder.Cylinder(0.095f, 0.002f, 32);
        shadow ??= new Material(ShaderNames.Transparent, "Jar Shadow") { Color = new Color(0.18f, 0.09f, 0.03f, 0.28f) };
        var disc = new GameObject("Shadow");
        disc.Transform.SetParent(slot, false);
        disc.Transform.LocalPosition = new Vector3(0f, 0.001f, 0.01f);
        disc.AddComponent<MeshFilter>().Mesh = shadowDisc;
        var renderer = disc.AddComponent<MeshRenderer>();
        renderer.Material = shadow;
        renderer.ShadowCastingMode = ShadowCastingMode.Off;
    }

    static void AddMesh(Transform jar, string name, Mesh mesh, Color color, float glossiness)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(jar, false);
        part.AddComponent<MeshFilter>().Mesh = mesh;
        var material = new Material(ShaderNames.GreyscaleJar, name) { Color = color };
        material.SetFloat("_Glossiness", glossiness);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Material = material;
        // The dock floats in front of the camera: a shadow would land on the board far behind it.
        renderer.ShadowCastingMode = ShadowCastingMode.Off;
    }
}
