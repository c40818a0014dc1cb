using Sizzle.Engine.Geometry;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Controls;
using Sizzle.Game.Core.Cooking;
using Sizzle.Game.Core.Sounds;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.Hud;
using Sizzle.Game.Steps.Kitchen;
using Sizzle.Game.Steps.Tutorials;

namespace Sizzle.Game.Steps.Hammering;

/// <summary>
/// The hammering step's object tree: the counter with the board in use, the spawn point over the board, the flip
/// rig, the step's own meat mallet on a drag handle above the meat, the step's camera, the thud, and the HUD (the
/// gauge, Flip and Next, Next hidden until the gauge is nearly full).
/// </summary>
public static class HammerTemplate
{
    public const string Address = "Steps/Hammering";
    public const string StepName = "Hammer it";
    public const string FlipButtonName = "Hammer Flip Button";
    public const string NextButtonName = "Hammer Next Button";

    public static readonly Vector3 CameraPosition = BoardInUse.CameraPosition;
    public static readonly Vector3 CameraTarget = BoardInUse.CameraTarget;
    public const float CameraFieldOfView = BoardInUse.CameraFieldOfView;

    /// <summary>Where the mallet's head hangs, ready, over the middle of the meat.</summary>
    public static readonly Vector3 HammerAt = new(0.05f, BoardInUse.CounterTop + 0.34f, 0f);

    static readonly Vector2 ctaAt = new(0f, -500f);

    public static GameObject Build()
    {
        var root = new GameObject("Hammering");
        var step = root.AddComponent<JexHammer>();
        step.stepName = StepName;
        step.ratingKind = RatingKind.Hammering;

        BoardInUse.OnCounter(root.Transform);
        var spawn = new GameObject("Spawn Point");
        spawn.Transform.SetParent(root.Transform, false);
        spawn.Transform.LocalPosition = new Vector3(0f, BoardInUse.CounterTop + 0.2f, 0f);
        spawn.Transform.LocalRotation = Quaternion.Euler(0f, 8f, 0f);
        step.spawnPosition = spawn.Transform;
        step.parentFlipMeatController = FlipMeatController.BuildRigTemplate(root.Transform, new Vector3(0f, BoardInUse.CounterTop, 0f));
        step.liftUpPosition = HammerAt + Vector3.Up * 0.8f;
        step.CTAAnchoredPosition = ctaAt;
        step.secondCTAAnchoredPosition = ctaAt;

        var hover = new GameObject("Hammer Hover");
        hover.Transform.SetParent(root.Transform, false);
        hover.Transform.LocalPosition = HammerAt;
        step.ownHammer = MalletModel.Build(hover.Transform);
        var drag = root.AddComponent<HoldDragWorldControl>();
        drag.targetMoveObject = hover.Transform;
        drag.boundary = new DragBoundary(-1.1f, 1.1f, -0.75f, 0.75f);
        step.holdDragWorldControl = drag;

        StepCamera.Add(root.Transform, "Hammer Camera", CameraPosition, CameraTarget, CameraFieldOfView);

        step.audioSource = GameSounds.AddSource(root, GameSounds.ChopThud);
        BuildHud(root.Transform, step);
        root.AddComponent<HammerTutorial>();
        root.AddComponent<HammerPlayer>();
        return root;
    }

    static void BuildHud(Transform parent, JexHammer step)
    {
        var screen = CookingHud.StepCanvas(parent, "Hammer HUD");
        GildingGauge.Build(screen, "arrow_down");
        (step.flipButton, step.nextButton) = HudWidgets.FlipAndNext(screen, FlipButtonName, NextButtonName);
        step.nextButton.GameObject.SetActive(false);
    }
}
