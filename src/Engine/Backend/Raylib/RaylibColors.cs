/*
 * Converts each colour channel separately, alpha included, without premultiplying.
 */
using EngineColor = Sizzle.Engine.Color;
using RaylibColor = Raylib_cs.Color;

namespace Sizzle.Engine.Backend.Raylib;

/// <summary>Our float colours as raylib's 8-bit ones.</summary>
internal static class RaylibColors
{
    /// <summary>
    /// Clamping first keeps the cast in range: 1.5 gives 255, while 0.5 gives 127.5, rounded to
    /// 128.
    /// </summary>
    public static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    public static RaylibColor ToRaylib(EngineColor color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));
}
