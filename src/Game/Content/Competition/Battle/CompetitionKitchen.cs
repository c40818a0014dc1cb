using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Customers.Competition.Battle;
using Sizzle.Game.Steps.Kitchen;

namespace Sizzle.Game.Content.Competition.Battle;

/// <summary>
/// The kitchen dressed for a battle: behind the worktop a deep red curtain in place of the tiles, two strings of
/// pennants across it, a banner either side with a gold star, and two spotlights shining down from the top. Each
/// kitchen corner of a step gets the setting beside its everyday one and the switch between them.
/// </summary>
public static class CompetitionKitchen
{
    public const string SettingName = "Competition Setting";

    static readonly Color curtain = new Color32(0x8E, 0x1E, 0x2C, 0xFF);
    static readonly Color banner = new Color32(0x2E, 0x4F, 0x9E, 0xFF);
    static readonly Color[] pennants =
    [
        new Color32(0xF7, 0xC9, 0x48, 0xFF), new Color32(0xFF, 0xF8, 0xEE, 0xFF), new Color32(0x3D, 0x7E, 0xC9, 0xFF), new Color32(0xE5, 0x48, 0x4D, 0xFF),
    ];

    static Meshes? meshes;

    sealed record Meshes(Mesh Wall, Mesh Pennant, Mesh Cord, Mesh Banner, Mesh Trim, Mesh Star, Mesh Lamp, Mesh Lens, Material Curtain,
        Material Cloth, Material Gold, Material Steel, Material Light, Material[] Pennants);

    /// <summary>Adds the battle setting to every kitchen corner in <paramref name="step"/> that has not got one yet.</summary>
    public static void Dress(GameObject step)
    {
        foreach (var transform in step.GetComponentsInChildren<Transform>(includeInactive: true))
        {
            if (transform.Name != KitchenBuilder.EverydaySettingName || transform.GameObject.GetComponent<CompetitionModeEnvironment>() is not null) continue;
            var setting = Build(transform.Parent);
            transform.GameObject.AddComponent<CompetitionModeEnvironment>().competitionEnvironment = setting;
        }
    }

    /// <summary>The battle's setting under a kitchen corner, switched off until its step finds itself in a battle.</summary>
    public static GameObject Build(Transform? corner)
    {
        // Made once and shared by every battle's kitchen; made again if a host that made them has gone.
        if (meshes is not { Wall.IsAlive: true, Curtain.IsAlive: true }) meshes = Make();
        var m = meshes;
        var root = new GameObject(SettingName);
        root.Transform.SetParent(corner, false);
        root.SetActive(false);
        var t = root.Transform;
        KitchenBuilder.Solid(t, "Curtain", m.Wall, m.Curtain, new Vector3(0f, 1.6f, 3.2f));
        for (int row = 0; row < 2; row++)
        {
            // Low enough to show over the worktop in the steps' views, which look down at it.
            float y = 0.75f + row * 0.6f;
            KitchenBuilder.Solid(t, "Cord", m.Cord, m.Steel, new Vector3(0f, y + 0.02f, 3.1f)).Transform.LocalRotation = Quaternion.Euler(0f, 0f, 90f);
            for (int i = 0; i < 11; i++)
            {
                float x = -3.75f + i * 0.75f + row * 0.375f;
                var pennant = KitchenBuilder.Solid(t, "Pennant", m.Pennant, m.Pennants[(i + row) % m.Pennants.Length], new Vector3(x, y - 0.16f, 3.1f));
                // A three-sided prism turned to face the kitchen with a corner hanging down.
                pennant.Transform.LocalRotation = Quaternion.Euler(90f, 0f, 0f) * Quaternion.Euler(0f, 30f, 0f);
            }
        }
        foreach (float side in (float[])[-1f, 1f])
        {
            var flag = new GameObject(side < 0f ? "Left Banner" : "Right Banner");
            flag.Transform.SetParent(t, false);
            flag.Transform.LocalPosition = new Vector3(side * 3.2f, 1.35f, 3.08f);
            KitchenBuilder.Solid(flag.Transform, "Trim", m.Trim, m.Gold, new Vector3(0f, 0f, 0.02f));
            KitchenBuilder.Solid(flag.Transform, "Cloth", m.Banner, m.Cloth, Vector3.Zero);
            KitchenBuilder.Solid(flag.Transform, "Star", m.Star, m.Gold, new Vector3(0f, 0.35f, -0.05f)).Transform.LocalRotation = Quaternion.Euler(-90f, 0f, 0f);
            var lamp = KitchenBuilder.Solid(t, "Spotlight", m.Lamp, m.Steel, new Vector3(side * 1.9f, 2.2f, 2.9f));
            lamp.Transform.LocalRotation = Quaternion.Euler(-35f, 0f, side * 20f);
            KitchenBuilder.Solid(lamp.Transform, "Lens", m.Lens, m.Light, new Vector3(0f, -0.18f, 0f)).Transform.LocalRotation = Quaternion.Euler(180f, 0f, 0f);
        }
        return root;
    }

    static Meshes Make()
    {
        var light = KitchenBuilder.Material(ShaderNames.Standard, "Spotlight Lens", new Color(1f, 0.97f, 0.85f), 0.2f);
        light.SetColor("_EmissionColor", new Color(1f, 0.92f, 0.7f));
        var colours = Array.ConvertAll(pennants, colour => KitchenBuilder.Material(ShaderNames.Standard, "Pennant", colour, 0.3f));
        return new Meshes(
            MeshBuilder.Box(new Vector3(9f, 5f, 0.1f)),
            MeshBuilder.Cylinder(0.2f, 0.03f, 3),
            MeshBuilder.Cylinder(0.012f, 8.4f, 6),
            MeshBuilder.RoundedBox(new Vector3(0.9f, 2.1f, 0.05f), 0.03f, 2),
            MeshBuilder.RoundedBox(new Vector3(1.02f, 2.22f, 0.04f), 0.04f, 2),
            MeshBuilder.Cylinder(0.24f, 0.03f, 5),
            MeshBuilder.Cone(0.22f, 0.36f, 20),
            MeshBuilder.Disc(0.2f, 20, 1),
            KitchenBuilder.Material(ShaderNames.Standard, "Curtain", Color.White, 0.25f, Folds()),
            KitchenBuilder.Material(ShaderNames.Standard, "Banner", banner, 0.3f),
            KitchenBuilder.Material(ShaderNames.Standard, "Gold Trim", Gold, 0.8f),
            KitchenBuilder.Material(ShaderNames.Standard, "Lamp Steel", KitchenPalette.Steel, 0.85f),
            light,
            colours);
    }

    static readonly Color Gold = new Color32(0xF7, 0xC9, 0x48, 0xFF);

    /// <summary>The curtain's folds: soft vertical bands of light and shade over its red.</summary>
    static Texture2D Folds()
    {
        const int width = 256, height = 8;
        var texture = new Texture2D(width, height, TextureFormat.RGBA32, false, "Curtain Folds");
        for (int x = 0; x < width; x++)
        {
            float shade = 0.72f + 0.28f * (0.5f + 0.5f * MathF.Sin(x / (float)width * MathF.Tau * 14f));
            var c = new Color(curtain.R * shade, curtain.G * shade, curtain.B * shade, 1f);
            for (int y = 0; y < height; y++) texture.SetPixel(x, y, c);
        }
        texture.Apply();
        return texture;
    }
}
