using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Particles;

namespace Sizzle.Game.Core.Emojis;

/// <summary>
/// The emojis that rise over the customer's side of the worktop while the player works: one particle system whose
/// particles all show one picture of the UI atlas at a time. Every step's emoji shows its reaction through one.
/// </summary>
public class EmojiParticle : Component
{
    public ParticleSystem? particle;
    public ParticleSystemRenderer? particleRenderer;

    /// <summary>The picture now shown, or null before the first.</summary>
    public Sprite? Showing { get; private set; }

    public bool IsPlaying => particle?.IsPlaying ?? false;

    /// <summary>Shows <paramref name="emoji"/> in <paramref name="tint"/> on every particle, those already rising included; the atlas pictures are white.</summary>
    public void Show(Sprite emoji, Color tint)
    {
        Showing = emoji;
        if (particleRenderer?.SharedMaterial is not { } material) return;
        material.MainTexture = emoji.Texture;
        material.Color = tint;
        var uv = emoji.UvRect;
        material.MainTextureScale = new Vector2(uv.Width, uv.Height);
        material.MainTextureOffset = new Vector2(uv.X, uv.Y);
    }

    public void Play() => particle?.Play();

    public void Stop()
    {
        Showing = null;
        particle?.Stop();
    }

    /// <summary>A stream of soft-edged emojis rising and fading from <paramref name="localPosition"/> under <paramref name="parent"/>.</summary>
    public static EmojiParticle Build(Transform parent, string name, Vector3 localPosition)
    {
        var particles = new GameObject(name).AddComponent<ParticleSystem>();
        particles.Transform.SetParent(parent, false);
        particles.Transform.LocalPosition = localPosition;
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
        renderer.SharedMaterial = new Material(ShaderNames.Particles, name) { Color = Color.White };
        var emoji = particles.AddComponent<EmojiParticle>();
        emoji.particle = particles;
        emoji.particleRenderer = renderer;
        return emoji;
    }
}
