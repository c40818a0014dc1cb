using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.Hud;

namespace Sizzle.Game.Steps.Smoothie;

/// <summary>
/// The blending step's object tree: the counter with the place the filled blender is put on, the timing gauge
/// across the top of the screen with its verdict, the step's camera and its autoplay player.
/// </summary>
public static class SmoothieBlendingTemplate
{
    public const string Address = "Steps/SmoothieBlending";
    public const string StepName = "Blend it";
    const float GaugeTop = 250f;

    public static GameObject Build()
    {
        var root = new GameObject("Smoothie Blending");
        var step = root.AddComponent<JexSmoothieBlending>();
        step.stepName = StepName;
        step.ratingKind = RatingKind.SmoothieBlending;
        step.acceptableRange = new Vector2(0.4f, 0.8f);
        step.CTAAnchoredPosition = SmoothieScene.InstructionAt;

        SmoothieScene.Build(root.Transform, "Blending Camera");
        var spawn = new GameObject("Blender Place");
        spawn.Transform.SetParent(root.Transform, false);
        spawn.Transform.LocalPosition = SmoothieScene.BlenderPosition;
        step.spawnPoint = spawn;

        var screen = CookingHud.StepCanvas(root.Transform, "Blending HUD");
        (step.progressBar, step.verdict) = TimingGauge.Build(screen, "HOLD TO BLEND", GaugeTop);
        root.AddComponent<SmoothieBlendingPlayer>();
        return root;
    }
}
