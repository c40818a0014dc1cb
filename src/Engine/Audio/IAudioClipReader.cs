namespace Sizzle.Engine.Audio;

/// <summary>
/// Makes a streamed clip's samples on demand, so minutes of music never sit in memory whole. Reads may come
/// at any position (seeks, loops) and always on the main thread.
/// </summary>
public interface IAudioClipReader
{
    /// <summary>
    /// Fills <paramref name="destination"/> (interleaved by the clip's channels) with the frames from
    /// <paramref name="startFrame"/> on; the caller never asks past the clip's end.
    /// </summary>
    void Read(int startFrame, Span<float> destination);
}
