using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Content.Shop;

public static partial class ToolModels
{
    /// <summary>How thick every board is; a board step stands its food on the top, this high over the bottom.</summary>
    public const float BoardThickness = 0.09f;

    // The round board holds a steak with room round it, as wide as a rectangle board is long.
    const float RoundBoardRadius = 0.8f;

    // Each part of a board has its own cell of its picture, so grains that land on the top paint the top alone:
    // a box's six faces in a 3 x 2 grid, an extrusion's sides and two caps in a row; a disc's lathe never overlaps.
    static (int Columns, int Rows) Charts(ShopToolStyle style) => style switch
    {
        ShopToolStyle.RectangleBoard => (3, 2),
        ShopToolStyle.PaddleBoard => (3, 1),
        _ => (1, 1),
    };

    // A board fills the step's view: its pattern is drawn finer than a knife's or a hammer's.
    static int CellSize(ShopToolStyle style) =>
        style is ShopToolStyle.RectangleBoard or ShopToolStyle.RoundBoard or ShopToolStyle.PaddleBoard ? 128 : 64;

    static void RectangleBoard(ToolParts parts, Material surface)
    {
        parts.Add("Board", MeshBuilder.RoundedBox(new Vector3(1.6f, BoardThickness, 1.2f), 0.035f, 3, BoxUVLayout.Atlas), surface, new Vector3(0f, BoardThickness / 2f, 0f));
    }

    static void RoundBoard(ToolParts parts, ShopToolEntry tool, Material surface)
    {
        parts.Add("Board", Disc(RoundBoardRadius, BoardThickness, 0.03f, 64), surface, Vector3.Zero);
        parts.Add("Rim", MeshBuilder.Torus(RoundBoardRadius - 0.02f, 0.012f, 64, 8), Trim(tool), new Vector3(0f, BoardThickness - 0.006f, 0f));
    }

    // A rounded slab, deep enough for a steak, with a handle tab toward -x and a hanging hole in it.
    static void PaddleBoard(ToolParts parts, Material surface)
    {
        var outline = new List<Vector2>();
        const int corner = 6;
        void Arc(float cx, float cy, float radius, float from)
        {
            for (int i = 0; i <= corner; i++)
            {
                float angle = (from + 90f * i / corner) * MathF.PI / 180f;
                outline.Add(new Vector2(cx + MathF.Cos(angle) * radius, cy + MathF.Sin(angle) * radius));
            }
        }
        Arc(0.62f, -0.45f, 0.1f, -90f);
        Arc(0.62f, 0.45f, 0.1f, 0f);
        Arc(-0.5f, 0.45f, 0.1f, 90f);
        outline.Add(new Vector2(-0.62f, 0.12f));
        Arc(-0.86f, 0.02f, 0.1f, 90f);
        Arc(-0.86f, -0.02f, 0.1f, 180f);
        outline.Add(new Vector2(-0.62f, -0.12f));
        Arc(-0.5f, -0.45f, 0.1f, 180f);
        parts.Add("Board", MeshBuilder.Extrude(outline, BoardThickness, ownCharts: true), surface, new Vector3(0f, BoardThickness / 2f, 0f), Flat);
    }
}
