/*
 * Builds the ranking screen's object tree and wires it to a RankingUI, which CompetitionScene uses
 * to connect the menu button and the trophy room. Build first adds the contestant, tournament and
 * timer components, gives the timer its two settings, and lets CompetitionContent.Configure fill
 * them from the catalogue. It then adds the boards and buttons and assigns them to the RankingUI.
 * The screen's timer is also the one SkipButton's countdown text reads.
 */
using Sizzle.Engine.UI;
using Sizzle.Game.Customers.Competition;
using Sizzle.Game.Framework.Screens;
using Sizzle.Game.Framework.Timing;

namespace Sizzle.Game.Content.Competition;

/// <summary>
/// The ranking screen: the current tournament's trophy over its bracket board (one board per bracket size), and the
/// buttons of the hub: NEXT MATCH, PLAY NOW for an ad while the cool-down runs, NEXT TOURNAMENT once this one is
/// over, TROPHIES and the close button. The screen's object carries the contestants, the tournament and the timer.
/// </summary>
public static class RankingScreenTemplate
{
    static readonly Vector2 mainButtonSize = new(560f, 150f);
    /// <summary>
    /// Shared by NEXT MATCH, NEXT TOURNAMENT and PLAY NOW, which lie on the same spot, so only one
    /// of them should be active at a time.
    /// </summary>
    static readonly Vector2 mainButtonAt = new(0f, 210f);

    public static RankingUI Build(Transform canvas, CompetitionCatalogue catalogue)
    {
        var (root, container, visibility) = ScreenKit.FadingScreen("Ranking", canvas, fadeSeconds: 0.25f);
        ScreenKit.Solid(ScreenKit.Fill(ScreenKit.Rect("Backdrop", container)), ScreenPalette.Cream, takesHits: true);
        var header = ScreenKit.Panel("Header", container, ScreenKit.Top, new Vector2(1000f, 300f), ScreenPalette.PaleCream, new Vector2(0f, -40f));
        ScreenKit.Label(ScreenKit.Child("Title", header, ScreenKit.Top, new Vector2(700f, 90f), new Vector2(0f, -20f)), RankingUI.Title, 66f, ScreenPalette.Ink, bold: true);
        var trophy = ScreenKit.Image(ScreenKit.Child("Trophy", header, ScreenKit.Bottom, new Vector2(180f, 180f), new Vector2(0f, 12f)), "circle", Color.White);
        trophy.PreserveAspect = true;

        var contestants = root.GameObject.AddComponent<ContestantDataController>();
        var tournament = root.GameObject.AddComponent<TournamentController>();
        var timer = root.GameObject.AddComponent<DailyRewardTimer>();
        // Both settings must exist before Configure, which writes the cool-down into
        // coolDownInterval. CompetitionScene later hands these same two objects to the menu
        // button's timer, so swapping one afterwards would leave the two timers apart.
        timer.coolDownInterval = new PPrefInt { Name = "Competition Cool-down", key = "COMPETITION_COOL_DOWN_INTERVAL", minimum = 0 };
        timer.lastRewardTime = new PPrefString { Name = "Competition Last Match", key = "COMPETITION_LAST_MATCH_TIME", defaultValue = "0" };
        CompetitionContent.Configure(catalogue, contestants, tournament, timer);
        // The holder sits 40 above the container's centre and each board 20 below the holder's, so
        // a board ends up 20 above the container's centre.
        var boards = ScreenKit.Child("Boards", container, ScreenKit.Center, RankingBoardTemplate.Size, new Vector2(0f, 40f));
        // Goes through the enum, so a new mode gets a board without a change here. The boards
        // overlap, being centred on the same point.
        foreach (var mode in Enum.GetValues<TournamentMode>()) tournament.rankingBoards[mode] = RankingBoardTemplate.Build(boards, mode);

        var ui = root.GameObject.AddComponent<RankingUI>();
        ui.visibility = visibility;
        ui.tournamentController = tournament;
        ui.rankingTimer = timer;
        ui.trophyCoreImage = trophy;
        // Button names are taken from RankingScreenPlayer's constants; keep using them so that the
        // names here and there cannot drift apart.
        ui.nextRoundBtn = ScreenKit.CaptionButton(RankingScreenPlayer.NextMatchButtonName, container, ScreenKit.Bottom, mainButtonSize, mainButtonAt, ScreenPalette.Green, "NEXT MATCH", 58f);
        ui.nextTournamentBtn = ScreenKit.CaptionButton(RankingScreenPlayer.NextTournamentButtonName, container, ScreenKit.Bottom, mainButtonSize, mainButtonAt, ScreenPalette.Amber, "NEXT TOURNAMENT", 50f);
        ui.watchAdsBtn = SkipButton(container, timer);
        ui.trophyRoomBtn = ScreenKit.CaptionButton(RankingScreenPlayer.TrophyRoomButtonName, container, ScreenKit.Bottom, new Vector2(380f, 110f), new Vector2(0f, 60f), ScreenPalette.Wood, "TROPHIES", 44f);
        var close = ScreenKit.Child(RankingScreenPlayer.CloseButtonName, container, ScreenKit.TopRight, new Vector2(110f, 110f), new Vector2(-40f, -40f));
        ui.closeBtn = ScreenKit.RoundButton(close, ScreenPalette.Red, ScreenPalette.DarkWood);
        ScreenKit.Image(ScreenKit.Child("Cross", close, ScreenKit.Center, new Vector2(56f, 56f)), "cross", Color.White);
        root.GameObject.AddComponent<RankingScreenPlayer>();
        // Leaves NEXT MATCH as the one main button active at the start.
        ui.nextTournamentBtn.GameObject.SetActive(false);
        ui.watchAdsBtn.GameObject.SetActive(false);
        // Switched on last, once the references are assigned; new wiring belongs above this line.
        root.GameObject.SetActive(true);
        return ui;
    }

    /// <summary>PLAY NOW with the ad mark, and the time left of the cool-down above it.</summary>
    static Button SkipButton(RectTransform container, DailyRewardTimer timer)
    {
        // The leading spaces push the caption to the right and leave room for the ad mark at the
        // left end.
        var button = ScreenKit.CaptionButton(RankingScreenPlayer.SkipButtonName, container, ScreenKit.Bottom, mainButtonSize, mainButtonAt, ScreenPalette.Amber, "     PLAY NOW", 54f);
        var rect = button.GetComponent<RectTransform>()!;
        ScreenKit.Image(ScreenKit.Child("Ad", rect, new Vector2(0f, 0.5f), new Vector2(90f, 90f), new Vector2(40f, 5f)), "ad", Color.White);
        // A child of the button, so it appears and disappears with it. It starts empty, and the
        // updater below is given it to write the countdown into.
        var text = ScreenKit.Label(ScreenKit.Child("Next Match In", rect, ScreenKit.Top, new Vector2(560f, 60f), new Vector2(0f, 64f)), string.Empty, 38f, ScreenPalette.DarkWood, bold: true);
        var updater = rect.GameObject.AddComponent<RewardTimerBasedTextUpdater>();
        updater.preContent = "NEXT MATCH IN ";
        updater.timerText = text;
        updater.dailyRewardTimer = timer;
        return button;
    }
}
