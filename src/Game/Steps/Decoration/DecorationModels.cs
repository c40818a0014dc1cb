/*
 * Builds each decoration from simple meshes and gives it the physics set-up that the dock and the
 * dish rely on. Build makes a root with a child for the visible parts and passes both to the
 * method for the shape, which adds meshes through Part and a single collider to the root. Build
 * then adds a kinematic body and the DecorationItemController that later switches physics on and
 * off. Meshes and colliders are measured separately, with y = 0 as the resting plane, so a change
 * to one needs a matching change to the other.
 */
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Steps.Kitchen;

namespace Sizzle.Game.Steps.Decoration;

/// <summary>
/// The decorations as models, in the kitchen's units (the plated steak is about a unit across): chunky, rounded,
/// glossy where food is, each with one collider whose layer is "Decoration" and a light rigid body, so that it drops
/// onto the dish under physics. The dock shows the same model in its bowl.
/// </summary>
public static class DecorationModels
{
    /// <summary>
    /// DecorationHolderController leaves this layer out of its downward ray, so the held item is
    /// not taken for the surface below. DropDown moves the item to Default, and BackToOriginal
    /// restores this layer.
    /// </summary>
    public const string DecorationLayer = "Decoration";

    /// <summary>
    /// Shared by the rosemary needles, the tomato sepals and MainColor, so a change shows in all
    /// three.
    /// </summary>
    static readonly Color leafGreen = new Color32(0x3E, 0x7A, 0x3C, 0xFF);
    static readonly Color stemGreen = new Color32(0x5C, 0x8F, 0x3A, 0xFF);
    static readonly Color tomatoRed = new Color32(0xD9, 0x3A, 0x2B, 0xFF);
    static readonly Color chilliRed = new Color32(0xC8, 0x26, 0x1E, 0xFF);
    static readonly Color lemonRind = new Color32(0xF2, 0xD0, 0x3B, 0xFF);
    static readonly Color lemonFlesh = new Color32(0xF8, 0xEA, 0x9A, 0xFF);
    static readonly Color garlicSkin = new Color32(0xF3, 0xEC, 0xDD, 0xFF);
    static readonly Color mushroomCap = new Color32(0xA8, 0x76, 0x4A, 0xFF);
    static readonly Color mushroomStem = new Color32(0xEF, 0xE4, 0xD0, 0xFF);
    static readonly Color sauce = new Color32(0x7A, 0x1F, 0x1A, 0xFF);
    static readonly Color petal = new Color32(0xF4, 0x9C, 0xBC, 0xFF);
    static readonly Color flowerHeart = KitchenPalette.Gold;
    static readonly Color toadstoolCap = new Color32(0xE0, 0x2A, 0x22, 0xFF);

    /// <summary>The colour the decoration's icon and emoji-free cues use.</summary>
    public static Color MainColor(DecorationShape shape) => shape switch
    {
        DecorationShape.Rosemary => leafGreen,
        DecorationShape.CherryTomato => tomatoRed,
        DecorationShape.LemonSlice => lemonRind,
        DecorationShape.Chilli => chilliRed,
        DecorationShape.Garlic => garlicSkin,
        DecorationShape.Mushroom => mushroomCap,
        DecorationShape.SauceDot => sauce,
        DecorationShape.Flower => petal,
        DecorationShape.Toadstool => toadstoolCap,
        _ => Color.White,
    };

    /// <summary>A decoration's object: the model under "Visual", its collider and rigid body on the root.</summary>
    public static GameObject Build(DecorationShape shape, string name)
    {
        // The layer goes on the root because the collider sits there: the controller records the
        // layer of its first collider as the one to return to.
        var root = new GameObject(name) { Layer = Layers.NameToIndex(DecorationLayer) };
        var model = new GameObject("Model");
        model.Transform.SetParent(root.Transform, false);
        // A value without a case would get no parts and no collider, yet still a body and a
        // controller. A new shape needs a case here and a colour in MainColor, which otherwise
        // gives white.
        switch (shape)
        {
            case DecorationShape.Rosemary: Rosemary(root, model.Transform); break;
            case DecorationShape.CherryTomato: Tomato(root, model.Transform); break;
            case DecorationShape.LemonSlice: Lemon(root, model.Transform); break;
            case DecorationShape.Chilli: Chilli(root, model.Transform); break;
            case DecorationShape.Garlic: Garlic(root, model.Transform); break;
            case DecorationShape.Mushroom: Mushroom(root, model.Transform, mushroomCap, spotted: false); break;
            case DecorationShape.SauceDot: SauceDot(root, model.Transform); break;
            case DecorationShape.Flower: Flower(root, model.Transform); break;
            case DecorationShape.Toadstool: Mushroom(root, model.Transform, toadstoolCap, spotted: true); break;
        }
        var body = root.AddComponent<Rigidbody>();
        // Drag slows the fall and angular drag the spin; with less of it, the tomato and garlic
        // would roll longer on their sphere colliders.
        body.Mass = 0.05f;
        body.Drag = 0.5f;
        body.AngularDrag = 2f;
        // The controller's Collect turns colliders off but leaves the bodies as they are, so this
        // is what keeps an item still in its slot until DropDown clears it.
        body.IsKinematic = true;
        // DecorationDockGenerator looks for this controller and adds one only if none is found, so
        // the visual set here is kept.
        var controller = root.AddComponent<DecorationItemController>();
        controller.visual = model;
        return root;
    }

    static void Rosemary(GameObject root, Transform model)
    {
        var path = new List<Vector3>();
        // Nine points from x = -0.12 to 0.12 form one shallow arch: the height rises from 0.02 to
        // about 0.028 at i = 4 and is back just under 0.02 at i = 8.
        for (int i = 0; i <= 8; i++) path.Add(new Vector3(-0.12f + i * 0.03f, 0.02f + MathF.Sin(i * 0.4f) * 0.008f, 0f));
        Part(model, "Stem", MeshBuilder.Sweep(Circle(0.009f, 8), path), stemGreen, 0.2f, Vector3.Zero, Quaternion.Identity);
        var needle = MeshBuilder.Capsule(0.011f, 0.07f, 8, 4);
        // Each of the nine places gets a needle on both sides, as the step of 2 takes side from -1
        // straight to 1. The i * 4 term turns them further along the stem, by 0 to 32 degrees.
        for (int i = 0; i < 9; i++)
        {
            float x = -0.1f + i * 0.025f;
            for (int side = -1; side <= 1; side += 2)
                Part(model, "Needle", needle, leafGreen, 0.35f, new Vector3(x, 0.025f, side * 0.022f),
                    Quaternion.Euler(90f, 0f, side * 35f + i * 4f));
        }
        Box(root, new Vector3(0.26f, 0.04f, 0.09f), new Vector3(0f, 0.022f, 0f));
    }

    static void Tomato(GameObject root, Transform model)
    {
        // Squashed to 0.9, the radius of 0.07 gives a half height of 0.063, so the fruit spans y =
        // 0.003 to 0.129 and the sepals at 0.128 sit on its top.
        Part(model, "Tomato", MeshBuilder.Sphere(0.07f, 20, 14), tomatoRed, 0.85f, new Vector3(0f, 0.066f, 0f), Quaternion.Identity, new Vector3(1f, 0.9f, 1f));
        var sepal = MeshBuilder.Capsule(0.008f, 0.05f, 6, 3);
        // The right-hand rotation acts first: a sepal is tipped 80 degrees, then turned about the
        // upright axis. Five turns of 72 degrees close the circle.
        for (int i = 0; i < 5; i++)
            Part(model, "Sepal", sepal, leafGreen, 0.3f, new Vector3(0f, 0.128f, 0f), Quaternion.Euler(0f, i * 72f, 0f) * Quaternion.Euler(0f, 0f, 80f));
        Part(model, "Stalk", MeshBuilder.Cylinder(0.007f, 0.03f, 8), stemGreen, 0.2f, new Vector3(0f, 0.14f, 0f), Quaternion.Identity);
        // Radius and centre height are equal, so the sphere just touches y = 0.
        var collider = root.AddComponent<SphereCollider>();
        collider.Radius = 0.066f;
        collider.Center = new Vector3(0f, 0.066f, 0f);
    }

    static void Lemon(GameObject root, Transform model)
    {
        Part(model, "Rind", MeshBuilder.Cylinder(0.1f, 0.028f, 32), lemonRind, 0.6f, new Vector3(0f, 0.014f, 0f), Quaternion.Identity);
        // Top faces are stepped to keep them from coinciding: rind at 0.028, flesh at 0.03, pith
        // at 0.031.
        Part(model, "Flesh", MeshBuilder.Cylinder(0.088f, 0.03f, 32), lemonFlesh, 0.9f, new Vector3(0f, 0.015f, 0f), Quaternion.Identity);
        var segment = MeshBuilder.Box(new Vector3(0.075f, 0.032f, 0.006f));
        // Each bar runs through the centre and so draws two spokes; eight bars at 22.5 degrees
        // cover half a turn and give sixteen.
        for (int i = 0; i < 8; i++)
            Part(model, "Pith", segment, Color.White, 0.2f, new Vector3(0f, 0.015f, 0f), Quaternion.Euler(0f, i * 22.5f, 0f));
        Box(root, new Vector3(0.2f, 0.03f, 0.2f), new Vector3(0f, 0.015f, 0f));
    }

    static void Chilli(GameObject root, Transform model)
    {
        var path = new List<Vector3>();
        // The pod runs from x = -0.11 to 0.11 and bows sideways, with z at 0 on both ends and 0.04
        // in the middle.
        for (int i = 0; i <= 10; i++)
        {
            float t = i / 10f;
            path.Add(new Vector3(-0.11f + t * 0.22f, 0.035f, MathF.Sin(t * MathF.PI) * 0.04f));
        }
        // The radius stays 0.03 along the whole path; the Tip and Cap spheres round off the ends.
        var tapered = MeshBuilder.Sweep(Circle(0.03f, 12), path);
        Part(model, "Pod", tapered, chilliRed, 0.9f, Vector3.Zero, Quaternion.Identity, new Vector3(1f, 1f, 1f));
        Part(model, "Tip", MeshBuilder.Sphere(0.03f, 10, 8), chilliRed, 0.9f, path[^1], Quaternion.Identity);
        Part(model, "Cap", MeshBuilder.Sphere(0.034f, 10, 8), stemGreen, 0.3f, path[0], Quaternion.Identity, new Vector3(0.6f, 1f, 1f));
        Part(model, "Stalk", MeshBuilder.Capsule(0.009f, 0.06f, 6, 3), stemGreen, 0.3f, path[0] + new Vector3(-0.03f, 0.01f, 0f), Quaternion.Euler(0f, 0f, 70f));
        // The bow reaches z = 0.04 and the pod adds 0.03 either side, so the box is shifted by
        // 0.02 to cover -0.03 to 0.07.
        Box(root, new Vector3(0.26f, 0.06f, 0.1f), new Vector3(0f, 0.035f, 0.02f));
    }

    static void Garlic(GameObject root, Transform model)
    {
        // Points are radius and height. Starting and ending at radius 0 closes the bulb at both
        // ends.
        List<Vector2> bulb = [new(0f, 0f), new(0.05f, 0.01f), new(0.065f, 0.04f), new(0.055f, 0.075f), new(0.025f, 0.105f), new(0.008f, 0.125f), new(0f, 0.128f)];
        var mesh = MeshBuilder.Lathe(bulb, 20);
        // The clove lies tilted by 70 degrees. Its pivot is turned with it, which shifts the mesh
        // by about (0.047, 0.017, 0).
        Part(model, "Clove", mesh, garlicSkin, 0.55f, Vector3.Zero, Quaternion.Euler(0f, 0f, -70f), new Vector3(1f, 1f, 0.8f), pivot: new Vector3(0f, 0.05f, 0f));
        var collider = root.AddComponent<SphereCollider>();
        collider.Radius = 0.06f;
        collider.Center = new Vector3(0f, 0.055f, 0f);
    }

    static void Mushroom(GameObject root, Transform model, Color cap, bool spotted)
    {
        List<Vector2> dome = [new(0f, 0.06f), new(0.08f, 0.06f), new(0.085f, 0.075f), new(0.07f, 0.11f), new(0.04f, 0.13f), new(0f, 0.137f)];
        Part(model, "Cap", MeshBuilder.Lathe(dome, 24), cap, 0.55f, Vector3.Zero, Quaternion.Identity);
        // The stem reaches y = 0.07 and the cap's underside is at 0.06, so they overlap and leave
        // no gap.
        Part(model, "Stem", MeshBuilder.Cylinder(0.03f, 0.07f, 14), mushroomStem, 0.3f, new Vector3(0f, 0.035f, 0f), Quaternion.Identity);
        if (spotted)
        {
            var spot = MeshBuilder.Sphere(0.014f, 8, 6);
            for (int i = 0; i < 6; i++)
            {
                float a = i * MathF.PI / 3f;
                Part(model, "Spot", spot, Color.White, 0.3f, new Vector3(MathF.Cos(a) * 0.05f, 0.115f, MathF.Sin(a) * 0.05f), Quaternion.Identity, new Vector3(1f, 0.45f, 1f));
            }
        }
        Box(root, new Vector3(0.16f, 0.13f, 0.16f), new Vector3(0f, 0.068f, 0f));
    }

    static void SauceDot(GameObject root, Transform model)
    {
        // The second point keeps height 0, which gives the drop a flat base before it bulges to
        // 0.068 and closes at 0.036.
        List<Vector2> drop = [new(0f, 0f), new(0.06f, 0f), new(0.068f, 0.012f), new(0.05f, 0.03f), new(0f, 0.036f)];
        Part(model, "Sauce", MeshBuilder.Lathe(drop, 28), sauce, 1f, Vector3.Zero, Quaternion.Identity);
        Box(root, new Vector3(0.13f, 0.03f, 0.13f), new Vector3(0f, 0.015f, 0f));
    }

    static void Flower(GameObject root, Transform model)
    {
        var petalMesh = MeshBuilder.Sphere(0.04f, 12, 8);
        for (int i = 0; i < 5; i++)
        {
            // Petals stand 72 degrees apart. The turn below uses minus this angle so that the long
            // side, stretched by 1.3, points away from the heart.
            float a = i * MathF.Tau / 5f;
            Part(model, "Petal", petalMesh, petal, 0.5f, new Vector3(MathF.Cos(a) * 0.05f, 0.02f, MathF.Sin(a) * 0.05f),
                Quaternion.Euler(0f, -a * 180f / MathF.PI, 0f), new Vector3(1.3f, 0.3f, 0.85f));
        }
        Part(model, "Heart", MeshBuilder.Sphere(0.026f, 12, 8), flowerHeart, 0.4f, new Vector3(0f, 0.03f, 0f), Quaternion.Identity, new Vector3(1f, 0.6f, 1f));
        Box(root, new Vector3(0.18f, 0.04f, 0.18f), new Vector3(0f, 0.02f, 0f));
    }

    /// <summary>
    /// Returns the cross-section for Sweep as points around the origin. The first point is not
    /// repeated at the end: with 8 points the last is at 315 degrees.
    /// </summary>
    static List<Vector2> Circle(float radius, int points)
    {
        var circle = new List<Vector2>(points);
        for (int i = 0; i < points; i++) circle.Add(new Vector2(MathF.Cos(i * MathF.Tau / points), MathF.Sin(i * MathF.Tau / points)) * radius);
        return circle;
    }

    /// <summary>
    /// The collider goes on the root, not on a part, so size and centre are in the root's space and
    /// unaffected by part scales.
    /// </summary>
    static void Box(GameObject root, Vector3 size, Vector3 centre)
    {
        var box = root.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = centre;
    }

    /// <summary>
    /// Adds one mesh under the model. Callers may pass the same mesh many times, as the needles do,
    /// because placement and look are set on each part.
    /// </summary>
    static void Part(Transform parent, string name, Mesh mesh, Color color, float gloss, Vector3 position, Quaternion rotation,
        Vector3? scale = null, Vector3? pivot = null)
    {
        var part = new GameObject(name) { Layer = parent.GameObject.Layer };
        part.Transform.SetParent(parent, false);
        // The pivot is rotated but not scaled, then added to the position, so it moves the part
        // along its own turned axes. Without one, the part sits exactly at position.
        part.Transform.LocalPosition = position + rotation * (pivot ?? Vector3.Zero);
        part.Transform.LocalRotation = rotation;
        part.Transform.LocalScale = scale ?? Vector3.One;
        part.AddComponent<MeshFilter>().Mesh = mesh;
        // A new material for each call lets parts differ in colour and gloss even when they share
        // a mesh.
        var material = new Material(ShaderNames.Standard, name) { Color = color };
        material.SetFloat("_Glossiness", gloss);
        part.AddComponent<MeshRenderer>().SharedMaterial = material;
    }
}
