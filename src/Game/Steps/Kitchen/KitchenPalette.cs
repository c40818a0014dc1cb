/*
 * Shared colours as static fields, each written as red, green, blue and alpha bytes and converted
 * to the engine's Color when the field is initialised, so code that builds materials, such as
 * OilFilm, reads a ready value and a change here reaches it at the next build.
 */
namespace Sizzle.Game.Steps.Kitchen;

/// <summary>The kitchen's colours: warm wood and cream, steel greys, the glow of a hot ring.</summary>
public static class KitchenPalette
{
    public static readonly Color Cream = new Color32(0xF6, 0xE7, 0xD2, 0xFF);
    public static readonly Color Wood = new Color32(0xC8, 0x92, 0x5A, 0xFF);
    public static readonly Color DarkWood = new Color32(0x8A, 0x5A, 0x34, 0xFF);
    public static readonly Color Steel = new Color32(0xB4, 0xBA, 0xC2, 0xFF);
    public static readonly Color NonStick = new Color32(0x2B, 0x2C, 0x31, 0xFF);
    public static readonly Color StoveTop = new Color32(0x3A, 0x3B, 0x42, 0xFF);
    public static readonly Color Glow = new Color32(0xFF, 0x5A, 0x1E, 0xFF);
    /// <summary>
    /// The only entry with alpha below 0xFF: 0x1C is 28 of 255, about 11 percent. OilFilm.Build
    /// hands it unchanged to the oil material.
    /// </summary>
    public static readonly Color Oil = new Color32(0xE8, 0x9A, 0x3A, 0x1C);
    public static readonly Color Tile = new Color32(0xF3, 0xEE, 0xE4, 0xFF);
    public static readonly Color Grout = new Color32(0xD9, 0xCF, 0xC0, 0xFF);
    public static readonly Color Green = new Color32(0x3D, 0xBA, 0x5B, 0xFF);
    public static readonly Color Amber = new Color32(0xF2, 0xA9, 0x3B, 0xFF);
    public static readonly Color Red = new Color32(0xE5, 0x48, 0x4D, 0xFF);
    public static readonly Color Gold = new Color32(0xF7, 0xC9, 0x48, 0xFF);
    public static readonly Color Ink = new Color32(0x5A, 0x3A, 0x24, 0xFF);
}
