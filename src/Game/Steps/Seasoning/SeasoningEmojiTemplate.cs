using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Particles;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Steps.Seasoning;

/// <summary>The emoji the customer sends while the spice falls: rising hearts or dislike signs at the board's far right corner.</summary>
public static class SeasoningEmojiTemplate
{
    static readonly Vector3 emojiAt = new(-1.75f, 0.55f, 1.45f);

    public static SeasoningEmoji Build(Transform parent, JexSeasoning step, SeasoningRequirementManager score)
    {
        var particles = new GameObject("Spice Emoji").AddComponent<ParticleSystem>();
        particles.Transform.SetParent(parent, false);
        particles.Transform.LocalPosition = emojiAt;
        particles.Main.PlayOnAwake = false;
        particles.Main.StartLifetime = new MinMaxCurve(0.9f, 1.3f);
        particles.Main.StartSpeed = new MinMaxCurve(0.4f, 0.7f);
        particles.Main.StartSize = new MinMaxCurve(0.22f, 0.32f);
        particles.Main.GravityModifier = -0.05f;
        particles.Main.SimulationSpace = ParticleSystemSimulationSpace.World;
        particles.Main.MaxParticles = 24;
        particles.Emission.RateOverTime = 5f;
        particles.Shape.ShapeType = ParticleShapeType.Cone;
        particles.Shape.Radius = 0.15f;
        particles.Shape.Angle = 20f;
        particles.Transform.LocalRotation = Quaternion.Euler(-90f, 0f, 0f);
        var fade = new Gradient();
        fade.SetKeys([new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.White, 1f)],
            [new GradientAlphaKey(0f, 0f), new GradientAlphaKey(1f, 0.15f), new GradientAlphaKey(1f, 0.7f), new GradientAlphaKey(0f, 1f)]);
        particles.ColorOverLifetime.Enabled = true;
        particles.ColorOverLifetime.Color = fade;
        // The system adds its renderer when it wakes; giving it one first keeps the emoji's own material.
        var renderer = particles.AddComponent<ParticleSystemRenderer>();
        renderer.SharedMaterial = new Material(ShaderNames.Particles, "Spice Emoji") { Color = Color.White };

        var emoji = parent.GameObject.AddComponent<SeasoningEmoji>();
        emoji.emojiParticle = particles;
        emoji.emojiParticleRenderer = renderer;
        emoji.jexSeasoning = step;
        emoji.seasoningRequirementManager = score;
        emoji.heartTexture = UiAtlas.Get("heart");
        emoji.dislikeTexture = UiAtlas.Get("cross");
        emoji.smileTexture = UiAtlas.Get("star");
        return emoji;
    }
}
