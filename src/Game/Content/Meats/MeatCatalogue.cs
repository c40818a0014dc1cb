using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Cooking;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Content.Meats;

/// <summary>
/// The cuts of the game (five steaks and a lamb rack), each with its own outline, thickness, fat, marbling and heat factor; their
/// meshes, textures and recorded motions are made once, on first use.
/// </summary>
public static class MeatCatalogue
{
    public static readonly MeatShape[] Shapes =
    [
        new MeatShape
        {
            kind = MeatKind.Striploin, displayName = "Striploin", radiusX = 0.62f, radiusZ = 0.38f, thickness = 0.17f, lumpiness = 0.05f,
            fatRimAngle = -90f, fatRimWidth = 0.2f, fatRimSpread = 80f, marbling = 0.14f, heatFactor = 0.2f, seed = 3,
        },
        new MeatShape
        {
            kind = MeatKind.Ribeye, displayName = "Ribeye", radiusX = 0.56f, radiusZ = 0.47f, thickness = 0.19f, lumpiness = 0.08f,
            fatRimAngle = 120f, fatRimWidth = 0.26f, fatRimSpread = 110f, marbling = 0.3f, heatFactor = 0.18f, seed = 7,
        },
        new MeatShape
        {
            kind = MeatKind.FiletMignon, displayName = "Filet Mignon", radiusX = 0.38f, radiusZ = 0.36f, thickness = 0.27f, lumpiness = 0.04f,
            fatRimWidth = 0f, marbling = 0.05f, heatFactor = 0.22f, seed = 11, flesh = new Color32(0xB0, 0x24, 0x2C, 0xFF),
        },
        new MeatShape
        {
            kind = MeatKind.Tomahawk, displayName = "Tomahawk", radiusX = 0.5f, radiusZ = 0.44f, thickness = 0.2f, lumpiness = 0.07f,
            fatRimAngle = 150f, fatRimWidth = 0.24f, fatRimSpread = 100f, marbling = 0.26f, boneLength = 0.55f, heatFactor = 0.16f, seed = 5,
        },
        new MeatShape
        {
            kind = MeatKind.Wagyu, displayName = "Wagyu", radiusX = 0.58f, radiusZ = 0.41f, thickness = 0.15f, lumpiness = 0.05f,
            fatRimAngle = -80f, fatRimWidth = 0.16f, fatRimSpread = 70f, marbling = 0.62f, heatFactor = 0.24f, seed = 13,
            flesh = new Color32(0xC2, 0x3A, 0x42, 0xFF),
        },
        new MeatShape
        {
            // A rack of lamb: long and round in section, a thick fat cap along its back and the rib bone at its end,
            // rosier than beef; it is rolled along its length.
            kind = MeatKind.CoatingLamb, displayName = "Lamb Rack", radiusX = 0.6f, radiusZ = 0.3f, thickness = 0.28f, lumpiness = 0.04f,
            fatRimAngle = 90f, fatRimWidth = 0.3f, fatRimSpread = 120f, marbling = 0.08f, boneLength = 0.32f, heatFactor = 0.2f, seed = 17,
            flesh = new Color32(0xC0, 0x4A, 0x52, 0xFF), fat = new Color32(0xF4, 0xE6, 0xD0, 0xFF),
        },
    ];

    static readonly Dictionary<MeatKind, MeatInfo> infos = new();
    static readonly Dictionary<MeatKind, SoftbodyBonesBlueprint> motions = new();

    public static MeatShape Shape(MeatKind kind)
    {
        foreach (var shape in Shapes)
            if (shape.kind == kind) return shape;
        throw new ArgumentOutOfRangeException(nameof(kind), kind, "no steak of this kind");
    }

    /// <summary>The cut as an item: name, heat factor and its mesh with a raw-meat material.</summary>
    public static MeatInfo Info(MeatKind kind)
    {
        if (infos.TryGetValue(kind, out var info)) return info;
        var shape = Shape(kind);
        var mesh = MeatMeshBuilder.Build(shape);
        var material = new Material(ShaderNames.Meat, shape.displayName);
        material.SetTexture("_Raw", MeatTextures.Raw(shape));
        material.MainTexture = MeatTextures.Cooked(shape);
        material.SetFloat("_Glossiness", 0.55f);
        info = new MeatInfo
        {
            Name = shape.displayName,
            itemName = shape.displayName,
            meatKind = kind,
            heatFactor = shape.heatFactor,
            meshData = new JexStep.MeshData { mesh = mesh, materials = [material] },
            recordedMotion = () => Motion(kind),
        };
        infos[kind] = info;
        return info;
    }

    /// <summary>The cut's recorded soft-body motions, recorded on first use.</summary>
    public static SoftbodyBonesBlueprint Motion(MeatKind kind)
    {
        if (motions.TryGetValue(kind, out var motion)) return motion;
        var info = Info(kind);
        motion = MeatMotionRecorder.Record(info.meshData.mesh!, info.itemName);
        motions[kind] = motion;
        return motion;
    }
}
