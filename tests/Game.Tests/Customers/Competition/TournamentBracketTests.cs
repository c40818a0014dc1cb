/*
 * Plays the knockout bracket through its controller and checks who stands where, what is stored
 * and what the board shows. Row 0 is the final with two columns, and each row below has twice as
 * many, so a tournament starts at its highest row and counts down. Neighbouring columns form a
 * match, and its winner moves to half the column number in the row above. Each test creates a
 * seeded BracketFixture and calls InitTournament before playing rounds; the later tests alter the
 * store and initialise again.
 */
using Sizzle.Game.Customers.Competition;

namespace Sizzle.Game.Tests.Customers.Competition;

public sealed class TournamentBracketTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_fresh_tournament_seats_the_player_beside_a_bot_and_fills_the_first_round(int seed)
    {
        using var game = new BracketFixture(seed, TournamentMode.TwoRounds);
        game.Tournament.InitTournament();

        // Two rounds start at row 1, where the four columns hold the player and three bots, while
        // the final stays empty until a round is played.
        Assert.Equal(1, game.Tournament.currentRow);
        Assert.Equal(1, game.Store.GetInt("TOURNAMENT_HAS_INIT0"));
        int player = game.PlayerColumn(1);
        Assert.InRange(player, 0, 3);
        Assert.Equal(ContestantKind.Bot, game.Kind(1, TournamentController.GetOpponentColumn(player)));
        for (int column = 0; column < 4; column++)
            if (column != player) Assert.Equal(ContestantKind.Bot, game.Kind(1, column));
        Assert.Equal(ContestantKind.None, game.Kind(0, 0));
        Assert.Equal(ContestantKind.None, game.Kind(0, 1));
        // The board is given a few frames before its shown names are read.
        game.Host.Step(3);
        var cells = game.Tournament.currentRankingBoard.Rows[1].Cells;
        Assert.True(cells[player].ShowsPlayer);
        Assert.Equal("YOU", cells[player].ShownName);
        for (int column = 0; column < 4; column++)
            if (column != player) Assert.NotEqual(RankingCell.PlaceholderName, cells[column].ShownName);
        Assert.Equal(RankingCell.PlaceholderName, game.Tournament.currentRankingBoard.Rows[0].Cells[0].ShownName);
    }

    [Fact]
    public void Winning_the_first_round_moves_the_player_up_beside_the_other_match_s_winner()
    {
        using var game = new BracketFixture(7, TournamentMode.TwoRounds);
        game.Tournament.InitTournament();
        int player = game.PlayerColumn(1);
        // With the player in column 2, for example, the opponent is in column 3 and the other
        // match is match 0, in columns 0 and 1. The player then moves to column 1 of the final and
        // the other winner to column 0.
        int otherMatch = player / 2 == 0 ? 1 : 0;

        game.Play(isWin: true);

        Assert.Equal(0, game.Tournament.currentRow);
        Assert.False(game.Tournament.isLosing);
        Assert.True(game.Tournament.GetContestantIsEliminated(1, TournamentController.GetOpponentColumn(player)));
        Assert.False(game.Tournament.GetContestantIsEliminated(1, player));
        Assert.Equal(ContestantKind.Player, game.Kind(0, player / 2));
        Assert.Equal(ContestantKind.Bot, game.Kind(0, otherMatch));
        int a = 2 * otherMatch, b = a + 1;
        bool aWon = !game.Tournament.GetContestantIsEliminated(1, a);
        // Exactly one of the pair may be eliminated, whichever way the match went.
        Assert.NotEqual(aWon, !game.Tournament.GetContestantIsEliminated(1, b));
        var moved = game.Tournament.GetContestantSaveAt(0, otherMatch);
        var winner = game.Tournament.GetContestantSaveAt(1, aWon ? a : b);
        // The winner must keep name, icon and gender on moving up; a newly drawn bot in the final
        // would fail here.
        Assert.Equal((winner.nameIndex, winner.iconIndex, winner.genderIndex), (moved.nameIndex, moved.iconIndex, moved.genderIndex));
        Assert.True(game.Tournament.currentRankingBoard.Rows[0].Cells[player / 2].ShowsPlayer);
        Assert.True(game.Tournament.currentRankingBoard.Rows[1].Cells[TournamentController.GetOpponentColumn(player)].ShowsEliminated);
    }

    [Fact]
    public void The_matches_without_the_player_go_either_way()
    {
        var outcomes = new HashSet<bool>();
        // Tries up to twelve seeds and stops as soon as the other match's left contestant has both
        // won and lost.
        for (int seed = 0; seed < 12 && outcomes.Count < 2; seed++)
        {
            using var game = new BracketFixture(seed, TournamentMode.TwoRounds);
            game.Tournament.InitTournament();
            int other = game.PlayerColumn(1) / 2 == 0 ? 2 : 0;
            game.Tournament.PlayRound(1, isWin: true);
            outcomes.Add(game.Tournament.GetContestantIsEliminated(1, other));
        }
        Assert.Equal(2, outcomes.Count);
    }

    [Fact]
    public void Losing_a_round_ends_the_run_and_the_next_tournament_press_draws_the_same_tournament_afresh()
    {
        using var game = new BracketFixture(11, TournamentMode.TwoRounds, TournamentMode.ThreeRounds);
        game.Tournament.InitTournament();
        int player = game.PlayerColumn(1);

        game.Play(isWin: false);

        Assert.True(game.Tournament.isLosing);
        // The bracket moves on even after a loss, with the player's opponent taking the place in
        // the final.
        Assert.Equal(0, game.Tournament.currentRow);
        Assert.True(game.Tournament.GetContestantIsEliminated(1, player));
        Assert.Equal(ContestantKind.Bot, game.Kind(0, player / 2));

        // After a loss this neither counts a trophy nor moves to the next tournament. It clears
        // the final and the eliminations and seats the player again.
        game.Tournament.GoToNewTournament();

        Assert.Equal(0, game.Tournament.TournamentIndex);
        Assert.Equal(0, game.Tournament.amountOfWonTrophy.Get());
        Assert.False(game.Tournament.isLosing);
        Assert.Equal(1, game.Tournament.currentRow);
        Assert.Equal(ContestantKind.None, game.Kind(0, 0));
        Assert.Equal(ContestantKind.None, game.Kind(0, 1));
        // The column comes from the old draw; what matters is that no elimination is left over
        // from it.
        Assert.False(game.Tournament.GetContestantIsEliminated(1, player));
        Assert.NotEqual(-1, game.PlayerColumn(1));
    }

    [Fact]
    public void Winning_every_tournament_counts_its_trophy_once_and_the_last_one_is_played_again()
    {
        using var game = new BracketFixture(13, TournamentMode.TwoRounds, TournamentMode.ThreeRounds);
        game.Tournament.InitTournament();
        game.Play(isWin: true);
        game.Play(isWin: true);

        Assert.True(game.Tournament.isEndTournament);
        // The round index counts up as the row counts down, so after the last round it equals the
        // number of rounds.
        Assert.Equal(game.Tournament.totalRound, game.Tournament.roundIndex);
        Assert.Equal(ContestantKind.Player, game.Kind(0, game.PlayerColumn(0)));

        game.Tournament.GoToNewTournament();
        Assert.Equal(1, game.Tournament.amountOfWonTrophy.Get());
        Assert.Equal(1, game.Tournament.TournamentIndex);
        // The second tournament has three rounds and therefore starts at row 2.
        Assert.Equal(2, game.Tournament.currentRow);
        Assert.Equal(3, game.Tournament.totalRound);

        for (int round = 0; round < 3; round++) game.Play(isWin: true);
        game.Tournament.GoToNewTournament();
        Assert.Equal(2, game.Tournament.amountOfWonTrophy.Get());
        // There is no third tournament, so the index stays on the last one, though its first win
        // still earns a trophy.
        Assert.Equal(1, game.Tournament.TournamentIndex);

        // Winning the last tournament a second time must leave the count at 2.
        for (int round = 0; round < 3; round++) game.Play(isWin: true);
        game.Tournament.GoToNewTournament();
        Assert.Equal(2, game.Tournament.amountOfWonTrophy.Get());
        Assert.Equal(1, game.Tournament.TournamentIndex);
        Assert.Equal(2, game.Tournament.currentRow);
    }

    [Fact]
    public void A_restart_between_matches_shows_the_same_bracket_round_and_crossed_out_cells()
    {
        using var game = new BracketFixture(17, TournamentMode.ThreeRounds);
        game.Tournament.InitTournament();
        game.Play(isWin: true);
        var before = Snapshot(game);

        game.Restart();
        // After the restart, this must pick up the stored bracket instead of drawing a new one.
        game.Tournament.InitTournament();
        game.Host.Step(3);

        // Three rounds start at row 2, and the one win before the restart brought the player to
        // row 1.
        Assert.Equal(1, game.Tournament.currentRow);
        Assert.Equal(before, Snapshot(game));
        var board = game.Tournament.currentRankingBoard;
        for (int column = 0; column < 8; column++)
            Assert.Equal(game.Tournament.GetContestantIsEliminated(2, column), board.Cell(2, column).ShowsEliminated);
        Assert.True(board.Cell(1, game.PlayerColumn(1)).ShowsPlayer);
    }

    static List<string> Snapshot(BracketFixture game)
    {
        var cells = new List<string>();
        for (int row = 0; row < 3; row++)
            for (int column = 0; column < 2 << row; column++)
                cells.Add($"{game.Kind(row, column)} {game.Tournament.GetContestantSaveAt(row, column)} {game.Tournament.GetContestantIsEliminated(row, column)} {game.Tournament.currentRankingBoard.Cell(row, column).ShownName}");
        return cells;
    }

    [Theory]
    [InlineData(5)]
    [InlineData(-4)]
    public void A_stored_round_outside_the_bracket_starts_the_tournament_again(int storedRow)
    {
        using var game = new BracketFixture(19, TournamentMode.TwoRounds);
        game.Tournament.InitTournament();
        // A tournament of two rounds only has rows 0 and 1, so both 5 and -4 are out of range.
        game.Store.SetInt("CURRENT_ROW", storedRow);
        // The digits are row, column and tournament index. This odd value in the final's first
        // cell must be gone once the bracket is drawn again.
        game.Store.SetInt("HAS_CONTESTANT_AT000", 77);

        game.Tournament.InitTournament();

        Assert.Equal(1, game.Tournament.currentRow);
        Assert.Equal(ContestantKind.None, game.Kind(0, 0));
        Assert.NotEqual(-1, game.PlayerColumn(1));
    }

    [Fact]
    public void A_stored_tournament_index_past_the_list_plays_the_last_tournament_and_odd_stored_values_are_ignored()
    {
        using var game = new BracketFixture(23, TournamentMode.TwoRounds, TournamentMode.ThreeRounds);
        game.Store.SetInt("TOURNAMENT_INDEX", 9);
        game.Tournament.InitTournament();
        // Index 9 falls back to the last of the two tournaments, which is index 1.
        Assert.Equal(1, game.Tournament.TournamentIndex);
        Assert.Equal(3, game.Tournament.totalRound);

        int player = game.PlayerColumn(2);
        // Picks a column that the player does not hold.
        int bot = player == 0 ? 2 : 0;
        game.Store.SetInt("CONTESTANT_NAME2" + bot + "1", 9999);
        game.Store.SetInt("CONTESTANT_ICON2" + bot + "1", -3);
        game.Store.SetInt("CONTESTANT_GENDER2" + bot + "1", 7);
        game.Store.SetInt("HAS_CONTESTANT_AT" + "10" + "1", 42);
        game.Tournament.InitTournament();
        game.Host.Step(3);

        var cell = game.Tournament.currentRankingBoard.Cell(2, bot);
        // Out-of-range name, icon and gender numbers must still give the bot a name to show, while
        // the unknown kind 42 leaves its cell looking empty.
        Assert.NotEqual(RankingCell.PlaceholderName, cell.ShownName);
        Assert.Equal(RankingCell.PlaceholderName, game.Tournament.currentRankingBoard.Cell(1, 0).ShownName);
    }

    [Fact]
    public void The_opponent_is_the_bot_beside_the_player_and_a_round_without_the_player_has_none()
    {
        using var game = new BracketFixture(29, TournamentMode.TwoRounds);
        game.Tournament.InitTournament();
        int opponent = TournamentController.GetOpponentColumn(game.PlayerColumn(1));
        var expected = game.Contestants.ContestantName(game.Tournament.GetContestantSaveAt(1, opponent));
        ContestantData? found = null;
        game.Tournament.GetOpponentContestantData(data => found = data);
        // The data arrives through a callback, which is given up to ten frames to come.
        game.Host.RunUntil(() => found is not null, 10);
        Assert.Equal(expected, found!.name);
        Assert.NotNull(found.icon);

        // After a loss the current row no longer holds the player, so there is no opponent and the
        // callback must not run at all.
        game.Play(isWin: false);
        bool called = false;
        game.Tournament.GetOpponentContestantData(_ => called = true);
        game.Host.Step(5);
        Assert.False(called);
    }
}
