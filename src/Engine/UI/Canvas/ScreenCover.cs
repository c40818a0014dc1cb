using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.UI;

/// <summary>
/// The last graphic in drawing order that paints the whole game area in solid colour: on an overlay canvas, unclipped,
/// untextured, fully opaque, and one rectangle at least as large as the screen. Whatever is drawn before it, the
/// cameras' pictures of the scene included, is painted over, so a frame need not draw any of it. Anything less
/// certain (a texture that may hold transparent texels, a rotated or inset quad, a group fading) is not a cover.
/// </summary>
internal static class ScreenCover
{
    /// <summary>Allowance, in canvas units, for rounding in a rectangle stretched over the screen.</summary>
    const float Slack = 1e-3f;

    /// <summary>Finds the topmost cover in <paramref name="order"/>: the index of its canvas and of its item there.</summary>
    public static bool TryFind(IReadOnlyList<Canvas> order, out int canvasIndex, out int itemIndex)
    {
        for (int c = order.Count - 1; c >= 0; c--)
        {
            Canvas canvas = order[c];
            if (!canvas.IsActiveAndEnabled || canvas.RenderMode == RenderMode.WorldSpace || canvas.ViewCamera is not null) continue;
            var items = canvas.items;
            for (int i = items.Count - 1; i >= 0; i--)
            {
                if (!Covers(items[i])) continue;
                canvasIndex = c;
                itemIndex = i;
                return true;
            }
        }
        canvasIndex = itemIndex = -1;
        return false;
    }

    static bool Covers(in CanvasItem item)
    {
        Graphic graphic = item.Graphic;
        if (!graphic.IsAlive || item.DrawnColor.A < 1f || !ReferenceEquals(graphic.MainTexture, Texture2D.White)) return false;
        if (item.Clipped && !CoversScreen(item.Clip.XMin, item.Clip.YMin, item.Clip.XMax, item.Clip.YMax)) return false;
        return FillsScreen(graphic.Mesh, graphic.Transform.LocalToWorldMatrix);
    }

    /// <summary>
    /// True for two opaque triangles over the four corners of a rectangle that holds the screen, split along one of
    /// its diagonals (so together they leave no gap).
    /// </summary>
    static bool FillsScreen(UIMesh mesh, in Matrix4x4 toWorld)
    {
        if (mesh.VertexCount != 4 || mesh.IndexCount != 6) return false;
        ReadOnlySpan<Vector2> positions = mesh.Positions;
        ReadOnlySpan<Color32> colors = mesh.Colors;
        Span<float> xs = stackalloc float[4], ys = stackalloc float[4];
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        for (int v = 0; v < 4; v++)
        {
            if (colors[v].A != 255) return false;
            Vector3 world = toWorld.MultiplyPoint3x4(new Vector3(positions[v].X, positions[v].Y, 0f));
            xs[v] = world.X;
            ys[v] = world.Y;
            xMin = MathF.Min(xMin, world.X);
            yMin = MathF.Min(yMin, world.Y);
            xMax = MathF.Max(xMax, world.X);
            yMax = MathF.Max(yMax, world.Y);
        }
        if (!CoversScreen(xMin, yMin, xMax, yMax)) return false;

        // Each vertex must sit on its own corner: bit 0 says right, bit 1 says top.
        Span<int> corner = stackalloc int[4];
        int seen = 0;
        for (int v = 0; v < 4; v++)
        {
            int side = Near(xs[v], xMin) ? 0 : Near(xs[v], xMax) ? 1 : -1;
            int level = Near(ys[v], yMin) ? 0 : Near(ys[v], yMax) ? 2 : -1;
            if (side < 0 || level < 0) return false;
            corner[v] = side | level;
            seen |= 1 << corner[v];
        }
        if (seen != 0b1111) return false;

        ReadOnlySpan<int> indices = mesh.Indices;
        foreach (int index in indices)
            if ((uint)index >= 4u) return false;
        if (!Distinct(indices[..3]) || !Distinct(indices[3..])) return false;
        int shared = 0, sharedCorners = 0;
        for (int a = 0; a < 3; a++)
            for (int b = 3; b < 6; b++)
                if (indices[a] == indices[b])
                {
                    shared++;
                    sharedCorners ^= corner[indices[a]];
                }
        // Opposite corners differ in both bits.
        return shared == 2 && sharedCorners == 0b11;
    }

    static bool CoversScreen(float xMin, float yMin, float xMax, float yMax) =>
        xMin <= Slack && yMin <= Slack && xMax >= Screen.Width - Slack && yMax >= Screen.Height - Slack;

    static bool Near(float value, float edge) => MathF.Abs(value - edge) <= Slack;

    static bool Distinct(ReadOnlySpan<int> triangle) => triangle[0] != triangle[1] && triangle[1] != triangle[2] && triangle[0] != triangle[2];
}
