using Sizzle.Engine.Storage;
using Sizzle.Game.Content.Competition;
using Sizzle.Game.Content.Competition.Chat;
using Sizzle.Game.Content.Screens;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.Competition;
using Sizzle.Game.Customers.Customer;
using Sizzle.Game.Framework.Screens;
using Sizzle.Game.Framework.Ads;

namespace Sizzle.App.Galleries;

/// <summary>
/// The competition's ranking screen before its battles exist: the first tournament's bracket with the first round
/// already won, the cool-down running under PLAY NOW. A started match is decided at random a moment later (most
/// often won) and the board plays the round: crosses, winners flying up, and for a won final the trophy pop-up.
/// The opponent's battle chat shows at the start and at each press of CHAT. The bracket is kept in memory, so the
/// gallery never touches the save's competition.
/// </summary>
internal static class CompetitionGallery
{
    const string KeyPrefix = "CompetitionGallery_";

    public static void Build()
    {
        GalleryStage.MainCamera(40f, new Vector3(0f, 3f, -3f), Vector3.Zero).AddComponent<Sizzle.Engine.Rendering.CameraBrain>();
        GalleryStage.Lights();
        new GameObject("Ads").AddComponent<AdsManager>();
        var ranking = BuildRanking();
        var tournament = ranking.tournamentController!;
        ranking.rankingTimer!.GetReward();

        ranking.LoadTournament();
        tournament.PlayRound(tournament.currentRow, isWin: true);
        ranking.LoadTournament();
        ranking.ShowImmediately();
        ShowChat(ranking.Transform.Parent!);
        tournament.startMatch = () =>
        {
            bool win = Random.Value < 0.75f;
            tournament.StartRoutine(Cindervale.CommonCoroutine.Delay(1.2f, false, () =>
            {
                ranking.ShowImmediately();
                ranking.UpdateBoard(win);
            }));
        };
    }

    /// <summary>
    /// The ranking screen with the trophy pop-up and room over a bracket kept in memory and gallery keys of its own,
    /// so a gallery never touches the save's competition; the cool-down is 20 s.
    /// </summary>
    public static RankingUI BuildRanking()
    {
        var canvas = ScreensCanvas.Create("Competition");
        var catalogue = CompetitionContent.LoadCatalogue();
        var ranking = RankingScreenTemplate.Build(canvas.Transform, catalogue);
        var trophy = UnlockTrophyTemplate.Build(canvas.Transform);
        var room = TrophyRoomTemplate.Build(canvas.Transform, catalogue.tournaments);
        trophy.moneyStorage = new PPrefInt { key = KeyPrefix + "MONEY", minimum = 0 };

        var tournament = ranking.tournamentController!;
        tournament.cellStore = new MemoryPreferences();
        tournament.tournamentIndex.key = KeyPrefix + tournament.tournamentIndex.key;
        tournament.tournamentIndex.Set(0);
        tournament.amountOfWonTrophy.key = KeyPrefix + tournament.amountOfWonTrophy.key;
        room.amountOfWonTrophy = tournament.amountOfWonTrophy;
        ranking.firstTimePlayCompetition.key = KeyPrefix + ranking.firstTimePlayCompetition.key;
        var timer = ranking.rankingTimer!;
        timer.coolDownInterval.key = KeyPrefix + timer.coolDownInterval.key;
        timer.lastRewardTime.key = KeyPrefix + timer.lastRewardTime.key;
        timer.coolDownInterval.Set(20);
        return ranking;
    }

    /// <summary>The opponent's chat as a battle's frying shows it, at once and again at each press of CHAT.</summary>
    static void ShowChat(Transform canvas)
    {
        var chat = OpponentChatPopupTemplate.Build(canvas, OpponentChatCatalogue.Load());
        var portrait = ContestantPortraits.Paint(Gender.Female, 3);
        chat.Setup(Sizzle.Engine.Rendering.Sprite.Create(portrait, new Rect(0f, 0f, portrait.Width, portrait.Height), new Vector2(0.5f, 0.5f), name: portrait.Name));
        // In the bottom corner, clear of the ranking screen's header and its buttons.
        var again = ScreenKit.CaptionButton("Chat Button", canvas, Vector2.Zero, new Vector2(200f, 100f), new Vector2(30f, 30f), ScreenPalette.Wood, "CHAT", 44f);
        again.OnClick.AddListener(() => chat.Show(BattleChat.CookingHeight));
        chat.Show(BattleChat.CookingHeight);
    }
}
