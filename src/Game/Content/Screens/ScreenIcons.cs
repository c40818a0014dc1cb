using Sizzle.Engine.UI;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Content.Screens;

/// <summary>
/// Icons the settings screen needs, put together from the UI atlas's shapes (circles, pills, rings, the play
/// triangle) so they tint and scale like every other sprite. Each fills a square of the given size, centred.
/// </summary>
internal static class ScreenIcons
{
    /// <summary>A cog: a disc with eight rounded teeth and a hole in <paramref name="holeColor"/>.</summary>
    public static RectTransform Gear(Transform parent, float size, Color color, Color holeColor)
    {
        var icon = Square("Gear Icon", parent, size);
        for (int i = 0; i < 8; i++)
        {
            var tooth = Part("Tooth", icon, new Vector2(0.26f, 0.19f) * size, Polar(0.34f * size, i * 45f));
            tooth.LocalEulerAngles = new Vector3(0f, 0f, i * 45f);
            ScreenKit.Image(tooth, "bar", color);
        }
        ScreenKit.Image(Part("Disc", icon, new Vector2(0.64f, 0.64f) * size, Vector2.Zero), "circle", color);
        ScreenKit.Image(Part("Hole", icon, new Vector2(0.26f, 0.26f) * size, Vector2.Zero), "circle", holeColor);
        return icon;
    }

    /// <summary>A loudspeaker with two sound waves.</summary>
    public static RectTransform Speaker(Transform parent, float size, Color color)
    {
        var icon = Square("Speaker Icon", parent, size);
        ScreenKit.Image(Part("Box", icon, new Vector2(0.2f, 0.3f) * size, new Vector2(-0.3f, 0f) * size), "panel", color).PixelsPerUnitMultiplier = 8f;
        var cone = Part("Cone", icon, new Vector2(0.56f, 0.62f) * size, new Vector2(-0.14f, 0f) * size);
        cone.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        ScreenKit.Image(cone, "play", color);
        Wave(icon, 0.5f * size, new Vector2(0.04f, 0f) * size, color);
        Wave(icon, 0.86f * size, new Vector2(0.04f, 0f) * size, color);
        return icon;
    }

    /// <summary>A phone buzzing: a rounded body with a screen and short marks either side.</summary>
    public static RectTransform Vibration(Transform parent, float size, Color color, Color screenColor)
    {
        var icon = Square("Vibration Icon", parent, size);
        ScreenKit.Image(Part("Body", icon, new Vector2(0.42f, 0.7f) * size, Vector2.Zero), "panel", color).PixelsPerUnitMultiplier = 3f;
        ScreenKit.Image(Part("Screen", icon, new Vector2(0.3f, 0.46f) * size, new Vector2(0f, 0.02f) * size), "panel", screenColor).PixelsPerUnitMultiplier = 6f;
        for (int side = -1; side <= 1; side += 2)
        {
            Mark(icon, new Vector2(0.31f * side, 0.1f) * size, 0.22f * size, color);
            Mark(icon, new Vector2(0.42f * side, -0.06f) * size, 0.16f * size, color);
        }
        return icon;
    }

    /// <summary>A road of three stops climbing to the right, the last one reached.</summary>
    public static RectTransform RoadMap(Transform parent, float size, Color color, Color goalColor)
    {
        var icon = Square("Road Map Icon", parent, size);
        var link = Part("Road", icon, new Vector2(0.8f, 0.1f) * size, Vector2.Zero);
        link.LocalEulerAngles = new Vector3(0f, 0f, 35f);
        ScreenKit.Image(link, "bar", color);
        ScreenKit.Image(Part("Stop", icon, new Vector2(0.24f, 0.24f) * size, new Vector2(-0.32f, -0.22f) * size), "circle", color);
        ScreenKit.Image(Part("Stop", icon, new Vector2(0.24f, 0.24f) * size, Vector2.Zero), "circle", color);
        ScreenKit.Image(Part("Goal", icon, new Vector2(0.42f, 0.42f) * size, new Vector2(0.3f, 0.22f) * size), "star", goalColor);
        return icon;
    }

    /// <summary>A bold diagonal stroke across an icon, for a switch that is off; it sits on a rim of <paramref name="rimColor"/>.</summary>
    public static RectTransform Slash(Transform parent, float size, Color color, Color rimColor)
    {
        var slash = Square("Slash", parent, size);
        slash.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        ScreenKit.Image(Part("Rim", slash, new Vector2(1.12f, 0.2f) * size, Vector2.Zero), "bar", rimColor);
        ScreenKit.Image(Part("Stroke", slash, new Vector2(1.04f, 0.12f) * size, Vector2.Zero), "bar", color);
        return slash;
    }

    // A quarter of a ring facing right.
    static void Wave(RectTransform icon, float diameter, Vector2 center, Color color)
    {
        var wave = Part("Wave", icon, new Vector2(diameter, diameter), center);
        wave.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        var image = ScreenKit.Image(wave, "ring", color);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = 1;
        image.FillAmount = 0.25f;
    }

    static void Mark(RectTransform icon, Vector2 center, float length, Color color)
    {
        var mark = Part("Mark", icon, new Vector2(length, 0.07f * icon.SizeDelta.X), center);
        mark.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        ScreenKit.Image(mark, "bar", color);
    }

    static RectTransform Square(string name, Transform parent, float size) =>
        ScreenKit.Child(name, parent, ScreenKit.Center, new Vector2(size, size));

    static RectTransform Part(string name, RectTransform icon, Vector2 size, Vector2 center) =>
        ScreenKit.Child(name, icon, ScreenKit.Center, size, center);

    static Vector2 Polar(float radius, float degrees)
    {
        float radians = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * radius;
    }
}
