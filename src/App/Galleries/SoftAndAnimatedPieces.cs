using System.Collections;
using Sizzle.Engine.Animation;
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.SoftBodies;

namespace Sizzle.App.Galleries;

/// <summary>
/// What the physics gallery shows beyond rigid bodies: a soft slab that drops into the pan and wobbles to rest
/// (dropped again every few seconds), a steel arm at the back right whose two-bone IK chases a gold ball round the
/// pan (straightening when the ball flies out of reach), and a chef made of boxes at the back left who chops now and
/// then, each chop an animation event that flashes the lamp above his hat.
/// </summary>
internal static class SoftAndAnimatedPieces
{
    static readonly Color softMeat = new Color32(0xD9, 0x6A, 0x6E, 0xFF);
    static readonly Color steel = new Color32(0xA7, 0xAE, 0xB6, 0xFF);
    static readonly Color darkSteel = new Color32(0x5C, 0x63, 0x6B, 0xFF);
    static readonly Color amber = new Color32(0xF2, 0xA9, 0x3B, 0xFF);
    static readonly Color gold = new Color32(0xF7, 0xC9, 0x48, 0xFF);
    static readonly Color jacket = new Color32(0xF8, 0xF4, 0xEC, 0xFF);
    static readonly Color skin = new Color32(0xE8, 0xB8, 0x8E, 0xFF);
    static readonly Color apron = new Color32(0x3D, 0xBA, 0x5B, 0xFF);

    public static void Build(float panFloor)
    {
        BuildSoftSlab(panFloor);
        BuildArm();
        BuildChef();
    }

    static void BuildSoftSlab(float panFloor)
    {
        var solver = new GameObject("Soft Body Solver").AddComponent<SoftBodySolver>();
        solver.Damping = 0.2f;
        var template = new SoftBodyBlueprint { Resolution = 9 };
        var mesh = MeshBuilder.RoundedBox(new Vector3(0.7f, 0.18f, 0.5f), 0.07f, 4);
        var blueprint = EngineObject.Instantiate(template);
        blueprint.GenerateFromMesh(mesh);

        var slab = new GameObject("Soft Slab");
        slab.Transform.SetParent(solver.Transform);
        slab.Transform.Position = new Vector3(0.45f, panFloor + 1.5f, -0.35f);
        slab.Transform.Rotation = Quaternion.Euler(8f, 25f, -6f);
        var renderer = slab.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = mesh;
        var material = new Material(ShaderNames.Standard, "Soft Slab") { Color = softMeat };
        material.SetFloat("_Glossiness", 0.55f);
        renderer.Material = material;

        var body = slab.AddComponent<SoftBody>();
        body.Blueprint = blueprint;
        body.CollisionMaterial = new SoftBodyCollisionMaterial { StaticFriction = 0.6f, DynamicFriction = 0.5f };
        // Soft on landing, but its clusters only turn, so it always finds its slab shape again.
        body.Stiffness = 0.4f;
        body.DeformationResistance = 1f;
        body.Damping = 0.05f;
        body.LoadIntoSolver();
        var skinner = slab.AddComponent<SoftBodySkinner>();
        skinner.Source = body;
        skinner.SkinningMaxDistance = 0.2f;
        Routine.RunToEnd(skinner.Bind());
        slab.AddComponent<SlabDropper>();
    }

    /// <summary>A post at the back right with a shoulder, an elbow and a spatula hand, reaching for a circling ball.</summary>
    static void BuildArm()
    {
        var root = new GameObject("Robot Arm");
        root.Transform.Position = new Vector3(1.28f, 0f, 1.42f);
        Solid("Arm Base", MeshBuilder.Cylinder(0.16f, 0.08f, 32), darkSteel, 0.6f, root.Transform, new Vector3(0f, 0.04f, 0f));
        Solid("Arm Post", MeshBuilder.Cylinder(0.07f, 1.3f, 24), steel, 0.8f, root.Transform, new Vector3(0f, 0.65f, 0f));

        var shoulder = Bone("Shoulder", root.Transform, new Vector3(0f, 1.32f, 0f));
        var elbow = Bone("Elbow", shoulder, new Vector3(0f, -0.75f, 0f));
        var wrist = Bone("Wrist", elbow, new Vector3(0f, -0.7f, 0f));
        // A slight bend, so the elbow knows its side from the start.
        elbow.LocalRotation = Quaternion.Euler(20f, 0f, 0f);
        Solid("Shoulder Joint", MeshBuilder.Sphere(0.1f, 24, 16), amber, 0.6f, shoulder, Vector3.Zero);
        Solid("Upper Arm", MeshBuilder.Capsule(0.075f, 0.75f, 20, 6), steel, 0.8f, shoulder, new Vector3(0f, -0.375f, 0f));
        Solid("Elbow Joint", MeshBuilder.Sphere(0.085f, 24, 16), amber, 0.6f, elbow, Vector3.Zero);
        Solid("Forearm", MeshBuilder.Capsule(0.065f, 0.7f, 20, 6), steel, 0.8f, elbow, new Vector3(0f, -0.35f, 0f));
        Solid("Spatula", MeshBuilder.RoundedBox(new Vector3(0.2f, 0.03f, 0.16f), 0.012f, 2), darkSteel, 0.7f, wrist, Vector3.Zero);

        var ball = Solid("IK Target", MeshBuilder.Sphere(0.07f, 24, 16), gold, 0.9f, null, new Vector3(0.3f, 0.6f, 0.4f));
        ball.AddComponent<TargetCircler>();
        var hint = new GameObject("Elbow Hint").Transform;
        hint.SetParent(root.Transform, false);
        hint.LocalPosition = new Vector3(0.3f, 1.6f, 0.8f);

        var rigObject = new GameObject("Arm Rig");
        rigObject.Transform.SetParent(root.Transform, false);
        var rig = rigObject.AddComponent<Rig>();
        var ik = new GameObject("Arm IK");
        ik.Transform.SetParent(rigObject.Transform, false);
        var constraint = ik.AddComponent<TwoBoneIKConstraint>();
        constraint.Root = shoulder;
        constraint.Mid = elbow;
        constraint.Tip = wrist;
        constraint.Target = ball.Transform;
        constraint.Hint = hint;
        constraint.TargetRotationWeight = 0f;
        var builder = root.AddComponent<RigBuilder>();
        builder.Layers.Add(new RigLayer(rig));
        builder.Build();
    }

    /// <summary>A chef of rounded boxes at the back left: idles with a sway, and every couple of seconds chops twice.</summary>
    static void BuildChef()
    {
        var chef = new GameObject("Chef");
        chef.Transform.Position = new Vector3(-1.12f, 0f, 1.36f);
        // Facing the pan across the board, so a chop swings across the screen.
        chef.Transform.Rotation = Quaternion.Euler(0f, 125f, 0f);
        chef.Transform.LocalScale = Vector3.One * 1.1f;
        var body = new GameObject("Body").Transform;
        body.SetParent(chef.Transform, false);
        body.LocalPosition = new Vector3(0f, 0.34f, 0f);
        Solid("Jacket", MeshBuilder.RoundedBox(new Vector3(0.34f, 0.42f, 0.24f), 0.06f, 3), jacket, 0.2f, body, Vector3.Zero);
        Solid("Apron", MeshBuilder.RoundedBox(new Vector3(0.28f, 0.26f, 0.04f), 0.015f, 2), apron, 0.2f, body, new Vector3(0f, -0.07f, 0.125f));
        Solid("Legs", MeshBuilder.RoundedBox(new Vector3(0.26f, 0.16f, 0.18f), 0.04f, 2), darkSteel, 0.2f, chef.Transform, new Vector3(0f, 0.08f, 0f));
        var head = new GameObject("Head").Transform;
        head.SetParent(body, false);
        head.LocalPosition = new Vector3(0f, 0.34f, 0f);
        Solid("Face", MeshBuilder.RoundedBox(new Vector3(0.26f, 0.26f, 0.24f), 0.07f, 3), skin, 0.3f, head, Vector3.Zero);
        Solid("Hat", MeshBuilder.Cylinder(0.12f, 0.2f, 24), jacket, 0.2f, head, new Vector3(0f, 0.22f, 0f));
        var lamp = Solid("Lamp", MeshBuilder.Sphere(0.08f, 24, 16), gold, 0.9f, head, new Vector3(0f, 0.46f, 0f));
        Arm(body, "Left Arm", -1f);
        var rightArm = Arm(body, "Right Arm", 1f);
        Solid("Knife", MeshBuilder.RoundedBox(new Vector3(0.03f, 0.05f, 0.26f), 0.01f, 2), steel, 0.9f, rightArm, new Vector3(0f, -0.28f, 0.12f));

        var controller = new AnimatorController("Chef");
        controller.AddParameter("Chop", AnimatorControllerParameterType.Trigger);
        var machine = controller.Layers[0].StateMachine;
        var idle = machine.AddState("Idle", IdleClip());
        var chop = machine.AddState("Chop", ChopClip());
        var toChop = idle.AddTransition(chop);
        toChop.Duration = 0.12f;
        toChop.AddCondition(AnimatorConditionMode.If, 0f, "Chop");
        var back = chop.AddTransition(idle);
        back.HasExitTime = true;
        back.ExitTime = 1f;
        back.Duration = 0.2f;
        chef.AddComponent<LampFlasher>().Lamp = lamp.GetComponent<MeshRenderer>()!;
        chef.AddComponent<Animator>().Controller = controller;
        chef.AddComponent<ChopDriver>();
    }

    static Transform Arm(Transform body, string name, float side)
    {
        var shoulder = new GameObject(name).Transform;
        shoulder.SetParent(body, false);
        shoulder.LocalPosition = new Vector3(0.21f * side, 0.14f, 0f);
        Solid(name + " Sleeve", MeshBuilder.Capsule(0.055f, 0.34f, 16, 5), jacket, 0.2f, shoulder, new Vector3(0f, -0.13f, 0f));
        Solid(name + " Hand", MeshBuilder.Sphere(0.055f, 16, 12), skin, 0.3f, shoulder, new Vector3(0f, -0.3f, 0f));
        return shoulder;
    }

    static AnimationClip IdleClip()
    {
        var clip = new AnimationClip("Chef Idle") { WrapMode = WrapMode.Loop };
        clip.SetLocalEulerAngles("Body", null, null, Wave(1.6f, 0f, 4f));
        clip.SetLocalEulerAngles("Body/Head", Wave(1.6f, 0f, 5f), null, null);
        clip.SetLocalEulerAngles("Body/Right Arm", Wave(1.6f, -15f, 8f), null, null);
        return clip;
    }

    /// <summary>The right arm swings up and down twice; each time the knife comes down an event flashes the lamp.</summary>
    static AnimationClip ChopClip()
    {
        var clip = new AnimationClip("Chef Chop");
        clip.SetLocalEulerAngles("Body/Right Arm", new AnimationCurve(
            new Keyframe(0f, -15f), new Keyframe(0.2f, -120f), new Keyframe(0.35f, -40f),
            new Keyframe(0.55f, -120f), new Keyframe(0.7f, -40f), new Keyframe(0.9f, -15f)), null, null);
        clip.SetLocalEulerAngles("Body", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.35f, 8f), new Keyframe(0.7f, 8f), new Keyframe(0.9f, 0f)), null, null);
        clip.AddEvent(0.35f, "Flash").IntParameter = 0;
        clip.AddEvent(0.7f, "Flash").IntParameter = 1;
        return clip;
    }

    /// <summary>A sway of <paramref name="amplitude"/> degrees about <paramref name="middle"/> over <paramref name="period"/> seconds.</summary>
    static AnimationCurve Wave(float period, float middle, float amplitude)
    {
        var curve = new AnimationCurve();
        curve.AddKey(0f, middle);
        curve.AddKey(period * 0.25f, middle + amplitude);
        curve.AddKey(period * 0.75f, middle - amplitude);
        curve.AddKey(period, middle);
        return curve;
    }

    static Transform Bone(string name, Transform parent, Vector3 localPosition)
    {
        var bone = new GameObject(name).Transform;
        bone.SetParent(parent, false);
        bone.LocalPosition = localPosition;
        return bone;
    }

    static GameObject Solid(string name, Mesh mesh, Color color, float glossiness, Transform? parent, Vector3 localPosition)
    {
        var gameObject = new GameObject(name);
        if (parent is not null) gameObject.Transform.SetParent(parent, false);
        gameObject.Transform.LocalPosition = localPosition;
        gameObject.AddComponent<MeshFilter>().Mesh = mesh;
        var material = new Material(ShaderNames.Standard, name) { Color = color };
        material.SetFloat("_Glossiness", glossiness);
        gameObject.AddComponent<MeshRenderer>().Material = material;
        return gameObject;
    }

    /// <summary>Drops the slab again from where it started every few seconds, turned a little differently each time.</summary>
    sealed class SlabDropper : Component
    {
        const float Interval = 6f;

        protected override void Start() => StartRoutine(Drop());

        IEnumerator Drop()
        {
            var wait = new WaitForSeconds(Interval);
            var body = GetComponent<SoftBody>()!;
            float yaw = 25f;
            while (true)
            {
                yield return wait;
                yaw += 70f;
                Transform.Rotation = Quaternion.Euler(8f, yaw, -6f);
                body.LoadIntoSolver();
            }
        }
    }

    /// <summary>Flies the IK target round the pan, dipping low and swinging wide enough at the far side to be out of reach.</summary>
    sealed class TargetCircler : Component
    {
        float time;

        protected override void Update()
        {
            time += Time.DeltaTime;
            float angle = time * 1.1f;
            Transform.Position = new Vector3(0.25f + MathF.Cos(angle) * 0.7f, 0.45f + MathF.Sin(angle * 2f) * 0.2f, 0.35f + MathF.Sin(angle) * 0.5f);
        }
    }

    /// <summary>Sets the chef's chop trigger every couple of seconds.</summary>
    sealed class ChopDriver : Component
    {
        const float Interval = 2.2f;
        float wait = 1f;

        protected override void Update()
        {
            wait -= Time.DeltaTime;
            if (wait > 0f) return;
            wait = Interval;
            GetComponent<Animator>()!.SetTrigger("Chop");
        }
    }

    /// <summary>The chop clip's events land here: the lamp pops bright and fades back over a third of a second.</summary>
    sealed class LampFlasher : Component
    {
        static readonly Color[] flashes = [Color.White, new Color32(0xFF, 0xF1, 0xB8, 0xFF)];
        float glow;
        Color flash = Color.White;

        public MeshRenderer? Lamp { get; set; }

        public void Flash(int which)
        {
            glow = 1f;
            flash = flashes[which % flashes.Length];
        }

        protected override void Update()
        {
            if (Lamp is null) return;
            glow = MathF.Max(0f, glow - Time.DeltaTime * 3f);
            Lamp.Material!.Color = Color.Lerp(gold, flash, glow);
            Lamp.Transform.LocalScale = Vector3.One * (1f + glow * 1.2f);
        }
    }
}
