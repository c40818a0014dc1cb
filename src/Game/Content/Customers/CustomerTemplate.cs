using Sizzle.Engine.Animation;
using Sizzle.Engine.Audio;
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Customers.Customer;
using Sizzle.Game.Core.Sounds;

namespace Sizzle.Game.Content.Customers;

/// <summary>
/// A seated customer with every variant of every body part: five bodies (skin and head shape, each with its own
/// face mesh and its neck and hands), three kinds of eyes, seven hair styles, seven tops (one smooth skinned mesh
/// each, over the shoulders and down both arms) and two pairs of glasses. The body-part chooser switches one of each
/// on. Big head, short body, rounded everything.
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

    static readonly MeshCache<(FaceMeshes.Part, int)> FaceMeshesBuilt = new();
    static readonly MeshCache<int> SkinMesh = new();
    static readonly MeshCache<int> TopMeshes = new();
    static readonly MeshCache<int> LegsMesh = new();

    public static void Register() => Templates.Register(Address, Build);

    /// <summary>
    /// The seated figure alone, every variant of every part under its chooser, with no behaviour: the customer and
    /// anyone else who sits at a table (the competition's examiners) are made from it. Returns the right arm's bones.
    /// </summary>
    internal static (GameObject Root, (Transform Shoulder, Transform Elbow, Transform Hand) RightArm) BuildFigure(string name)
    {
        var root = new GameObject(name);
        var hips = Bone("Hips", root.Transform, new Vector3(0f, 0.47f, 0f));
        var spine = Bone("Spine", hips, new Vector3(0f, 0.04f, 0f));
        var head = Bone(CustomerReactionController.HeadBone, spine, HeadCentre - new Vector3(0f, 0.51f, 0f));
        var parts = root.AddComponent<CustomerBodyPartManager>();
        var right = Arm(spine, -1f);
        var left = Arm(spine, 1f);
        var skeleton = new CustomerSkeleton(root.Transform, [hips, spine, head, right.Shoulder, right.Elbow, right.Hand, left.Shoulder, left.Elbow, left.Hand]);

        BuildBodies(root, skeleton, parts.body);
        BuildEyes(head, parts.eyes);
        CustomerHair.Build(head, parts.hair);
        BuildTops(root, skeleton, parts.cloth);
        BuildGlasses(head, parts.glasses);
        var legs = new GameObject("Legs");
        legs.Transform.SetParent(hips, false);
        legs.AddComponent<MeshFilter>().SharedMesh = LegsMesh.Get(0, () => CustomerLegs.Build(hips.Position));
        legs.AddComponent<MeshRenderer>().SharedMaterial = Solid(Color.White, 0.15f);
        return (root, right);
    }

    /// <summary>
    /// Dresses the figure in one look for good (-1 for no hair or glasses): nothing may choose it again, so the
    /// variants it does not wear go, and so does the chooser.
    /// </summary>
    internal static void FixLook(GameObject root, int body, int eyes, int hair, int cloth, int glasses)
    {
        if (root.GetComponent<CustomerBodyPartManager>() is not { } parts) return;
        parts.body.ChooseInseparableBodyPart(body, true, "body");
        parts.eyes.ChooseInseparableBodyPart(eyes, false, string.Empty);
        parts.hair.ChooseInseparableBodyPart(hair, false, string.Empty);
        parts.cloth.ChooseInseparableBodyPart(cloth, false, string.Empty);
        parts.glasses.ChooseInseparableBodyPart(glasses, false, string.Empty);
        foreach (var holder in new[] { parts.body, parts.eyes, parts.hair, parts.cloth, parts.glasses })
            foreach (var variant in holder.inseparableBodyParts)
                foreach (var part in variant.bodyParts)
                    if (!part.ActiveSelf) EngineObject.DestroyImmediate(part);
        EngineObject.DestroyImmediate(parts);
    }

    public static GameObject Build()
    {
        var (root, right) = BuildFigure("Customer");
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
        controller.delightEffectPlacementPoint = Bone("Delight Placement", root.Transform, new Vector3(0f, 0.04f, 0f));
        controller.beverageGlassPlacementPoint = hand;
        controller.beverageGlassLocalPosition = new Vector3(0f, -0.05f, 0f);
        controller.mouthAudio = root.AddComponent<AudioSource>();
        controller.eatingClip = GameSounds.Get(GameSounds.Eating);
        controller.drinkingClip = GameSounds.Get(GameSounds.Drinking);
        var animator = root.AddComponent<Animator>();
        animator.Controller = CustomerAnimations.Controller;
        controller.animator = animator;
        Rig(root, right);
        root.AddComponent<CustomerAnimationController>().skinnedMeshRenderers.AddRange(root.GetComponentsInChildren<SkinnedMeshRenderer>(true));
        return root;
    }

    static Transform Bone(string name, Transform parent, Vector3 localPosition)
    {
        var bone = new GameObject(name).Transform;
        bone.SetParent(parent, false);
        bone.LocalPosition = localPosition;
        return bone;
    }

    static void BuildBodies(GameObject root, CustomerSkeleton skeleton, BodyPartHolder holder)
    {
        var head = skeleton.Bones[CustomerSkeleton.Head];
        var skinMesh = SkinMesh.Get(0, () => CustomerSkin.Build(skeleton));
        for (int b = 0; b < CustomerLooks.SkinTones.Length; b++)
        {
            var skin = CustomerLooks.SkinTones[b];
            var faceMaterial = new Material(ShaderNames.FaceBlend, "Face " + b);
            var normal = FaceTexture("Face Normal " + b, skin, skin);
            faceMaterial.SetTexture("_MainTex", normal);
            faceMaterial.SetTexture("_SecondTex", normal);
            faceMaterial.SetFloat("_Glossiness", 0.25f);
            var variant = new InseparableBodyPart();
            var face = FacePart(root, head, "body", FaceMeshes.Part.Face, b, faceMaterial, Solid(CustomerLooks.Mouth, 0.4f), Solid(CustomerLooks.Brow, 0.1f));
            var textures = face.AddComponent<FaceTextures>();
            textures.normalFace = normal;
            textures.greenFace = FaceTexture("Face Sick " + b, skin, CustomerLooks.Sick);
            textures.redFace = FaceTexture("Face Flushed " + b, skin, CustomerLooks.Flushed);
            variant.bodyParts.Add(face);
            variant.bodyParts.Add(Skinned(root, "Skin", skinMesh, skeleton, Solid(skin, 0.25f)));
            holder.inseparableBodyParts.Add(variant);
        }
        // The teeth and tongue are shared by every body; they sit inside the mouth of the average head.
        FacePart(root, head, "upper_teeth", FaceMeshes.Part.UpperTeeth, -1, Solid(CustomerLooks.Teeth, 0.6f));
        FacePart(root, head, "lower_teeth", FaceMeshes.Part.LowerTeeth, -1, Solid(CustomerLooks.Teeth, 0.6f));
        FacePart(root, head, "tounge", FaceMeshes.Part.Tongue, -1, Solid(CustomerLooks.Tongue, 0.5f));
    }

    /// <summary>A mesh skinned to the whole skeleton, as a direct child of the customer.</summary>
    static GameObject Skinned(GameObject root, string name, Mesh mesh, CustomerSkeleton skeleton, Material material)
    {
        var holder = new GameObject(name);
        holder.Transform.SetParent(root.Transform, false);
        var renderer = holder.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.Bones = skeleton.Bones;
        renderer.RootBone = skeleton.Bones[CustomerSkeleton.Hips];
        renderer.SharedMaterial = material;
        return holder;
    }

    /// <summary>
    /// A face mesh as a direct child of the customer, skinned to the head bone alone: for the head of body
    /// <paramref name="body"/>, or for the average head when it is negative.
    /// </summary>
    static GameObject FacePart(GameObject root, Transform head, string name, FaceMeshes.Part part, int body, params Material[] materials)
    {
        var mesh = FaceMeshesBuilt.Get((part, body), () =>
        {
            var (scale, nose) = body >= 0 ? CustomerLooks.Heads[body] : (Vector3.One, 0.034f);
            var built = FaceMeshes.Build(part, scale, nose, HeadCentre);
            var weights = new BoneWeight[built.VertexCount];
            for (int v = 0; v < weights.Length; v++) weights[v] = BoneWeight.Single(0);
            built.BoneWeights = weights;
            built.BindPoses = [Matrix4x4.Translate(-HeadCentre)];
            return built;
        });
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
                // The eyes look up a little, at the cook across the table, who looks down on them.
                var gaze = Quaternion.Euler(-14f, 0f, 0f);
                var irisPart = Solid("Iris", MeshBuilder.Sphere(iris, 12, 8), CustomerLooks.IrisColours[colour], eye.Transform, gaze * new Vector3(0f, 0f, -0.03f));
                irisPart.Transform.LocalScale = new Vector3(1f, 1f, 0.5f);
                irisPart.Transform.LocalRotation = gaze;
                var pupilPart = Solid("Pupil", MeshBuilder.Sphere(pupil, 10, 8), new Color(0.05f, 0.04f, 0.04f), eye.Transform, gaze * new Vector3(0f, 0f, -0.039f));
                pupilPart.Transform.LocalScale = new Vector3(1f, 1f, 0.4f);
                pupilPart.Transform.LocalRotation = gaze;
                Solid("Glint", MeshBuilder.Sphere(0.005f, 6, 4), Color.White, eye.Transform, gaze * new Vector3(0.008f, 0.008f, -0.043f));
                variant.bodyParts.Add(eye);
            }
            holder.inseparableBodyParts.Add(variant);
        }
    }

    static void BuildTops(GameObject root, CustomerSkeleton skeleton, BodyPartHolder holder)
    {
        for (int c = 0; c < CustomerLooks.ClothColours.Length; c++)
        {
            var style = (CustomerClothes.Style)(c % 3);
            var colour = CustomerLooks.ClothColours[c];
            var mesh = TopMeshes.Get(c, () => CustomerClothes.Build(skeleton, style, colour));
            var variant = new InseparableBodyPart();
            variant.bodyParts.Add(Skinned(root, "Top " + style, mesh, skeleton, Solid(Color.White, style == CustomerClothes.Style.Hoodie ? 0.08f : 0.15f)));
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

    /// <summary>The right arm's two-bone reach, which the reaction drives between a point at the table and one at the mouth.</summary>
    static void Rig(GameObject root, (Transform Shoulder, Transform Elbow, Transform Hand) arm)
    {
        var rigObject = new GameObject("Rig");
        rigObject.Transform.SetParent(root.Transform, false);
        var rig = rigObject.AddComponent<Rig>();
        var reach = Bone("Reach Target", root.Transform, new Vector3(0.2f, 0.9f, -0.3f));
        var ikObject = new GameObject("Right Hand IK");
        ikObject.Transform.SetParent(rigObject.Transform, false);
        var ik = ikObject.AddComponent<TwoBoneIKConstraint>();
        ik.Root = arm.Shoulder;
        ik.Mid = arm.Elbow;
        ik.Tip = arm.Hand;
        ik.Target = reach;
        ik.Weight = 0f;
        root.AddComponent<RigBuilder>().Layers.Add(new RigLayer(rig));
        var retarget = root.AddComponent<AnimationRetarget>();
        retarget.constraint = ik;
        retarget.target = reach;
        root.AddComponent<IKSetup>();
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
