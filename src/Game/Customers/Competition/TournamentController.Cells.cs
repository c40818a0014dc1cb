/*
 * Stores each bracket cell of the current tournament as separate integers in Store: a contestant
 * kind, three indices describing the contestant, and an eliminated flag. Each key combines a
 * prefix, row, column and TournamentIndex, so moving to another tournament switches every accessor
 * to that tournament's cells. InitTournament fills and displays these cells, and PlayRound copies
 * winners to the row above.
 */
namespace Sizzle.Game.Customers.Competition;

/// <summary>The stored cells of the current tournament, one key per value.</summary>
public partial class TournamentController
{
    string Key(string prefix, int row, int column) => CompetitionConst.CellKey(prefix, row, column, TournamentIndex);

    public void SetContestantAt(int row, int column, ContestantKind contestantKind) =>
        Store.SetInt(Key(CompetitionConst.HAS_CONTESTANT_AT, row, column), (int)contestantKind);

    /// <summary>
    /// Returns the raw stored number; StoredKind turns values that are neither Player nor Bot into
    /// None.
    /// </summary>
    public int HasContestantAt(int row, int column) => Store.GetInt(Key(CompetitionConst.HAS_CONTESTANT_AT, row, column));

    /// <summary>
    /// Written for bots only: a player's cell holds just its kind, because the player's data comes
    /// from LoadPlayerData.
    /// </summary>
    public void SetContestantSaveAt(int row, int column, ContestantSave value)
    {
        Store.SetInt(Key(CompetitionConst.CONTESTANT_NAME, row, column), value.nameIndex);
        Store.SetInt(Key(CompetitionConst.CONTESTANT_ICON, row, column), value.iconIndex);
        Store.SetInt(Key(CompetitionConst.CONTESTANT_GENDER, row, column), value.genderIndex);
    }

    public ContestantSave GetContestantSaveAt(int row, int column) => new()
    {
        nameIndex = Store.GetInt(Key(CompetitionConst.CONTESTANT_NAME, row, column)),
        iconIndex = Store.GetInt(Key(CompetitionConst.CONTESTANT_ICON, row, column)),
        genderIndex = Store.GetInt(Key(CompetitionConst.CONTESTANT_GENDER, row, column)),
    };

    public void SetContestantIsEliminated(int row, int column, bool isEliminated) =>
        Store.SetInt(Key(CompetitionConst.CONTESTANT_ELIMINATED, row, column), isEliminated ? 1 : 0);

    public bool GetContestantIsEliminated(int row, int column) => Store.GetInt(Key(CompetitionConst.CONTESTANT_ELIMINATED, row, column)) != 0;
}
