namespace Hearthloop;

/// <summary>
/// A box of cells centred on its object for stacking things in 3D, filled along x, then in depth, then layer by
/// layer upward. The cells' world positions are taken once, when the component is created, so moving the object
/// afterwards leaves the places where they were. Cell size and spacing read x across, y in depth (local z) and z in
/// height (local y), like the grid size. Set them on an inactive object: the cells are taken when it first wakes.
/// </summary>
public class GridAssemblyLayoutGroup : Component, IAssemblyLayoutGroup
{
    public Vector3 m_CellSize = Vector3.One;
    public Vector3 m_CellSpacing = Vector3.Zero;
    public Vector3Int m_GridSize = Vector3Int.One;
    public Vector3 m_StartCorner;
    public Vector3[,,] m_GridPositions = new Vector3[0, 0, 0];

    public int lengthX => m_GridSize.X;
    public int lengthY => m_GridSize.Y;
    public int lengthZ => m_GridSize.Z;

    public virtual int Count => lengthX * lengthY * lengthZ;

    protected override void Awake()
    {
        CalculateStartCorner();
        CalculateGridPositions();
    }

    void CalculateStartCorner()
    {
        Vector3 cell = m_CellSize, gap = m_CellSpacing;
        m_StartCorner = new Vector3(
            cell.X / 2f - ((cell.X + gap.X) * lengthX - gap.X) / 2f,
            cell.Z / 2f,
            ((cell.Y + gap.Y) * lengthY - gap.Y) / 2f - cell.Y / 2f);
    }

    void CalculateGridPositions()
    {
        Vector3 cell = m_CellSize, gap = m_CellSpacing;
        m_GridPositions = new Vector3[Math.Max(lengthX, 0), Math.Max(lengthY, 0), Math.Max(lengthZ, 0)];
        for (int z = 0; z < lengthZ; z++)
        for (int y = 0; y < lengthY; y++)
        for (int x = 0; x < lengthX; x++)
        {
            var local = new Vector3(
                m_StartCorner.X + x * (cell.X + gap.X),
                m_StartCorner.Y + z * (cell.Z + gap.Z),
                m_StartCorner.Z - y * (cell.Y + gap.Y));
            m_GridPositions[x, y, z] = Transform.TransformPoint(local);
        }
    }

    public virtual bool IsFull(Vector3Int currentIndex) =>
        currentIndex.X >= lengthX - 1 && currentIndex.Y >= lengthY - 1 && currentIndex.Z >= lengthZ - 1;

    public virtual bool IsOutOfRange(Vector3Int currentIndex) =>
        currentIndex.X >= lengthX || currentIndex.Y >= lengthY || currentIndex.Z >= lengthZ;

    /// <summary>Past the last cell this yields an index in the next, missing layer, which <see cref="IsOutOfRange"/> reports.</summary>
    public virtual Vector3Int CalculateNextIndex(Vector3Int currentIndex)
    {
        if (currentIndex.X < lengthX - 1) return currentIndex with { X = currentIndex.X + 1 };
        if (currentIndex.Y < lengthY - 1) return new Vector3Int(0, currentIndex.Y + 1, currentIndex.Z);
        return new Vector3Int(0, 0, currentIndex.Z + 1);
    }

    public virtual LayoutElementData GetNextLayoutElement(Vector3Int currentIndex)
    {
        if (IsOutOfRange(currentIndex) || currentIndex.X < 0 || currentIndex.Y < 0 || currentIndex.Z < 0)
            throw new ArgumentOutOfRangeException(nameof(currentIndex), currentIndex,
                $"the grid '{Name}' has {lengthX} x {lengthY} x {lengthZ} cells");
        return new LayoutElementData(m_GridPositions[currentIndex.X, currentIndex.Y, currentIndex.Z], Transform.Rotation, Vector3.One);
    }

    public virtual List<LayoutElementData> GenerateListLayouts()
    {
        var layouts = new List<LayoutElementData>(Math.Max(Count, 0));
        var index = Vector3Int.Zero;
        for (int i = 0; i < Count; i++)
        {
            layouts.Add(GetNextLayoutElement(index));
            index = CalculateNextIndex(index);
        }
        return layouts;
    }
}
