namespace Sizzle.Game.Customers.Competition;

/// <summary>One round of a bracket board: its cells in hierarchy order, two by two a match.</summary>
public class RankingRow : Component
{
    readonly List<RankingCell> m_Cells = new();

    public IReadOnlyList<RankingCell> Cells
    {
        get
        {
            if (m_Cells.Count == 0) GameObject.GetComponentsInChildren(true, m_Cells);
            return m_Cells;
        }
    }
}
