namespace Sizzle.Engine.Rendering.Painting;

/// <summary>Draws a mesh's triangles into a texel grid in texture space, remembering per texel the triangle and weights.</summary>
internal sealed class TexelRaster
{
    // A texel centre exactly on an edge shared by two triangles belongs to the first; this keeps the ones on the
    // outer edges of a chart as well.
    const float EdgeTolerance = 1e-5f;

    readonly int[] indices;
    readonly Vector2[] uv;
    readonly int width;
    readonly int height;
    readonly int[] owner;
    readonly float[] weightB;
    readonly float[] weightC;
    readonly bool[] padding;

    public TexelRaster(int[] indices, Vector2[] uv, int width, int height)
    {
        this.indices = indices;
        this.uv = uv;
        this.width = width;
        this.height = height;
        owner = new int[width * height];
        Array.Fill(owner, -1);
        weightB = new float[owner.Length];
        weightC = new float[owner.Length];
        padding = new bool[owner.Length];
    }

    public int Count { get; private set; }

    public void DrawTriangles()
    {
        for (int triangle = 0; triangle * 3 + 2 < indices.Length; triangle++)
        {
            Corners(triangle, out Vector2 a, out Vector2 b, out Vector2 c);
            Vector2 along = b - a, across = c - a;
            float area = Cross(along, across);
            if (MathF.Abs(area) < 1e-12f) continue;
            int minX = Math.Max((int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))), 0);
            int maxX = Math.Min((int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))), width - 1);
            int minY = Math.Max((int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))), 0);
            int maxY = Math.Min((int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))), height - 1);
            for (int y = minY; y <= maxY; y++)
            {
                for (int x = minX; x <= maxX; x++)
                {
                    int pixel = x + y * width;
                    if (owner[pixel] >= 0) continue;
                    Vector2 offset = new Vector2(x + 0.5f, y + 0.5f) - a;
                    float wb = Cross(offset, across) / area, wc = Cross(along, offset) / area;
                    if (wb < -EdgeTolerance || wc < -EdgeTolerance || wb + wc > 1f + EdgeTolerance) continue;
                    Claim(pixel, triangle, wb, wc, isPadding: false);
                }
            }
        }
    }

    /// <summary>Grows the mapped area by <paramref name="rings"/> texels, each new texel on the nearest point of a neighbour's triangle.</summary>
    public void Pad(int rings)
    {
        var ring = new List<(int Pixel, int From)>();
        for (int step = 0; step < rings; step++)
        {
            ring.Clear();
            // Collect the whole ring before claiming any of it, so each ring grows by one texel.
            for (int y = 0; y < height; y++)
            {
                for (int x = 0; x < width; x++)
                {
                    int pixel = x + y * width;
                    if (owner[pixel] >= 0) continue;
                    int from = MappedNeighbour(x, y);
                    if (from >= 0) ring.Add((pixel, from));
                }
            }
            if (ring.Count == 0) return;
            foreach (var (pixel, from) in ring)
            {
                int triangle = owner[from];
                Corners(triangle, out Vector2 a, out Vector2 b, out Vector2 c);
                var centre = new Vector2(pixel % width + 0.5f, pixel / width + 0.5f);
                NearestOnTriangle(centre, a, b, c, out float wb, out float wc);
                Claim(pixel, triangle, wb, wc, isPadding: true);
            }
        }
    }

    /// <summary>Writes the texels out grouped by triangle, each group in pixel order (rows from the bottom).</summary>
    public void CopyInto(int[] lookup, int[] pixels, int[] triangles, float[] weightsB, float[] weightsC, bool[] isPadding, int[] triangleStart, out int surfaceCount)
    {
        Array.Fill(lookup, -1);
        surfaceCount = 0;
        for (int pixel = 0; pixel < owner.Length; pixel++)
        {
            if (owner[pixel] < 0) continue;
            triangleStart[owner[pixel] + 1]++;
            if (!padding[pixel]) surfaceCount++;
        }
        for (int t = 1; t < triangleStart.Length; t++) triangleStart[t] += triangleStart[t - 1];
        var next = (int[])triangleStart.Clone();
        for (int pixel = 0; pixel < owner.Length; pixel++)
        {
            int triangle = owner[pixel];
            if (triangle < 0) continue;
            int entry = next[triangle]++;
            lookup[pixel] = entry;
            pixels[entry] = pixel;
            triangles[entry] = triangle;
            weightsB[entry] = weightB[pixel];
            weightsC[entry] = weightC[pixel];
            isPadding[entry] = padding[pixel];
        }
    }

    void Claim(int pixel, int triangle, float wb, float wc, bool isPadding)
    {
        owner[pixel] = triangle;
        weightB[pixel] = wb;
        weightC[pixel] = wc;
        padding[pixel] = isPadding;
        Count++;
    }

    /// <summary>A mapped pixel next to (x, y), sides before corners, or -1.</summary>
    int MappedNeighbour(int x, int y)
    {
        ReadOnlySpan<int> dx = [1, -1, 0, 0, 1, -1, 1, -1];
        ReadOnlySpan<int> dy = [0, 0, 1, -1, 1, 1, -1, -1];
        for (int i = 0; i < dx.Length; i++)
        {
            int nx = x + dx[i], ny = y + dy[i];
            if ((uint)nx >= (uint)width || (uint)ny >= (uint)height) continue;
            int neighbour = nx + ny * width;
            if (owner[neighbour] >= 0) return neighbour;
        }
        return -1;
    }

    void Corners(int triangle, out Vector2 a, out Vector2 b, out Vector2 c)
    {
        var scale = new Vector2(width, height);
        a = uv[indices[triangle * 3]] * scale;
        b = uv[indices[triangle * 3 + 1]] * scale;
        c = uv[indices[triangle * 3 + 2]] * scale;
    }

    /// <summary>The weights of the corners b and c at the point of triangle abc nearest to p.</summary>
    static void NearestOnTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c, out float wb, out float wc)
    {
        Vector2 along = b - a, across = c - a, offset = p - a;
        float area = Cross(along, across);
        wb = Cross(offset, across) / area;
        wc = Cross(along, offset) / area;
        if (wb >= 0f && wc >= 0f && wb + wc <= 1f) return;
        float best = float.MaxValue;
        float bestB = 0f, bestC = 0f;
        Consider(p, a, b, 0f, 0f, 1f, 0f, ref best, ref bestB, ref bestC);
        Consider(p, b, c, 1f, 0f, 0f, 1f, ref best, ref bestB, ref bestC);
        Consider(p, c, a, 0f, 1f, 0f, 0f, ref best, ref bestB, ref bestC);
        wb = bestB;
        wc = bestC;
    }

    /// <summary>Tries the nearest point on edge from-to, whose ends have weights (fromB, fromC) and (toB, toC).</summary>
    static void Consider(Vector2 p, Vector2 from, Vector2 to, float fromB, float fromC, float toB, float toC, ref float best, ref float bestB, ref float bestC)
    {
        Vector2 edge = to - from;
        float t = Math.Clamp(Vector2.Dot(p - from, edge) / Math.Max(edge.SqrMagnitude, 1e-20f), 0f, 1f);
        float distance = (from + edge * t - p).SqrMagnitude;
        if (distance >= best) return;
        best = distance;
        bestB = fromB + (toB - fromB) * t;
        bestC = fromC + (toC - fromC) * t;
    }

    static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
