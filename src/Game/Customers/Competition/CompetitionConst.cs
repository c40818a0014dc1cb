using System.Globalization;

namespace Sizzle.Game.Customers.Competition;

/// <summary>
/// The beginnings of the competition's stored keys. A cell's key is the prefix, then its row, column and tournament
/// index in decimal with nothing between them, so rows and columns stay below 10 (a bracket row has at most 8 cells).
/// </summary>
public static class CompetitionConst
{
    public const string TOURNAMENT_HAS_INIT = "TOURNAMENT_HAS_INIT";
    public const string HAS_CONTESTANT_AT = "HAS_CONTESTANT_AT";
    public const string CONTESTANT_NAME = "CONTESTANT_NAME";
    public const string CONTESTANT_ICON = "CONTESTANT_ICON";
    public const string CONTESTANT_GENDER = "CONTESTANT_GENDER";
    public const string CONTESTANT_ELIMINATED = "CONTESTANT_ELIMINATED";
    public const string CURRENT_ROW = "CURRENT_ROW";
    public const string IS_LOSING = "IS_LOSING";

    /// <summary>The key of a cell's value: <paramref name="prefix"/> + row + column + tournament.</summary>
    public static string CellKey(string prefix, int row, int column, int tournament) =>
        string.Concat(prefix, row.ToString(CultureInfo.InvariantCulture), column.ToString(CultureInfo.InvariantCulture),
            tournament.ToString(CultureInfo.InvariantCulture));

    public static string InitKey(int tournament) => TOURNAMENT_HAS_INIT + tournament.ToString(CultureInfo.InvariantCulture);
}
