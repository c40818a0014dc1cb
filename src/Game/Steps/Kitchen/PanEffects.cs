using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Particles;

namespace Sizzle.Game.Steps.Kitchen;

/// <summary>The particle templates of a hot pan: soft smoke rising off the meat, fat droplets that pop and fall, sizzle sparks.</summary>
public static class PanEffects
{
    public static readonly Template Smoke = new("Smoke", BuildSmoke);
    public static readonly Template Droplets = new("Droplets", BuildDroplets);
    public static readonly Template Sizzle = new("Sizzle", BuildSizzle);

    /// <summary>Height over which smoke fades out as it nears the oil.</summary>
    public const float SmokeSoftFade = 0.16f;

    static GameObject BuildSmoke()
    {
        var smoke = new GameObject("Smoke").AddComponent<ParticleSystem>();
        smoke.Main.StartLifetime = new MinMaxCurve(1.6f, 2.6f);
        // Puffs leave the meat's surface small and quick and only then spread, so their flat quads do not cut
        // visibly through the steak they rise from.
        smoke.Main.StartSpeed = new MinMaxCurve(0.14f, 0.26f);
        smoke.Main.StartSize = new MinMaxCurve(0.24f, 0.4f);
        smoke.Main.GravityModifier = -0.05f;
        smoke.Main.SimulationSpace = ParticleSystemSimulationSpace.World;
        smoke.Main.MaxParticles = 60;
        smoke.Main.StartColor = new MinMaxGradient(new Color(1f, 1f, 1f, 0.5f), new Color(0.92f, 0.9f, 0.88f, 0.38f));
        smoke.Emission.RateOverTime = 9f;
        Fade(smoke, new Color(1f, 1f, 1f), 0.45f);
        smoke.SizeOverLifetime.Enabled = true;
        smoke.SizeOverLifetime.Size = new MinMaxCurve(1f, AnimationCurve.Linear(0f, 0.35f, 1f, 2.6f));
        // Large quads rising from the meat's sides cross the oil: they melt into it over this height instead of
        // ending in a line there (the step says which surface).
        (smoke.GetComponent<ParticleSystemRenderer>() ?? smoke.GameObject.AddComponent<ParticleSystemRenderer>()).SoftFadeDistance = SmokeSoftFade;
        return smoke.GameObject;
    }

    static GameObject BuildDroplets()
    {
        var droplets = new GameObject("Droplets").AddComponent<ParticleSystem>();
        droplets.Main.StartLifetime = new MinMaxCurve(0.35f, 0.7f);
        droplets.Main.StartSpeed = new MinMaxCurve(0.8f, 1.6f);
        droplets.Main.StartSize = new MinMaxCurve(0.025f, 0.05f);
        droplets.Main.GravityModifier = 0.9f;
        droplets.Main.SimulationSpace = ParticleSystemSimulationSpace.World;
        droplets.Main.MaxParticles = 80;
        droplets.Main.StartColor = new MinMaxGradient(new Color(1f, 0.93f, 0.62f, 0.95f), new Color(1f, 0.82f, 0.4f, 0.9f));
        droplets.Emission.RateOverTime = 14f;
        Fade(droplets, new Color(1f, 0.9f, 0.6f), 1f);
        return droplets.GameObject;
    }

    static GameObject BuildSizzle()
    {
        var sizzle = new GameObject("Sizzle Sparks").AddComponent<ParticleSystem>();
        sizzle.Main.StartLifetime = new MinMaxCurve(0.15f, 0.35f);
        sizzle.Main.StartSpeed = new MinMaxCurve(0.3f, 0.8f);
        sizzle.Main.StartSize = new MinMaxCurve(0.02f, 0.04f);
        sizzle.Main.GravityModifier = 0.4f;
        sizzle.Main.SimulationSpace = ParticleSystemSimulationSpace.World;
        sizzle.Main.MaxParticles = 120;
        sizzle.Main.StartColor = new MinMaxGradient(new Color(1f, 0.98f, 0.85f, 1f), new Color(1f, 0.85f, 0.5f, 1f));
        sizzle.Emission.RateOverTime = 0f;
        Fade(sizzle, Color.White, 1f);
        return sizzle.GameObject;
    }

    static void Fade(ParticleSystem system, Color tint, float startAlpha)
    {
        var fade = new Gradient();
        fade.SetKeys([new GradientColorKey(tint, 0f), new GradientColorKey(tint, 1f)],
            [new GradientAlphaKey(0f, 0f), new GradientAlphaKey(startAlpha, 0.15f), new GradientAlphaKey(0f, 1f)]);
        system.ColorOverLifetime.Enabled = true;
        system.ColorOverLifetime.Color = fade;
    }
}
