namespace Sizzle.Game.Framework.Screens;

/// <summary>The colours the shared screens are painted in: cream and warm wood, with the feedback colours for actions.</summary>
public static class ScreenPalette
{
    public static readonly Color Cream = new Color32(0xF6, 0xE7, 0xD2, 0xFF);
    public static readonly Color PaleCream = new Color32(0xFF, 0xF8, 0xEE, 0xFF);
    public static readonly Color Wood = new Color32(0xC8, 0x92, 0x5A, 0xFF);
    public static readonly Color DarkWood = new Color32(0x8A, 0x5A, 0x34, 0xFF);
    public static readonly Color Shade = new Color32(0xD9, 0xC4, 0xA6, 0xFF);
    public static readonly Color Ink = new Color32(0x5A, 0x3A, 0x24, 0xFF);
    public static readonly Color Green = new Color32(0x3D, 0xBA, 0x5B, 0xFF);
    public static readonly Color Amber = new Color32(0xF2, 0xA9, 0x3B, 0xFF);
    public static readonly Color Red = new Color32(0xE5, 0x48, 0x4D, 0xFF);
    public static readonly Color Gold = new Color32(0xF7, 0xC9, 0x48, 0xFF);

    /// <summary>Laid over the game behind a dialog, so the dialog stands out without hiding where the player is.</summary>
    public static readonly Color Dim = new(0.36f, 0.16f, 0.05f, 0.5f);
}
