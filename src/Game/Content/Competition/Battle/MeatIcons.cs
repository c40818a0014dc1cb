/*
 * Each pixel of a square texture is coloured by a formula, with no image file behind it. Paint
 * maps the pixel to u and v between -1 and 1, asks one of three painters for a flat colour, then
 * shades it and wraps the finished texture in a sprite. The painters keep no state and mark the
 * background by returning a clear colour.
 */
using Sizzle.Engine.Rendering;
using Sizzle.Game.Content.Meats;
using Sizzle.Game.Core.Items;

namespace Sizzle.Game.Content.Competition.Battle;

/// <summary>
/// The meat menu's pictures, painted from the cuts: a steak seen from above in its flesh colour with its fat rim
/// and marbling specks, shaded from the upper left; a Beef Wellington as a golden pastry log with its lattice; a cube
/// steak as a browned cube with grill marks.
/// </summary>
public static class MeatIcons
{
    const int Size = 128;

    static readonly Color pastry = new Color32(0xE0, 0xA4, 0x4C, 0xFF);
    static readonly Color seared = new Color32(0x8A, 0x3E, 0x22, 0xFF);
    static readonly Color charred = new Color32(0x3A, 0x1E, 0x12, 0xFF);

    /// <summary>
    /// The kind picks the painter and seeds the specks, while the cut supplies the shape, which
    /// only the steak painter uses.
    /// </summary>
    public static Sprite Paint(MeatKind kind, MeatKind cut)
    {
        var texture = new Texture2D(Size, Size, TextureFormat.RGBA32, false, kind + " Icon");
        var shape = MeatCatalogue.Shape(cut);
        var random = new RandomSource((int)kind * 7717 + 3);
        var specks = new Vector3[24];
        // X and Y hold a speck's centre and Z its radius, which grows with marbling. They are
        // drawn before the pixel loop because every pixel must test the same set.
        for (int i = 0; i < specks.Length; i++) specks[i] = new Vector3(random.Range(-0.6f, 0.6f), random.Range(-0.45f, 0.45f), random.Range(0.02f, 0.06f) * shape.marbling * 8f);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float u = (x + 0.5f) / Size * 2f - 1f, v = (y + 0.5f) / Size * 2f - 1f;
                var c = kind switch
                {
                    MeatKind.Wellington => Wellington(u, v),
                    MeatKind.CubeSteak => Cube(u, v),
                    _ => Steak(u, v, shape, specks),
                };
                if (c.A > 0f)
                {
                    // Runs from 0.65 at the lower right to 0.95 at the upper left, with 0.8 along
                    // the diagonal between.
                    float light = 0.8f + 0.3f * Math.Clamp(-u + v, -1f, 1f) * 0.5f;
                    c = new Color(Math.Min(c.R * light, 1f), Math.Min(c.G * light, 1f), Math.Min(c.B * light, 1f), c.A);
                }
                texture.SetPixel(x, y, c);
            }
        texture.Apply();
        return Sprite.Create(texture, new Rect(0f, 0f, Size, Size), new Vector2(0.5f, 0.5f), name: texture.Name);
    }

    static Color Steak(float u, float v, MeatShape shape, Vector3[] specks)
    {
        // A radius of 0.65 reaches 0.9 of the way to the picture's edge.
        float rx = shape.radiusX / 0.65f * 0.9f, rz = shape.radiusZ / 0.65f * 0.9f;
        float r = MathF.Sqrt(u * u / (rx * rx) + v * v / (rz * rz));
        float bone = shape.boneLength > 0f && u > 0f && MathF.Abs(v) < 0.07f && u < rx + shape.boneLength ? 1f : 0f;
        if (r >= 1f) return bone > 0f ? new Color(0.96f, 0.93f, 0.86f, 1f) : Color.Clear;
        float angle = MathF.Atan2(v, u) * 180f / MathF.PI;
        // Wraps the difference into 0 to 180 degrees: a pixel at -170 and a rim at 170 give 200 -
        // 180 = 20.
        float fromRim = MathF.Abs((angle - shape.fatRimAngle + 540f) % 360f - 180f);
        // The rim thins linearly to nothing at the spread; a spread of 0 fails the test, so it is
        // never divided by.
        float rimWidth = fromRim < shape.fatRimSpread ? shape.fatRimWidth * (1f - fromRim / shape.fatRimSpread) : 0f;
        if (r > 1f - rimWidth) return shape.fat;
        foreach (var speck in specks)
            if ((u - speck.X) * (u - speck.X) + (v - speck.Y) * (v - speck.Y) < speck.Z * speck.Z) return Color.Lerp(shape.flesh, shape.fat, 0.7f);
        return shape.flesh;
    }

    static Color Wellington(float u, float v)
    {
        float r = MathF.Sqrt(u * u / 0.72f + v * v / 0.3f);
        if (r >= 1f) return Color.Clear;
        // C#'s remainder keeps the sign, so adding 1 and taking it again turns -0.25 into 0.75 and
        // keeps the stripes even across zero.
        bool lattice = MathF.Abs(((u + v) * 6f % 1f + 1f) % 1f - 0.5f) < 0.08f || MathF.Abs(((u - v) * 6f % 1f + 1f) % 1f - 0.5f) < 0.08f;
        return lattice ? Color.Lerp(pastry, seared, 0.45f) : pastry;
    }

    static Color Cube(float u, float v)
    {
        if (MathF.Abs(u) > 0.62f || MathF.Abs(v) > 0.62f) return Color.Clear;
        bool mark = MathF.Abs(((u * 0.7f + v * 0.7f) * 4f % 1f + 1f) % 1f - 0.5f) < 0.07f;
        return mark ? charred : seared;
    }
}
