using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Steps.Kitchen;

/// <summary>
/// The life at the back of the worktop: four pots of herbs whose sprigs sway by themselves, and a creature that now and
/// then scuttles across (it waits switched off until something gives it a way to run: <see cref="CreatureName"/>).
/// </summary>
public static class KitchenProps
{
    public const string CreatureName = "Kitchen Creature";

    static readonly Color Terracotta = new Color32(0xC4, 0x6A, 0x3E, 0xFF);
    static readonly Color Soil = new Color32(0x4A, 0x33, 0x24, 0xFF);
    static readonly Color Stem = new Color32(0x4E, 0x8A, 0x3A, 0xFF);
    static readonly Color Leaf = new Color32(0x3F, 0xA3, 0x4D, 0xFF);
    static readonly Color Shell = new Color32(0x5B, 0x33, 0x1C, 0xFF);

    /// <summary>Adds the props to a counter built by <see cref="KitchenBuilder.BuildCounter"/>.</summary>
    public static void Build(Transform counter)
    {
        // One pot behind each corner of the worktop that a step's camera looks at.
        HerbPot(counter, "Basil Pot", new Vector3(-3.7f, KitchenBuilder.WorktopTop, 2.4f), 6, 0.09f);
        HerbPot(counter, "Parsley Pot", new Vector3(-1.15f, KitchenBuilder.WorktopTop, 2.7f), 7, 0.06f);
        HerbPot(counter, "Mint Pot", new Vector3(1.3f, KitchenBuilder.WorktopTop, 2.6f), 6, 0.08f);
        HerbPot(counter, "Chive Pot", new Vector3(4.1f, KitchenBuilder.WorktopTop, 2.5f), 7, 0.05f);
        var creature = new GameObject(CreatureName);
        creature.Transform.SetParent(counter, false);
        creature.Transform.LocalPosition = new Vector3(0f, KitchenBuilder.WorktopTop, 2.6f);
        var renderer = creature.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = KitchenCreatureMesh.Build();
        renderer.SharedMaterials = [KitchenBuilder.Material(ShaderNames.Standard, "Creature Shell", Shell, 0.85f)];
        creature.AddComponent<CockroachesAnimation>();
        creature.SetActive(false);
    }

    static void HerbPot(Transform parent, string name, Vector3 position, int sprigs, float leafSize)
    {
        var pot = KitchenBuilder.Solid(parent, name, MeshBuilder.Lathe(PotProfile(), 32), KitchenBuilder.Material(ShaderNames.Standard, "Terracotta", Terracotta, 0.2f), position);
        KitchenBuilder.Solid(pot.Transform, "Soil", MeshBuilder.Disc(0.2f, 24, 1), KitchenBuilder.Material(ShaderNames.Standard, "Soil", Soil, 0.05f), new Vector3(0f, 0.3f, 0f));
        var herb = KitchenBuilder.Material(ShaderNames.Standard, "Herb", Color.White, 0.4f);
        var sprigMesh = Sprig(leafSize);
        for (int i = 0; i < sprigs; i++)
        {
            float around = i * MathF.Tau / sprigs;
            var sprig = KitchenBuilder.Solid(pot.Transform, "Sprig", sprigMesh, herb, new Vector3(MathF.Cos(around) * 0.09f, 0.3f, MathF.Sin(around) * 0.09f));
            sprig.Transform.LocalRotation = Quaternion.Euler(MathF.Sin(around) * 14f, i * 47f, -MathF.Cos(around) * 14f);
            sprig.AddComponent<Wiggled>();
        }
    }

    /// <summary>A stem with three leaves, standing up from its foot at the origin, coloured by its vertices.</summary>
    static Mesh Sprig(float leafSize)
    {
        var stem = MeshBuilder.Cylinder(0.012f, 0.34f, 8);
        Paint(stem, Stem);
        var leaf = MeshBuilder.Sphere(1f, 10, 6);
        Paint(leaf, Leaf);
        var parts = new List<CombineInstance> { new() { Mesh = stem, Transform = Matrix4x4.Translate(new Vector3(0f, 0.17f, 0f)) } };
        for (int k = 0; k < 3; k++)
            parts.Add(new()
            {
                Mesh = leaf,
                Transform = Matrix4x4.TRS(new Vector3((k - 1) * leafSize * 0.9f, 0.22f + k * 0.06f, 0f), Quaternion.Euler(0f, k * 60f, (k - 1) * 30f),
                    new Vector3(leafSize, leafSize * 0.3f, leafSize * 0.6f)),
            });
        var mesh = new Mesh("Herb Sprig");
        mesh.CombineMeshes(parts.ToArray());
        return mesh;
    }

    static void Paint(Mesh mesh, Color colour)
    {
        var colours = new Color[mesh.VertexCount];
        Array.Fill(colours, colour);
        mesh.Colors = colours;
    }

    /// <summary>A chunky terracotta pot from the foot up the side, over the rim and down to the soil.</summary>
    static List<Vector2> PotProfile() =>
    [
        new(0f, 0f), new(0.15f, 0f), new(0.17f, 0.02f), new(0.22f, 0.28f), new(0.25f, 0.29f), new(0.25f, 0.34f),
        new(0.22f, 0.35f), new(0.2f, 0.31f), new(0f, 0.31f),
    ];
}
