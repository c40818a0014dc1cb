using Sizzle.Engine.Geometry;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Cooking;
using Sizzle.Game.Core.Meshes;

namespace Sizzle.Game.Steps.Kitchen;

/// <summary>
/// The frying corner of the kitchen: a tiled wall, a wooden worktop, a stove with a glowing ring, and on it a steel
/// pan with a dark non-stick inside and a film of oil. The pan's floor carries the heat plane.
/// </summary>
public static class KitchenBuilder
{
    /// <summary>Height of the pan's base above its stand; the cooking surface is at <see cref="CookingSurface"/>.</summary>
    public const float PanFloor = 0.12f;

    /// <summary>World height of the pan's hot inside floor, where the meat lies.</summary>
    public const float CookingSurface = 0.12f;
    public const float PanRadius = 1.05f;

    /// <summary>The oil film's radius: wider than the longest cut, with room to follow the meat about without reaching the wall.</summary>
    public const float OilRadius = 0.86f;

    public sealed class Kitchen
    {
        public required GameObject root;
        public required HeatPlane heatPlane;
        /// <summary>The oil film, which the frying step makes follow the meat; its material is told where the meat lies.</summary>
        public required Transform oil;
        public required Material oilMaterial;
        public required Transform stoveRing;

        /// <summary>The heat knob's grip: a skinned mesh whose first blend shape turns it through its travel.</summary>
        public required GameObject knobGrip;
    }

    public static Kitchen Build(Transform parent)
    {
        var root = new GameObject("Kitchen");
        root.Transform.SetParent(parent, false);

        BuildCounter(root.Transform);
        Solid(root.Transform, "Stove", MeshBuilder.RoundedBox(new Vector3(3.1f, 0.14f, 3.0f), 0.06f, 3), Material(ShaderNames.Standard, "Stove Top", KitchenPalette.StoveTop, 0.8f), new Vector3(0f, -0.22f, 0.1f));
        var ring = Solid(root.Transform, "Stove Ring", MeshBuilder.Torus(0.82f, 0.045f, 48, 10), Glowing(), new Vector3(0f, -0.14f, 0.1f));

        var knobGrip = BuildKnob(root.Transform, new Vector3(0.98f, -0.13f, -1.0f));
        BuildKnob(root.Transform, new Vector3(-0.98f, -0.13f, -1.0f));

        var pan = new GameObject("Pan");
        pan.Transform.SetParent(root.Transform, false);
        pan.Transform.LocalPosition = new Vector3(0f, -0.12f, 0.1f);
        Solid(pan.Transform, "Pan Body", MeshBuilder.Lathe(PanProfile(), 64), Material(ShaderNames.Standard, "Steel", KitchenPalette.Steel, 0.9f), Vector3.Zero);
        Solid(pan.Transform, "Pan Inside", MeshBuilder.Cylinder(PanRadius - 0.06f, 0.02f, 64), Material(ShaderNames.Standard, "Non-stick", KitchenPalette.NonStick, 0.75f), new Vector3(0f, PanFloor + 0.11f, 0f));
        var handle = Solid(pan.Transform, "Pan Handle", MeshBuilder.RoundedBox(new Vector3(1.3f, 0.1f, 0.2f), 0.05f, 3), Material(ShaderNames.Standard, "Handle", KitchenPalette.NonStick, 0.5f), new Vector3(1.65f, 0.28f, -0.25f));
        handle.Transform.LocalRotation = Quaternion.Euler(0f, 18f, -10f);

        var oil = OilFilm.Build(pan.Transform, OilRadius, new Vector3(0f, PanFloor + 0.13f, 0f));

        var floor = new GameObject("Pan Floor");
        floor.Transform.SetParent(pan.Transform, false);
        floor.Transform.LocalPosition = new Vector3(0f, PanFloor + 0.07f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(PanRadius * 1.6f, 0.1f, PanRadius * 1.6f);

        var heat = new GameObject("Heat Plane");
        heat.Transform.SetParent(pan.Transform, false);
        heat.Transform.LocalPosition = new Vector3(0f, PanFloor + 0.12f, 0f);
        var trigger = heat.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(PanRadius * 1.8f, 0.5f, PanRadius * 1.8f);
        var heatPlane = heat.AddComponent<HeatPlane>();
        heatPlane.heatGradient = new Vector4(0.02f, 0.2f, 0f, 0f);
        return new Kitchen { root = root, heatPlane = heatPlane, oil = oil.Transform, oilMaterial = oil.GetComponent<SkinnedMeshRenderer>()!.SharedMaterials[0]!, stoveRing = ring.Transform, knobGrip = knobGrip };
    }

    /// <summary>World height of the worktop's top, where boards and the stove stand.</summary>
    public const float WorktopTop = -0.27f;

    /// <summary>The object that holds the tiled wall and the props at the back of the worktop: what a battle swaps for its own setting.</summary>
    public const string EverydaySettingName = "Everyday Setting";

    /// <summary>
    /// The tiled wall and the wooden worktop that every corner of the kitchen stands against and on, with its props;
    /// the wall and the props stand under <see cref="EverydaySettingName"/>.
    /// </summary>
    public static void BuildCounter(Transform root)
    {
        var setting = new GameObject(EverydaySettingName);
        setting.Transform.SetParent(root, false);
        var wall = Solid(setting.Transform, "Tiled Wall", MeshBuilder.Box(new Vector3(9f, 5f, 0.1f)), Material(ShaderNames.Standard, "Tiles", Color.White, 0.35f, Tiles()), new Vector3(0f, 1.6f, 3.2f));
        wall.GetComponent<MeshRenderer>()!.SharedMaterial!.MainTextureScale = new Vector2(6f, 3.4f);
        Solid(root, "Worktop", MeshBuilder.RoundedBox(new Vector3(8f, 0.3f, 6f), 0.08f, 3), Material(ShaderNames.Standard, "Worktop", Color.White, 0.25f, WoodGrain()), new Vector3(0f, WorktopTop - 0.15f, 0.4f));
        KitchenProps.Build(setting.Transform);
    }

    /// <summary>Outside of a pan from the bottom centre up the wall and over the lip down into the dark floor.</summary>
    static List<Vector2> PanProfile() =>
    [
        new(0f, 0f), new(PanRadius - 0.1f, 0f), new(PanRadius, 0.05f), new(PanRadius + 0.08f, 0.34f), new(PanRadius + 0.1f, 0.37f),
        new(PanRadius + 0.04f, 0.38f), new(PanRadius - 0.04f, 0.14f), new(PanRadius - 0.1f, 0.12f), new(0f, 0.12f),
    ];

    /// <summary>A steel knob with a grip bar; the grip's blend shape "Travel" turns it a quarter and a half round.</summary>
    static GameObject BuildKnob(Transform parent, Vector3 position)
    {
        var knob = Solid(parent, "Knob", MeshBuilder.Cylinder(0.16f, 0.12f, 32), Material(ShaderNames.Standard, "Knob", KitchenPalette.Steel, 0.7f), position);
        var mesh = MeshBuilder.RoundedBox(new Vector3(0.28f, 0.08f, 0.07f), 0.02f, 2);
        var vertices = mesh.Vertices;
        var turned = new Vector3[vertices.Length];
        var turn = Quaternion.Euler(0f, 135f, 0f);
        for (int i = 0; i < vertices.Length; i++) turned[i] = turn * vertices[i] - vertices[i];
        mesh.AddBlendShapeFrame("Travel", 100f, turned);
        var grip = new GameObject("Knob Grip");
        grip.Transform.SetParent(knob.Transform, false);
        grip.Transform.LocalPosition = new Vector3(0f, 0.09f, 0f);
        var renderer = grip.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.SharedMaterials = [Material(ShaderNames.Standard, "Grip", KitchenPalette.NonStick, 0.4f)];
        grip.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.2f, 0.4f);
        return grip;
    }

    /// <summary>A lit object of one mesh and material under <paramref name="parent"/>.</summary>
    public static GameObject Solid(Transform parent, string name, Mesh mesh, Material material, Vector3 position)
    {
        var gameObject = new GameObject(name);
        gameObject.Transform.SetParent(parent, false);
        gameObject.Transform.LocalPosition = position;
        gameObject.AddComponent<MeshFilter>().Mesh = mesh;
        gameObject.AddComponent<MeshRenderer>().SharedMaterial = material;
        return gameObject;
    }

    internal static Material Material(string shader, string name, Color color, float gloss, Texture2D? texture = null)
    {
        var material = new Material(shader, name) { Color = color };
        if (texture is not null) material.MainTexture = texture;
        material.SetFloat("_Glossiness", gloss);
        return material;
    }

    static Material Glowing()
    {
        var material = Material(ShaderNames.Standard, "Hot Ring", KitchenPalette.Glow, 0.2f);
        material.SetColor("_EmissionColor", new Color(1f, 0.35f, 0.1f));
        return material;
    }

    /// <summary>One square tile with rounded grout lines, repeated by the material's scale.</summary>
    public static Texture2D Tiles()
    {
        const int size = 64;
        var texture = new Texture2D(size, size, TextureFormat.RGBA32, true, "Tiles") { WrapMode = TextureWrapMode.Repeat };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float edge = MathF.Min(MathF.Min(x, size - 1 - x), MathF.Min(y, size - 1 - y));
                float t = Math.Clamp((edge - 1.5f) / 2f, 0f, 1f);
                texture.SetPixel(x, y, Color.Lerp(KitchenPalette.Grout, KitchenPalette.Tile, t));
            }
        texture.Apply();
        return texture;
    }

    /// <summary>Warm wood with long wavy grain.</summary>
    internal static Texture2D WoodGrain()
    {
        const int size = 128;
        var texture = new Texture2D(size, size, TextureFormat.RGBA32, true, "Wood") { WrapMode = TextureWrapMode.Repeat };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float wave = MathF.Sin(y * 0.35f + MathF.Sin(x * 0.05f) * 3f + Noise.Fbm(x * 0.04f, y * 0.2f) * 4f);
                float t = 0.5f + 0.5f * wave;
                texture.SetPixel(x, y, Color.Lerp(KitchenPalette.Wood, KitchenPalette.DarkWood, t * t * 0.55f));
            }
        texture.Apply();
        return texture;
    }
}
