using Sizzle.Engine.UI;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Content.Screens;

/// <summary>The loading cover: the game's name on warm cream over the whole screen, and a rounded bar that fills.</summary>
public static class LoadingCoverTemplate
{
    // The name sits at 60 % of the screen's height with its glow a little above, the bar at a third.
    static readonly Vector2 titleCentre = new(0.5f, 0.6f);
    static readonly Vector2 glowCentre = new(0.5f, 0.62f);
    static readonly Vector2 barCentre = new(0.5f, 0.33f);
    // The amber fill runs this far inside the bar's dark track.
    const float FillInset = 9f;

    /// <param name="shownAtStart">The cover is up from its first frame, before anything asks for it.</param>
    public static LoadingUI Build(Transform canvas, bool shownAtStart = false)
    {
        var (root, container, visibility) = ScreenKit.FadingScreen("Loading Cover", canvas, fadeSeconds: 0.3f, shownAtStart);
        ScreenKit.Solid(ScreenKit.Fill(ScreenKit.Rect("Background", container)), ScreenPalette.Cream, takesHits: true);
        var glow = ScreenKit.Child("Glow", container, glowCentre, new Vector2(1500f, 1500f));
        glow.Pivot = ScreenKit.Center;
        ScreenKit.Image(glow, "glow", new Color(1f, 1f, 1f, 0.8f));

        var title = ScreenKit.Child("Title", container, titleCentre, new Vector2(1000f, 220f));
        ScreenKit.Label(title, "SIZZLE", 190f, ScreenPalette.DarkWood, bold: true);
        var underline = ScreenKit.Child("Underline", container, titleCentre, new Vector2(300f, 22f), new Vector2(0f, -130f));
        ScreenKit.Image(underline, "bar", ScreenPalette.Gold);

        var caption = ScreenKit.Child("Caption", container, barCentre, new Vector2(800f, 70f), new Vector2(0f, 80f));
        ScreenKit.Label(caption, "LOADING", 46f, ScreenPalette.DarkWood, bold: true);
        var bar = ScreenKit.Child("Loading Bar", container, barCentre, new Vector2(660f, 64f));
        ScreenKit.Image(bar, "bar", new Color(ScreenPalette.DarkWood.R, ScreenPalette.DarkWood.G, ScreenPalette.DarkWood.B, 0.22f));
        var fillArea = ScreenKit.Fill(ScreenKit.Rect("Fill", bar), FillInset);
        var fill = ScreenKit.Solid(fillArea, Color.Clear);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var pill = ScreenKit.Child("Pill", fillArea, new Vector2(0f, 0.5f), new Vector2(46f, 46f));
        ScreenKit.Image(pill, "bar", ScreenPalette.Amber);
        var pillFill = fillArea.GameObject.AddComponent<PillFill>();
        pillFill.fill = fill;
        pillFill.pill = pill;

        var cover = root.GameObject.AddComponent<LoadingUI>();
        cover.canvasGroupVisibility = visibility;
        cover.loadingBarContainer = bar;
        cover.loadingBarFill = fill;
        root.GameObject.SetActive(true);
        return cover;
    }
}
