namespace Sizzle.Engine.Audio;

/// <summary>
/// A sound: PCM samples held in memory, or a streamed clip whose samples an <see cref="IAudioClipReader"/> makes as
/// it plays. Samples are floats in -1..1, interleaved by channel (mono or stereo). A clip never changes once made.
/// </summary>
public sealed class AudioClip : EngineObject
{
    /// <summary>The highest sample rate a clip takes.</summary>
    public const int MaximumFrequency = 192000;

    readonly float[]? samples;
    readonly IAudioClipReader? reader;

    AudioClip(string name, float[]? samples, IAudioClipReader? reader, int frameCount, int channels, int frequency) : base(name)
    {
        this.samples = samples;
        this.reader = reader;
        FrameCount = frameCount;
        Channels = channels;
        Frequency = frequency;
    }

    /// <summary>1 for mono, 2 for stereo.</summary>
    public int Channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int Frequency { get; }

    /// <summary>Frames in the clip (one sample per channel each).</summary>
    public int FrameCount { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => FrameCount / (float)Frequency;

    /// <summary>True when the samples are made on demand by a reader.</summary>
    public bool IsStreamed => reader is not null;

    /// <summary>The samples of an in-memory clip, for the mixer; null for a streamed clip.</summary>
    internal float[]? Samples => samples;

    /// <summary>A clip from float samples in -1..1, interleaved when stereo. The samples are copied.</summary>
    public static AudioClip Create(string name, ReadOnlySpan<float> samples, int channels, int frequency)
    {
        int frames = CheckLayout(samples.Length, channels, frequency);
        return new AudioClip(name, samples.ToArray(), null, frames, channels, frequency);
    }

    /// <summary>A clip from signed 16-bit samples, interleaved when stereo.</summary>
    public static AudioClip Create(string name, ReadOnlySpan<short> samples, int channels, int frequency)
    {
        int frames = CheckLayout(samples.Length, channels, frequency);
        var converted = new float[samples.Length];
        for (int i = 0; i < samples.Length; i++) converted[i] = samples[i] / 32768f;
        return new AudioClip(name, converted, null, frames, channels, frequency);
    }

    /// <summary>A streamed clip of <paramref name="frameCount"/> frames whose samples <paramref name="reader"/> makes on demand.</summary>
    public static AudioClip Create(string name, int frameCount, int channels, int frequency, IAudioClipReader reader)
    {
        ArgumentNullException.ThrowIfNull(reader);
        if (frameCount <= 0) throw new ArgumentOutOfRangeException(nameof(frameCount), frameCount, "a clip needs at least one frame");
        CheckLayout(frameCount * channels, channels, frequency);
        return new AudioClip(name, null, reader, frameCount, channels, frequency);
    }

    /// <summary>Copies frames from <paramref name="startFrame"/> into <paramref name="destination"/> (interleaved); frames past the end read as 0.</summary>
    public void GetData(Span<float> destination, int startFrame)
    {
        if (startFrame < 0 || startFrame > FrameCount) throw new ArgumentOutOfRangeException(nameof(startFrame), startFrame, $"the clip has {FrameCount} frames");
        int frames = Math.Min(destination.Length / Channels, FrameCount - startFrame);
        Span<float> inside = destination[..(frames * Channels)];
        if (samples is not null) samples.AsSpan(startFrame * Channels, inside.Length).CopyTo(inside);
        else if (frames > 0) reader!.Read(startFrame, inside);
        destination[inside.Length..].Clear();
    }

    static int CheckLayout(int sampleCount, int channels, int frequency)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "a clip is mono or stereo");
        if (frequency <= 0 || frequency > MaximumFrequency)
            throw new ArgumentOutOfRangeException(nameof(frequency), frequency, $"a sample rate is 1..{MaximumFrequency} Hz");
        if (sampleCount == 0) throw new ArgumentException("a clip needs at least one frame", nameof(sampleCount));
        if (sampleCount % channels != 0) throw new ArgumentException($"{sampleCount} samples do not split into {channels} channels", nameof(sampleCount));
        return sampleCount / channels;
    }
}
