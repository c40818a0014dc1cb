namespace Sizzle.Engine.Rendering.Painting;

public sealed partial class TexturePainter
{
    /// <summary>
    /// Paints every texel whose surface point lies within <paramref name="radius"/> of <paramref name="center"/>,
    /// fading toward the rim by the brush's hardness. Returns how many texels it touched.
    /// </summary>
    public int PaintSphere(Vector3 center, float radius, in Brush brush)
    {
        if (radius <= 0f) return 0;
        RefreshSurface();
        var pixels = new PixelAccess(Target);
        int[] starts = Map.TriangleStart, targets = Map.Pixels;
        float inverseRadius = 1f / radius;
        int touched = 0;
        for (int triangle = 0; triangle < pose.TriangleCentres.Length; triangle++)
        {
            float reach = radius + pose.TriangleRadii[triangle];
            if ((pose.TriangleCentres[triangle] - center).SqrMagnitude > reach * reach) continue;
            if (!FootprintRows(triangle, center, radius, out int firstRow, out int lastRow)) continue;
            int end = starts[triangle + 1];
            for (int entry = FirstEntryFromRow(starts[triangle], end, firstRow); entry < end && Map.Rows[entry] <= lastRow; entry++)
            {
                Vector3 offset = pose.Positions[entry] - center;
                float share = offset.Magnitude * inverseRadius;
                if (share >= 1f) continue;
                if (!brush.PaintBackFaces && Vector3.Dot(pose.Normals[entry], offset) > 0f) continue;
                float weight = brush.WeightAt(share);
                if (weight <= 0f) continue;
                int pixel = targets[entry];
                pixels.Set(pixel, Blend(pixels.Get(pixel), brush.Color, weight, brush.Blend));
                touched++;
            }
        }
        if (touched > 0) Target.Apply();
        return touched;
    }

    /// <summary>
    /// The texture rows a sphere can reach on one triangle: where it cuts the triangle's plane, a disc, whose extent
    /// in v comes from how fast v changes across the triangle. A few rows more cover the padding around the edges.
    /// False when the sphere does not reach the plane.
    /// </summary>
    bool FootprintRows(int triangle, Vector3 center, float radius, out int firstRow, out int lastRow)
    {
        firstRow = 0;
        lastRow = int.MaxValue;
        int[] indices = pose.ReadMesh!.Triangles;
        int ia = indices[triangle * 3], ib = indices[triangle * 3 + 1], ic = indices[triangle * 3 + 2];
        Vector3 a = pose.WorldVertices[ia], along = pose.WorldVertices[ib] - a, across = pose.WorldVertices[ic] - a;
        Vector3 normal = Vector3.Cross(along, across);
        float area = normal.SqrMagnitude;
        // A triangle with no area in the world: check all its texels rather than divide by nothing.
        if (area < 1e-20f) return true;
        float height = Vector3.Dot(center - a, normal) / area;
        float distanceSquared = height * height * area;
        if (distanceSquared >= radius * radius) return false;
        float discRadius = MathF.Sqrt(radius * radius - distanceSquared);
        Vector3 gradientB = Vector3.Cross(across, normal) / area, gradientC = Vector3.Cross(normal, along) / area;
        Vector3 onPlane = center - normal * height - a;
        Vector2[] uv = pose.ReadMesh.GetUVs(Map.UVChannel);
        float rows = Map.Height, rowA = uv[ia].Y * rows, rowB = uv[ib].Y * rows - rowA, rowC = uv[ic].Y * rows - rowA;
        float centreRow = rowA + Vector3.Dot(onPlane, gradientB) * rowB + Vector3.Dot(onPlane, gradientC) * rowC;
        float rowReach = discRadius * (gradientB * rowB + gradientC * rowC).Magnitude;
        const int paddingRows = TexelMap.DefaultPadding + 2;
        firstRow = (int)MathF.Floor(centreRow - rowReach) - paddingRows;
        lastRow = (int)MathF.Ceiling(centreRow + rowReach) + paddingRows;
        return true;
    }

    /// <summary>The first entry of a triangle's texels (in pixel order) on or above <paramref name="row"/>.</summary>
    int FirstEntryFromRow(int start, int end, int row)
    {
        ushort[] rows = Map.Rows;
        while (start < end)
        {
            int middle = (start + end) >>> 1;
            if (rows[middle] < row) start = middle + 1;
            else end = middle;
        }
        return start;
    }

    /// <summary>
    /// Paints through a projected image: each texel whose surface point the view sees inside the image takes the
    /// image's colour there times the brush colour, weighted by the image's alpha (an RFloat image: its value) and the
    /// brush strength. Without an image the view's frame holds one round brush with the brush's soft edge.
    /// Returns how many texels it touched.
    /// </summary>
    public int PaintProjected(Texture2D? image, in BrushProjection projection, in Brush brush)
    {
        RefreshSurface();
        var pixels = new PixelAccess(Target);
        var sampler = new BrushImage(image);
        int[] targets = Map.Pixels;
        Matrix4x4 toClip = projection.WorldToClip;
        int touched = 0;
        for (int entry = 0; entry < pose.Positions.Length; entry++)
        {
            Vector3 position = pose.Positions[entry];
            Vector4 clip = toClip * new Vector4(position.X, position.Y, position.Z, 1f);
            if (clip.W <= 1e-6f) continue;
            float x = clip.X / clip.W, y = clip.Y / clip.W, z = clip.Z / clip.W;
            if (x < -1f || x > 1f || y < -1f || y > 1f || z < -1f || z > 1f) continue;
            if (!brush.PaintBackFaces && !projection.Faces(position, pose.Normals[entry])) continue;
            float weight;
            Color color = brush.Color;
            if (image is null) weight = brush.WeightAt(MathF.Sqrt(x * x + y * y));
            else
            {
                Color sample = sampler.Sample(x * 0.5f + 0.5f, y * 0.5f + 0.5f);
                weight = brush.Strength * sample.A;
                color = new Color(color.R * sample.R, color.G * sample.G, color.B * sample.B, color.A);
            }
            if (weight <= 0f) continue;
            int pixel = targets[entry];
            pixels.Set(pixel, Blend(pixels.Get(pixel), color, weight, brush.Blend));
            touched++;
        }
        if (touched > 0) Target.Apply();
        return touched;
    }

    /// <summary>Paints with this frame's shared screen brush, seen from the view it was made from.</summary>
    public int PaintScreenBrush(ScreenBrush screenBrush, in Brush brush)
    {
        ArgumentNullException.ThrowIfNull(screenBrush);
        return PaintProjected(screenBrush.Image, screenBrush.Projection, brush);
    }

    /// <summary>Runs <paramref name="kernel"/> on every mapped texel (padding included) and stores what it returns.</summary>
    public void Run<TKernel>(ref TKernel kernel) where TKernel : ITexelKernel
    {
        RefreshSurface();
        var pixels = new PixelAccess(Target);
        int[] targets = Map.Pixels;
        bool[] padding = Map.IsPadding;
        ushort[] columns = Map.Columns, rows = Map.Rows;
        Vector3[] positions = pose.Positions, normals = pose.Normals;
        for (int entry = 0; entry < positions.Length; entry++)
        {
            int pixel = targets[entry];
            var texel = new SurfaceTexel(columns[entry], rows[entry], positions[entry], normals[entry], padding[entry]);
            pixels.Set(pixel, kernel.Apply(texel, pixels.Get(pixel)));
        }
        Target.Apply();
    }

    /// <summary>Sets every pixel of the texture, mapped or not.</summary>
    public void Fill(Color color)
    {
        var pixels = new PixelAccess(Target);
        int count = Target.Width * Target.Height;
        for (int pixel = 0; pixel < count; pixel++) pixels.Set(pixel, color);
        Target.Apply();
    }

    internal static Color Blend(Color current, Color color, float weight, PaintBlend blend) => blend switch
    {
        PaintBlend.Add => current + color * weight,
        PaintBlend.Subtract => current - color * weight,
        PaintBlend.Max => new Color(MathF.Max(current.R, color.R * weight), MathF.Max(current.G, color.G * weight), MathF.Max(current.B, color.B * weight), MathF.Max(current.A, color.A * weight)),
        PaintBlend.Min => Color.LerpUnclamped(current, new Color(MathF.Min(current.R, color.R), MathF.Min(current.G, color.G), MathF.Min(current.B, color.B), MathF.Min(current.A, color.A)), Math.Min(weight, 1f)),
        PaintBlend.Multiply => Color.LerpUnclamped(current, current * color, Math.Min(weight, 1f)),
        PaintBlend.Replace => color,
        _ => Color.LerpUnclamped(current, color, Math.Min(weight, 1f)),
    };
}
