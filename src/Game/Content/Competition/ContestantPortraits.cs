using Sizzle.Engine.Rendering;
using Sizzle.Game.Customers.Customer;

namespace Sizzle.Game.Content.Competition;

/// <summary>
/// The contestants' portraits, drawn by code: a head and shoulders on a round coloured badge, with a skin tone, hair
/// colour and hair cut of the portrait's own, the same each run.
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

    /// <summary>Portrait <paramref name="index"/> of <paramref name="gender"/>.</summary>
    public static Texture2D Paint(Gender gender, int index)
    {
        var random = new RandomSource((int)gender * 7919 + index * 104729 + 17);
        Color skin = skins[random.Range(0, skins.Length)];
        Color hair = hairs[random.Range(0, hairs.Length)];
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
                    bool capOfHair = v > 0.42f - hairTop || (longHair && MathF.Abs(u) > 0.42f && v > -0.05f);
                    if (capOfHair) c = hair;
                    bool eye = (MathF.Pow(u - 0.2f, 2) + MathF.Pow(v - 0.18f, 2) < 0.004f) || (MathF.Pow(u + 0.2f, 2) + MathF.Pow(v - 0.18f, 2) < 0.004f);
                    float smile = MathF.Sqrt(u * u + (v - 0.02f) * (v - 0.02f));
                    bool mouth = v < -0.02f && MathF.Abs(smile - 0.2f) < 0.025f && MathF.Abs(u) < 0.16f;
                    if (eye || mouth) c = ink;
                }
                texture.SetPixel(x, y, new Color(c.R, c.G, c.B, edge));
            }
        texture.Apply();
        return texture;
    }
}
