namespace Sizzle.Engine.Audio;

/// <summary>
/// Long music put together from short synthesized sounds placed in time (the notes and beats of a tune) and
/// played as a streamed clip: samples are mixed from the placed sounds as they are needed, so minutes of music cost
/// only their few distinct notes in memory. A sound that rings past the end carries on at the start, so the music
/// loops without a seam. Place every sound before making the clip.
/// </summary>
public sealed class SoundSequence : IAudioClipReader
{
    readonly List<Placement> placements = new();
    bool sealedForPlaying;

    /// <summary>A silent sequence <paramref name="seconds"/> long.</summary>
    public SoundSequence(float seconds, int sampleRate = Synth.DefaultSampleRate)
    {
        if (sampleRate <= 0 || sampleRate > AudioClip.MaximumFrequency) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "not a sample rate");
        if (!(seconds > 0f)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a sequence lasts more than 0 s");
        SampleRate = sampleRate;
        FrameCount = Math.Max(1, (int)MathF.Round(seconds * sampleRate));
    }

    public int SampleRate { get; }

    public int FrameCount { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => FrameCount / (float)SampleRate;

    /// <summary>A gain over the whole sequence.</summary>
    public float Gain { get; set; } = 1f;

    /// <summary>Places <paramref name="sound"/> (same sample rate, not copied: one note may be placed many times) at <paramref name="at"/> seconds.</summary>
    public void Place(Synth sound, float at, float gain = 1f)
    {
        if (sealedForPlaying) throw new InvalidOperationException("the sequence is already playing as a clip; place every sound before making it");
        if (sound.SampleRate != SampleRate) throw new ArgumentException($"a {sound.SampleRate} Hz sound cannot go into a {SampleRate} Hz sequence", nameof(sound));
        if (sound.Samples.Length > FrameCount) throw new ArgumentException("a placed sound cannot be longer than the sequence", nameof(sound));
        int start = (int)MathF.Round(at * SampleRate) % FrameCount;
        if (start < 0) start += FrameCount;
        placements.Add(new Placement(sound, start, gain));
    }

    /// <summary>Fills <paramref name="destination"/> with the mono frames from <paramref name="startFrame"/> on.</summary>
    public void Read(int startFrame, Span<float> destination)
    {
        destination.Clear();
        int end = startFrame + destination.Length;
        foreach (var placement in placements)
        {
            int length = placement.Sound.Samples.Length;
            Add(placement, placement.Start, length, startFrame, end, destination);
            // Whatever rings past the end is heard again from the start.
            if (placement.Start + length > FrameCount) Add(placement, placement.Start - FrameCount, length, startFrame, end, destination);
        }
    }

    /// <summary>The largest absolute sample of the whole sequence (mixes it all once).</summary>
    public float Peak()
    {
        var block = new float[8192];
        float peak = 0f;
        for (int start = 0; start < FrameCount; start += block.Length)
        {
            var span = block.AsSpan(0, Math.Min(block.Length, FrameCount - start));
            Read(start, span);
            foreach (float value in span) peak = MathF.Max(peak, MathF.Abs(value));
        }
        return peak;
    }

    /// <summary>Sets <see cref="Gain"/> so the sequence peaks at <paramref name="peakDecibels"/> of full scale.</summary>
    public void Normalize(float peakDecibels = -1.5f)
    {
        Gain = 1f;
        float peak = Peak();
        if (peak > 0f) Gain = Decibels.ToGain(peakDecibels) / peak;
    }

    /// <summary>The sequence as a streamed mono clip.</summary>
    public AudioClip ToClip(string name)
    {
        sealedForPlaying = true;
        return AudioClip.Create(name, FrameCount, 1, SampleRate, this);
    }

    void Add(in Placement placement, int soundStart, int length, int from, int to, Span<float> destination)
    {
        int first = Math.Max(soundStart, from), last = Math.Min(soundStart + length, to);
        if (first >= last) return;
        var sound = placement.Sound.Samples;
        float gain = placement.Gain * Gain;
        for (int frame = first; frame < last; frame++) destination[frame - from] += sound[frame - soundStart] * gain;
    }

    readonly record struct Placement(Synth Sound, int Start, float Gain);
}
