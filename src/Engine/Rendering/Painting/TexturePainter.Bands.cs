using Sizzle.Engine.Threading;

namespace Sizzle.Engine.Rendering.Painting;

public sealed partial class TexturePainter
{
    // Waking other threads costs more than it saves on a pass shorter than two of these (a quarter of a 256 x 256
    // texture, measured on a busy 15-core machine): such passes run on the caller alone.
    const int TexelsPerRange = 16384;

    int[] bandTriangles = [];

    /// <summary>
    /// Runs <paramref name="kernel"/> on the mapped texels (padding included) that lie less than
    /// <paramref name="height"/> above the plane through <paramref name="planePoint"/> with normal
    /// <paramref name="planeNormal"/>, such as the ones near enough to a heat source to change; the texels at or above
    /// keep their colour. Triangles wholly above are passed over without reading their texels, and a long pass is
    /// shared out between worker threads, so the kernel must be a pure rule of the texel and its colour: its Apply
    /// may run on copies, several at once. The result is the same as running it texel by texel.
    /// </summary>
    public void RunBelow<TKernel>(in TKernel kernel, Vector3 planePoint, Vector3 planeNormal, float height) where TKernel : struct, ITexelKernel
    {
        RefreshSurface();
        if (bandTriangles.Length != Map.TriangleCount) bandTriangles = new int[Map.TriangleCount];
        int[] indices = pose.ReadMesh!.Triangles, starts = Map.TriangleStart;
        // Every texel's point lies on its triangle (padding on the nearest point of one), so it is no lower than the
        // triangle's lowest corner; the margin covers rounding between the two ways of working the height out.
        float spread = (pose.Extent + MathF.Max(MathF.Abs(planePoint.X), MathF.Max(MathF.Abs(planePoint.Y), MathF.Abs(planePoint.Z))))
            * (MathF.Abs(planeNormal.X) + MathF.Abs(planeNormal.Y) + MathF.Abs(planeNormal.Z));
        float reach = height + 1e-4f * (spread + MathF.Abs(height)) + 1e-6f;
        int active = 0, texels = 0;
        for (int triangle = 0; triangle < Map.TriangleCount; triangle++)
        {
            int count = starts[triangle + 1] - starts[triangle];
            if (count == 0) continue;
            float a = Vector3.Dot(pose.WorldVertices[indices[triangle * 3]] - planePoint, planeNormal);
            float b = Vector3.Dot(pose.WorldVertices[indices[triangle * 3 + 1]] - planePoint, planeNormal);
            float c = Vector3.Dot(pose.WorldVertices[indices[triangle * 3 + 2]] - planePoint, planeNormal);
            if (MathF.Min(a, MathF.Min(b, c)) >= reach) continue;
            bandTriangles[active++] = triangle;
            texels += count;
        }
        // Wholly out of reach (a piece in the air): nothing changes, so nothing needs uploading either.
        if (active == 0) return;
        var job = new BandJob<TKernel>
        {
            Painter = this,
            Kernel = kernel,
            PlanePoint = planePoint,
            PlaneNormal = planeNormal,
            Height = height,
        };
        // Ranges are counted in triangles: as many as keep each range near the texel grain.
        int grain = texels > 0 ? Math.Max(1, (int)((long)active * TexelsPerRange / texels)) : active;
        RangeWorkers.For(active, grain, job);
        Target.Apply();
    }

    void RunBand<TKernel>(ref TKernel kernel, int first, int last, Vector3 planePoint, Vector3 planeNormal, float height) where TKernel : struct, ITexelKernel
    {
        var pixels = new PixelAccess(Target);
        int[] starts = Map.TriangleStart, targets = Map.Pixels;
        bool[] padding = Map.IsPadding;
        ushort[] columns = Map.Columns, rows = Map.Rows;
        Vector3[] positions = pose.Positions, normals = pose.Normals;
        // The format is settled once for the whole range rather than asked per texel.
        bool isFloat = pixels.IsFloat;
        Span<Color32> bytes = pixels.Bytes;
        for (int i = first; i < last; i++)
        {
            int triangle = bandTriangles[i];
            for (int entry = starts[triangle]; entry < starts[triangle + 1]; entry++)
            {
                Vector3 position = positions[entry];
                // The dot product of (position - planePoint) and the normal, in the order Vector3.Dot sums it.
                float above = (position.X - planePoint.X) * planeNormal.X + (position.Y - planePoint.Y) * planeNormal.Y + (position.Z - planePoint.Z) * planeNormal.Z;
                if (above >= height) continue;
                int pixel = targets[entry];
                var texel = new SurfaceTexel(columns[entry], rows[entry], position, normals[entry], padding[entry]);
                if (isFloat) pixels.Set(pixel, kernel.Apply(texel, pixels.Get(pixel)));
                else bytes[pixel] = PixelAccess.ToBytes(kernel.Apply(texel, PixelAccess.FromBytes(bytes[pixel])));
            }
        }
    }

    struct BandJob<TKernel> : IRangeJob where TKernel : struct, ITexelKernel
    {
        public TexturePainter Painter;
        public TKernel Kernel;
        public Vector3 PlanePoint, PlaneNormal;
        public float Height;

        public void Run(int start, int end) => Painter.RunBand(ref Kernel, start, end, PlanePoint, PlaneNormal, Height);
    }
}
