using System.Runtime.CompilerServices;

namespace Sizzle.Engine.Rendering;

/// <summary>
/// Light arriving from every direction, as order-2 spherical harmonics: 9 coefficients for each of red, green
/// and blue. <see cref="Evaluate"/> gives the light a surface facing a direction receives (white surface, Lambert),
/// so ambient light that is stronger from above reads as such on an object's top.
/// Coefficient order: L00; L1-1 (y), L10 (z), L11 (x); L2-2 (xy), L2-1 (yz), L20 (3z² − 1), L21 (xz), L22 (x² − y²).
/// </summary>
public struct SphericalHarmonicsL2 : IEquatable<SphericalHarmonicsL2>
{
    public const int CoefficientCount = 9;

    // The real spherical harmonics' normalising constants.
    internal const float Y0 = 0.282095f;
    internal const float Y1 = 0.488603f;
    internal const float Y2 = 1.092548f;
    internal const float Y20 = 0.315392f;
    internal const float Y22 = 0.546274f;

    [InlineArray(3 * CoefficientCount)]
    struct Coefficients
    {
        float element;
    }

    Coefficients coefficients;

    /// <summary>Coefficient <paramref name="coefficient"/> (0..8) of channel <paramref name="rgb"/> (0 red, 1 green, 2 blue).</summary>
    public float this[int rgb, int coefficient]
    {
        readonly get => coefficients[Index(rgb, coefficient)];
        set => coefficients[Index(rgb, coefficient)] = value;
    }

    public void Clear() => this = default;

    /// <summary>Adds light of the same colour from everywhere: every direction evaluates <paramref name="color"/> more.</summary>
    public void AddAmbientLight(Color color)
    {
        coefficients[Index(0, 0)] += color.R / Y0;
        coefficients[Index(1, 0)] += color.G / Y0;
        coefficients[Index(2, 0)] += color.B / Y0;
    }

    /// <summary>
    /// Adds a distant light coming from <paramref name="direction"/> (pointing towards the light): a surface facing it
    /// receives about <paramref name="color"/> × <paramref name="intensity"/>, one facing away about nothing.
    /// </summary>
    public void AddDirectionalLight(Vector3 direction, Color color, float intensity)
    {
        Vector3 d = direction.Normalized;
        Span<float> basis = stackalloc float[CoefficientCount];
        Basis(d, basis);
        // The clamped cosine max(0, n·d) in the bands: π, 2π/3 and π/4.
        const float pi = MathF.PI, third = 2f * MathF.PI / 3f, quarter = MathF.PI / 4f;
        ReadOnlySpan<float> band = [pi, third, third, third, quarter, quarter, quarter, quarter, quarter];
        for (int i = 0; i < CoefficientCount; i++)
        {
            float weight = basis[i] * band[i] * intensity;
            coefficients[Index(0, i)] += color.R * weight;
            coefficients[Index(1, i)] += color.G * weight;
            coefficients[Index(2, i)] += color.B * weight;
        }
    }

    /// <summary>The light received by a surface whose normal is <paramref name="normal"/> (world space), alpha 1.</summary>
    public readonly Color Evaluate(Vector3 normal)
    {
        Span<float> basis = stackalloc float[CoefficientCount];
        Basis(normal.Normalized, basis);
        float r = 0f, g = 0f, b = 0f;
        for (int i = 0; i < CoefficientCount; i++)
        {
            r += coefficients[Index(0, i)] * basis[i];
            g += coefficients[Index(1, i)] * basis[i];
            b += coefficients[Index(2, i)] * basis[i];
        }
        return new Color(r, g, b, 1f);
    }

    /// <summary>
    /// An ambient that is <paramref name="sky"/> from above, <paramref name="equator"/> from the sides and
    /// <paramref name="ground"/> from below, smoothly in between (a kitchen's warm ceiling and darker floor).
    /// </summary>
    public static SphericalHarmonicsL2 FromGradient(Color sky, Color equator, Color ground)
    {
        var probe = new SphericalHarmonicsL2();
        probe.AddAmbientLight(equator);
        probe.AddDirectionalLight(Vector3.Up, sky - equator, 1f);
        probe.AddDirectionalLight(Vector3.Down, ground - equator, 1f);
        return probe;
    }

    public static SphericalHarmonicsL2 operator +(SphericalHarmonicsL2 a, SphericalHarmonicsL2 b)
    {
        for (int i = 0; i < 3 * CoefficientCount; i++) a.coefficients[i] += b.coefficients[i];
        return a;
    }

    public static SphericalHarmonicsL2 operator *(SphericalHarmonicsL2 a, float scale)
    {
        for (int i = 0; i < 3 * CoefficientCount; i++) a.coefficients[i] *= scale;
        return a;
    }

    public static bool operator ==(SphericalHarmonicsL2 a, SphericalHarmonicsL2 b) => a.Equals(b);

    public static bool operator !=(SphericalHarmonicsL2 a, SphericalHarmonicsL2 b) => !a.Equals(b);

    public readonly bool Equals(SphericalHarmonicsL2 other)
    {
        for (int i = 0; i < 3 * CoefficientCount; i++)
            if (!coefficients[i].Equals(other.coefficients[i])) return false;
        return true;
    }

    public override readonly bool Equals(object? obj) => obj is SphericalHarmonicsL2 other && Equals(other);

    public override readonly int GetHashCode()
    {
        var hash = new HashCode();
        for (int i = 0; i < 3 * CoefficientCount; i++) hash.Add(coefficients[i]);
        return hash.ToHashCode();
    }

    /// <summary>The nine basis functions at a unit direction, in coefficient order.</summary>
    static void Basis(Vector3 n, Span<float> basis)
    {
        basis[0] = Y0;
        basis[1] = Y1 * n.Y;
        basis[2] = Y1 * n.Z;
        basis[3] = Y1 * n.X;
        basis[4] = Y2 * n.X * n.Y;
        basis[5] = Y2 * n.Y * n.Z;
        basis[6] = Y20 * (3f * n.Z * n.Z - 1f);
        basis[7] = Y2 * n.X * n.Z;
        basis[8] = Y22 * (n.X * n.X - n.Y * n.Y);
    }

    static int Index(int rgb, int coefficient)
    {
        if ((uint)rgb >= 3u) throw new ArgumentOutOfRangeException(nameof(rgb), rgb, "channels are 0 (red), 1 (green) and 2 (blue)");
        if ((uint)coefficient >= CoefficientCount) throw new ArgumentOutOfRangeException(nameof(coefficient), coefficient, "coefficients are 0..8");
        return rgb * CoefficientCount + coefficient;
    }
}
