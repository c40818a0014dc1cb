/*
 * Scales by a power of ten, rounds, then scales back: 1.234 with 2 digits becomes 123.4, giving
 * 1.24 or 1.23.
 */
namespace Orvantis.Helpers;

/// <summary>Rounding to a number of decimal digits.</summary>
public static class FloatHelper
{
    public static float Ceil(float value, int digits)
    {
        float scale = MathF.Pow(10f, digits);
        return MathF.Ceiling(value * scale) / scale;
    }

    public static float Floor(float value, int digits)
    {
        float scale = MathF.Pow(10f, digits);
        return MathF.Floor(value * scale) / scale;
    }
}
