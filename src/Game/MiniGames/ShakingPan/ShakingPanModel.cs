using Sizzle.Engine.Geometry;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;

namespace Sizzle.Game.MiniGames.ShakingPan;

/// <summary>
/// The tossing pan: a wide steel pan with a dark non-stick floor and a long handle. Its solid floor is "pan_model";
/// its walls and lid, tall and unseen, are "pan_cover", so a tossed steak always comes back down into it. The
/// colliders have no body of their own: the pan is placed, not pushed, and the steak resting on it is its child, so
/// the two move as one instead of the floor's motion being added to the steak's twice.
/// </summary>
public static class ShakingPanModel
{
    /// <summary>The inside floor's radius and its height above the pan's origin, where the steak lies.</summary>
    public const float FloorRadius = 1.45f;
    public const float FloorTop = 0.12f;
    /// <summary>How high the unseen cover reaches above the floor: above the highest toss.</summary>
    public const float CoverHeight = 6f;
    /// <summary>Thick enough that a steak landing at full speed never passes through in one physics step.</summary>
    public const float ColliderThickness = 0.8f;
    const int CoverWalls = 12;
    /// <summary>How far the cover's walls reach below the floor.</summary>
    const float CoverFoot = 0.8f;

    static readonly Color steel = new Color32(0xB4, 0xBA, 0xC2, 0xFF);
    static readonly Color nonStick = new Color32(0x2B, 0x2C, 0x31, 0xFF);

    public static SizzlingSteakPan Build(Transform parent)
    {
        var pan = new GameObject("Pan");
        pan.Transform.SetParent(parent, false);

        Solid(pan.Transform, "Pan Body", MeshBuilder.Lathe(Profile(), 72), Look("Steel", steel, 0.9f), Vector3.Zero);
        Solid(pan.Transform, "Pan Inside", MeshBuilder.Cylinder(FloorRadius, 0.02f, 72), Look("Non-stick", nonStick, 0.75f), new Vector3(0f, FloorTop, 0f));
        var handle = Solid(pan.Transform, "Pan Handle", MeshBuilder.RoundedBox(new Vector3(1.5f, 0.12f, 0.24f), 0.05f, 3), Look("Handle", nonStick, 0.5f), new Vector3(0f, 0.32f, -(FloorRadius + 0.9f)));
        handle.Transform.LocalRotation = Quaternion.Euler(-12f, 90f, 0f);

        var floor = new GameObject(SizzlingCookObject.PanModelName);
        floor.Transform.SetParent(pan.Transform, false);
        floor.Transform.LocalPosition = new Vector3(0f, FloorTop - ColliderThickness * 0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(FloorRadius * 2.4f, ColliderThickness, FloorRadius * 2.4f);

        var shaken = pan.AddComponent<SizzlingSteakPan>();
        BuildCover(parent, shaken);
        shaken.m_BoundingSphere = new SizzlingSteakPan.BoundingSphere(FloorRadius, pan.Transform);
        return shaken;
    }

    /// <summary>
    /// The unseen walls and lid. They follow the pan but stay upright: tipped with it, walls taller than any toss
    /// would sweep through the air faster than the steak flies. Their foot reaches below the floor's lowest tipped
    /// edge, so the gap beside the floor stays narrower than the steak.
    /// </summary>
    static void BuildCover(Transform parent, SizzlingSteakPan pan)
    {
        var cover = new GameObject("Pan Cover");
        cover.Transform.SetParent(parent, false);
        cover.AddComponent<UprightPanCover>().pan = pan.Transform;
        float foot = FloorTop - CoverFoot;
        float height = CoverHeight + CoverFoot;
        float wallLength = 2f * (FloorRadius + 0.05f) * MathF.Tan(MathF.PI / CoverWalls) + 0.2f;
        for (int i = 0; i < CoverWalls; i++)
        {
            var wall = new GameObject(SizzlingCookObject.PanCoverName);
            wall.Transform.SetParent(cover.Transform, false);
            wall.Transform.LocalRotation = Quaternion.Euler(0f, 360f * i / CoverWalls, 0f);
            wall.Transform.LocalPosition = wall.Transform.LocalRotation * new Vector3(0f, foot + height * 0.5f, FloorRadius + 0.05f + ColliderThickness * 0.5f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(wallLength, height, ColliderThickness);
        }
        var lid = new GameObject(SizzlingCookObject.PanCoverName);
        lid.Transform.SetParent(cover.Transform, false);
        lid.Transform.LocalPosition = new Vector3(0f, FloorTop + CoverHeight + ColliderThickness * 0.5f, 0f);
        lid.AddComponent<BoxCollider>().Size = new Vector3(FloorRadius * 2.6f, ColliderThickness, FloorRadius * 2.6f);
    }

    static List<Vector2> Profile() =>
    [
        new(0f, 0f), new(FloorRadius + 0.02f, 0f), new(FloorRadius + 0.1f, 0.05f), new(FloorRadius + 0.2f, 0.4f), new(FloorRadius + 0.23f, 0.44f),
        new(FloorRadius + 0.16f, 0.45f), new(FloorRadius + 0.06f, 0.14f), new(FloorRadius, FloorTop), new(0f, FloorTop),
    ];

    static Material Look(string name, Color color, float gloss)
    {
        var material = new Material(ShaderNames.Standard, name) { Color = color };
        material.SetFloat("_Glossiness", gloss);
        return material;
    }

    static GameObject Solid(Transform parent, string name, Mesh mesh, Material material, Vector3 position)
    {
        var solid = new GameObject(name);
        solid.Transform.SetParent(parent, false);
        solid.Transform.LocalPosition = position;
        solid.AddComponent<MeshFilter>().SharedMesh = mesh;
        solid.AddComponent<MeshRenderer>().SharedMaterial = material;
        return solid;
    }
}
