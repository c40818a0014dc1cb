/*
 * Stores a colour in four bytes and converts to and from the float Color through implicit
 * operators. Going to bytes clamps and rounds, so HDR range and fine steps are lost, while going
 * to floats and back restores the same bytes. Equality is exact here, for both == and Equals.
 */
using System.Globalization;

namespace Sizzle.Engine;

/// <summary>An RGBA colour with byte channels, the form of texture pixels.</summary>
public struct Color32 : IEquatable<Color32>
{
    public byte R;
    public byte G;
    public byte B;
    public byte A;

    public Color32(byte r, byte g, byte b, byte a)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    /// <summary>Interpolates each channel with t clamped to 0..1; fractions are dropped.</summary>
    public static Color32 Lerp(Color32 a, Color32 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    /// <summary>
    /// The cast drops the fraction: 10 to 15 at t 0.5 gives 12.5, stored as 12. Nothing clamps the
    /// result, so t must keep each channel within 0..255.
    /// </summary>
    public static Color32 LerpUnclamped(Color32 a, Color32 b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t),
        (byte)(a.G + (b.G - a.G) * t),
        (byte)(a.B + (b.B - a.B) * t),
        (byte)(a.A + (b.A - a.A) * t));

    /// <summary>Each channel clamped to 0..1, times 255, rounded half to even.</summary>
    public static implicit operator Color32(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static implicit operator Color(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    /// <summary>
    /// Clamping comes first so that the cast always fits a byte. 0.5 gives 127.5, which rounds to
    /// the even 128.
    /// </summary>
    static byte ToByte(float channel) => (byte)MathF.Round(Mathf.Clamp01(channel) * 255f, MidpointRounding.ToEven);

    public static bool operator ==(Color32 a, Color32 b) => a.Equals(b);
    public static bool operator !=(Color32 a, Color32 b) => !a.Equals(b);

    public readonly bool Equals(Color32 other) => R == other.R && G == other.G && B == other.B && A == other.A;
    public override readonly bool Equals(object? obj) => obj is Color32 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(R, G, B, A);

    public override readonly string ToString() =>
        "RGBA(" + R.ToString(CultureInfo.InvariantCulture) + ", " + G.ToString(CultureInfo.InvariantCulture) + ", "
        + B.ToString(CultureInfo.InvariantCulture) + ", " + A.ToString(CultureInfo.InvariantCulture) + ")";
}
