using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Steps.Kitchen;

/// <summary>
/// A chef's knife for the steps that cut by hand: a bright steel blade with a curved edge and a pointed tip, a
/// steel bolster and a rounded dark-wood handle. The blade runs along local +x from the bolster, its edge along
/// local y = 0, its flat facing local z.
/// </summary>
public static class KnifeModel
{
    public const float BladeLength = 0.56f;
    public const float BladeHeight = 0.12f;
    const float BladeThickness = 0.014f;

    static readonly Color handleWood = new Color32(0x4A, 0x2E, 0x1E, 0xFF);

    public static GameObject Build(Transform parent, string name)
    {
        var knife = new GameObject(name);
        knife.Transform.SetParent(parent, false);
        var steel = new Material(ShaderNames.Standard, "Knife Steel") { Color = new Color(0.86f, 0.88f, 0.92f) };
        steel.SetFloat("_Glossiness", 0.92f);
        var wood = new Material(ShaderNames.Standard, "Knife Handle") { Color = handleWood };
        wood.SetFloat("_Glossiness", 0.45f);

        var blade = Solid(knife.Transform, "Blade", MeshBuilder.Extrude(BladeOutline(), BladeThickness, 40f), steel);
        blade.Transform.LocalPosition = new Vector3(0f, 0f, -BladeThickness * 0.5f);
        var bolster = Solid(knife.Transform, "Bolster", MeshBuilder.RoundedBox(new Vector3(0.03f, 0.1f, 0.03f), 0.01f, 2), steel);
        bolster.Transform.LocalPosition = new Vector3(-0.015f, 0.065f, 0f);
        var handle = Solid(knife.Transform, "Handle", MeshBuilder.RoundedBox(new Vector3(0.3f, 0.075f, 0.045f), 0.03f, 3), wood);
        handle.Transform.LocalPosition = new Vector3(-0.18f, 0.075f, 0f);
        return knife;
    }

    /// <summary>The blade's side, counter-clockwise: the straight edge curving up to the tip, then the spine.</summary>
    static List<Vector2> BladeOutline() =>
    [
        new(0f, 0f), new(0.3f, 0f), new(0.42f, 0.004f), new(0.5f, 0.014f), new(BladeLength, 0.04f),
        new(0.46f, 0.085f), new(0.34f, 0.112f), new(0.12f, BladeHeight), new(0f, BladeHeight),
    ];

    static GameObject Solid(Transform parent, string name, Mesh mesh, Material material)
    {
        var solid = new GameObject(name);
        solid.Transform.SetParent(parent, false);
        solid.AddComponent<MeshFilter>().SharedMesh = mesh;
        solid.AddComponent<MeshRenderer>().SharedMaterial = material;
        return solid;
    }
}
