/*
 * Builds the end-of-day tips screen and returns the EndDayTipsUI that holds its texts, icon and
 * buttons. Build adds that component early and fills its fields as each part is made, then adds
 * the player and the pop-in, and activates the root last. Later children are drawn over earlier
 * ones, so the order of creation is also the stacking order.
 */
using Sizzle.Engine.UI;
using Sizzle.Game.Customers.LevelEnd;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Content.Screens;

/// <summary>
/// The end-of-day tips screen: a cream card with the day's number, a jar of tip coins and the amount, the rewarded
/// collect as the big green button, and a quiet Skip that shows up a moment later.
/// </summary>
public static class TipsScreenTemplate
{
    public static EndDayTipsUI Build(Transform canvas)
    {
        var (root, container, visibility) = ScreenKit.FadingScreen("Tips Screen", canvas, fadeSeconds: 0.3f);
        ScreenKit.Backdrop(container);
        var panel = ScreenKit.Panel("Panel", container, ScreenKit.Center, new Vector2(900f, 900f), ScreenPalette.PaleCream);
        var ribbon = ScreenKit.Child("Ribbon", panel, ScreenKit.Top, new Vector2(640f, 140f), new Vector2(0f, 60f));
        ScreenKit.Image(ribbon, "button", ScreenPalette.Wood);
        // Added before the parts it refers to, so each one can be stored where it is created. All
        // fields are set by the time the root is activated.
        var screen = root.GameObject.AddComponent<EndDayTipsUI>();
        screen.canvasGroupVisibility = visibility;
        screen.dayText = ScreenKit.Label(ScreenKit.Fill(ScreenKit.Rect("Day", ribbon)), "DAY 1", 76f, Color.White, bold: true);
        ScreenKit.Label(ScreenKit.Child("Title", panel, ScreenKit.Top, new Vector2(800f, 100f), new Vector2(0f, -130f)), "TODAY'S TIPS", 64f, ScreenPalette.Ink, bold: true);

        var jar = ScreenKit.Child("Jar", panel, ScreenKit.Center, new Vector2(240f, 260f), new Vector2(0f, 150f));
        // The glow comes first so that it lies behind the glass, and the coins come last so that
        // they lie in front of it.
        ScreenKit.Image(ScreenKit.Fill(ScreenKit.Rect("Glow", jar), -80f), "glow", ScreenPalette.Gold with { A = 0.7f });
        ScreenKit.Image(ScreenKit.Fill(ScreenKit.Rect("Glass", jar)), "panel", new Color(0.78f, 0.92f, 0.98f, 0.9f));
        // Three coins form the lower row and two the upper, with odd ones raised by 10. The
        // division i / 3 is on whole numbers, so it gives the row: coin 1 lands at (0, 50), coin 3
        // at (-60, 120) and coin 4 at (0, 110).
        for (int i = 0; i < 5; i++)
            ScreenKit.Image(ScreenKit.Child("Coin", jar, ScreenKit.Bottom, new Vector2(110f, 110f), new Vector2(-60f + (i % 3) * 60f, 40f + i / 3 * 70f + (i % 2) * 10f)), "coin", Color.White);
        var icon = ScreenKit.Child("Money Icon", panel, ScreenKit.Center, new Vector2(110f, 110f), new Vector2(-150f, -30f));
        ScreenKit.Image(icon, "coin", Color.White);
        screen.moneyIcon = icon;
        screen.tipsAmountText = ScreenKit.Label(ScreenKit.Child("Amount", panel, ScreenKit.Center, new Vector2(360f, 120f), new Vector2(60f, -30f)),
            "0", 96f, ScreenPalette.Ink, bold: true, TextAnchor.MiddleLeft);

        var collect = ScreenKit.CaptionButton("Collect Tips Button", panel, ScreenKit.Bottom, new Vector2(620f, 170f), new Vector2(0f, 170f), ScreenPalette.Green, "COLLECT", 64f);
        ScreenKit.Image(ScreenKit.Child("Ad", collect.RectTransform, new Vector2(0f, 0.5f), new Vector2(100f, 100f), new Vector2(60f, 6f)), "ad", Color.White);
        screen.collectTipsButton = collect;
        // The object's name is taken from TipsScreenPlayer, so the two share one constant; do not
        // replace it with a literal.
        var skip = ScreenKit.TextButton(TipsScreenPlayer.SkipButtonName, panel, new Vector2(420f, 90f), "Skip", 48f, ScreenPalette.DarkWood);
        // TextButton takes a size but no anchor, so the button is placed here, below Collect,
        // whose offset from the bottom is 170.
        ScreenKit.Place(skip.RectTransform, ScreenKit.Bottom, new Vector2(420f, 90f), new Vector2(0f, 50f));
        screen.skipTipsButton = skip;

        root.GameObject.AddComponent<TipsScreenPlayer>();
        var pop = root.GameObject.AddComponent<PopInOnShow>();
        pop.visibility = visibility;
        pop.panel = panel;
        // Keep this last, after the player and the pop-in have been added and given their
        // references.
        root.GameObject.SetActive(true);
        return screen;
    }
}
