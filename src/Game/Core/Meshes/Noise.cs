/*
 * Fbm layers four calls of Value, which blends the hashed values of the four whole-number corners
 * around a point; no state is kept.
 */
namespace Sizzle.Game.Core.Meshes;

/// <summary>Smooth value noise in 0..1, the same for the same point on every run.</summary>
public static class Noise
{
    public static float Value(float x, float y)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        // Easing with zero slope at 0 and 1 lets neighbouring cells join without a crease: 0.25
        // becomes 0.15625.
        fx = fx * fx * (3f - 2f * fx);
        fy = fy * fy * (3f - 2f * fy);
        float a = Hash(x0, y0), b = Hash(x0 + 1, y0), c = Hash(x0, y0 + 1), d = Hash(x0 + 1, y0 + 1);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    /// <summary>Four octaves of <see cref="Value"/>.</summary>
    public static float Fbm(float x, float y)
    {
        float sum = 0f, amplitude = 0.5f, total = 0f;
        for (int octave = 0; octave < 4; octave++)
        {
            sum += Value(x, y) * amplitude;
            total += amplitude;
            x = x * 2.03f + 17.1f;
            y = y * 2.03f + 5.7f;
            amplitude *= 0.5f;
        }
        // The amplitudes 0.5, 0.25, 0.125 and 0.0625 total 0.9375; dividing by that keeps the
        // result in 0..1.
        return sum / total;
    }

    static float Hash(int x, int y)
    {
        uint h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / 16777215f;
    }
}
