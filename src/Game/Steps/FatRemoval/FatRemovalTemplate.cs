using Sizzle.Engine.Animation;
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.SoftBodies;
using Sizzle.Game.Core.Cooking;
using Sizzle.Game.Core.Sounds;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Framework.Haptics;
using Sizzle.Game.Framework.Variables;
using Sizzle.Game.Meta.Tools;
using Sizzle.Game.Steps.Hud;
using Sizzle.Game.Steps.Kitchen;
using Sizzle.Game.Steps.Tutorials;

namespace Sizzle.Game.Steps.FatRemoval;

/// <summary>
/// The fat-trimming step's object tree: the chopping board in use with the ordered cut on a turning root,
/// three lumps of fat on its rim that become soft bodies when the blade finds them, one pose per lump, the knife rig
/// on its cutting line with its clip, sound and haptics and the holder the knife picked from the knife dock flies
/// to, the step's camera, its first-time hint (once the knife is in hand) and its autoplay player.
/// </summary>
public static class FatRemovalTemplate
{
    public const string Address = "Steps/FatRemoval";
    public const string StepName = "Trim the fat";

    static Vector3 BoardCentre => new(0f, KitchenBuilder.WorktopTop, 0f);
    static float BoardTop => BoardInUse.CounterTop;

    /// <summary>Rim angles of the lumps, degrees from +x towards +z: round the cut's fatty side, nearest the viewer.</summary>
    static readonly float[] fatAngles = [-135f, -90f, -45f];
    static readonly Vector3 fatSize = new(0.32f, 0.11f, 0.17f);
    static readonly Color fatColour = new(0.98f, 0.9f, 0.84f);

    /// <summary>A shop knife's blade: its length along the cutting line and its height.</summary>
    const float BladeLength = 0.6f;
    const float BladeHeight = 0.14f;

    /// <summary>The blade comes down this far in front of the board's centre.</summary>
    const float CuttingLineOffset = 0.3f;

    public static GameObject Build()
    {
        var root = new GameObject("Fat Removal");
        var step = root.AddComponent<JexFatRemoval>();
        step.stepName = StepName;
        step.ratingKind = RatingKind.None;
        var solver = root.AddComponent<SoftBodySolver>();
        solver.CollideWithGround = true;
        solver.GroundHeight = BoardTop;
        solver.CollisionWorld = null;
        solver.Damping = 0.4f;

        BoardInUse.OnCounter(root.Transform);
        var camera = StepCamera.Add(root.Transform, "Fat Removal Camera", BoardInUse.CameraPosition, BoardInUse.CameraTarget, BoardInUse.CameraFieldOfView);

        var knife = BuildKnife(root.Transform);
        // The knife answers the finger once the meat has turned to its first pose, never while the dock is up.
        knife.Enabled = false;
        step.knife = knife;

        var meatRoot = new GameObject("Meat Root").Transform;
        meatRoot.SetParent(root.Transform, false);
        meatRoot.LocalPosition = new Vector3(BoardCentre.X, BoardTop, BoardCentre.Z);
        step.meatRoot = meatRoot;
        var meat = root.AddComponent<FatRemovalMeat>();
        var meatObject = new GameObject("Meat");
        meatObject.Transform.SetParent(meatRoot, false);
        meat.meatFilter = meatObject.AddComponent<MeshFilter>();
        meat.meatRenderer = meatObject.AddComponent<MeshRenderer>();
        meat.fatPieces = BuildFatPieces(meatRoot);
        meat.fatAngles = fatAngles;
        meat.cuttingLine = knife.Transform;
        step.meat = meat;

        var orientations = new Transform[fatAngles.Length];
        for (int i = 0; i < orientations.Length; i++)
        {
            orientations[i] = new GameObject("Orientation " + (i + 1)).Transform;
            orientations[i].SetParent(root.Transform, false);
        }
        step.orientations = orientations;
        meat.orientations = orientations;

        KnifeDock.Build(root.Transform, BoardInUse.FrontDockAt, camera.Transform.Rotation, Quaternion.Identity);
        HeldUntilKnifePicked.Hold(root, root.AddComponent<CuttingFatTutorial>());
        TutorialOverlayTemplate.Build(CookingHud.StepCanvas(root.Transform, "Fat Removal HUD"));
        root.AddComponent<FatRemovalPlayer>();
        return root;
    }

    static Transform[] BuildFatPieces(Transform meatRoot)
    {
        var holder = new GameObject("Fat Pieces").Transform;
        holder.SetParent(meatRoot, false);
        var material = new Material(ShaderNames.Standard, "Fat") { Color = fatColour };
        material.SetFloat("_Glossiness", 0.55f);
        var blueprint = new SoftBodyBlueprint { Resolution = 6, ClusterRadius = 1.8f, ParticleMass = 1f };
        var pieces = new Transform[fatAngles.Length];
        for (int i = 0; i < pieces.Length; i++)
        {
            var piece = new GameObject("Fat Piece " + (i + 1));
            piece.Transform.SetParent(holder, false);
            piece.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.RoundedBox(fatSize, 0.05f, 4);
            piece.AddComponent<MeshRenderer>().SharedMaterial = material;
            piece.AddComponent<BoxCollider>().Size = fatSize;
            piece.AddComponent<JexFatObject>();
            var maker = piece.AddComponent<AutoGenerateSoftBodyFromMeshRenderer>();
            maker.softbodyBlueprint = blueprint;
            maker.deformationResistance = 0.35f;
            maker.collisionMaterial = new SoftBodyCollisionMaterial { DynamicFriction = 0.6f };
            pieces[i] = piece.Transform;
        }
        return pieces;
    }

    /// <summary>The knife on its cutting line: the rig's right is the way it pushes a cut piece, its clip moves the holder.</summary>
    static JexFatRemovalKnifeController BuildKnife(Transform parent)
    {
        var rig = new GameObject("Knife");
        rig.Transform.SetParent(parent, false);
        rig.Transform.Position = new Vector3(BoardCentre.X, BoardTop, BoardCentre.Z - CuttingLineOffset);
        rig.Transform.Rotation = Quaternion.LookRotation(Vector3.Right, Vector3.Up);
        rig.AddComponent<Rigidbody>().IsKinematic = true;

        var holder = new GameObject(FatRemovalKnifeClip.HolderPath);
        holder.Transform.SetParent(rig.Transform, false);
        holder.Transform.LocalPosition = FatRemovalKnifeClip.RestPosition;
        var blade = holder.AddComponent<BoxCollider>();
        blade.IsTrigger = true;
        blade.Size = new Vector3(0.05f, BladeHeight, 0.42f);
        blade.Center = new Vector3(0f, BladeHeight * 0.5f, 0f);
        // The picked knife's flat faces the viewer whichever way the rig pushes, its blade across the cutting line.
        var frame = new GameObject("Blade Frame").Transform;
        frame.SetParent(holder.Transform, false);
        frame.Rotation = Quaternion.Identity;
        KnifeHolder.Add(frame, new Vector3(-BladeLength * 0.5f, 0f, 0f));
        var cutPoint = new GameObject("Cut Point").Transform;
        cutPoint.SetParent(holder.Transform, false);

        var animator = rig.AddComponent<Animator>();
        animator.Controller = FatRemovalKnifeClip.Controller();
        var controller = rig.AddComponent<JexFatRemovalKnifeController>();
        controller.knifeAnimator = animator;
        controller.cutPoint = cutPoint;
        controller.cutThreshold = 0.11f;
        controller.splitForce = 9f;
        var speed = new FloatVariable();
        speed.Value = 1f;
        controller.knifeSpeed = speed;
        controller.audioSource = GameSounds.AddSource(rig, GameSounds.KnifeSlice, loop: true);
        var haptic = rig.AddComponent<HapticResponse>();
        haptic.hapticNotifierComponent = controller;
        return controller;
    }
}
