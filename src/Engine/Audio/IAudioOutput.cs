namespace Sizzle.Engine.Audio;

/// <summary>Where the mixed sound goes: a sound device that plays stereo frames at its own rate.</summary>
internal interface IAudioOutput
{
    /// <summary>Frames per second the device plays.</summary>
    int SampleRate { get; }

    /// <summary>Queues interleaved stereo frames to be heard after those written before.</summary>
    void Write(ReadOnlySpan<float> stereoFrames);
}
