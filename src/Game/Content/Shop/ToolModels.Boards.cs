using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Content.Shop;

public static partial class ToolModels
{
    const float BoardThickness = 0.09f;

    static void RectangleBoard(ToolParts parts, Material surface)
    {
        parts.Add("Board", MeshBuilder.RoundedBox(new Vector3(1.6f, BoardThickness, 1.0f), 0.035f, 3), surface, new Vector3(0f, BoardThickness / 2f, 0f));
    }

    static void RoundBoard(ToolParts parts, ShopToolEntry tool, Material surface)
    {
        parts.Add("Board", Disc(0.62f, BoardThickness, 0.03f, 64), surface, Vector3.Zero);
        parts.Add("Rim", MeshBuilder.Torus(0.6f, 0.012f, 64, 8), Trim(tool), new Vector3(0f, BoardThickness - 0.006f, 0f));
    }

    // A rounded slab with a handle tab toward -x and a hanging hole in it.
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
        Arc(0.62f, -0.37f, 0.1f, -90f);
        Arc(0.62f, 0.37f, 0.1f, 0f);
        Arc(-0.5f, 0.37f, 0.1f, 90f);
        outline.Add(new Vector2(-0.62f, 0.12f));
        Arc(-0.86f, 0.02f, 0.1f, 90f);
        Arc(-0.86f, -0.02f, 0.1f, 180f);
        outline.Add(new Vector2(-0.62f, -0.12f));
        Arc(-0.5f, -0.37f, 0.1f, 180f);
        parts.Add("Board", MeshBuilder.Extrude(outline, BoardThickness), surface, new Vector3(0f, BoardThickness / 2f, 0f), Flat);
    }
}
