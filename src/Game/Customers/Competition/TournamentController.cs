using System.Collections;
using Sizzle.Engine.Storage;

namespace Sizzle.Game.Customers.Competition;

/// <summary>
/// The competition's knockout tournaments, played one after the other: fills a tournament's first round with
/// generated contestants, stores every cell at once (so a restart resumes the same round), decides the matches
/// without the player at random, moves the winners up a round on the board, and counts the won tournaments.
/// </summary>
public partial class TournamentController : Component
{
    public readonly List<TournamentInfo> tournaments = new();
    public readonly Dictionary<TournamentMode, RankingBoard> rankingBoards = new();
    public PPrefInt tournamentIndex = new() { key = "TOURNAMENT_INDEX", defaultValue = 0, minimum = 0 };
    public PPrefInt amountOfWonTrophy = new() { key = "AMOUNT_OF_WON_TROPHY", defaultValue = 0, minimum = 0 };
    public ContestantDataController? contestantDataController;

    /// <summary>Where the cells are stored; the game's own store unless a gallery hands in one of its own.</summary>
    public IPreferences? cellStore;

    /// <summary>Starts the battle of the player's next match; the competition level sets it.</summary>
    public Action? startMatch;

    Routine? updateBoardCoroutine;

    protected override void Awake() => contestantDataController ??= GetComponent<ContestantDataController>();

    IPreferences Store => cellStore ?? Preferences.Current;

    ContestantDataController Contestants =>
        contestantDataController ?? throw new InvalidOperationException("The tournament has no contestant source on its object");

    /// <summary>
    /// The stored tournament index, held inside the list: a value past its end (a shorter list, an edited save) plays
    /// the last tournament.
    /// </summary>
    public int TournamentIndex
    {
        get
        {
            if (tournaments.Count == 0) throw new InvalidOperationException("The competition has no tournaments");
            return Math.Min(tournamentIndex.Get(), tournaments.Count - 1);
        }
    }

    public TournamentInfo currentTournament => tournaments[TournamentIndex];

    public int currentRewardMoney => currentTournament.rewardMoney;

    public RankingBoard currentRankingBoard =>
        rankingBoards.TryGetValue(currentTournament.mode, out var board)
            ? board
            : throw new InvalidOperationException($"The competition has no board for {currentTournament.mode}");

    public bool currentTournamentHasInitialized
    {
        get => Store.GetInt(CompetitionConst.InitKey(TournamentIndex)) != 0;
        set => Store.SetInt(CompetitionConst.InitKey(TournamentIndex), value ? 1 : 0);
    }

    /// <summary>The row whose matches come next; -1 once the final was played.</summary>
    public int currentRow
    {
        get => Store.GetInt(CompetitionConst.CURRENT_ROW);
        set => Store.SetInt(CompetitionConst.CURRENT_ROW, value);
    }

    public bool isFinalRound => currentRow == 0;

    public bool isEndTournament
    {
        get => currentRow == -1;
        set
        {
            if (value) currentRow = -1;
        }
    }

    public bool isOutOfTournament => TournamentIndex + 1 >= tournaments.Count;

    public int totalRound => currentRankingBoard.Rows.Count;

    public int roundIndex => totalRound - 1 - currentRow;

    public bool isLosing
    {
        get => Store.GetInt(CompetitionConst.IS_LOSING) != 0;
        set => Store.SetInt(CompetitionConst.IS_LOSING, value ? 1 : 0);
    }

    public static int GetOpponentColumn(int column) => column % 2 == 1 ? column - 1 : column + 1;

    /// <summary>Shows the current tournament's board, draws its first round when it has none, and shows every stored cell.</summary>
    public void InitTournament()
    {
        foreach (var board in rankingBoards.Values) board.GameObject.SetActive(false);
        var current = currentRankingBoard;
        current.GameObject.SetActive(true);
        var rows = current.Rows;
        if (currentTournamentHasInitialized && (currentRow < -1 || currentRow >= rows.Count))
        {
            Log.Warning($"[Competition] the stored round {currentRow} is not a round of this bracket; the tournament starts again");
            ClearDataAtCurrentTournament();
        }
        if (!currentTournamentHasInitialized) FillBottomRow(rows);
        for (int row = 0; row < rows.Count; row++)
            for (int column = 0; column < rows[row].Cells.Count; column++)
                ShowStoredCell(row, column);
    }

    void FillBottomRow(IReadOnlyList<RankingRow> rows)
    {
        int row = rows.Count - 1;
        currentRow = row;
        int cells = rows[row].Cells.Count;
        int playerColumn = Random.Range(0, cells);
        var records = Contestants.RandomContestantSaveList(cells);
        SetContestantAt(row, playerColumn, ContestantKind.Player);
        int partner = GetOpponentColumn(playerColumn);
        SetContestantAt(row, partner, ContestantKind.Bot);
        SetContestantSaveAt(row, partner, records[0]);
        currentTournamentHasInitialized = true;
        int next = 1;
        for (int column = 0; column < cells; column++)
        {
            if (HasContestantAt(row, column) != (int)ContestantKind.None) continue;
            SetContestantAt(row, column, ContestantKind.Bot);
            SetContestantSaveAt(row, column, records[next++]);
        }
    }

    void ShowStoredCell(int row, int column)
    {
        var cell = currentRankingBoard.Cell(row, column);
        cell.ResetUI();
        bool eliminated = GetContestantIsEliminated(row, column);
        switch (StoredKind(row, column))
        {
            case ContestantKind.Player:
                cell.SetupUI(GetPlayerContestantData(), eliminated);
                break;
            case ContestantKind.Bot:
                Contestants.LoadContestantData(GetContestantSaveAt(row, column), data =>
                {
                    if (cell.IsAlive) cell.SetupUI(data, eliminated);
                });
                break;
        }
    }

    /// <summary>The kind stored in a cell; a number that is no kind (an edited save) counts as an empty cell.</summary>
    ContestantKind StoredKind(int row, int column)
    {
        int kind = HasContestantAt(row, column);
        return kind is (int)ContestantKind.Player or (int)ContestantKind.Bot ? (ContestantKind)kind : ContestantKind.None;
    }

    public void StartMatch()
    {
        if (startMatch is null)
        {
            Log.Warning("[Competition] no battle is set to start a match");
            return;
        }
        startMatch();
    }

    /// <summary>After a played final: counts a won trophy and moves on to the next tournament, or plays this one again.</summary>
    public void GoToNewTournament()
    {
        if (isEndTournament && !isLosing) amountOfWonTrophy.Set(Math.Min(amountOfWonTrophy.Get() + 1, tournaments.Count));
        if (isEndTournament && !isOutOfTournament && !isLosing) tournamentIndex.Set(Math.Min(TournamentIndex + 1, tournaments.Count - 1));
        else ClearDataAtCurrentTournament();
        isLosing = false;
        InitTournament();
    }

    public void ClearDataAtCurrentTournament()
    {
        currentTournamentHasInitialized = false;
        var rows = currentRankingBoard.Rows;
        for (int row = 0; row < rows.Count; row++)
            for (int column = 0; column < rows[row].Cells.Count; column++)
            {
                SetContestantAt(row, column, ContestantKind.None);
                SetContestantIsEliminated(row, column, false);
            }
    }

    public void PlayWinAnimation(Action? callback) => PlayUpdateBoardAnimation(true, callback);

    /// <summary>Plays the current round with the player's result: the other matches at random, losers crossed out, winners moved up.</summary>
    public void PlayUpdateBoardAnimation(bool isWin, Action? callback)
    {
        if (updateBoardCoroutine is not null) StopRoutine(updateBoardCoroutine);
        updateBoardCoroutine = StartRoutine(CR_UpdateBoard(isWin, callback));
    }

    IEnumerator CR_UpdateBoard(bool isWin, Action? callback)
    {
        int r = currentRow;
        if (r < 0 || r >= currentRankingBoard.Rows.Count) yield break;
        var (winners, losers) = PlayRound(r, isWin);
        var board = currentRankingBoard;
        foreach (int loser in losers) board.Cell(r, loser).PlayEliminatingAnimation();
        if (r > 0)
        {
            yield return new WaitForSeconds(0.5f);
            foreach (int winner in winners)
            {
                int row = r - 1, column = winner / 2;
                var next = board.Cell(row, column);
                board.Cell(r, winner).MoveTo(next, () => ShowStoredCell(row, column));
            }
        }
        isLosing = !isWin;
        updateBoardCoroutine = null;
        callback?.Invoke();
    }

    /// <summary>
    /// Decides and stores round <paramref name="r"/> at once: losers flagged, winners written into the row above,
    /// the current row lowered. Returns the winner and loser columns in match order.
    /// </summary>
    public (List<int> Winners, List<int> Losers) PlayRound(int r, bool isWin)
    {
        currentRow = r - 1;
        var winners = new List<int>();
        var losers = new List<int>();
        int cells = currentRankingBoard.Rows[r].Cells.Count;
        for (int k = 0; k < cells / 2; k++)
        {
            int a = 2 * k, b = 2 * k + 1;
            int winner;
            if (StoredKind(r, a) == ContestantKind.Player || StoredKind(r, b) == ContestantKind.Player)
            {
                int player = StoredKind(r, a) == ContestantKind.Player ? a : b;
                winner = isWin ? player : GetOpponentColumn(player);
            }
            else
            {
                winner = a + Random.Range(0, 2);
            }
            winners.Add(winner);
            losers.Add(winner == a ? b : a);
        }
        foreach (int loser in losers) SetContestantIsEliminated(r, loser, true);
        if (r > 0)
        {
            foreach (int winner in winners)
            {
                int column = winner / 2;
                if (StoredKind(r, winner) == ContestantKind.Player)
                {
                    SetContestantAt(r - 1, column, ContestantKind.Player);
                }
                else
                {
                    SetContestantAt(r - 1, column, ContestantKind.Bot);
                    SetContestantSaveAt(r - 1, column, GetContestantSaveAt(r, winner));
                }
                SetContestantIsEliminated(r - 1, column, false);
            }
        }
        isLosing = !isWin;
        return (winners, losers);
    }

    /// <summary>The player's opponent of the current round; never called back (and logged) when the round has no player.</summary>
    public void GetOpponentContestantData(Action<ContestantData> callback)
    {
        int row = currentRow;
        if (row >= 0 && row < currentRankingBoard.Rows.Count)
        {
            int cells = currentRankingBoard.Rows[row].Cells.Count;
            for (int column = 0; column < cells; column++)
            {
                if (StoredKind(row, column) != ContestantKind.Player) continue;
                int opponent = GetOpponentColumn(column);
                if (opponent < cells)
                {
                    Contestants.LoadContestantData(GetContestantSaveAt(row, opponent), callback);
                    return;
                }
            }
        }
        Log.Error("Can't find opponent data");
    }

    public ContestantData GetPlayerContestantData() => Contestants.LoadPlayerData();
}
