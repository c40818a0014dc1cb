/*
 * Checks the layout that assigns places to the cells of a three-dimensional grid. A grid is built
 * with a cell count, cell size and spacing, then asked for its list of places or for the index
 * after a given one. In these vectors x is the width, y the depth and z the height, so the z index
 * counts layers that rise along world y. The grid is centred on its object across and in depth,
 * and stands on it in height.
 */
using Hearthloop;
using Sizzle.Engine.Hosting;

namespace Sizzle.Game.Tests.TemplateKit.Layout;

public sealed class GridAssemblyLayoutGroupTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Sizes and pose are set while the object is inactive, because the layout takes its pose when
    /// it comes alive; a later move does not shift the places.
    /// </summary>
    static GridAssemblyLayoutGroup Grid(Vector3Int size, Vector3 cell, Vector3 gap, Vector3 position = default, Quaternion? rotation = null)
    {
        var holder = new GameObject("Grid");
        holder.SetActive(false);
        holder.Transform.Position = position;
        holder.Transform.Rotation = rotation ?? Quaternion.Identity;
        var grid = holder.AddComponent<GridAssemblyLayoutGroup>();
        grid.m_GridSize = size;
        grid.m_CellSize = cell;
        grid.m_CellSpacing = gap;
        holder.SetActive(true);
        return grid;
    }

    [Fact]
    public void A_single_default_cell_sits_half_a_cell_up_and_is_full_at_once()
    {
        var grid = Grid(Vector3Int.One, Vector3.One, Vector3.Zero);

        var only = Assert.Single(grid.GenerateListLayouts());
        // Centred in x and z, but raised by half the cell's height of 1 so that the cell rests on
        // the object's level.
        Assert.Equal(new Vector3(0f, 0.5f, 0f), only.position);
        Assert.Equal(Vector3.One, only.scale);
        Assert.True(grid.IsFull(Vector3Int.Zero));
        // The sole cell is also the last, so the index after it is already outside the grid.
        Assert.True(grid.IsOutOfRange(grid.CalculateNextIndex(Vector3Int.Zero)));
    }

    [Fact]
    public void Cells_fill_along_x_then_in_depth_from_the_far_side_then_layer_by_layer_up()
    {
        // Cells 2 wide, 3 deep and 4 high with gaps of 1, 0.5 and 0.25: the grid is centred across and in depth.
        var grid = Grid(new Vector3Int(3, 2, 2), new Vector3(2f, 3f, 4f), new Vector3(1f, 0.5f, 0.25f));

        var layouts = grid.GenerateListLayouts();

        Assert.Equal(12, layouts.Count);
        Assert.Equal(12, grid.Count);
        // Pitch is cell plus gap: 3 across, 3.5 in depth, 4.25 in height. Three columns therefore
        // sit at −3, 0 and 3, two rows at 1.75 and −1.75, and two layers at 4 / 2 = 2 and 2 + 4.25
        // = 6.25.
        Assert.Equal(new Vector3(-3f, 2f, 1.75f), layouts[0].position);
        Assert.Equal(new Vector3(0f, 2f, 1.75f), layouts[1].position);
        // Entry 3 is the first cell of the second row, which lies nearer, at negative z.
        Assert.Equal(new Vector3(-3f, 2f, -1.75f), layouts[3].position);
        Assert.Equal(new Vector3(-3f, 6.25f, 1.75f), layouts[6].position);
        Assert.Equal(new Vector3(3f, 6.25f, -1.75f), layouts[11].position);
    }

    /// <summary>
    /// Works like a counter with carry: x runs to 2, then resets and raises y, and y resets into z.
    /// After the last cell (2, 1, 1) comes (0, 0, 2), a layer that does not exist, which is how a
    /// full grid shows itself.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1, 0, 0, false)]
    [InlineData(2, 0, 0, 0, 1, 0, false)]
    [InlineData(2, 1, 0, 0, 0, 1, false)]
    [InlineData(2, 1, 1, 0, 0, 2, true)]
    public void The_next_index_steps_along_x_then_y_then_z_and_reports_the_missing_layer_past_the_end(
        int x, int y, int z, int nextX, int nextY, int nextZ, bool full)
    {
        var grid = Grid(new Vector3Int(3, 2, 2), Vector3.One, Vector3.Zero);
        var index = new Vector3Int(x, y, z);

        var next = grid.CalculateNextIndex(index);

        Assert.Equal(new Vector3Int(nextX, nextY, nextZ), next);
        Assert.Equal(full, grid.IsFull(index));
        Assert.Equal(full, grid.IsOutOfRange(next));
    }

    [Fact]
    public void Places_keep_the_pose_the_object_had_when_made_while_the_rotation_follows_it()
    {
        var turned = Quaternion.Euler(0f, 90f, 0f);
        var grid = Grid(new Vector3Int(2, 1, 1), Vector3.One, Vector3.Zero, new Vector3(10f, 0f, 0f), turned);
        var before = grid.GenerateListLayouts();

        // Moves and turns the object after its places were first read, to separate what was stored
        // from what is read afresh.
        grid.Transform.Position = new Vector3(-50f, 3f, 0f);
        grid.Transform.Rotation = Quaternion.Identity;
        var after = grid.GenerateListLayouts();

        // Local x runs along world -z once turned a quarter about y.
        Assert.True(Vector3.Distance(new Vector3(10f, 0.5f, 0.5f), before[0].position) < 1e-4f, before[0].position.ToString());
        // Positions are those of the first pose: local x = −0.5 became world z = +0.5 around (10,
        // 0, 0). The rotation is the object's present one.
        Assert.Equal(before[0].position, after[0].position);
        Assert.Equal(before[1].position, after[1].position);
        Assert.Equal(Quaternion.Identity, after[0].rotation);
        // With two columns the valid x indices are 0 and 1, so 2 is refused with an exception.
        Assert.Throws<ArgumentOutOfRangeException>(() => grid.GetNextLayoutElement(new Vector3Int(2, 0, 0)));
    }
}
