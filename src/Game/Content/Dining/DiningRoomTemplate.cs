using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Content.Customers;
using Sizzle.Game.Customers.Customer;
using Sizzle.Game.Customers.Level;

namespace Sizzle.Game.Content.Dining;

/// <summary>
/// A warm little restaurant corner: a wooden floor, a cream wall with a wood wainscot and a framed picture of hills, a round
/// table with a cloth, the customer's chair and seat, a pendant lamp over the table, and two cameras (close to the
/// table, and pulled back to show the customer).
/// </summary>
public static class DiningRoomTemplate
{
    public const string Address = "Dining/Room";

    static readonly Color Cream = new Color32(0xF6, 0xE7, 0xD2, 0xFF);
    static readonly Color Wood = new Color32(0xC8, 0x92, 0x5A, 0xFF);
    static readonly Color DarkWood = new Color32(0x8A, 0x5A, 0x34, 0xFF);
    static readonly Color Cloth = new Color32(0xE5, 0x48, 0x4D, 0xFF);
    static readonly Color Plate = new Color32(0xFF, 0xFB, 0xF4, 0xFF);

    /// <summary>Where the customer sits, facing the player across the table.</summary>
    public static readonly Vector3 SeatPosition = new(0f, 0f, 0.62f);

    public static void Register() => Templates.Register(Address, Build);

    public static GameObject Build()
    {
        var root = new GameObject("Dining Room");
        var room = root.AddComponent<DiningRoom>();
        var t = root.Transform;

        Backdrop("Floor", MeshBuilder.Box(new Vector3(8f, 0.1f, 8f)), DarkWood, t, new Vector3(0f, -0.05f, 1f), 0.15f);
        for (int plank = -4; plank <= 4; plank++)
            Backdrop("Plank Line", MeshBuilder.Box(new Vector3(0.015f, 0.002f, 8f)), new Color32(0x6E, 0x45, 0x28, 0xFF), t, new Vector3(plank * 0.45f, 0.001f, 1f), 0.1f);
        Backdrop("Wall", MeshBuilder.Box(new Vector3(8f, 4f, 0.1f)), Cream, t, new Vector3(0f, 2f, 2.2f), 0.05f);
        Backdrop("Wainscot", MeshBuilder.Box(new Vector3(8f, 0.9f, 0.06f)), Wood, t, new Vector3(0f, 0.45f, 2.13f), 0.2f);
        Backdrop("Rail", MeshBuilder.RoundedBox(new Vector3(8f, 0.06f, 0.1f), 0.02f, 2), DarkWood, t, new Vector3(0f, 0.92f, 2.1f), 0.3f);
        BuildPicture(t);

        BuildTable(t, room);
        var seat = new GameObject("Seat");
        seat.Transform.SetParent(t, false);
        seat.Transform.LocalPosition = SeatPosition;
        seat.AddComponent<CustomerManager>();
        BuildChair(seat.Transform);
        var loader = root.AddComponent<LoadRandomCustomer>();
        loader.customerAddresses.Add(CustomerTemplate.Address);
        BuildLamp(t);
        var voice = root.AddComponent<CustomerReactionSFX>();
        voice.audioSource = root.AddComponent<Sizzle.Engine.Audio.AudioSource>();
        voice.customerSFXList = CustomerVoices.Build();
        voice.customerGender = Random.Range(0, 2) == 0 ? Gender.Male : Gender.Female;

        // The order is taken in the close view: aimed high enough that the face sits clear below the HUD's top band
        // and the order card under it, with the plate still above the Next button.
        room.zoomInCam = Camera("Zoom In Camera", t, new Vector3(0f, 1.75f, -1.1f), new Vector3(0f, 1.15f, 0.3f), 58f, 20);
        room.zoomOutCam = Camera("Zoom Out Camera", t, new Vector3(0f, 1.55f, -2.5f), new Vector3(0f, 0.62f, 0.4f), 58f, 10);
        return root;
    }

    static void BuildTable(Transform room, DiningRoom dining)
    {
        var table = new GameObject("Table").Transform;
        table.SetParent(room, false);
        Part("Table Top", MeshBuilder.Cylinder(0.62f, 0.05f, 48), Wood, table, new Vector3(0f, 0.74f, 0f), 0.35f);
        Part("Cloth", MeshBuilder.Cylinder(0.6f, 0.012f, 48), Cloth, table, new Vector3(0f, 0.772f, 0f), 0.1f);
        Part("Runner", MeshBuilder.Box(new Vector3(1.0f, 0.004f, 0.26f)), Cream, table, new Vector3(0f, 0.779f, 0f), 0.1f);
        Part("Pedestal", MeshBuilder.Cylinder(0.06f, 0.7f, 20), DarkWood, table, new Vector3(0f, 0.37f, 0f), 0.3f);
        Part("Foot", MeshBuilder.Cylinder(0.3f, 0.04f, 32), DarkWood, table, new Vector3(0f, 0.02f, 0f), 0.3f);
        Part("Candle", MeshBuilder.Cylinder(0.025f, 0.14f, 16), Cream, table, new Vector3(0.32f, 0.85f, 0.18f), 0.2f);
        Part("Flame", MeshBuilder.Sphere(0.018f, 10, 8), new Color32(0xFF, 0xC8, 0x5A, 0xFF), table, new Vector3(0.32f, 0.94f, 0.18f), 0.9f)
            .Transform.LocalScale = new Vector3(1f, 1.6f, 1f);
        Part("Glass", MeshBuilder.Cylinder(0.035f, 0.13f, 20), new Color(0.85f, 0.93f, 1f), table, new Vector3(-0.32f, 0.845f, 0.22f), 0.9f);

        dining.diskContainer = Place("diskContainer", table, new Vector3(0f, 0.78f, 0.22f));
        BuildPlate(dining.diskContainer);
        dining.drinkContainer = Place("drinkContainer", table, new Vector3(-0.3f, 0.78f, 0.05f));
        dining.frenchFriesContainer = Place("frenchFriesContainer", table, new Vector3(0.3f, 0.78f, 0.05f));
    }

    /// <summary>
    /// A framed picture of a sun over two green hills, kept inside its frame. It hangs left of the customer, past
    /// the edge of the close order view (so no corner of it is cut off there) and whole in the pulled-back view.
    /// </summary>
    static void BuildPicture(Transform room)
    {
        // Between the close view's left edge (about 0.9 m left of the middle at this height) and the pulled-back
        // view's (about 1.3 m): a narrow upright picture fits between them.
        var frame = Backdrop("Picture Frame", MeshBuilder.RoundedBox(new Vector3(0.34f, 0.46f, 0.05f), 0.02f, 2), DarkWood, room, new Vector3(-1.125f, 1.9f, 2.14f), 0.3f);
        Backdrop("Picture", MeshBuilder.Box(new Vector3(0.26f, 0.38f, 0.02f)), new Color32(0xF2, 0xA9, 0x3B, 0xFF), frame.Transform, new Vector3(0f, 0f, -0.02f), 0.1f);
        Backdrop("Picture Sun", MeshBuilder.Cylinder(0.045f, 0.02f, 24), new Color32(0xF7, 0xC9, 0x48, 0xFF), frame.Transform, new Vector3(0.05f, 0.09f, -0.035f), 0.1f)
            .Transform.LocalRotation = Quaternion.Euler(90f, 0f, 0f);
        Backdrop("Picture Hills", MeshBuilder.Extrude(Hills(0.13f, 0.19f), 0.012f, creaseAngle: 60f), new Color32(0x3D, 0xBA, 0x5B, 0xFF), frame.Transform, new Vector3(0f, 0f, -0.036f), 0.1f);
    }

    /// <summary>Two rolling hills standing on the bottom edge of a picture of half size (<paramref name="halfWidth"/>, <paramref name="halfHeight"/>).</summary>
    static Vector2[] Hills(float halfWidth, float halfHeight)
    {
        const int steps = 24;
        var outline = new Vector2[steps + 3];
        for (int i = 0; i <= steps; i++)
        {
            float x = Mathf.Lerp(-halfWidth, halfWidth, i / (float)steps);
            float u = x / halfWidth;
            float rise = MathF.Max(0.42f * MathF.Exp(-MathF.Pow((u + 0.45f) / 0.5f, 2f)), 0.3f * MathF.Exp(-MathF.Pow((u - 0.55f) / 0.45f, 2f))) + 0.08f;
            outline[i] = new Vector2(x, -halfHeight + rise * halfHeight * 2f * 0.6f);
        }
        outline[steps + 1] = new Vector2(halfWidth, -halfHeight);
        outline[steps + 2] = new Vector2(-halfWidth, -halfHeight);
        return outline;
    }

    /// <summary>The plate a served dish is set on, its rim 0.2 m out, at the holder's origin.</summary>
    internal static GameObject BuildPlate(Transform holder) => Part("Plate", MeshBuilder.Lathe(PlateProfile, 40), Plate, holder, Vector3.Zero, 0.6f);

    static readonly Vector2[] PlateProfile = [new(0f, 0.004f), new(0.15f, 0.004f), new(0.17f, 0.012f), new(0.2f, 0.022f), new(0.205f, 0.018f), new(0.16f, 0f), new(0f, 0f)];

    static void BuildChair(Transform seat)
    {
        Part("Chair Seat", MeshBuilder.RoundedBox(new Vector3(0.5f, 0.06f, 0.48f), 0.03f, 3), DarkWood, seat, new Vector3(0f, 0.44f, 0.06f), 0.3f);
        Part("Chair Back", MeshBuilder.RoundedBox(new Vector3(0.5f, 0.62f, 0.05f), 0.03f, 3), DarkWood, seat, new Vector3(0f, 0.78f, 0.3f), 0.3f);
        Part("Cushion", MeshBuilder.RoundedBox(new Vector3(0.44f, 0.04f, 0.42f), 0.02f, 3), new Color32(0xF2, 0xA9, 0x3B, 0xFF), seat, new Vector3(0f, 0.485f, 0.06f), 0.1f);
        foreach (var (x, z) in new (float, float)[] { (-0.21f, -0.14f), (0.21f, -0.14f), (-0.21f, 0.27f), (0.21f, 0.27f) })
            Part("Chair Leg", MeshBuilder.Cylinder(0.025f, 0.42f, 12), DarkWood, seat, new Vector3(x, 0.21f, z), 0.3f);
    }

    static void BuildLamp(Transform room)
    {
        Backdrop("Lamp Cord", MeshBuilder.Cylinder(0.006f, 1.2f, 8), new Color(0.15f, 0.12f, 0.1f), room, new Vector3(0f, 3.1f, 0.2f), 0.2f);
        Backdrop("Lamp Shade", MeshBuilder.Cone(0.24f, 0.2f, 32), new Color32(0xF7, 0xC9, 0x48, 0xFF), room, new Vector3(0f, 2.42f, 0.2f), 0.5f);
        Backdrop("Bulb", MeshBuilder.Sphere(0.06f, 12, 8), new Color32(0xFF, 0xF1, 0xC8, 0xFF), room, new Vector3(0f, 2.4f, 0.2f), 1f);
    }

    internal static VirtualCamera Camera(string name, Transform room, Vector3 position, Vector3 target, float fieldOfView, int priority)
    {
        var camera = new GameObject(name).AddComponent<VirtualCamera>();
        camera.Transform.SetParent(room, false);
        camera.Transform.LocalPosition = position;
        camera.Transform.LookAt(camera.Transform.Parent!.TransformPoint(target));
        camera.Lens = LensSettings.Default with { FieldOfView = fieldOfView };
        camera.Priority = priority;
        return camera;
    }

    internal static Transform Place(string name, Transform parent, Vector3 localPosition)
    {
        var place = new GameObject(name).Transform;
        place.SetParent(parent, false);
        place.LocalPosition = localPosition;
        return place;
    }

    static GameObject Part(string name, Mesh mesh, Color colour, Transform parent, Vector3 localPosition, float gloss) =>
        CustomerTemplate.Solid(name, mesh, colour, parent, localPosition, gloss);

    /// <summary>
    /// A part of the room's shell (floor, wall, lamp, picture) that takes shadows but casts none: a caster widens the
    /// light's shadow map over itself, and over the whole room the customer's and the table's shadows turned blocky.
    /// </summary>
    internal static GameObject Backdrop(string name, Mesh mesh, Color colour, Transform parent, Vector3 localPosition, float gloss)
    {
        var part = Part(name, mesh, colour, parent, localPosition, gloss);
        part.GetComponent<MeshRenderer>()!.ShadowCastingMode = ShadowCastingMode.Off;
        return part;
    }
}
