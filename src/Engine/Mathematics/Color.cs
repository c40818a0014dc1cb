/*
 * Holds a colour as four plain floats and converts it between linear and sRGB space, HSV and hex
 * text. Construction and arithmetic never clamp, so values above 1 or below 0 survive until a step
 * that limits them, such as Lerp's t, HSVToRGB without hdr, or the conversion to Color32. Hex text
 * goes through Color32 in both directions, which is where clamping, rounding and division by 255
 * happen. Approximate == borrows Vector4's comparison through the implicit conversion, while
 * Equals and the hash code work on the exact channels.
 */
using System.Globalization;

namespace Sizzle.Engine;

/// <summary>An RGBA colour with float channels, 0..1 for ordinary colours (HDR colours may go above 1).</summary>
public struct Color : IEquatable<Color>
{
    public float R;
    public float G;
    public float B;
    public float A;

    public Color(float r, float g, float b, float a = 1f)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    public static Color White => new(1f, 1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f, 1f);
    public static Color Red => new(1f, 0f, 0f, 1f);
    public static Color Green => new(0f, 1f, 0f, 1f);
    public static Color Blue => new(0f, 0f, 1f, 1f);

    /// <summary>A warm yellow (255, 235, 4), not pure (1, 1, 0).</summary>
    public static Color Yellow => new(1f, 235f / 255f, 4f / 255f, 1f);

    public static Color Cyan => new(0f, 1f, 1f, 1f);
    public static Color Magenta => new(1f, 0f, 1f, 1f);
    public static Color Gray => new(0.5f, 0.5f, 0.5f, 1f);
    public static Color Grey => Gray;

    /// <summary>Fully transparent black.</summary>
    public static Color Clear => new(0f, 0f, 0f, 0f);

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => R,
            1 => G,
            2 => B,
            3 => A,
            _ => throw new IndexOutOfRangeException($"Color index {index} is not 0..3."),
        };
        set
        {
            switch (index)
            {
                case 0: R = value; break;
                case 1: G = value; break;
                case 2: B = value; break;
                case 3: A = value; break;
                default: throw new IndexOutOfRangeException($"Color index {index} is not 0..3.");
            }
        }
    }

    /// <summary>Perceived brightness (0.299 R + 0.587 G + 0.114 B).</summary>
    public readonly float Grayscale => 0.299f * R + 0.587f * G + 0.114f * B;

    /// <summary>This colour, taken as sRGB, in linear space (alpha unchanged).</summary>
    public readonly Color Linear => new(ToLinear(R), ToLinear(G), ToLinear(B), A);

    /// <summary>This colour, taken as linear, in sRGB space (alpha unchanged).</summary>
    public readonly Color Gamma => new(ToGamma(R), ToGamma(G), ToGamma(B), A);

    /// <summary>
    /// Alpha is left out. A result above 1 shows that the colour is in HDR range.
    /// </summary>
    public readonly float MaxColorComponent => MathF.Max(MathF.Max(R, G), B);

    public readonly Color WithAlpha(float alpha) => new(R, G, B, alpha);

    /// <summary>
    /// Only t is clamped, not the channels, so HDR end colours are still blended at full strength.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>Colour from hue, saturation and value, each 0..1 (hue wraps at 1). Without hdr the result is clamped to 0..1.</summary>
    public static Color HSVToRGB(float hue, float saturation, float value, bool hdr = true)
    {
        // Without saturation the hue has no effect, so all three channels equal value and the
        // sector work can be skipped.
        if (saturation == 0f) return Clamped(new Color(value, value, value), hdr);
        // The colour wheel is cut into six sectors. Hue 1.25 wraps to 0.25, which gives sector
        // 1.5: index 1, fraction 0.5.
        float sector = Mathf.Repeat(hue, 1f) * 6f;
        int index = (int)MathF.Floor(sector);
        float fraction = sector - index;
        // In each sector one channel stays at value, one stays at the floor p, and the third moves
        // between them: q falls as fraction grows, t rises.
        float p = value * (1f - saturation);
        float q = value * (1f - saturation * fraction);
        float t = value * (1f - saturation * (1f - fraction));
        // Repeat's upper bound is inclusive: a tiny negative hue can round to exactly 1, giving
        // index 6. The remainder turns that into sector 0 with fraction 0, which is the same red
        // as hue 0.
        Color rgb = (index % 6) switch
        {
            0 => new Color(value, t, p),
            1 => new Color(q, value, p),
            2 => new Color(p, value, t),
            3 => new Color(p, q, value),
            4 => new Color(t, p, value),
            _ => new Color(value, p, q),
        };
        return Clamped(rgb, hdr);
    }

    /// <summary>Hue, saturation and value of the colour, each 0..1 (alpha is ignored).</summary>
    public static void RGBToHSV(Color rgb, out float hue, out float saturation, out float value)
    {
        float max = MathF.Max(MathF.Max(rgb.R, rgb.G), rgb.B);
        float min = MathF.Min(MathF.Min(rgb.R, rgb.G), rgb.B);
        float delta = max - min;
        value = max;
        // Black has max 0, so the test avoids dividing 0 by 0 and reports saturation 0.
        saturation = max > 0f ? delta / max : 0f;
        // A grey has no hue. Returning 0 here also keeps delta from being a zero divisor below.
        if (delta <= 0f)
        {
            hue = 0f;
            return;
        }
        // The largest channel picks the third of the wheel (base 0, 2 or 4) and the difference of
        // the other two gives the offset within it. Pure blue gives 0 + 4, so hue 4/6. When red
        // leads and blue exceeds green the sector is negative: (1, 0, 0.5) gives -0.5, which wraps
        // to about 0.917.
        float sector = max == rgb.R ? (rgb.G - rgb.B) / delta
            : max == rgb.G ? (rgb.B - rgb.R) / delta + 2f
            : (rgb.R - rgb.G) / delta + 4f;
        hue = Mathf.Repeat(sector / 6f, 1f);
        // Repeat may return exactly 1 for a tiny negative sector. Folding that to 0 keeps the hue
        // below 1, with a single value for red.
        if (hue >= 1f) hue = 0f;
    }

    /// <summary>"RRGGBB" in upper-case hex; channels clamped to 0..1 and rounded half to even.</summary>
    public readonly string ToHex()
    {
        // The implicit conversion to Color32 does the clamping and rounding, so each channel
        // prints as exactly two digits.
        Color32 c = this;
        return c.R.ToString("X2", CultureInfo.InvariantCulture) + c.G.ToString("X2", CultureInfo.InvariantCulture)
            + c.B.ToString("X2", CultureInfo.InvariantCulture);
    }

    /// <summary>"RRGGBBAA" in upper-case hex; channels clamped to 0..1 and rounded half to even.</summary>
    public readonly string ToHexRGBA()
    {
        Color32 c = this;
        return ToHex() + c.A.ToString("X2", CultureInfo.InvariantCulture);
    }

    /// <summary>Reads "RRGGBB" or "RRGGBBAA", with or without a leading '#'; alpha is 1 when absent.</summary>
    public static bool TryParseHex(string? text, out Color color)
    {
        // Set first, so every failing return leaves the caller with transparent black.
        color = Clear;
        if (text is null) return false;
        ReadOnlySpan<char> digits = text.AsSpan();
        if (digits.Length > 0 && digits[0] == '#') digits = digits[1..];
        if (digits.Length != 6 && digits.Length != 8) return false;
        // AllowHexSpecifier on its own accepts hex digits only: no white space, sign or 0x prefix.
        // Eight digits just fill the uint.
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint packed)) return false;
        // Six digits are moved up one byte to make room for an opaque alpha: FF8000 becomes
        // FF8000FF, so one unpacking serves both lengths.
        if (digits.Length == 6) packed = (packed << 8) | 0xFF;
        color = new Color32((byte)(packed >> 24), (byte)(packed >> 16), (byte)(packed >> 8), (byte)packed);
        return true;
    }

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    /// <summary>Channel by channel (tinting).</summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Alpha is scaled too: White * 0.5f is half transparent. Use WithAlpha afterwards to keep the
    /// opacity.
    /// </summary>
    public static Color operator *(Color a, float f) => new(a.R * f, a.G * f, a.B * f, a.A * f);
    public static Color operator *(float f, Color a) => new(a.R * f, a.G * f, a.B * f, a.A * f);
    public static Color operator /(Color a, float f) => new(a.R / f, a.G / f, a.B / f, a.A / f);

    /// <summary>Approximate, with the tolerance of <see cref="Vector4"/>'s ==.</summary>
    public static bool operator ==(Color a, Color b) => (Vector4)a == (Vector4)b;

    public static bool operator !=(Color a, Color b) => !(a == b);

    public static implicit operator Vector4(Color c) => new(c.R, c.G, c.B, c.A);
    public static implicit operator Color(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    static Color Clamped(Color c, bool hdr) =>
        hdr ? c : new Color(Mathf.Clamp01(c.R), Mathf.Clamp01(c.G), Mathf.Clamp01(c.B), Mathf.Clamp01(c.A));

    /// <summary>
    /// The sRGB curve is a straight line near zero and a power above it. Negative channels take the
    /// straight part, so Pow never gets a negative base. An sRGB 0.5 becomes about 0.214.
    /// </summary>
    static float ToLinear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    /// <summary>
    /// The reverse of ToLinear, with the threshold expressed on the linear side: 0.04045 / 12.92 is
    /// about 0.0031308.
    /// </summary>
    static float ToGamma(float c) => c <= 0.0031308f ? c * 12.92f : 1.055f * MathF.Pow(c, 1f / 2.4f) - 0.055f;

    /// <summary>Exact comparison (unlike ==), so equal values hash alike.</summary>
    public readonly bool Equals(Color other) => R.Equals(other.R) && G.Equals(other.G) && B.Equals(other.B) && A.Equals(other.A);

    public override readonly bool Equals(object? obj) => obj is Color other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(R, G, B, A);

    public override readonly string ToString() =>
        "RGBA(" + R.ToString("F3", CultureInfo.InvariantCulture) + ", " + G.ToString("F3", CultureInfo.InvariantCulture) + ", "
        + B.ToString("F3", CultureInfo.InvariantCulture) + ", " + A.ToString("F3", CultureInfo.InvariantCulture) + ")";
}
