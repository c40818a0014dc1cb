using Sizzle.Engine.UI;
using Sizzle.Game.Content.Competition.Chat;
using Sizzle.Game.Core.Days;
using Sizzle.Game.Core.Hud;
using Sizzle.Game.Core.Money;
using Sizzle.Game.Framework.Screens;
using Sizzle.Game.Steps.Kitchen;

namespace Sizzle.Game.Content.MainScene;

/// <summary>
/// The HUD of the main scene: the money counter in the top band, the day bar under it, the instruction banner and the
/// drag hint; the coin spawner that pays into the counter; the opponent's chat of battles; and the screen cover over
/// all of it.
/// </summary>
public static class HudTemplate
{
    const int MaxDayNodes = 6;
    const int TrailDots = 10;
    const float TrackLength = 400f;

    public static Canvas Build()
    {
        var canvas = new GameObject("HUD").AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = 0;
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<GraphicRaycaster>();
        if (EventSystem.Current is null) new GameObject("EventSystem").AddComponent<EventSystem>();
        var root = canvas.RectTransform;
        BuildMoney(root);
        BuildDayBar(root);
        BuildInstruction(root);
        BuildDragHint(root);
        BuildCoins(root);
        OpponentChatPopupTemplate.Build(root, OpponentChatCatalogue.Load());
        BuildCover(root);
        return canvas;
    }

    /// <summary>The full-screen cover over the HUD: clear, and letting touches through, until something fades it in.</summary>
    static void BuildCover(RectTransform root)
    {
        var image = ScreenKit.Solid(ScreenKit.Fill(ScreenKit.Rect("Screen Cover", root)), ScreenPalette.DarkWood with { A = 0f });
        image.AddComponent<TransitionCanvas>();
    }

    /// <summary>The money counter: shown from the start, faded away by the screens that want the top band to themselves.</summary>
    static void BuildMoney(RectTransform root)
    {
        var (holder, container, _) = ScreenKit.FadingScreen("Money", root, fadeSeconds: 0.3f, shownByDefault: true);
        var pill = ScreenKit.Panel("Money Pill", container, ScreenKit.TopRight, new Vector2(340f, 110f), ScreenPalette.PaleCream, new Vector2(-40f, -50f));
        var icon = ScreenKit.Child("Money Icon", pill, new Vector2(0f, 0.5f), new Vector2(92f, 92f), new Vector2(14f, 0f));
        icon.Pivot = new Vector2(0f, 0.5f);
        ScreenKit.Image(icon, "coin", ScreenPalette.Gold);
        var text = ScreenKit.Label(ScreenKit.Child("Money Text", pill, new Vector2(1f, 0.5f), new Vector2(210f, 90f), new Vector2(-20f, 0f)), "0", 62f, ScreenPalette.DarkWood, bold: true, TextAnchor.MiddleRight);
        // The counter sits beside its fade controller, where it looks for it, and stays awake while its pill is away.
        var counter = holder.GameObject.AddComponent<IncomeUI>();
        counter.moneyIcon = icon;
        counter.moneyText = text;
        holder.GameObject.SetActive(true);
    }

    static void BuildDayBar(RectTransform root)
    {
        // Between the settings gear at the left and the money counter at the right.
        var bar = ScreenKit.Child("Day Bar", root, ScreenKit.Top, new Vector2(480f, 150f), new Vector2(-95f, -40f));
        bar.GameObject.SetActive(false);
        var group = bar.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        var caption = ScreenKit.Label(ScreenKit.Child("Day", bar, ScreenKit.Top, new Vector2(400f, 60f)), "DAY 1", 46f, ScreenPalette.DarkWood, bold: true);
        var track = ScreenKit.Child("Track", bar, ScreenKit.Bottom, new Vector2(TrackLength, 22f), new Vector2(0f, 34f));
        ScreenKit.Image(track, "bar", new Color(ScreenPalette.DarkWood.R, ScreenPalette.DarkWood.G, ScreenPalette.DarkWood.B, 0.25f));
        var fill = ScreenKit.Image(ScreenKit.Fill(ScreenKit.Rect("Fill", track)), "bar", ScreenPalette.Green);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var pointer = ScreenKit.Child("Pointer", track, new Vector2(0f, 0.5f), new Vector2(44f, 44f), new Vector2(0f, 46f));
        pointer.Pivot = ScreenKit.Center;
        ScreenKit.Image(pointer, "arrow_down", ScreenPalette.DarkWood);
        var progress = bar.GameObject.AddComponent<LevelProgressionUI>();
        progress.levelText = caption;
        progress.canvasGroup = group;
        progress.dayProgressBar = fill;
        progress.pointer = pointer;
        for (int k = 0; k < MaxDayNodes; k++)
        {
            // Nodes sit evenly along the track for the largest day; smaller days leave the last ones hidden.
            var node = ScreenKit.Child("Node " + k, track, new Vector2(0f, 0.5f), new Vector2(58f, 58f), new Vector2(k * TrackLength / 3f, 0f));
            node.Pivot = ScreenKit.Center;
            progress.milestones.Add(ScreenKit.Image(node, "circle", progress.UncompleteColor));
            var star = ScreenKit.Child("Star", node, ScreenKit.Center, new Vector2(40f, 40f));
            star.Pivot = ScreenKit.Center;
            progress.specialMarks.Add(ScreenKit.Image(star, "star", ScreenPalette.Gold));
        }
        bar.GameObject.SetActive(true);
    }

    static void BuildInstruction(RectTransform root)
    {
        var (screen, container, visibility) = ScreenKit.FadingScreen("Instruction", root, fadeSeconds: 0.25f);
        var main = ScreenKit.Label(ScreenKit.Child("Main Line", container, ScreenKit.Top, new Vector2(1000f, 90f), new Vector2(0f, -300f)), "", 64f, ScreenPalette.DarkWood, bold: true);
        var second = ScreenKit.Label(ScreenKit.Child("Second Line", container, ScreenKit.Top, new Vector2(1000f, 70f), new Vector2(0f, -385f)), "", 46f, ScreenPalette.Ink, bold: true);
        var banner = screen.GameObject.AddComponent<CTAController>();
        banner.canvasGroupVisibility = visibility;
        banner.CTAText = main;
        banner.secondCTAText = second;
        screen.GameObject.SetActive(true);
    }

    static void BuildDragHint(RectTransform root)
    {
        var holder = ScreenKit.Fill(ScreenKit.Rect("Drag Hint", root));
        holder.GameObject.SetActive(false);
        var container = ScreenKit.Child("Container", holder, ScreenKit.Center, new Vector2(400f, 300f), new Vector2(0f, -200f));
        // The trail's dots come first so the figure is drawn over them.
        var trail = container.GameObject.AddComponent<HintTrail>();
        for (int k = 0; k < TrailDots; k++)
        {
            var dot = ScreenKit.Child($"Trail {k}", container, ScreenKit.Center, new Vector2(70f, 70f));
            dot.Pivot = ScreenKit.Center;
            trail.dots.Add(ScreenKit.Image(dot, "circle", Color.White));
        }
        trail.dots.Reverse();
        var figure = ScreenKit.Child("Finger", container, ScreenKit.Center, new Vector2(110f, 110f));
        figure.Pivot = ScreenKit.Center;
        ScreenKit.Image(figure, "circle", new Color(1f, 1f, 1f, 0.85f));
        trail.target = figure;
        var hint = holder.GameObject.AddComponent<InfinityAnimationController>();
        hint.infinityContainerRectTransform = container;
        hint.figure = figure;
        hint.trailRenderer = trail;
        holder.GameObject.SetActive(true);
        hint.Hide();
    }

    static void BuildCoins(RectTransform root)
    {
        var holder = ScreenKit.Fill(ScreenKit.Rect("Coins", root));
        var manager = holder.GameObject.AddComponent<IncomeEffectManager>();
        manager.coinTemplate = new Template("Coin", BuildCoin);
        holder.GameObject.AddComponent<CoinPaymentRelay>();
    }

    static GameObject BuildCoin()
    {
        var coin = ScreenKit.Rect("Coin", null!);
        coin.SizeDelta = new Vector2(84f, 84f);
        coin.Pivot = ScreenKit.Center;
        ScreenKit.Image(coin, "coin", ScreenPalette.Gold);
        coin.GameObject.AddComponent<IncomeMoney>();
        return coin.GameObject;
    }
}
