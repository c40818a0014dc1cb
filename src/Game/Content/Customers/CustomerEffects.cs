using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Particles;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Content.Customers;

/// <summary>The particles at the customer's head: hearts and sparkles for delight, green for sickness, steam and red for spice.</summary>
internal static class CustomerEffects
{
    static Material? heartMaterial;

    /// <summary>
    /// Hearts that pop up on a ring round the head (in the plane of the face) and drift a little outward and up
    /// before they fade, with sparkles among them: they stay by the face instead of climbing the wall.
    /// </summary>
    public static ParticleSystem Hearts()
    {
        var hearts = Effect("Hearts", new Color32(0xFF, 0x4F, 0x7E, 0xFF), new Color32(0xFF, 0x86, 0xA8, 0xFF), 0.09f, 0.14f, -0.012f, 0.03f, 0.08f);
        hearts.Emission.SetBursts(new ParticleBurst(0f, 7), new ParticleBurst(0.35f, 5), new ParticleBurst(0.7f, 4));
        hearts.Main.StartLifetime = new MinMaxCurve(1.1f, 1.5f);
        hearts.Main.StartRotation = new MinMaxCurve(-18f, 18f);
        AroundTheHead(hearts);
        hearts.SizeOverLifetime.Enabled = true;
        hearts.SizeOverLifetime.Size = new MinMaxCurve(1f, new AnimationCurve(new Keyframe(0f, 0.3f), new Keyframe(0.15f, 1.1f), new Keyframe(0.25f, 1f), new Keyframe(1f, 0.9f)));
        // The system adds its renderer when it wakes; giving it one first keeps the heart material.
        hearts.AddComponent<ParticleSystemRenderer>().SharedMaterial = HeartMaterial;
        var sparkles = Effect("Sparkles", new Color32(0xF7, 0xC9, 0x48, 0xFF), Color.White, 0.02f, 0.04f, 0f, 0.06f, 0.16f);
        sparkles.Emission.SetBursts(new ParticleBurst(0f, 12), new ParticleBurst(0.4f, 10));
        AroundTheHead(sparkles);
        sparkles.Transform.SetParent(hearts.Transform, false);
        return hearts;
    }

    /// <summary>Born on a ring round the head's centre, across the way the face looks, setting off outward.</summary>
    static void AroundTheHead(ParticleSystem system)
    {
        system.Shape.Radius = 0.27f;
        system.Shape.RadiusThickness = 0.15f;
        system.Shape.Angle = 85f;
        system.Transform.LocalRotation = Quaternion.Identity;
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

    /// <summary>
    /// Confetti over the table when a customer's reaction has played out: a big burst of many colours for a delighted
    /// customer, a small golden one for a content one.
    /// </summary>
    public static ParticleSystem WinConfetti(bool best)
    {
        var confetti = Effect(best ? "Win Best Confetti" : "Win Average Confetti", best ? new Color32(0xE5, 0x48, 0x4D, 0xFF) : new Color32(0xF7, 0xC9, 0x48, 0xFF),
            best ? new Color32(0x3D, 0x7E, 0xC9, 0xFF) : new Color32(0xF2, 0xA9, 0x3B, 0xFF), 0.03f, 0.06f, 0.5f, best ? 2.2f : 1.4f, best ? 3.4f : 2.2f);
        confetti.Emission.SetBursts(best ? [new ParticleBurst(0f, 60), new ParticleBurst(0.25f, 40)] : [new ParticleBurst(0f, 24)]);
        confetti.Main.StartLifetime = new MinMaxCurve(1.4f, 2f);
        confetti.Main.StartRotation = new MinMaxCurve(-180f, 180f);
        confetti.Shape.Angle = best ? 40f : 25f;
        return confetti;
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
                    // Rows run from the bottom: the point is low, the two lobes high. A pixel and a half of soft edge.
                    float u = (x + 0.5f) / size * 2f - 1f, v = (y + 0.5f) / size * 2f - 1f;
                    float distance = Sdf.Heart(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size * 0.5f, size * 0.52f), size * 0.96f);
                    float alpha = Mathf.Clamp01(0.5f - distance / 1.5f);
                    // A darker rim and a glint on the upper left lobe, so the heart reads as a shape at any size.
                    float rim = Mathf.Clamp01(-distance / 6f);
                    float glint = MathF.Exp(-(MathF.Pow((u + 0.38f) / 0.14f, 2f) + MathF.Pow((v - 0.38f) / 0.1f, 2f)));
                    float shade = Mathf.Lerp(0.72f, 1f, rim);
                    var colour = Color.Lerp(new Color(shade, shade, shade), Color.White, glint * 0.9f);
                    pixels[x + y * size] = new Color(colour.R, colour.G, colour.B, alpha);
                }
            texture.SetPixels(pixels);
            texture.Apply();
            heartMaterial = new Material(ShaderNames.Particles, "Heart Particle") { MainTexture = texture };
            return heartMaterial;
        }
    }
}
