using Sizzle.Engine.UI;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Content.Screens;

/// <summary>
/// The take-order menu bar: a column of round buttons down the right edge (shop, road map, daily tasks with the badge
/// that says something waits to be claimed, competition), clear of the order card, the money in the top band and the Next button in the bottom band. What each button opens is wired by
/// the screen it opens.
/// </summary>
public static class TakeOrderMenuTemplate
{
    const float ButtonSize = 170f;
    const float Step = 230f;
    const int ButtonCount = 4;
    const float BadgeSize = 56f;
    // The column hangs from 72 % of the screen's height, under the money band and over the Next button, and is a
    // little wider than a button so the captions under them fit.
    static readonly Vector2 columnTop = new(1f, 0.72f);
    const float ColumnMargin = 40f;
    const float RightEdgeGap = 24f;
    static readonly Vector2 captionSize = new(190f, 52f);
    // The caption tag overlaps the bottom of its button by this much.
    const float CaptionDrop = 40f;

    public static TakeOrderMenuBar Build(Transform canvas)
    {
        var (root, container, _) = ScreenKit.FadingScreen("Take Order Menu", canvas, fadeSeconds: 0.25f);
        var column = ScreenKit.Child("Column", container, columnTop, new Vector2(ButtonSize + ColumnMargin, ButtonCount * Step), new Vector2(-RightEdgeGap, 0f));
        column.Pivot = new Vector2(1f, 1f);

        var shop = MenuButton(column, "Shop", "SHOP", 0, ScreenPalette.Gold, new Color32(0xC9, 0x9A, 0x2A, 0xFF),
            face => ScreenKit.Image(ScreenKit.Child("Cash", face, ScreenKit.Center, new Vector2(112f, 112f)), "cash", Color.White));
        var map = MenuButton(column, "Road Map", "MAP", 1, ScreenPalette.Green, new Color32(0x2A, 0x8E, 0x44, 0xFF),
            face => ScreenIcons.RoadMap(face, 110f, Color.White, ScreenPalette.Gold));
        var tasks = MenuButton(column, "Daily Tasks", "TASKS", 2, ScreenPalette.Wood, ScreenPalette.DarkWood,
            face => ScreenKit.Image(ScreenKit.Child("Star", face, ScreenKit.Center, new Vector2(96f, 96f)), "star", ScreenPalette.Gold));
        var badge = Badge(tasks.RectTransform);
        var contest = MenuButton(column, "Competition", "CONTEST", 3, ScreenPalette.Amber, new Color32(0xC4, 0x7E, 0x1E, 0xFF),
            face => ScreenKit.Image(ScreenKit.Child("Star", face, ScreenKit.Center, new Vector2(104f, 104f)), "star", Color.White));

        var bar = root.GameObject.AddComponent<Sizzle.Game.Framework.Screens.TakeOrderMenuUI>();
        root.GameObject.SetActive(true);
        return new TakeOrderMenuBar(bar, shop, map, contest, tasks, badge);
    }

    /// <summary>A red dot on the button's upper right, hidden until something can be claimed.</summary>
    public static GameObject Badge(RectTransform button)
    {
        var dot = ScreenKit.Child("Badge", button, ScreenKit.TopRight, new Vector2(BadgeSize, BadgeSize), new Vector2(-6f, -6f));
        ScreenKit.Image(dot, "circle", ScreenPalette.Red);
        ScreenKit.Label(ScreenKit.Fill(ScreenKit.Rect("Mark", dot)), "!", 40f, Color.White, bold: true);
        dot.GameObject.SetActive(false);
        return dot.GameObject;
    }

    static Button MenuButton(RectTransform column, string name, string caption, int index, Color color, Color lip, Action<RectTransform> icon)
    {
        var rect = ScreenKit.Child(name + " Button", column, ScreenKit.Top, new Vector2(ButtonSize, ButtonSize), new Vector2(0f, -index * Step));
        var button = ScreenKit.RoundButton(rect, color, lip);
        icon(rect);
        var tag = ScreenKit.Child("Caption", rect, ScreenKit.Bottom, captionSize, new Vector2(0f, -CaptionDrop));
        ScreenKit.Image(tag, "bar", ScreenPalette.DarkWood);
        ScreenKit.Label(ScreenKit.Fill(ScreenKit.Rect("Text", tag)), caption, 32f, Color.White, bold: true);
        return button;
    }
}
