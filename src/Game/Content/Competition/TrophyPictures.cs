/*
 * Paints a tournament trophy into a new square texture, one pixel at a time. Paint turns each
 * pixel's centre into coordinates from -1 to 1 and asks Covers whether the model's outline
 * contains that point, then writes either a clear pixel or the metal colour shaded by its
 * horizontal position. Covers joins simple inequalities on height and on distance from the
 * vertical axis; the star also tests its precomputed outline with Inside. Nothing is cached, so
 * each call to Paint makes another texture.
 */
using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Content.Competition;

/// <summary>
/// A tournament's trophy as a flat picture for the ranking screen and the won-final pop-up: the same model as on the
/// trophy room's shelf, in its metal, shaded from the left.
/// </summary>
public static class TrophyPictures
{
    public const int Size = ContestantPortraits.Size;

    static readonly Vector2[] star = TrophyMeshes.StarOutline(new Vector2(0f, 0.38f), 0.46f, 0.19f);

    public static Texture2D Paint(string name, Color color, TrophyModel model)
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
                // Light falls from 1.1 at the left (u of -0.7 or less) through 0.75 at u = 0.3 to
                // about 0.5 at the right edge. Values above 1 brighten the metal, which is why
                // each channel is capped below.
                float light = 0.75f + 0.35f * Math.Clamp(-u + 0.3f, -1f, 1f);
                texture.SetPixel(x, y, new Color(Math.Min(color.R * light, 1f), Math.Min(color.G * light, 1f), Math.Min(color.B * light, 1f), 1f));
            }
        texture.Apply();
        return texture;
    }

    static bool Covers(TrophyModel model, float u, float v)
    {
        // Testing the distance from the axis makes every part but the star symmetrical, so one
        // condition covers both sides.
        float side = MathF.Abs(u);
        switch (model)
        {
            case TrophyModel.Goblet:
                // The half width grows from 0.12 at the base to 0.42 at the lip. The height test
                // comes first, so the root never gets a negative number.
                bool bowl = v > 0.15f && v < 0.85f && side < 0.12f + 0.3f * MathF.Sqrt((v - 0.15f) / 0.7f);
                return bowl || (side < 0.06f && v > -0.62f && v <= 0.15f) || (side < 0.4f && v > -0.8f && v <= -0.62f);
            case TrophyModel.Star:
                bool column = side < 0.1f && v > -0.55f && v <= 0.05f;
                bool steps = (side < 0.35f && v > -0.7f && v <= -0.55f) || (side < 0.45f && v > -0.85f && v <= -0.7f);
                return column || steps || Inside(star, u, v);
            case TrophyModel.Bowl:
                // The lower half of an ellipse 0.8 wide to each side and about 0.45 deep, reaching
                // down to v = -0.05, where the stem, which runs up to 0, overlaps it.
                bool dish = v <= 0.4f && u * u / 0.64f + (v - 0.4f) * (v - 0.4f) / 0.2f < 1f;
                bool rim = v > 0.4f && v < 0.48f && side < 0.85f;
                return dish || rim || (side < 0.1f && v > -0.55f && v <= 0f) || (side < 0.45f && v > -0.78f && v <= -0.55f);
            default:
                // The half width widens from 0.325 at the bottom to 0.6 at the lip.
                bool cup = v > 0.05f && v < 0.8f && side < 0.5f * (0.45f + 0.55f * (v - 0.05f) / 0.75f) + 0.1f;
                float handle = MathF.Sqrt(MathF.Pow(side - 0.55f, 2) + MathF.Pow(v - 0.5f, 2));
                // Each handle is a ring of radius 0.18 around (0.55, 0.5), 0.05 thick to either
                // side; the part nearer the axis than 0.5 is cut away.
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
        // j trails i by one and starts at the last point, so the closing edge is tested too.
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
        {
            var a = outline[i];
            var b = outline[j];
            // Only edges that cross the point's height to its right flip the result. The first
            // test also rules out level edges, so the division never has a zero divisor.
            if ((a.Y > v) != (b.Y > v) && u < (b.X - a.X) * (v - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }
}
