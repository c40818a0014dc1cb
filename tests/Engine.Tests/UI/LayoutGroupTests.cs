/*
 * Checks where row, column and grid layouts put their children and how a content size fitter
 * resizes its own rectangle. Each test builds a small tree with Child, lets the layout run through
 * a host step or a forced rebuild, and compares rectangles worked out by hand. InParent turns a
 * child's pivot-based rectangle into its parent's space, where y points up and the layouts count
 * down from the top.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.UI;

namespace Sizzle.Engine.Tests.UI;

public class LayoutGroupTests
{
    static RectTransform Child(Transform parent, string name, Vector2 size) => UiScene.Rect(name, parent, Vector2.Zero, size);

    /// <summary>A child's rectangle in its parent's space, bottom-left and size.</summary>
    static Rect InParent(RectTransform child)
    {
        // The local rectangle is measured from the pivot, and the local position is where that
        // pivot lies in the parent. With a centred pivot, a 50 x 40 child at (-155, -2.5) starts
        // at (-180, -22.5). Rotation and scale are not taken into account.
        Rect local = child.Rect;
        Vector3 at = child.LocalPosition;
        return new Rect(at.X + local.X, at.Y + local.Y, local.Width, local.Height);
    }

    [Fact]
    public void A_row_that_does_not_control_sizes_places_children_by_spacing_padding_and_alignment()
    {
        using var host = new HeadlessHost();
        var canvas = UiScene.Canvas();
        var row = UiScene.Add<HorizontalLayoutGroup>("Row", canvas.Transform, Vector2.Zero, new Vector2(400, 100));
        row.ChildControlWidth = row.ChildControlHeight = false;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        row.Spacing = 10;
        row.Padding = new RectOffset(20, 0, 5, 0);
        row.ChildAlignment = TextAnchor.MiddleLeft;
        var a = Child(row.Transform, "A", new Vector2(50, 40));
        var b = Child(row.Transform, "B", new Vector2(70, 60));
        var hidden = Child(row.Transform, "Hidden", new Vector2(500, 500));
        hidden.GameObject.SetActive(false);
        host.Step();

        // The row runs from x -200 and y 50 down; children are centred in the height left under the top padding.
        Assert.Equal(new Rect(-180, -22.5f, 50, 40), InParent(a));
        Assert.Equal(new Rect(-120, -32.5f, 70, 60), InParent(b));
        row.ChildAlignment = TextAnchor.UpperRight;
        host.Step();
        // The right end of the row is at 200, as there is no right padding. Only A, B and one gap
        // are counted back from it; the hidden child of 500 would shift the result if it took any
        // room.
        Assert.Equal(new Rect(200 - 70 - 10 - 50, 45 - 40, 50, 40), InParent(a));
    }

    [Fact]
    public void A_column_that_controls_sizes_shares_spare_room_by_flexible_size()
    {
        using var host = new HeadlessHost();
        var canvas = UiScene.Canvas();
        var column = UiScene.Add<VerticalLayoutGroup>("Column", canvas.Transform, Vector2.Zero, new Vector2(200, 400));
        column.Spacing = 20;
        // Switched off so that spare height follows the flexible sizes alone and the header keeps
        // its 60.
        column.ChildForceExpandHeight = false;
        var header = Child(column.Transform, "Header", Vector2.Zero).GameObject.AddComponent<LayoutElement>();
        header.PreferredHeight = 60;
        var body = Child(column.Transform, "Body", Vector2.Zero).GameObject.AddComponent<LayoutElement>();
        // With no preferred height set, the minimum of 50 is what counts as the body's share
        // before the spare room is divided.
        body.MinHeight = 50;
        body.FlexibleHeight = 3;
        var footer = Child(column.Transform, "Footer", Vector2.Zero).GameObject.AddComponent<LayoutElement>();
        footer.PreferredHeight = 40;
        footer.FlexibleHeight = 1;
        var floating = Child(column.Transform, "Floating", new Vector2(10, 10)).GameObject.AddComponent<LayoutElement>();
        // Kept out of the flow: it adds neither height nor a gap and keeps its own 10 x 10.
        floating.IgnoreLayout = true;
        host.Step();

        // Preferred total 60 + 50 + 40 + 2 * 20 = 190; 210 spare split 3 : 1.
        Assert.Equal(new Rect(-100, 140, 200, 60), InParent(header.GetComponent<RectTransform>()!));
        // The body gets 50 + 210 * 3 / 4 = 207.5 and the footer 40 + 210 / 4 = 92.5. That brings
        // the footer's bottom to -200, exactly the column's lower edge.
        Assert.Equal(new Rect(-100, 140 - 20 - 207.5f, 200, 207.5f), InParent(body.GetComponent<RectTransform>()!));
        Assert.Equal(new Rect(-100, -200, 200, 92.5f), InParent(footer.GetComponent<RectTransform>()!));
        Assert.Equal(new Vector2(10, 10), floating.GetComponent<RectTransform>()!.Rect.Size);
    }

    [Fact]
    public void A_fitted_row_grows_with_its_children_at_once_when_rebuilt_by_hand()
    {
        using var host = new HeadlessHost();
        var canvas = UiScene.Canvas();
        var row = UiScene.Add<HorizontalLayoutGroup>("Row", canvas.Transform, Vector2.Zero, new Vector2(10, 10));
        row.ChildControlWidth = row.ChildControlHeight = false;
        row.Spacing = 8;
        row.Padding = new RectOffset(4, 6, 2, 2);
        var fitter = row.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        for (int i = 0; i < 3; i++) Child(row.Transform, $"Cell {i}", new Vector2(30, 20 + i * 10));

        LayoutRebuilder.ForceRebuildLayoutImmediate(row.RectTransform);
        // Widths add up along the row to 116 with two gaps and the padding, while the height takes
        // only the tallest child, 40, plus 4 of padding.
        Assert.Equal(new Vector2(4 + 30 * 3 + 8 * 2 + 6, 2 + 40 + 2), row.RectTransform.Rect.Size);
        Child(row.Transform, "Cell 3", new Vector2(30, 20));
        // Here no rebuild is asked for: adding a child is enough for the next step to lay the row
        // out again, now with three gaps.
        host.Step();
        Assert.Equal(4 + 30 * 4 + 8 * 3 + 6, row.RectTransform.Rect.Width);
    }

    [Fact]
    public void A_text_fitter_sizes_width_then_height_in_the_same_pass()
    {
        using var host = new HeadlessHost();
        var canvas = UiScene.Canvas();
        var text = UiScene.Add<Text>("Label", canvas.Transform, Vector2.Zero, new Vector2(10, 10));
        text.Font = FixedWidthMetrics.Font;
        text.FontSize = 20;
        text.Value = "HELLO\nDAY 3";
        var fitter = text.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        LayoutRebuilder.ForceRebuildLayoutImmediate(text.RectTransform);
        // Each glyph is 20 * 0.5 = 10 wide, so both lines of five measure 50, and each line is 20
        // * (0.8 + 0.2) = 20 high. The height must go with the new width, since the starting width
        // of 10 holds a single glyph.
        Assert.Equal(new Vector2(50, 40), text.RectTransform.Rect.Size);
    }

    /// <summary>
    /// Cells are 60 apart, and the top left one starts at (-190, 140). Index 4 in three columns is
    /// row 1, column 1: (-130, 80). From the lower right, seven cells form a 3 x 3 block, and index
    /// 0 takes that block's corner at (-70, 20), not the grid's. Filling columns first, index 5 is
    /// column 1, row 2. The flexible grid fits (380 + 10) / 60, so six columns, and index 6 opens
    /// the second row.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.FixedColumnCount, GridCorner.UpperLeft, RectAxis.Horizontal, 4, -130f, 80f)]
    [InlineData(GridConstraint.FixedColumnCount, GridCorner.LowerRight, RectAxis.Horizontal, 0, -70f, 20f)]
    [InlineData(GridConstraint.FixedRowCount, GridCorner.UpperLeft, RectAxis.Vertical, 5, -130f, 20f)]
    [InlineData(GridConstraint.Flexible, GridCorner.UpperLeft, RectAxis.Horizontal, 6, -190f, 80f)]
    public void A_grid_fills_cells_from_its_start_corner(GridConstraint constraint, GridCorner corner, RectAxis axis, int index, float x, float y)
    {
        using var host = new HeadlessHost();
        var canvas = UiScene.Canvas();
        // 400 x 400 (x and y -200..200) with 10 padding: cells of 50 x 50 with 10 spacing, a block aligned to the top left.
        var grid = UiScene.Add<GridLayoutGroup>("Grid", canvas.Transform, Vector2.Zero, new Vector2(400, 400));
        grid.Padding = new RectOffset(10, 10, 10, 10);
        grid.CellSize = new Vector2(50, 50);
        grid.Spacing = new Vector2(10, 10);
        grid.Constraint = constraint;
        // Only the fixed constraints use this count; the flexible case works out its columns from
        // the width.
        grid.ConstraintCount = 3;
        grid.StartCorner = corner;
        grid.StartAxis = axis;
        var cells = new List<RectTransform>();
        for (int i = 0; i < 7; i++) cells.Add(Child(grid.Transform, $"Cell {i}", Vector2.Zero));
        host.Step();

        Rect cell = InParent(cells[index]);
        // The children are created with no size, so 50 x 50 can only come from the grid.
        Assert.Equal(new Vector2(50, 50), cell.Size);
        Assert.Equal(new Vector2(x, y), cell.Position);
    }
}
