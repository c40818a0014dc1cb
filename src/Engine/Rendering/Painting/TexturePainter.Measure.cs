namespace Sizzle.Engine.Rendering.Painting;

public sealed partial class TexturePainter
{
    /// <summary>
    /// The share (0..1) of the surface's texels whose <paramref name="channel"/> (0 red .. 3 alpha) is at least
    /// <paramref name="threshold"/>. Padding outside the triangles is not counted.
    /// </summary>
    public float Coverage(int channel = 3, float threshold = 0.5f)
    {
        CheckChannel(channel);
        if (Map.SurfaceCount == 0) return 0f;
        var pixels = new PixelAccess(Target);
        int[] targets = Map.Pixels;
        bool[] padding = Map.IsPadding;
        int covered = 0;
        if (pixels.IsFloat)
        {
            Span<float> values = pixels.Floats;
            for (int entry = 0; entry < targets.Length; entry++)
                if (!padding[entry] && (channel == 0 ? values[targets[entry]] : channel == 3 ? 1f : 0f) >= threshold) covered++;
        }
        else
        {
            // Compare bytes: a byte b passes when b / 255 >= threshold.
            int least = (int)MathF.Ceiling(threshold * 255f - 1e-3f);
            Span<byte> bytes = System.Runtime.InteropServices.MemoryMarshal.AsBytes(pixels.Bytes);
            for (int entry = 0; entry < targets.Length; entry++)
                if (!padding[entry] && bytes[targets[entry] * 4 + channel] >= least) covered++;
        }
        return (float)covered / Map.SurfaceCount;
    }

    /// <summary>The mean of <paramref name="channel"/> over the surface's texels (padding not counted).</summary>
    public float Average(int channel)
    {
        CheckChannel(channel);
        if (Map.SurfaceCount == 0) return 0f;
        var pixels = new PixelAccess(Target);
        int[] targets = Map.Pixels;
        bool[] padding = Map.IsPadding;
        double sum = 0;
        for (int entry = 0; entry < targets.Length; entry++)
            if (!padding[entry]) sum += pixels.Channel(targets[entry], channel);
        return (float)(sum / Map.SurfaceCount);
    }

    static void CheckChannel(int channel)
    {
        if ((uint)channel > 3u) throw new ArgumentOutOfRangeException(nameof(channel), channel, "channels are 0 (red) to 3 (alpha)");
    }
}
