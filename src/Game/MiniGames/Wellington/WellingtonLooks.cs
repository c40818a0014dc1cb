using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Doneness;

namespace Sizzle.Game.MiniGames.Wellington;

/// <summary>
/// The pictures of the dish, painted texel by texel: a sauce's glossy swirl, the pastry, the crust from pale to
/// scorched, and the cut face for each doneness (pastry ring, the sauce's layer, the beef).
/// </summary>
public static class WellingtonLooks
{
    public const int SauceSize = 64;
    public const int FaceSize = 64;

    public static readonly Color Pastry = new Color32(0xF2, 0xD9, 0xA6, 0xFF);
    public static readonly Color Baked = new Color32(0xC9, 0x7A, 0x2E, 0xFF);
    public static readonly Color Scorched = new Color32(0x3B, 0x24, 0x16, 0xFF);

    /// <summary>The cut faces a sauce comes with, one for each doneness the oven gives.</summary>
    public static readonly DonenessLevel[] OvenDonenesses = [DonenessLevel.Raw, DonenessLevel.Rare, DonenessLevel.MediumRare, DonenessLevel.Burnt];

    /// <summary>The sauce's colour with light streaks, so a spread looks swirled rather than painted.</summary>
    public static Texture2D Sauce(string name, Color color)
    {
        var texture = new Texture2D(SauceSize, SauceSize, name: name + " Sauce");
        for (int y = 0; y < SauceSize; y++)
            for (int x = 0; x < SauceSize; x++)
            {
                float swirl = 0.5f + 0.5f * MathF.Sin((x + y * 0.6f) * 0.35f + MathF.Sin(y * 0.2f) * 2f);
                texture.SetPixel(x, y, Color.Lerp(color, Color.White, swirl * swirl * 0.22f) with { A = 1f });
            }
        texture.Apply();
        return texture;
    }

    /// <summary>Pastry dotted with a few darker flecks.</summary>
    public static Texture2D Dough()
    {
        var texture = new Texture2D(SauceSize, SauceSize, name: "Pastry");
        for (int y = 0; y < SauceSize; y++)
            for (int x = 0; x < SauceSize; x++)
            {
                float fleck = Hash(x, y) > 0.96f ? 0.88f : 1f;
                texture.SetPixel(x, y, (Pastry * fleck) with { A = 1f });
            }
        texture.Apply();
        return texture;
    }

    /// <summary>A texel's fixed pseudo-random value in 0..1, with no pattern along any line.</summary>
    static float Hash(int x, int y)
    {
        uint h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }

    /// <summary>The crust's colour at a bake fraction: pale pastry, golden at the middle, scorched at the end.</summary>
    public static Color Crust(float bake)
    {
        bake = Math.Clamp(bake, 0f, 1f);
        return bake < 0.5f ? Color.Lerp(Pastry, Baked, bake * 2f) : Color.Lerp(Baked, Scorched, (bake - 0.5f) * 2f);
    }

    /// <summary>The beef's colour at the middle of a cut for a doneness.</summary>
    public static Color Beef(DonenessLevel level) => level switch
    {
        DonenessLevel.Raw => new Color32(0xB8, 0x1F, 0x2E, 0xFF),
        DonenessLevel.Rare => new Color32(0xC8, 0x3A, 0x44, 0xFF),
        DonenessLevel.MediumRare => new Color32(0xD9, 0x63, 0x66, 0xFF),
        DonenessLevel.Medium => new Color32(0xC8, 0x7E, 0x6E, 0xFF),
        DonenessLevel.MediumWell or DonenessLevel.Well => new Color32(0x9C, 0x6A, 0x52, 0xFF),
        _ => new Color32(0x5A, 0x3A, 0x2A, 0xFF),
    };

    /// <summary>The round cut face: the pastry ring outside, the sauce's thin ring, the beef within (grey toward its edge once cooked).</summary>
    public static Texture2D InsideFace(string name, Color sauce, DonenessLevel level)
    {
        var texture = new Texture2D(FaceSize, FaceSize, name: $"{name} {level} Cut");
        var beef = Beef(level);
        Color grey = level is DonenessLevel.Raw ? beef : new Color32(0x9C, 0x72, 0x5E, 0xFF);
        float centre = FaceSize / 2f;
        for (int y = 0; y < FaceSize; y++)
            for (int x = 0; x < FaceSize; x++)
            {
                float dx = x + 0.5f - centre, dy = y + 0.5f - centre;
                float r = MathF.Sqrt(dx * dx + dy * dy) / centre;
                Color color = r > 0.84f ? Crust(level is DonenessLevel.Burnt ? 1f : 0.5f)
                    : r > 0.74f ? Pastry
                    : r > 0.64f ? sauce
                    : Color.Lerp(beef, grey, MathF.Pow(r / 0.64f, 3f));
                texture.SetPixel(x, y, color with { A = 1f });
            }
        texture.Apply();
        return texture;
    }
}
