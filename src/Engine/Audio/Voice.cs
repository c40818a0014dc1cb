namespace Sizzle.Engine.Audio;

/// <summary>
/// One playing clip: the source's clip or one of its one-shots, or the short fade-out left behind by a stop.
/// Positions are in the clip's frames and may fall between samples when the pitch or the rates differ.
/// </summary>
internal sealed class Voice
{
    /// <summary>Gain changes glide over this many output frames (about 5 ms), so starts, stops and volume steps do not click.</summary>
    public const int RampFrames = 256;

    const int StreamWindowFrames = 4096;

    float[]? window;
    int windowStart;
    int windowFrames;

    public AudioClip Clip = null!;
    public double Position;
    public bool OneShot;
    public float VolumeScale;
    public bool Paused;

    /// <summary>The gain last mixed with; negative until the voice was first heard, so it starts at its level at once.</summary>
    public float Gain;

    /// <summary>For a fade-out tail: the step and looping of the voice it was taken from.</summary>
    public double TailStep;
    public bool TailLoop;

    public void Begin(AudioClip clip, double position, bool oneShot, float volumeScale)
    {
        Clip = clip;
        Position = position;
        OneShot = oneShot;
        VolumeScale = volumeScale;
        Paused = false;
        // Starting inside a clip would cut in mid-wave; a clip's own start is silent, so it needs no glide.
        Gain = position > 0 ? 0f : -1f;
        windowFrames = 0;
    }

    public void CopyFrom(Voice other, double step, bool loop)
    {
        Begin(other.Clip, other.Position, other.OneShot, other.VolumeScale);
        Gain = other.Gain;
        TailStep = step;
        TailLoop = loop;
    }

    /// <summary>Moves on by <paramref name="frames"/> output frames without making sound; false when a clip that does not loop ran out.</summary>
    public bool Advance(int frames, double step, bool loop)
    {
        Position += frames * step;
        return Wrap(loop);
    }

    /// <summary>
    /// Adds <paramref name="frames"/> output frames into <paramref name="stereo"/>, gliding from the last gain to
    /// <paramref name="targetGain"/>, and moves on; false when a clip that does not loop ran out.
    /// </summary>
    public bool Mix(Span<float> stereo, int frames, double step, bool loop, float targetGain)
    {
        float gain = Gain < 0f ? targetGain : Gain;
        int ramp = Math.Min(frames, RampFrames);
        float glide = ramp > 0 ? (targetGain - gain) / ramp : 0f;
        int length = Clip.FrameCount;
        double position = Position;
        for (int i = 0; i < frames; i++)
        {
            if (position >= length)
            {
                if (!loop)
                {
                    Position = position;
                    Gain = targetGain;
                    return false;
                }
                position %= length;
            }
            int index = (int)position;
            float fraction = (float)(position - index);
            int next = index + 1 < length ? index + 1 : loop ? 0 : -1;
            float g = i < ramp ? gain + glide * (i + 1) : targetGain;
            if (Clip.Channels == 1)
            {
                float value = Interpolate(index, next, 0, fraction) * g;
                stereo[2 * i] += value;
                stereo[2 * i + 1] += value;
            }
            else
            {
                stereo[2 * i] += Interpolate(index, next, 0, fraction) * g;
                stereo[2 * i + 1] += Interpolate(index, next, 1, fraction) * g;
            }
            position += step;
        }
        Position = position;
        Gain = targetGain;
        return Wrap(loop);
    }

    bool Wrap(bool loop)
    {
        if (Position < Clip.FrameCount) return true;
        if (!loop) return false;
        Position %= Clip.FrameCount;
        return true;
    }

    float Interpolate(int index, int next, int channel, float fraction)
    {
        float a = Sample(index, channel);
        float b = next < 0 ? 0f : Sample(next, channel);
        return a + (b - a) * fraction;
    }

    float Sample(int frame, int channel)
    {
        int channels = Clip.Channels;
        float[]? samples = Clip.Samples;
        if (samples is not null) return samples[frame * channels + channel];
        if (frame < windowStart || frame >= windowStart + windowFrames) Fill(frame);
        return window![(frame - windowStart) * channels + channel];
    }

    void Fill(int frame)
    {
        int channels = Clip.Channels;
        window ??= new float[StreamWindowFrames * 2];
        windowStart = frame;
        windowFrames = Math.Min(StreamWindowFrames, Clip.FrameCount - frame);
        Clip.GetData(window.AsSpan(0, windowFrames * channels), frame);
    }
}
