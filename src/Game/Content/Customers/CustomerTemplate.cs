using Sizzle.Engine.Animation;
using Sizzle.Engine.Audio;
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Customers.Customer;
using Sizzle.Game.Core.Sounds;

namespace Sizzle.Game.Content.Customers;

/// <summary>
/// A seated customer with every variant of every body part: five bodies (skin and head shape, each with its own
/// face mesh), three kinds of eyes, six hair styles, seven tops and two pairs of glasses. The body-part chooser
/// switches one of each on. Big head, short body, rounded everything.
/// </summary>
public static class CustomerTemplate
{
    public const string Address = "Customers/Customer";

    /// <summary>Where the head's centre sits above the customer's origin (the floor under the chair).</summary>
    public static readonly Vector3 HeadCentre = new(0f, 1.24f, 0f);

    static readonly Template Fork = new("Fork", CustomerProps.Fork);
    static readonly Template Steam = new("Steam", () => CustomerEffects.Steam().GameObject);
    static readonly Template Sick = new("Sick", () => CustomerEffects.Sick().GameObject);
    static readonly Template Hearts = new("Hearts", () => CustomerEffects.Hearts().GameObject);

    public static void Register() => Templates.Register(Address, Build);

    public static GameObject Build()
    {
        var root = new GameObject("Customer");
        var hips = Bone("Hips", root.Transform, new Vector3(0f, 0.47f, 0f));
        var spine = Bone("Spine", hips, new Vector3(0f, 0.04f, 0f));
        var head = Bone(CustomerReactionController.HeadBone, spine, HeadCentre - new Vector3(0f, 0.51f, 0f));
        var parts = root.AddComponent<CustomerBodyPartManager>();
        var right = Arm(spine, -1f);
        var left = Arm(spine, 1f);

        BuildBodies(root, head, [right.Hand, left.Hand], parts.body);
        BuildEyes(head, parts.eyes);
        CustomerHair.Build(head, parts.hair);
        BuildTops(spine, [right, left], parts.cloth);
        BuildGlasses(head, parts.glasses);
        BuildLegs(hips);
        var hand = right.Hand;

        var forkPoint = Bone("Fork Placement", root.Transform, new Vector3(0f, -0.05f, 0f));
        forkPoint.LocalRotation = Quaternion.Euler(-70f, 0f, 0f);
        var controller = root.AddComponent<CustomerReactionController>();
        controller.forkPlacementPoint = forkPoint;
        // Faces must read from across the room within the reaction's second or two.
        controller.blendshapeTransitionSpeed = 300f;
        controller.forkPrefab = Fork;
        controller.spicyEffectPrefab = Steam;
        controller.vomitEffectPrefab = Sick;
        controller.delightEffectPrefab = Hearts;
        controller.spicyEffectPlacementPoint = Bone("Spicy Placement", root.Transform, new Vector3(0f, 0.22f, 0f));
        controller.vomitEffectPlacementPoint = Bone("Vomit Placement", root.Transform, new Vector3(0f, -0.1f, -0.2f));
        controller.delightEffectPlacementPoint = Bone("Delight Placement", root.Transform, new Vector3(0f, 0.28f, 0f));
        controller.beverageGlassPlacementPoint = hand;
        controller.beverageGlassLocalPosition = new Vector3(0f, -0.05f, 0f);
        controller.mouthAudio = root.AddComponent<AudioSource>();
        controller.eatingClip = GameSounds.Get(GameSounds.Eating);
        controller.drinkingClip = GameSounds.Get(GameSounds.Drinking);
        var animator = root.AddComponent<Animator>();
        animator.Controller = CustomerAnimations.Controller;
        controller.animator = animator;
        return root;
    }

    static Transform Bone(string name, Transform parent, Vector3 localPosition)
    {
        var bone = new GameObject(name).Transform;
        bone.SetParent(parent, false);
        bone.LocalPosition = localPosition;
        return bone;
    }

    static void BuildBodies(GameObject root, Transform head, Transform[] hands, BodyPartHolder holder)
    {
        for (int b = 0; b < CustomerLooks.SkinTones.Length; b++)
        {
            var (scale, nose) = CustomerLooks.Heads[b];
            var skin = CustomerLooks.SkinTones[b];
            var faceMaterial = new Material(ShaderNames.FaceBlend, "Face " + b);
            var normal = FaceTexture("Face Normal " + b, skin, skin);
            faceMaterial.SetTexture("_MainTex", normal);
            faceMaterial.SetTexture("_SecondTex", normal);
            faceMaterial.SetFloat("_Glossiness", 0.25f);
            var variant = new InseparableBodyPart();
            var face = FacePart(root, head, "body", FaceMeshes.Part.Face, scale, nose, faceMaterial, Solid(CustomerLooks.Mouth, 0.4f), Solid(CustomerLooks.Brow, 0.1f));
            var textures = face.AddComponent<FaceTextures>();
            textures.normalFace = normal;
            textures.greenFace = FaceTexture("Face Sick " + b, skin, CustomerLooks.Sick);
            textures.redFace = FaceTexture("Face Flushed " + b, skin, CustomerLooks.Flushed);
            variant.bodyParts.Add(face);
            variant.bodyParts.Add(Solid("Neck", MeshBuilder.Cylinder(0.075f, 0.16f, 20), skin, head, new Vector3(0f, -0.22f, 0.01f)));
            foreach (var hand in hands) variant.bodyParts.Add(Solid("Palm", MeshBuilder.Sphere(0.055f, 14, 10), skin, hand, Vector3.Zero));
            holder.inseparableBodyParts.Add(variant);
        }
        // The teeth and tongue are shared by every body; they sit inside the mouth of the average head.
        FacePart(root, head, "upper_teeth", FaceMeshes.Part.UpperTeeth, Vector3.One, 0.034f, Solid(CustomerLooks.Teeth, 0.6f));
        FacePart(root, head, "lower_teeth", FaceMeshes.Part.LowerTeeth, Vector3.One, 0.034f, Solid(CustomerLooks.Teeth, 0.6f));
        FacePart(root, head, "tounge", FaceMeshes.Part.Tongue, Vector3.One, 0.034f, Solid(CustomerLooks.Tongue, 0.5f));
    }

    /// <summary>A face mesh as a direct child of the customer, skinned to the head bone alone.</summary>
    static GameObject FacePart(GameObject root, Transform head, string name, FaceMeshes.Part part, Vector3 scale, float nose, params Material[] materials)
    {
        var mesh = FaceMeshes.Build(part, scale, nose, HeadCentre);
        var weights = new BoneWeight[mesh.VertexCount];
        for (int v = 0; v < weights.Length; v++) weights[v] = new BoneWeight { BoneIndex0 = 0, Weight0 = 1f };
        mesh.BoneWeights = weights;
        mesh.BindPoses = [Matrix4x4.Translate(-HeadCentre)];
        var holder = new GameObject(name);
        holder.Transform.SetParent(root.Transform, false);
        var renderer = holder.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.Bones = [head];
        renderer.RootBone = head;
        renderer.SharedMaterials = materials;
        return holder;
    }

    static void BuildEyes(Transform head, BodyPartHolder holder)
    {
        var shapes = new (float Iris, float Pupil, int Colour)[] { (0.026f, 0.014f, 0), (0.022f, 0.012f, 1), (0.028f, 0.015f, 2) };
        foreach (var (iris, pupil, colour) in shapes)
        {
            var variant = new InseparableBodyPart();
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var centre = FaceMeshes.EyeCentre(side, Vector3.One);
                var eye = Solid("Eye", MeshBuilder.Sphere(0.043f, 16, 12), Color.White, head, centre);
                Solid("Iris", MeshBuilder.Sphere(iris, 12, 8), CustomerLooks.IrisColours[colour], eye.Transform, new Vector3(0f, -0.004f, -0.03f)).Transform.LocalScale = new Vector3(1f, 1f, 0.5f);
                Solid("Pupil", MeshBuilder.Sphere(pupil, 10, 8), new Color(0.05f, 0.04f, 0.04f), eye.Transform, new Vector3(0f, -0.004f, -0.039f)).Transform.LocalScale = new Vector3(1f, 1f, 0.4f);
                Solid("Glint", MeshBuilder.Sphere(0.005f, 6, 4), Color.White, eye.Transform, new Vector3(0.008f, 0.006f, -0.044f));
                variant.bodyParts.Add(eye);
            }
            holder.inseparableBodyParts.Add(variant);
        }
    }

    static void BuildTops(Transform spine, (Transform Shoulder, Transform Elbow, Transform Hand)[] arms, BodyPartHolder holder)
    {
        for (int c = 0; c < CustomerLooks.ClothColours.Length; c++)
        {
            var colour = CustomerLooks.ClothColours[c];
            var variant = new InseparableBodyPart();
            bool hoodie = c % 3 == 1;
            var torso = Solid(hoodie ? "Hoodie" : "Top", MeshBuilder.Capsule(hoodie ? 0.25f : 0.23f, 0.6f, 24, 8), colour, spine, new Vector3(0f, 0.26f, 0.02f));
            torso.Transform.LocalScale = new Vector3(1.05f, 1f, 0.72f);
            variant.bodyParts.Add(torso);
            if (c % 3 == 0)
                variant.bodyParts.Add(Solid("Collar", MeshBuilder.Torus(0.085f, 0.022f, 24, 10), Color.Lerp(colour, Color.White, 0.6f), spine, new Vector3(0f, 0.52f, 0.01f)));
            else if (hoodie)
                variant.bodyParts.Add(Solid("Hood", MeshBuilder.Torus(0.12f, 0.045f, 24, 10), Color.Lerp(colour, Color.Black, 0.15f), spine, new Vector3(0f, 0.5f, 0.05f)));
            else
                variant.bodyParts.Add(Solid("Stripe", MeshBuilder.Capsule(0.235f, 0.08f, 24, 4), Color.Lerp(colour, Color.White, 0.75f), spine, new Vector3(0f, 0.3f, 0.02f)));
            foreach (var (shoulder, elbow, _) in arms)
            {
                variant.bodyParts.Add(Solid("Upper Sleeve", MeshBuilder.Capsule(0.062f, 0.3f, 16, 6), colour, shoulder, new Vector3(0f, -0.12f, 0f)));
                variant.bodyParts.Add(Solid("Lower Sleeve", MeshBuilder.Capsule(0.056f, 0.26f, 16, 6), colour, elbow, new Vector3(0f, -0.1f, 0f)));
            }
            holder.inseparableBodyParts.Add(variant);
        }
    }

    static void BuildGlasses(Transform head, BodyPartHolder holder)
    {
        foreach (var (frame, radius) in new (Color, float)[] { (new Color(0.12f, 0.1f, 0.1f), 0.05f), (new Color32(0xC8, 0x5A, 0x3C, 0xFF), 0.046f) })
        {
            var variant = new InseparableBodyPart();
            var glasses = new GameObject("Glasses");
            glasses.Transform.SetParent(head, false);
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var ring = Solid("Rim", MeshBuilder.Torus(radius, 0.008f, 24, 8), frame, glasses.Transform, FaceMeshes.EyeCentre(side, Vector3.One) + new Vector3(0f, 0f, -0.035f));
                ring.Transform.LocalRotation = Quaternion.Euler(90f, 0f, 0f);
            }
            var bridge = Solid("Bridge", MeshBuilder.Capsule(0.006f, 0.05f, 8, 3), frame, glasses.Transform, new Vector3(0f, 0.035f, -0.205f));
            bridge.Transform.LocalRotation = Quaternion.Euler(0f, 0f, 90f);
            variant.bodyParts.Add(glasses);
            holder.inseparableBodyParts.Add(variant);
        }
    }

    /// <summary>The bones of an arm: the clips turn the shoulder and elbow; the right hand holds the fork.</summary>
    static (Transform Shoulder, Transform Elbow, Transform Hand) Arm(Transform spine, float side)
    {
        string prefix = side < 0f ? "Right" : "Left";
        var shoulder = Bone(prefix + "Shoulder", spine, new Vector3(side * 0.27f, 0.44f, 0.02f));
        shoulder.LocalRotation = Quaternion.Euler(0f, 0f, side * 8f);
        var elbow = Bone(prefix + "Elbow", shoulder, new Vector3(0f, -0.24f, 0f));
        elbow.LocalRotation = Quaternion.Euler(-75f, 0f, 0f);
        var hand = Bone(prefix + "Hand", elbow, new Vector3(0f, -0.22f, 0f));
        return (shoulder, elbow, hand);
    }

    static void BuildLegs(Transform hips)
    {
        var trousers = new Color32(0x3A, 0x3F, 0x55, 0xFF);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var thigh = Solid("Thigh", MeshBuilder.Capsule(0.085f, 0.42f, 16, 6), trousers, hips, new Vector3(side * 0.11f, 0.02f, -0.16f));
            thigh.Transform.LocalRotation = Quaternion.Euler(90f, 0f, 0f);
            Solid("Shin", MeshBuilder.Capsule(0.075f, 0.46f, 16, 6), trousers, hips, new Vector3(side * 0.11f, -0.22f, -0.34f));
        }
    }

    internal static GameObject Solid(string name, Mesh mesh, Color colour, Transform parent, Vector3 localPosition, float gloss = 0.2f)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(parent, false);
        part.Transform.LocalPosition = localPosition;
        part.AddComponent<MeshFilter>().SharedMesh = mesh;
        part.AddComponent<MeshRenderer>().SharedMaterial = Solid(colour, gloss);
        return part;
    }

    static Material Solid(Color colour, float gloss)
    {
        var material = new Material(ShaderNames.Standard, "Customer Part") { Color = colour };
        material.SetFloat("_Glossiness", gloss);
        return material;
    }

    /// <summary>A face's texture: the skin, blending towards <paramref name="tint"/> over the cheeks and down to the chin.</summary>
    static Texture2D FaceTexture(string name, Color skin, Color tint)
    {
        const int size = 32;
        var texture = new Texture2D(size, size, TextureFormat.RGBA32, false, name);
        var pixels = new Color[size * size];
        bool tinted = tint != skin;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float v = y / (size - 1f);
                float amount = tinted ? Mathf.Clamp01(0.95f - v * 0.6f) : 0f;
                pixels[x + y * size] = Color.Lerp(skin, tint, amount);
            }
        texture.SetPixels(pixels);
        texture.Apply();
        return texture;
    }
}
