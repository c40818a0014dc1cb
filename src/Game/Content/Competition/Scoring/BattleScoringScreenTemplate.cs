using Cindervale;
using Sizzle.Engine.UI;
using Sizzle.Game.Customers.Competition.Scoring;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Content.Competition.Scoring;

/// <summary>
/// The judging's screen over the stage: the two score boxes that
/// slide in from the sides once their dish is judged (the player's on the left), and the button panel with the win
/// or lose title: CONTINUE after a win; TRY AGAIN for an ad and, a moment later, No thanks after a loss. The title (JUDGING until the
/// verdict) comes with the buttons, so the boards are not spoilt.
/// </summary>
internal static class BattleScoringScreenTemplate
{
    public const string DefaultTitle = "JUDGING";
    public const string WinTitle = "YOU WIN!";
    public const string LoseTitle = "YOU LOSE";

    /// <summary>Drawn under the shared screens, so the ranking screen opened from here covers it.</summary>
    const int SortingOrder = 8;

    static readonly Vector2 boxSize = new(440f, 250f);

    public static void Build(Transform parent, JexBattleScoring step)
    {
        var canvas = new GameObject("Battle Scoring Canvas") { Layer = Layers.UI }.AddComponent<Canvas>();
        canvas.Transform.SetParent(parent, false);
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = SortingOrder;
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<GraphicRaycaster>();

        var (root, container, visibility) = ScreenKit.FadingScreen("Battle Scoring Screen", canvas.Transform, fadeSeconds: 0.25f);
        step.totalCanvas = visibility;
        step.playerScoreBox = ScoreBox("Player Score Box", container, new Vector2(-250f, 300f), ScreenPalette.Green, hideToLeft: true);
        step.opponentScoreBox = ScoreBox("Opponent Score Box", container, new Vector2(250f, 300f), ScreenPalette.Red, hideToLeft: false);
        BuildButtons(container, step);
        root.GameObject.SetActive(true);
    }

    static CompetitionStatusText Title(RectTransform container)
    {
        var panel = ScreenKit.Panel("Status Title", container, ScreenKit.Top, new Vector2(760f, 170f), ScreenPalette.PaleCream, new Vector2(0f, -230f));
        ScreenKit.Image(ScreenKit.Fill(ScreenKit.Rect("Face", panel)), "button", ScreenPalette.PaleCream);
        var status = panel.GameObject.AddComponent<CompetitionStatusText>();
        status.defaultText = DefaultTitle;
        status.winContent = WinTitle;
        status.loseContent = LoseTitle;
        status.titleText = ScreenKit.Label(ScreenKit.Fill(ScreenKit.Rect("Title", panel), 12f), DefaultTitle, 92f, ScreenPalette.Ink, bold: true);
        return status;
    }

    /// <summary>A box pinned above the bottom band, its content sliding in from beyond its side of the screen.</summary>
    static ScoreBoxUI ScoreBox(string name, RectTransform container, Vector2 offset, Color accent, bool hideToLeft)
    {
        var holder = ScreenKit.Child(name, container, ScreenKit.Bottom, boxSize, offset);
        var slide = ScreenKit.Fill(ScreenKit.Rect("Slide", holder));
        var panel = ScreenKit.Panel("Panel", slide, ScreenKit.Center, boxSize, ScreenPalette.PaleCream);
        ScreenKit.Image(ScreenKit.Fill(ScreenKit.Rect("Face", panel)), "button", ScreenPalette.PaleCream);
        var band = ScreenKit.Child("Name Band", panel, ScreenKit.Top, new Vector2(boxSize.X - 30f, 84f), new Vector2(0f, -16f));
        ScreenKit.Image(band, "button", accent);
        var box = holder.GameObject.AddComponent<ScoreBoxUI>();
        box.nameText = ScreenKit.Label(ScreenKit.Fill(ScreenKit.Rect("Name", band), 6f), string.Empty, 44f, Color.White, bold: true);
        box.scoreText = ScreenKit.Label(ScreenKit.Child("Score", panel, ScreenKit.Bottom, new Vector2(boxSize.X, 140f), new Vector2(0f, 14f)), string.Empty, 110f, ScreenPalette.Ink, bold: true);
        var tween = holder.GameObject.AddComponent<RectTransformTween>();
        tween.container = slide;
        tween.hidePosition = new Vector2(hideToLeft ? -900f : 900f, 0f);
        tween.transitionDuration = 0.35f;
        box.rectTransformTween = tween;
        return box;
    }

    static void BuildButtons(RectTransform container, JexBattleScoring step)
    {
        var (panel, buttons, visibility) = ScreenKit.FadingScreen("Button Panel", container, fadeSeconds: 0.2f);
        step.navigationCanvas = visibility;
        // The verdict comes with the buttons, not before: the boards are the suspense.
        step.competitionStatusText = Title(buttons);
        var size = new Vector2(560f, 150f);
        var at = new Vector2(0f, 100f);
        step.continueBtn = ScreenKit.CaptionButton(BattleScoringPlayer.ContinueButtonName, buttons, ScreenKit.Bottom, size, at, ScreenPalette.Green, "CONTINUE", 58f);
        step.tryAgainBtn = ScreenKit.CaptionButton(BattleScoringPlayer.TryAgainButtonName, buttons, ScreenKit.Bottom, size, at, ScreenPalette.Amber, "     TRY AGAIN", 56f);
        var retry = step.tryAgainBtn.GetComponent<RectTransform>()!;
        ScreenKit.Image(ScreenKit.Child("Ad", retry, new Vector2(0f, 0.5f), new Vector2(90f, 90f), new Vector2(40f, 5f)), "ad", Color.White);
        var noThanks = ScreenKit.TextButton(BattleScoringPlayer.NoThanksButtonName, buttons, new Vector2(360f, 90f), "No thanks", 46f, ScreenPalette.PaleCream);
        ScreenKit.Place(noThanks.GetComponent<RectTransform>()!, ScreenKit.Bottom, new Vector2(360f, 90f), new Vector2(0f, 10f));
        noThanks.GameObject.SetActive(false);
        step.nothanksBtn = noThanks;
        panel.GameObject.SetActive(true);
    }
}
