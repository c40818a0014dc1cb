namespace Sizzle.Engine.Animation;

/// <summary>Which channel each curve of a clip drives for one animated object (-1: its target is missing).</summary>
internal sealed class ClipBinding
{
    public ClipBinding(int version, int[] transformChannels, int[] floatChannels)
    {
        Version = version;
        TransformChannels = transformChannels;
        FloatChannels = floatChannels;
    }

    public int Version { get; }

    public int[] TransformChannels { get; }

    public int[] FloatChannels { get; }
}
