using Sizzle.Engine.Audio;
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Particles;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Cooking;
using Sizzle.Game.Core.Sounds;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.Hud;
using Sizzle.Game.Steps.Kitchen;
using Sizzle.Game.Steps.Tutorials;

namespace Sizzle.Game.Steps.Gilding;

/// <summary>
/// The gilding step's object tree: the counter with the board in use and the steak on it, the flip rig, the step's
/// camera, the gold and its sparkles, the chime of a laid leaf, and the HUD (the gauge, Flip and Next).
/// </summary>
public static class GildingTemplate
{
    public const string Address = "Steps/Gilding";
    public const string StepName = "Gild it";
    public const string FlipButtonName = "Gilding Flip Button";
    public const string NextButtonName = "Gilding Next Button";

    public static readonly Vector3 CameraPosition = BoardInUse.CameraPosition;
    public static readonly Vector3 CameraTarget = BoardInUse.CameraTarget;
    public const float CameraFieldOfView = BoardInUse.CameraFieldOfView;

    /// <summary>Where the steak lies: its middle just above the board, so it settles without a visible drop.</summary>
    static readonly Vector3 steakAt = new(0f, BoardInUse.CounterTop + 0.12f, 0f);


    // The instruction's two lines, in the band under the gauge (from the screen's top).
    static readonly Vector2 ctaAt = new(0f, -500f);
    static readonly Vector2 ctaSecondAt = new(0f, -580f);

    static readonly Color gold = new Color32(0xF0, 0xB8, 0x36, 0xFF);

    public static GameObject Build()
    {
        var root = new GameObject("Gilding");
        var step = root.AddComponent<JexGilding>();
        step.stepName = StepName;
        step.ratingKind = RatingKind.Gilding;

        BoardInUse.OnCounter(root.Transform);
        step.parentFlipMeatController = FlipMeatController.BuildRigTemplate(root.Transform, steakAt);
        step.steakObj = BuildSteak(root.Transform);
        step.leafLayout.goldMaterial = GoldMaterial();
        step.sparkles = Sparkles(root.Transform);
        step.CTAAnchoredPosition = ctaAt;
        step.CTAAnchoredPositionSecond = ctaSecondAt;

        StepCamera.Add(root.Transform, "Gilding Camera", CameraPosition, CameraTarget, CameraFieldOfView);

        var chime = new GameObject("Leaf Sound");
        chime.Transform.SetParent(root.Transform, false);
        step.audioSource = GameSounds.AddSource(chime, GameSounds.Chime);
        step.audioSource.Volume = 0.45f;

        BuildHud(root.Transform, step);
        root.AddComponent<GildingPlayer>();
        return root;
    }

    /// <summary>A plain seared slab, for a level that brings no cooked piece; a cooked piece takes its place.</summary>
    static GameObject BuildSteak(Transform parent)
    {
        var steak = new GameObject("Steak");
        steak.Transform.SetParent(parent, false);
        steak.Transform.LocalPosition = steakAt;
        steak.AddComponent<MeshFilter>().Mesh = MeshBuilder.RoundedBox(new Vector3(1.1f, 0.18f, 0.75f), 0.08f, 3);
        steak.AddComponent<MeshRenderer>().SharedMaterial = KitchenBuilder.Material(ShaderNames.Standard, "Seared", new Color(0.45f, 0.24f, 0.12f), 0.4f);
        return steak;
    }

    /// <summary>Bright metallic gold: glossy, with a warm glow of its own and a strong rim, so it reads as a sheen.</summary>
    static Material GoldMaterial()
    {
        var material = KitchenBuilder.Material(ShaderNames.Standard, "Gold Leaf", gold, 0.95f);
        material.SetColor("_EmissionColor", new Color(0.16f, 0.1f, 0.01f));
        material.SetFloat("_RimStrength", 0.8f);
        return material;
    }

    static ParticleSystem Sparkles(Transform parent)
    {
        var system = new GameObject("Gold Sparkles").AddComponent<ParticleSystem>();
        system.Transform.SetParent(parent, false);
        system.Main.StartLifetime = new MinMaxCurve(0.35f, 0.7f);
        system.Main.StartSpeed = new MinMaxCurve(0.4f, 1.1f);
        system.Main.StartSize = new MinMaxCurve(0.03f, 0.07f);
        system.Main.GravityModifier = 0.15f;
        system.Main.SimulationSpace = ParticleSystemSimulationSpace.World;
        system.Main.MaxParticles = 160;
        system.Main.StartColor = new MinMaxGradient(new Color(1f, 1f, 0.9f, 1f), new Color(1f, 0.86f, 0.4f, 1f));
        system.Emission.RateOverTime = 0f;
        var fade = new Gradient();
        fade.SetKeys([new GradientColorKey(Color.White, 0f), new GradientColorKey(gold, 1f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 0.5f), new GradientAlphaKey(0f, 1f)]);
        system.ColorOverLifetime.Enabled = true;
        system.ColorOverLifetime.Color = fade;
        return system;
    }

    static void BuildHud(Transform parent, JexGilding step)
    {
        var screen = CookingHud.StepCanvas(parent, "Gilding HUD");

        var gauge = GildingGauge.Build(screen, "star");
        step.progressCore = gauge.progressionBar?.FillRect?.GetComponent<Image>();
        (step.flipButton, step.nextButton) = HudWidgets.FlipAndNext(screen, FlipButtonName, NextButtonName);

        var tutorial = step.AddComponent<GlidingTutorial>();
        tutorial.meatObject = step.steakObj;
        tutorial.progressBar = step.progressCore;
        tutorial.button = step.flipButton;
        TutorialOverlayTemplate.Build(screen);
    }
}
