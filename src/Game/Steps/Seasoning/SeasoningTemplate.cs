using Sizzle.Engine.Audio;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Particles;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Controls;
using Sizzle.Game.Core.Cooking;
using Sizzle.Game.Core.Docks;
using Sizzle.Game.Core.Sounds;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Framework.Haptics;
using Sizzle.Game.Steps.Hud;
using Sizzle.Game.Steps.Kitchen;
using Sizzle.Game.Steps.Tutorials;

namespace Sizzle.Game.Steps.Seasoning;

/// <summary>
/// The seasoning step's object tree: the kitchen with the board in use on the worktop beside the stove, the spawn
/// point above the board, the flip rig, the hand that holds a jar with its grains, the spice dock along the bottom
/// of the screen, the step's camera, its sounds and its HUD (the requirement panel, the face bar, Flip and Next).
/// </summary>
public static class SeasoningTemplate
{
    public const string Address = "Steps/Seasoning";
    public const string StepName = "Season it";
    public const string FlipButtonName = "Seasoning Flip Button";
    public const string NextButtonName = "Seasoning Next Button";

    /// <summary>Where the board stands on the worktop, left of the stove; its top is at <see cref="BoardTop"/>.</summary>
    public static readonly Vector3 BoardPosition = new(-2.45f, -0.27f, 0.35f);
    public static readonly float BoardTop = BoardPosition.Y + BoardInUse.Size.Y;

    public static readonly Vector3 CameraPosition = new(-2.45f, 5.3f, -3.2f);
    public static readonly Vector3 CameraTarget = new(-2.45f, -0.2f, 0.45f);
    public const float CameraFieldOfView = 40f;
    const int ViewPriority = 30;

    /// <summary>How high above the meat the jar hangs while it pours.</summary>
    const float HandHeight = 0.8f;

    // The hand holds the jar this much larger than the dock shows it, tipped over with its mouth above the point it drags.
    const float JarInHandScale = 2.3f;
    static readonly Vector3 pourEuler = new(0f, 0f, 150f);

    const float GrainRate = 60f;

    static readonly SheetRect flipButtonAt = new(90f, 1290f, 400f, 150f);
    static readonly SheetRect nextButtonAt = new(590f, 1290f, 400f, 150f);

    public static GameObject Build()
    {
        var root = new GameObject("Seasoning");
        var step = root.AddComponent<JexSeasoning>();
        step.stepName = StepName;
        step.ratingKind = RatingKind.Seasoning;
        step.CTASeasoningContent = "DRAG A JAR TO THE STEAK";

        KitchenBuilder.Build(root.Transform);
        step.unlockableManager = BoardInUse.Stand(root.Transform, BoardPosition);

        var spawn = new GameObject("Spawn Point");
        spawn.Transform.SetParent(root.Transform, false);
        spawn.Transform.LocalPosition = new Vector3(BoardPosition.X, BoardTop + 0.45f, BoardPosition.Z + 0.05f);
        spawn.Transform.LocalRotation = Quaternion.Euler(0f, 14f, 0f);
        step.spawnPosition = spawn.Transform;
        step.parentFlipMeatController = FlipMeatController.BuildRigTemplate(root.Transform, new Vector3(BoardPosition.X, BoardTop, BoardPosition.Z));

        var camera = new GameObject("Seasoning Camera");
        camera.Transform.SetParent(root.Transform, false);
        camera.Transform.Position = CameraPosition;
        camera.Transform.LookAt(CameraTarget);
        var view = camera.AddComponent<VirtualCamera>();
        view.Priority = ViewPriority;
        view.Lens = view.Lens with { FieldOfView = CameraFieldOfView };

        var (hand, grains) = BuildHand(root.Transform, spawn.Transform.LocalPosition);
        var dispatcher = grains.AddComponent<ParticleSystemCollisionEventDispatcher>();
        step.onSaltCollisionDispatcher = dispatcher;
        BuildGround(root.Transform);

        var drag = root.AddComponent<HoldDragWorldControl>();
        drag.targetMoveObject = hand.Transform;
        drag.originalPos = hand.Transform.Position;
        drag.boundary = new DragBoundary(BoardPosition.X - 1.2f, BoardPosition.X + 1.2f, BoardPosition.Z - 1.1f, BoardPosition.Z + 1.3f);

        var salt = root.AddComponent<SaltVileControl>();
        salt.holdDragWorldControl = drag;
        salt.jarAnimator = hand;
        salt.particle = grains;
        salt.audioSource = GameSounds.AddChildSource(root.Transform, "Sprinkle Sound", GameSounds.Sprinkle, loop: true);
        var buzz = root.AddComponent<HapticResponse>();
        buzz.hapticNotifierComponent = salt;

        var jars = root.AddComponent<JarManager>();
        jars.seasonJarContainer = hand.holder;
        jars.holdDragWorldControl = drag;
        jars.saltVileControl = salt;
        var hud = BuildHud(root.Transform, step);
        var (dock, _) = DockBuilder.Build(root.Transform, hud, dockObject =>
        {
            var generator = dockObject.AddComponent<SeasonJarDockGenerator>();
            generator.dock = dockObject.GetComponent<Core.Docks.Dock>();
            generator.facing = camera.Transform;
            generator.nameCanvas = new Template("Spice Name Plate", () => DockBuilder.NamePlate(string.Empty, 0));
            generator.adsIcon = new Template("Spice Ad Badge", DockBuilder.AdBadge);
        });
        var score = root.AddComponent<SeasoningRequirementManager>();
        score.doneButtonGO = step.nextButton?.GameObject;
        SeasoningEmojiTemplate.Build(root.Transform, step, score);
        TutorialOverlayTemplate.Build(hud);
        var tutorial = root.AddComponent<SeasoningTutorial>();
        tutorial.dock = dock;
        tutorial.seasoningRequirementManager = score;
        tutorial.button = step.flipButton;
        tutorial.nextButton = step.nextButton;
        root.AddComponent<SeasoningPlayer>();
        return root;
    }

    /// <summary>
    /// The hand over the meat: it holds the jar tipped over in its holder, and the grains leave the jar's mouth, fall
    /// in the world and die where they land on the seasoning layer (meat or board), reporting each landing once.
    /// </summary>
    static (SpiceJarHand Hand, ParticleSystem Grains) BuildHand(Transform parent, Vector3 over)
    {
        var handObject = new GameObject("Jar Hand");
        handObject.Transform.SetParent(parent, false);
        var holder = new GameObject("Jar Holder");
        holder.Transform.SetParent(handObject.Transform, false);
        holder.Transform.LocalScale = Vector3.One * JarInHandScale;
        var hand = handObject.AddComponent<SpiceJarHand>();
        hand.holder = holder.Transform;
        hand.pourEuler = pourEuler;

        var mouth = Quaternion.Euler(pourEuler) * new Vector3(0f, SpiceJarModel.Height * JarInHandScale, 0f);
        handObject.Transform.LocalPosition = new Vector3(over.X - mouth.X, BoardTop + HandHeight - mouth.Y, over.Z);

        var grains = new GameObject("Grains").AddComponent<ParticleSystem>();
        grains.Transform.SetParent(holder.Transform, false);
        grains.Transform.LocalPosition = new Vector3(0f, SpiceJarModel.Height, 0f);
        grains.Main.StartLifetime = 2.5f;
        grains.Main.StartSpeed = new MinMaxCurve(0.05f, 0.25f);
        grains.Main.StartSize = new MinMaxCurve(0.025f, 0.04f);
        grains.Main.GravityModifier = 1f;
        grains.Main.SimulationSpace = ParticleSystemSimulationSpace.World;
        grains.Main.MaxParticles = 200;
        grains.Emission.RateOverTime = GrainRate;
        grains.Emission.Enabled = false;
        grains.Shape.ShapeType = ParticleShapeType.Sphere;
        grains.Shape.Radius = 0.025f;
        grains.Collision.Enabled = true;
        grains.Collision.Type = ParticleCollisionType.World;
        grains.Collision.CollidesWith = 1 << Layers.NameToIndex(JexSeasoning.SeasoningLayer);
        grains.Collision.LifetimeLoss = 1f;
        grains.Collision.Bounce = 0f;
        grains.Collision.SendCollisionMessages = true;
        grains.Play();
        return (hand, grains);
    }

    /// <summary>The surface the drag follows: a wide invisible floor at the board's top.</summary>
    static void BuildGround(Transform parent)
    {
        var ground = new GameObject("Drag Ground") { Layer = Layers.NameToIndex("Ground") };
        ground.Transform.SetParent(parent, false);
        ground.Transform.LocalPosition = new Vector3(BoardPosition.X, BoardTop - 0.05f, BoardPosition.Z);
        ground.AddComponent<BoxCollider>().Size = new Vector3(8f, 0.02f, 8f);
    }

    static Transform BuildHud(Transform parent, JexSeasoning step)
    {
        var screen = CookingHud.StepCanvas(parent, "Seasoning HUD");
        SeasoningPanelTemplate.Build(screen, step);
        step.flipButton = HudWidgets.BigButton(screen, FlipButtonName, "FLIP", "arrow_up", KitchenPalette.Amber, flipButtonAt);
        step.nextButton = HudWidgets.BigButton(screen, NextButtonName, "NEXT", "check", KitchenPalette.Green, nextButtonAt);
        step.nextButton.GameObject.SetActive(false);
        return screen;
    }
}
