using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Particles;

namespace Sizzle.Game.Steps.Hud;

/// <summary>
/// The customer's emojis while the player works: pictures of the UI atlas that rise from a spot of the kitchen and
/// fade. Every emoji component shows one the same way: the picture goes on the particles' material, then they play.
/// </summary>
public static class EmojiParticles
{
    /// <summary>Hearts rise pink, the dislike sign green.</summary>
    public static readonly Color HeartTint = new Color32(0xFF, 0x5C, 0x8A, 0xFF);
    public static readonly Color DislikeTint = new Color32(0x6C, 0xB8, 0x3A, 0xFF);

    /// <summary>
    /// A rising stream of emojis at a spot, stopped until played. <paramref name="burst"/> makes it one puff of a few
    /// that switches its object off when the last has faded, so that a pool can tell it is free again.
    /// </summary>
    public static ParticleSystemRenderer Build(Transform parent, string name, Vector3 localPosition, bool burst)
    {
        var particles = new GameObject(name).AddComponent<ParticleSystem>();
        particles.Transform.SetParent(parent, false);
        particles.Transform.LocalPosition = localPosition;
        particles.Transform.LocalRotation = Quaternion.Euler(-90f, 0f, 0f);
        particles.Main.PlayOnAwake = false;
        particles.Main.StartLifetime = new MinMaxCurve(0.9f, 1.3f);
        particles.Main.StartSpeed = new MinMaxCurve(0.4f, 0.7f);
        particles.Main.StartSize = new MinMaxCurve(0.22f, 0.32f);
        particles.Main.GravityModifier = -0.05f;
        particles.Main.SimulationSpace = ParticleSystemSimulationSpace.World;
        particles.Main.MaxParticles = 24;
        if (burst)
        {
            particles.Main.Loop = false;
            particles.Main.Duration = 0.3f;
            particles.Main.StopAction = ParticleSystemStopAction.Disable;
            particles.Emission.RateOverTime = 0f;
            particles.Emission.SetBursts(new ParticleBurst(0f, 2), new ParticleBurst(0.15f, 1));
        }
        else
        {
            particles.Emission.RateOverTime = 5f;
        }
        particles.Shape.ShapeType = ParticleShapeType.Cone;
        particles.Shape.Radius = 0.15f;
        particles.Shape.Angle = 20f;
        var fade = new Gradient();
        fade.SetKeys([new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.White, 1f)],
            [new GradientAlphaKey(0f, 0f), new GradientAlphaKey(1f, 0.15f), new GradientAlphaKey(1f, 0.7f), new GradientAlphaKey(0f, 1f)]);
        particles.ColorOverLifetime.Enabled = true;
        particles.ColorOverLifetime.Color = fade;
        // The system adds its renderer when it wakes; giving it one first keeps the emoji's own material.
        var renderer = particles.AddComponent<ParticleSystemRenderer>();
        renderer.SharedMaterial = new Material(ShaderNames.Particles, name) { Color = Color.White };
        return renderer;
    }

    /// <summary>Puts the picture on the particles' material, in its colour.</summary>
    public static void Show(ParticleSystemRenderer? renderer, Sprite emoji, Color tint)
    {
        if (renderer?.SharedMaterial is not { } material) return;
        material.MainTexture = emoji.Texture;
        material.Color = tint;
        var uv = emoji.UvRect;
        material.MainTextureScale = new Vector2(uv.Width, uv.Height);
        material.MainTextureOffset = new Vector2(uv.X, uv.Y);
    }
}
