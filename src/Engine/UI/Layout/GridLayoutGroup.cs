/*
 * Lays children out in equal cells, giving each one CellSize whatever its own layout elements ask
 * for. The base class gathers RectChildren in the horizontal input step, and the other three steps
 * reuse that list, so that step has to run first. Widths must also be set before the vertical
 * steps, because FittingColumns reads the rectangle's actual width to decide how the cells wrap.
 * SetLayoutVertical then places the children on both axes.
 */
namespace Sizzle.Engine.UI;

/// <summary>
/// Children in cells of <see cref="CellSize"/>, filled row by row (or column by column) from <see cref="StartCorner"/>,
/// with as many columns as fit the width unless a column or row count is fixed.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    public GridCorner StartCorner { get; set; } = GridCorner.UpperLeft;

    /// <summary>Fills along rows (horizontal) or columns (vertical) first.</summary>
    public RectAxis StartAxis { get; set; } = RectAxis.Horizontal;

    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;

    /// <summary>The fixed number of columns or rows.</summary>
    public int ConstraintCount { get; set; } = 2;

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        int count = RectChildren.Count;
        int minColumns, preferredColumns;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                minColumns = preferredColumns = ConstraintCount;
                break;
            case GridConstraint.FixedRowCount:
                // Rounds up so a partly filled column still counts: 7 children in 3 rows give
                // 2.33, so 3 columns. The 0.001 keeps float error on an exact division from adding
                // one more.
                minColumns = preferredColumns = (int)MathF.Ceiling(count / (float)Math.Max(ConstraintCount, 1) - 0.001f);
                break;
            default:
                minColumns = 1;
                // With no fixed count the preferred shape is roughly square: 10 children ask for 4
                // columns, while the minimum stays at a single column.
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count));
                break;
        }
        // Each column brings a spacing with it and the last one is taken off, as n columns have n
        // - 1 gaps. The flexible size of -1 states no opinion.
        SetLayoutInputForAxis(Padding.Horizontal + (CellSize.X + Spacing.X) * minColumns - Spacing.X,
            Padding.Horizontal + (CellSize.X + Spacing.X) * preferredColumns - Spacing.X, -1f, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        int count = RectChildren.Count;
        int rows = Constraint switch
        {
            GridConstraint.FixedColumnCount => (int)MathF.Ceiling(count / (float)Math.Max(ConstraintCount, 1) - 0.001f),
            GridConstraint.FixedRowCount => ConstraintCount,
            _ => (int)MathF.Ceiling(count / (float)FittingColumns() - 0.001f),
        };
        float space = Padding.Vertical + (CellSize.Y + Spacing.Y) * rows - Spacing.Y;
        SetLayoutInputForAxis(space, space, -1f, 1);
    }

    /// <summary>Only sizes the cells; their places need the height too, so they are set with it.</summary>
    public override void SetLayoutHorizontal()
    {
        var children = RectChildren;
        // Pivot and AnchoredPosition are passed back as they were read; SetLayoutVertical sets the
        // final places.
        for (int i = 0; i < children.Count; i++)
            children[i].SetShape(new Vector2(0f, 1f), new Vector2(0f, 1f), children[i].Pivot, CellSize, children[i].AnchoredPosition);
    }

    public override void SetLayoutVertical()
    {
        var children = RectChildren;
        int count = children.Count;
        Vector2 size = RectTransform.Rect.Size;
        int columns = 1, rows = 1;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = Math.Max(ConstraintCount, 1);
                if (count > columns) rows = count / columns + (count % columns > 0 ? 1 : 0);
                break;
            case GridConstraint.FixedRowCount:
                rows = Math.Max(ConstraintCount, 1);
                if (count > rows) columns = count / rows + (count % rows > 0 ? 1 : 0);
                break;
            default:
                columns = FittingColumns();
                // A cell step of zero or less would make the division meaningless, so the row
                // count is left unbounded here and clamped to what the children need below.
                rows = CellSize.Y + Spacing.Y <= 0f ? int.MaxValue
                    : Math.Max(1, (int)MathF.Floor((size.Y - Padding.Vertical + Spacing.Y + 0.001f) / (CellSize.Y + Spacing.Y)));
                break;
        }
        bool alongRows = StartAxis == RectAxis.Horizontal;
        int perLine = alongRows ? columns : rows;
        int lines = (int)MathF.Ceiling(count / (float)Math.Max(perLine, 1) - 0.001f);
        // Limits the grid to the cells in use, so alignment centres the visible block and not
        // empty slots. Filling by columns with 7 children, 4 rows and 3 columns gives 2 lines, so
        // shownColumns is 2 and shownRows is 4.
        int shownColumns = alongRows ? Math.Clamp(columns, 1, Math.Max(count, 1)) : Math.Clamp(columns, 1, Math.Max(lines, 1));
        int shownRows = alongRows ? Math.Clamp(rows, 1, Math.Max(lines, 1)) : Math.Clamp(rows, 1, Math.Max(count, 1));
        Vector2 required = new(shownColumns * CellSize.X + (shownColumns - 1) * Spacing.X, shownRows * CellSize.Y + (shownRows - 1) * Spacing.Y);
        Vector2 start = new(GetStartOffset(0, required.X), GetStartOffset(1, required.Y));
        bool fromRight = StartCorner is GridCorner.UpperRight or GridCorner.LowerRight;
        bool fromBottom = StartCorner is GridCorner.LowerLeft or GridCorner.LowerRight;
        for (int i = 0; i < count; i++)
        {
            int x = alongRows ? i % perLine : i / perLine;
            int y = alongRows ? i / perLine : i % perLine;
            // Mirrors the index within the used cells: with 3 shown columns, x = 0 becomes 2. The
            // fill order stays the same and only the side it starts from changes.
            if (fromRight) x = shownColumns - 1 - x;
            if (fromBottom) y = shownRows - 1 - y;
            SetChildAlongAxis(children[i], 0, start.X + (CellSize.X + Spacing.X) * x, CellSize.X);
            SetChildAlongAxis(children[i], 1, start.Y + (CellSize.Y + Spacing.Y) * y, CellSize.Y);
        }
    }

    int FittingColumns()
    {
        if (CellSize.X + Spacing.X <= 0f) return int.MaxValue;
        float width = RectTransform.Rect.Width;
        // Spacing is added to the width because the last column needs no gap after it: 320 wide
        // with cells of 100, spacing 10 and no padding gives 330 / 110 = 3. At least one column is
        // returned even when none fits.
        return Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
    }
}
