using Sizzle.Engine.UI;
using Sizzle.Game.Content.Screens;
using Sizzle.Game.Customers.Competition;
using Sizzle.Game.Framework.Screens;
using Sizzle.Game.Framework.Timing;

namespace Sizzle.Game.Content.Competition;

/// <summary>
/// Puts the competition into the main scene on <c>canvas</c>: the ranking screen over its data file, the trophy
/// pop-up and room, the menu bar's competition button with the match cool-down on it, and the entry that offers the
/// button from the data file's level on and plays the introduction level on the first visit.
/// </summary>
public static class CompetitionScene
{
    const float TimerWidth = 230f;

    public static RankingUI Build(Transform canvas, TakeOrderMenuBar menuBar)
    {
        var catalogue = CompetitionContent.LoadCatalogue();
        var ranking = RankingScreenTemplate.Build(canvas, catalogue);
        var tournament = ranking.tournamentController!;
        UnlockTrophyTemplate.Build(canvas);
        TrophyRoomTemplate.Build(canvas, catalogue.tournaments).amountOfWonTrophy = tournament.amountOfWonTrophy;

        var button = menuBar.Competition;
        var holder = button.GameObject;
        holder.SetActive(false);
        // The button's timer shares the screen's two settings, so both show the same cool-down.
        var timer = holder.AddComponent<DailyRewardTimer>();
        timer.coolDownInterval = ranking.rankingTimer!.coolDownInterval;
        timer.lastRewardTime = ranking.rankingTimer.lastRewardTime;
        var ui = holder.AddComponent<CompetitionUI>();
        ui.rankingBtn = button;
        ui.rankingBtnTimer = timer;
        AddTimerDisplay(button.RectTransform, timer);
        holder.AddComponent<CompetitionButtonPlayer>().competitionUI = ui;

        // Under the bar's container, so that it acts each time the order's menu bar comes up.
        var entry = new GameObject("Competition Entry");
        entry.SetActive(false);
        entry.Transform.SetParent(menuBar.Bar.visibility._Container, false);
        var flow = entry.AddComponent<FirstTimeEnterCompetitionModeFlowController>();
        flow.firstTimeShowing = ranking.firstTimePlayCompetition;
        flow.enabledLevel = catalogue.enabledLevel;
        flow.button = holder;
        flow.competitionUI = ui;
        flow.competitionLevelAsset = CompetitionIntroTemplate.Register();
        entry.SetActive(true);
        return ranking;
    }

    /// <summary>The time left of the cool-down in a tag beside the button, and the badge on it once a match can be played.</summary>
    static void AddTimerDisplay(RectTransform button, DailyRewardTimer timer)
    {
        var box = ScreenKit.Panel("Cool-down", button, new Vector2(0f, 0.5f), new Vector2(TimerWidth, 76f), ScreenPalette.DarkWood, new Vector2(-TimerWidth - 16f, 0f));
        var text = ScreenKit.Label(ScreenKit.Fill(ScreenKit.Rect("Time Left", box)), "00:00:00", 40f, Color.White, bold: true);
        var updater = button.GameObject.AddComponent<RewardTimerBasedCompetitionButtonUpdater>();
        updater.timerText = text;
        updater.box = box.GameObject;
        updater.notifier = TakeOrderMenuTemplate.Badge(button);
        updater.dailyRewardTimer = timer;
    }
}
