namespace Sizzle.Game.Customers.Competition;

/// <summary>A bracket board: its rows in hierarchy order, the final (row 0) first and the first round last.</summary>
public class RankingBoard : Component
{
    readonly List<RankingRow> m_Rows = new();

    public IReadOnlyList<RankingRow> Rows
    {
        get
        {
            if (m_Rows.Count == 0) GameObject.GetComponentsInChildren(true, m_Rows);
            return m_Rows;
        }
    }

    public RankingCell Cell(int row, int column) => Rows[row].Cells[column];
}
