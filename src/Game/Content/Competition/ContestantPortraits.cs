/*
 * Paints square pictures pixel by pixel: contestants' portraits in Paint and tournament trophies
 * in Trophy. Both turn a pixel into u and v and test that point against simple shapes, so the
 * shapes keep their proportions if Size changes. Paint makes its random picks before the loop,
 * then layers badge, back hair, shirt, head and face, each covering the one before. Trophy asks
 * Covers whether the model fills the point, and Covers uses Inside for the star.
 */
using Sizzle.Engine.Rendering;
using Sizzle.Game.Customers.Customer;

namespace Sizzle.Game.Content.Competition;

/// <summary>
/// The contestants' portraits, drawn by code: a head and shoulders on a round coloured badge, with a skin tone, hair
/// colour and hair cut of the portrait's own, the same each run; and the tournaments' trophies as pictures.
/// </summary>
public static class ContestantPortraits
{
    public const int Size = 96;

    static readonly Color[] skins =
    [
        new Color32(0xF5, 0xD0, 0xB0, 0xFF), new Color32(0xE8, 0xB8, 0x8F, 0xFF), new Color32(0xC6, 0x8E, 0x62, 0xFF),
        new Color32(0x9C, 0x66, 0x40, 0xFF), new Color32(0x6E, 0x45, 0x2A, 0xFF),
    ];
    static readonly Color[] hairs =
    [
        new Color32(0x2B, 0x1E, 0x16, 0xFF), new Color32(0x5A, 0x3A, 0x24, 0xFF), new Color32(0x9A, 0x5B, 0x2E, 0xFF),
        new Color32(0xD9, 0xB3, 0x6A, 0xFF), new Color32(0xB0, 0x3A, 0x2E, 0xFF), new Color32(0x8C, 0x8C, 0x90, 0xFF),
    ];
    static readonly Color[] badges =
    [
        new Color32(0x6C, 0xB4, 0xE8, 0xFF), new Color32(0x8F, 0xCB, 0x7A, 0xFF), new Color32(0xF2, 0xA9, 0x3B, 0xFF),
        new Color32(0xC7, 0x8B, 0xD8, 0xFF), new Color32(0xF0, 0x8A, 0x8A, 0xFF), new Color32(0x7F, 0xD6, 0xC8, 0xFF),
    ];
    static readonly Color shirt = new Color32(0xFF, 0xF8, 0xEE, 0xFF);
    static readonly Color ink = new Color32(0x3A, 0x26, 0x1A, 0xFF);
    /// <summary>
    /// Built once and shared, because Covers may test it for up to 96 * 96 = 9216 pixels in one
    /// picture.
    /// </summary>
    static readonly Vector2[] trophyStar = TrophyMeshes.StarOutline(new Vector2(0f, 0.38f), 0.46f, 0.19f);

    /// <summary>Portrait <paramref name="index"/> of <paramref name="gender"/>.</summary>
    public static Texture2D Paint(Gender gender, int index)
    {
        // The seed depends only on gender and index, and the draws below follow a fixed order.
        // Adding, removing or moving a draw changes the look of existing portraits.
        var random = new RandomSource((int)gender * 7919 + index * 104729 + 17);
        Color skin = skins[random.Range(0, skins.Length)];
        Color hair = hairs[random.Range(0, hairs.Length)];
        // The second modulo keeps the slot in range for a negative sum: -1 % 6 is -1 in C#, and
        // (-1 + 6) % 6 gives 5.
        Color badge = badges[((index + (int)gender * 3) % badges.Length + badges.Length) % badges.Length];
        bool longHair = gender == Gender.Female ? random.Range(0, 4) > 0 : random.Range(0, 6) == 0;
        float hairTop = random.Range(0.05f, 0.16f);
        var texture = new Texture2D(Size, Size, TextureFormat.RGBA32, false, $"{gender} Portrait {index}");
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                // Coordinates from the middle, -1 to 1, y up.
                float u = (x + 0.5f) / Size * 2f - 1f, v = (y + 0.5f) / Size * 2f - 1f;
                float r = MathF.Sqrt(u * u + v * v);
                // Alpha falls from 1 to 0 over 2 / Size, the width of one pixel, and reaches 0 at
                // radius 0.98. This smooths the badge's rim and clears the corners.
                float edge = Math.Clamp((0.98f - r) * Size * 0.5f, 0f, 1f);
                Color c = badge;
                float headR = MathF.Sqrt(u * u / 0.30f + (v - 0.12f) * (v - 0.12f) / 0.40f);
                bool shoulders = v < -0.45f && u * u / 0.55f + (v + 1.05f) * (v + 1.05f) / 0.45f < 1f;
                bool hairBack = longHair && MathF.Abs(u) < 0.62f && v > -0.45f && v < 0.62f && headR >= 0.95f;
                if (hairBack) c = hair;
                if (shoulders) c = shirt;
                if (headR < 1f)
                {
                    c = skin;
                    // The hairline lies between about v 0.26 and 0.37, since hairTop is taken off
                    // 0.42. Long hair also covers the sides of the head.
                    bool capOfHair = v > 0.42f - hairTop || (longHair && MathF.Abs(u) > 0.42f && v > -0.05f);
                    if (capOfHair) c = hair;
                    bool eye = (MathF.Pow(u - 0.2f, 2) + MathF.Pow(v - 0.18f, 2) < 0.004f) || (MathF.Pow(u + 0.2f, 2) + MathF.Pow(v - 0.18f, 2) < 0.004f);
                    float smile = MathF.Sqrt(u * u + (v - 0.02f) * (v - 0.02f));
                    // The lower arc of a ring of radius 0.2 around v 0.02: its middle sits at v
                    // -0.18 and its ends higher, near -0.10, which makes the smile.
                    bool mouth = v < -0.02f && MathF.Abs(smile - 0.2f) < 0.025f && MathF.Abs(u) < 0.16f;
                    if (eye || mouth) c = ink;
                }
                texture.SetPixel(x, y, new Color(c.R, c.G, c.B, edge));
            }
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// A tournament's trophy as a flat picture for the ranking screen and the won-final pop-up: the same model as on
    /// the trophy room's shelf, in <paramref name="color"/>, shaded from the left.
    /// </summary>
    public static Texture2D Trophy(string name, Color color, TrophyModel model = TrophyModel.Cup)
    {
        var texture = new Texture2D(Size, Size, TextureFormat.RGBA32, false, name + " Trophy");
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                // Coordinates from the middle, -1 to 1, y up.
                float u = (x + 0.5f) / Size * 2f - 1f, v = (y + 0.5f) / Size * 2f - 1f;
                if (!Covers(model, u, v))
                {
                    texture.SetPixel(x, y, Color.Clear);
                    continue;
                }
                // The factor runs from 1.1 at the left to about 0.5 at the right, so the channels
                // are capped at 1 below.
                float light = 0.75f + 0.35f * Math.Clamp(-u + 0.3f, -1f, 1f);
                texture.SetPixel(x, y, new Color(Math.Min(color.R * light, 1f), Math.Min(color.G * light, 1f), Math.Min(color.B * light, 1f), 1f));
            }
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// Builds each model as a union of simple parts; those measured by side come out mirrored left
    /// and right. Where a stem meets a foot, one takes v above the border and the other v up to and
    /// including it, so no row of pixels is left open.
    /// </summary>
    static bool Covers(TrophyModel model, float u, float v)
    {
        float side = MathF.Abs(u);
        switch (model)
        {
            case TrophyModel.Goblet:
                // The test v > 0.15 comes first, so the square root never gets a negative number.
                // The half-width grows from 0.12 at the bottom to 0.42 at the top.
                bool bowl = v > 0.15f && v < 0.85f && side < 0.12f + 0.3f * MathF.Sqrt((v - 0.15f) / 0.7f);
                return bowl || (side < 0.06f && v > -0.62f && v <= 0.15f) || (side < 0.4f && v > -0.8f && v <= -0.62f);
            case TrophyModel.Star:
                bool column = side < 0.1f && v > -0.55f && v <= 0.05f;
                bool steps = (side < 0.35f && v > -0.7f && v <= -0.55f) || (side < 0.45f && v > -0.85f && v <= -0.7f);
                return column || steps || Inside(trophyStar, u, v);
            case TrophyModel.Bowl:
                bool dish = v <= 0.4f && u * u / 0.64f + (v - 0.4f) * (v - 0.4f) / 0.2f < 1f;
                bool rim = v > 0.4f && v < 0.48f && side < 0.85f;
                return dish || rim || (side < 0.1f && v > -0.55f && v <= 0f) || (side < 0.45f && v > -0.78f && v <= -0.55f);
            default:
                bool cup = v > 0.05f && v < 0.8f && side < 0.5f * (0.45f + 0.55f * (v - 0.05f) / 0.75f) + 0.1f;
                float handle = MathF.Sqrt(MathF.Pow(side - 0.55f, 2) + MathF.Pow(v - 0.5f, 2));
                bool handles = MathF.Abs(handle - 0.18f) < 0.05f && side > 0.5f;
                bool stem = side < 0.09f && v > -0.45f && v <= 0.05f;
                bool foot = (side < 0.42f && v > -0.7f && v <= -0.45f) || (side < 0.55f && v > -0.85f && v <= -0.7f);
                return cup || handles || stem || foot;
        }
    }

    /// <summary>Even-odd test of a point against a closed outline.</summary>
    static bool Inside(Vector2[] outline, float u, float v)
    {
        bool inside = false;
        // j starts at the last point, so the edge that closes the outline is tested too.
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
        {
            var a = outline[i];
            var b = outline[j];
            // An edge counts when its ends lie on different sides of v, which also rules out
            // dividing by zero on a level edge, and when it crosses to the right of u. In a unit
            // square, (0.5, 0.5) has one such crossing and is inside; (-0.5, 0.5) has two and is
            // outside.
            if ((a.Y > v) != (b.Y > v) && u < (b.X - a.X) * (v - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }
}
