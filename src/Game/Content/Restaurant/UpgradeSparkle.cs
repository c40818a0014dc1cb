/*
 * Configures a one-shot particle burst in code and returns it unplayed, so the caller decides when
 * it starts.
 */
using Sizzle.Engine.Rendering.Particles;

namespace Sizzle.Game.Content.Restaurant;

/// <summary>The burst of gold and cream sparkles that wraps a piece of furniture while its new model arrives.</summary>
public static class UpgradeSparkle
{
    /// <summary>
    /// Length of emission, not of the whole effect: a sparkle born at the end can live another 1.3
    /// s, so the last may fade about 2.5 s after the start.
    /// </summary>
    public const float Duration = 1.2f;

    public static ParticleSystem Build(Transform parent, Vector3 localPosition)
    {
        var system = new GameObject("Upgrade Sparkle").AddComponent<ParticleSystem>();
        system.Transform.SetParent(parent, false);
        system.Transform.LocalPosition = localPosition;
        system.Transform.LocalRotation = Quaternion.Euler(-90f, 0f, 0f);
        system.Main.PlayOnAwake = false;
        system.Main.Loop = false;
        system.Main.Duration = Duration;
        system.Main.StartLifetime = new MinMaxCurve(0.7f, 1.3f);
        system.Main.StartSpeed = new MinMaxCurve(1.2f, 2.6f);
        system.Main.StartSize = new MinMaxCurve(0.05f, 0.13f);
        system.Main.GravityModifier = 0.25f;
        system.Main.StartColor = new MinMaxGradient(new Color32(0xF7, 0xC9, 0x48, 0xFF), new Color32(0xFF, 0xF4, 0xD6, 0xFF));
        // Sparkles already in the air stay where they are if the furniture or its parent moves.
        system.Main.SimulationSpace = ParticleSystemSimulationSpace.World;
        // Leaves headroom: 90 a second for 1.2 s makes about 108 sparkles.
        system.Main.MaxParticles = 160;
        system.Emission.RateOverTime = 90f;
        system.Shape.ShapeType = ParticleShapeType.Cone;
        system.Shape.Angle = 40f;
        system.Shape.Radius = 0.6f;
        var fade = new Gradient();
        // White keys leave the gold and cream start colours untouched; only alpha changes, rising
        // in the first tenth of a life and falling after 60 % of it.
        fade.SetKeys([new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.White, 1f)],
            [new GradientAlphaKey(0f, 0f), new GradientAlphaKey(1f, 0.1f), new GradientAlphaKey(1f, 0.6f), new GradientAlphaKey(0f, 1f)]);
        system.ColorOverLifetime.Enabled = true;
        system.ColorOverLifetime.Color = fade;
        return system;
    }
}
