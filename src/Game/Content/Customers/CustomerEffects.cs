using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Particles;

namespace Sizzle.Game.Content.Customers;

/// <summary>The particles at the customer's head: hearts and sparkles for delight, green for sickness, steam and red for spice.</summary>
internal static class CustomerEffects
{
    static Material? heartMaterial;

    public static ParticleSystem Hearts()
    {
        var hearts = Effect("Hearts", new Color32(0xFF, 0x5C, 0x8A, 0xFF), new Color32(0xFF, 0x9C, 0xB8, 0xFF), 0.06f, 0.11f, -0.15f, 0.35f, 0.7f);
        hearts.Emission.SetBursts(new ParticleBurst(0f, 8), new ParticleBurst(0.4f, 6));
        // The system adds its renderer when it wakes; giving it one first keeps the heart material.
        hearts.AddComponent<ParticleSystemRenderer>().SharedMaterial = HeartMaterial;
        var sparkles = Effect("Sparkles", new Color32(0xF7, 0xC9, 0x48, 0xFF), Color.White, 0.02f, 0.04f, 0f, 0.6f, 1.1f);
        sparkles.Emission.SetBursts(new ParticleBurst(0f, 16), new ParticleBurst(0.3f, 10));
        sparkles.Transform.SetParent(hearts.Transform, false);
        return hearts;
    }

    public static ParticleSystem Sick()
    {
        var sick = Effect("Sick", new Color32(0x7C, 0xC2, 0x4A, 0xFF), new Color32(0xB5, 0xD9, 0x5A, 0xFF), 0.03f, 0.06f, 0.8f, 0.4f, 0.8f);
        sick.Emission.RateOverTime = 40f;
        sick.Main.Duration = 2.5f;
        sick.Transform.LocalRotation = Quaternion.Euler(30f, 0f, 0f);
        return sick;
    }

    public static ParticleSystem Steam()
    {
        var steam = Effect("Steam", new Color(1f, 1f, 1f, 0.7f), new Color32(0xFF, 0x7A, 0x5C, 0xC0), 0.05f, 0.1f, -0.25f, 0.3f, 0.6f);
        steam.Emission.RateOverTime = 30f;
        steam.Main.Duration = 1.5f;
        steam.SizeOverLifetime.Enabled = true;
        steam.SizeOverLifetime.Size = new MinMaxCurve(1f, AnimationCurve.Linear(0f, 0.6f, 1f, 1.8f));
        return steam;
    }

    static ParticleSystem Effect(string name, Color from, Color to, float minSize, float maxSize, float gravity, float minSpeed, float maxSpeed)
    {
        var system = new GameObject(name).AddComponent<ParticleSystem>();
        system.Main.PlayOnAwake = false;
        system.Main.Loop = false;
        system.Main.Duration = 1f;
        system.Main.StartLifetime = new MinMaxCurve(0.9f, 1.4f);
        system.Main.StartSpeed = new MinMaxCurve(minSpeed, maxSpeed);
        system.Main.StartSize = new MinMaxCurve(minSize, maxSize);
        system.Main.GravityModifier = gravity;
        system.Main.StartColor = new MinMaxGradient(from, to);
        system.Main.SimulationSpace = ParticleSystemSimulationSpace.World;
        system.Emission.RateOverTime = 0f;
        system.Shape.ShapeType = ParticleShapeType.Cone;
        system.Shape.Angle = 35f;
        system.Shape.Radius = 0.05f;
        system.Transform.LocalRotation = Quaternion.Euler(-90f, 0f, 0f);
        var fade = new Gradient();
        fade.SetKeys([new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.White, 1f)],
            [new GradientAlphaKey(0f, 0f), new GradientAlphaKey(1f, 0.15f), new GradientAlphaKey(1f, 0.7f), new GradientAlphaKey(0f, 1f)]);
        system.ColorOverLifetime.Enabled = true;
        system.ColorOverLifetime.Color = fade;
        return system;
    }

    static Material HeartMaterial
    {
        get
        {
            if (heartMaterial is { IsAlive: true }) return heartMaterial;
            const int size = 64;
            var texture = new Texture2D(size, size, TextureFormat.RGBA32, false, "Heart");
            var pixels = new Color[size * size];
            for (int y = 0; y < size; y++)
                for (int x = 0; x < size; x++)
                {
                    // The classic heart curve, (x² + y² - 1)³ - x²y³ < 0, softened at its edge.
                    float u = (x - size * 0.5f) / (size * 0.4f), v = (y - size * 0.42f) / (size * 0.4f);
                    float f = MathF.Pow(u * u + v * v - 1f, 3f) - u * u * v * v * v;
                    pixels[x + y * size] = new Color(1f, 1f, 1f, Mathf.Clamp01(-f * 12f));
                }
            texture.SetPixels(pixels);
            texture.Apply();
            heartMaterial = new Material(ShaderNames.Particles, "Heart Particle") { MainTexture = texture };
            return heartMaterial;
        }
    }
}
