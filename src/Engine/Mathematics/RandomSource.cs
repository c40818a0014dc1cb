namespace Sizzle.Engine;

/// <summary>
/// A seedable random generator (xorshift128) that gives the same draws for the same seed on every platform.
/// Integer ranges exclude their maximum; float ranges include both ends.
/// </summary>
public sealed class RandomSource
{
    /// <summary>Float draws are built from this many low bits so that 0 and 1 are both exactly reachable.</summary>
    const uint UnitMask = 0x7FFFFF;

    uint s0, s1, s2, s3;
    int seed;

    public RandomSource(int seed)
    {
        Seed = seed;
    }

    /// <summary>The seed last set; setting it restarts the sequence.</summary>
    public int Seed
    {
        get => seed;
        set
        {
            seed = value;
            s0 = (uint)value;
            s1 = s0 * 1812433253u + 1u;
            s2 = s1 * 1812433253u + 1u;
            s3 = s2 * 1812433253u + 1u;
        }
    }

    /// <summary>The generator's exact position in its sequence.</summary>
    public RandomState State
    {
        get => new(s0, s1, s2, s3);
        set
        {
            if (!value.IsValid) throw new ArgumentException("A random state of all zeros never changes.", nameof(value));
            (s0, s1, s2, s3) = (value.S0, value.S1, value.S2, value.S3);
        }
    }

    /// <summary>The next 32 random bits.</summary>
    public uint NextBits()
    {
        uint t = s0 ^ (s0 << 11);
        s0 = s1;
        s1 = s2;
        s2 = s3;
        s3 = s3 ^ (s3 >> 19) ^ t ^ (t >> 8);
        return s3;
    }

    /// <summary>A non-negative integer, 0..int.MaxValue.</summary>
    public int Next() => (int)(NextBits() >> 1);

    /// <summary>An integer from minInclusive up to but not including maxExclusive; minInclusive when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        uint span = unchecked((uint)(maxExclusive - minInclusive));
        return unchecked(minInclusive + (int)(((ulong)NextBits() * span) >> 32));
    }

    /// <summary>A float from min to max, both included (the ends may be given in either order).</summary>
    public float Range(float min, float max)
    {
        float t = Value;
        if (t == 1f) return max;
        float result = min + (max - min) * t;
        return Mathf.Clamp(result, MathF.Min(min, max), MathF.Max(min, max));
    }

    /// <summary>A float in 0..1, both ends included.</summary>
    public float Value => UnitFromBits(NextBits());

    /// <summary>A point spread evenly over the disc of radius 1.</summary>
    public Vector2 InsideUnitCircle
    {
        get
        {
            float angle = Value * 2f * MathF.PI;
            float radius = MathF.Sqrt(Value);
            return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
    }

    /// <summary>A point spread evenly through the ball of radius 1.</summary>
    public Vector3 InsideUnitSphere
    {
        get
        {
            Vector3 direction = OnUnitSphere;
            return direction * MathF.Cbrt(Value);
        }
    }

    /// <summary>A point spread evenly over the surface of the ball of radius 1.</summary>
    public Vector3 OnUnitSphere
    {
        get
        {
            float z = Range(-1f, 1f);
            float angle = Value * 2f * MathF.PI;
            float ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
            return new Vector3(MathF.Cos(angle) * ring, MathF.Sin(angle) * ring, z);
        }
    }

    /// <summary>A rotation spread evenly over all rotations.</summary>
    public Quaternion Rotation
    {
        get
        {
            float u1 = Value;
            float u2 = Value * 2f * MathF.PI;
            float u3 = Value * 2f * MathF.PI;
            float a = MathF.Sqrt(1f - u1);
            float b = MathF.Sqrt(u1);
            return Quaternion.Normalize(new Quaternion(a * MathF.Sin(u2), a * MathF.Cos(u2), b * MathF.Sin(u3), b * MathF.Cos(u3)));
        }
    }

    /// <summary>A colour with hue, saturation, value and alpha each drawn from its range (all 0..1).</summary>
    public Color ColorHSV(
        float hueMin = 0f, float hueMax = 1f,
        float saturationMin = 0f, float saturationMax = 1f,
        float valueMin = 0f, float valueMax = 1f,
        float alphaMin = 1f, float alphaMax = 1f)
    {
        float hue = Mathf.Lerp(hueMin, hueMax, Value);
        float saturation = Mathf.Lerp(saturationMin, saturationMax, Value);
        float value = Mathf.Lerp(valueMin, valueMax, Value);
        Color color = Color.HSVToRGB(hue, saturation, value, true);
        color.A = Mathf.Lerp(alphaMin, alphaMax, Value);
        return color;
    }

    /// <summary>Puts the items in a random order in place (from the last index down, each swapped with one at or before it).</summary>
    public void Shuffle<T>(IList<T> items)
    {
        for (int i = items.Count - 1; i > 0; i--)
        {
            int j = Range(0, i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    internal static float UnitFromBits(uint bits) => (bits & UnitMask) / (float)UnitMask;
}
