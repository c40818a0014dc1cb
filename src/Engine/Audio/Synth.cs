namespace Sizzle.Engine.Audio;

/// <summary>
/// A mono sound being made: a buffer of samples that tones and noises are added into, shaped by filters and
/// envelopes, layered with other synths and finally turned into an <see cref="AudioClip"/>. Every step is plain
/// arithmetic on the buffer, so the same recipe gives the same samples on every run. Methods return the synth so a
/// recipe reads as one chain.
/// </summary>
public sealed partial class Synth
{
    public const int DefaultSampleRate = 44100;

    readonly float[] samples;

    /// <summary>A silent sound <paramref name="seconds"/> long.</summary>
    public Synth(float seconds, int sampleRate = DefaultSampleRate)
    {
        if (sampleRate <= 0 || sampleRate > AudioClip.MaximumFrequency) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "not a sample rate");
        if (!(seconds > 0f)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a sound lasts more than 0 s");
        SampleRate = sampleRate;
        samples = new float[Math.Max(1, (int)MathF.Round(seconds * sampleRate))];
    }

    public int SampleRate { get; }

    public ReadOnlySpan<float> Samples => samples;

    /// <summary>Length in seconds.</summary>
    public float Length => samples.Length / (float)SampleRate;

    /// <summary>The largest absolute sample.</summary>
    public float Peak
    {
        get
        {
            float peak = 0f;
            foreach (float value in samples) peak = MathF.Max(peak, MathF.Abs(value));
            return peak;
        }
    }

    /// <summary>The peak in dB of full scale (-80 for silence).</summary>
    public float PeakDecibels => Decibels.FromGain(Peak);

    /// <summary>Adds an oscillator note.</summary>
    public Synth Add(in Tone tone)
    {
        float length = tone.Duration + tone.Envelope.Release;
        int first = Frame(tone.Start), last = Math.Min(samples.Length, Frame(tone.Start + length));
        float endFrequency = tone.EndFrequency > 0f ? tone.EndFrequency : tone.Frequency;
        double glide = length > 0f ? Math.Log(endFrequency / tone.Frequency) / length : 0d;
        double phase = 0d;
        for (int i = first; i < last; i++)
        {
            float t = (i - first) / (float)SampleRate;
            double frequency = tone.Frequency * Math.Exp(glide * t);
            double step = frequency / SampleRate;
            samples[i] += Oscillate(tone.Wave, (float)phase, (float)step) * tone.Amplitude * tone.Envelope.Evaluate(t, tone.Duration);
            phase += step;
            phase -= Math.Floor(phase);
        }
        return this;
    }

    /// <summary>Adds a burst of noise.</summary>
    public Synth Add(in Noise noise)
    {
        int first = Frame(noise.Start), last = Math.Min(samples.Length, Frame(noise.Start + noise.Duration + noise.Envelope.Release));
        var random = new RandomSource(noise.Seed);
        var colour = new NoiseFilter(noise.Color);
        for (int i = first; i < last; i++)
        {
            float t = (i - first) / (float)SampleRate;
            float value = colour.Next(random.Range(-1f, 1f));
            samples[i] += value * noise.Amplitude * noise.Envelope.Evaluate(t, noise.Duration);
        }
        return this;
    }

    /// <summary>Adds <paramref name="layer"/> (same sample rate) times <paramref name="gain"/>, starting <paramref name="at"/> seconds in.</summary>
    public Synth Mix(Synth layer, float gain = 1f, float at = 0f)
    {
        if (layer.SampleRate != SampleRate) throw new ArgumentException($"a {layer.SampleRate} Hz layer cannot go into a {SampleRate} Hz sound", nameof(layer));
        int offset = Frame(at);
        int count = Math.Min(layer.samples.Length, samples.Length - offset);
        for (int i = 0; i < count; i++) samples[offset + i] += layer.samples[i] * gain;
        return this;
    }

    /// <summary>Multiplies every sample by <paramref name="factor"/>.</summary>
    public Synth Gain(float factor)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] *= factor;
        return this;
    }

    /// <summary>Shapes the whole sound's loudness by an envelope held for <paramref name="gate"/> seconds from <paramref name="start"/>.</summary>
    public Synth Shape(in Envelope envelope, float gate, float start = 0f)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] *= envelope.Evaluate(i / (float)SampleRate - start, gate);
        return this;
    }

    /// <summary>Scales the sound so its peak sits at <paramref name="peakDecibels"/> of full scale; a silent sound stays silent.</summary>
    public Synth Normalize(float peakDecibels = -1.5f)
    {
        float peak = Peak;
        if (peak <= 0f) return this;
        return Gain(Decibels.ToGain(peakDecibels) / peak);
    }

    /// <summary>Fades the first and last stretch in and out on a quarter sine, so a sound cut from a longer one starts and ends at rest.</summary>
    public Synth Fade(float inSeconds, float outSeconds)
    {
        int fadeIn = Math.Min(samples.Length, Frame(inSeconds)), fadeOut = Math.Min(samples.Length, Frame(outSeconds));
        for (int i = 0; i < fadeIn; i++) samples[i] *= MathF.Sin(0.5f * MathF.PI * i / fadeIn);
        for (int i = 0; i < fadeOut; i++) samples[samples.Length - 1 - i] *= MathF.Sin(0.5f * MathF.PI * i / fadeOut);
        return this;
    }

    /// <summary>
    /// Makes a seamless loop: the last <paramref name="crossfadeSeconds"/> are blended into the start (equal power,
    /// right for noisy beds) and cut off, so the end runs straight on into the beginning. The result is shorter by the crossfade.
    /// </summary>
    public Synth MakeLoop(float crossfadeSeconds)
    {
        int overlap = Frame(crossfadeSeconds);
        if (overlap <= 0 || overlap * 2 > samples.Length) throw new ArgumentOutOfRangeException(nameof(crossfadeSeconds), crossfadeSeconds, "the crossfade must fit twice in the sound");
        var loop = new Synth((samples.Length - overlap) / (float)SampleRate, SampleRate);
        int length = loop.samples.Length;
        Array.Copy(samples, loop.samples, length);
        for (int i = 0; i < overlap; i++)
        {
            float x = i / (float)overlap;
            loop.samples[i] = samples[i] * MathF.Sin(0.5f * MathF.PI * x) + samples[length + i] * MathF.Cos(0.5f * MathF.PI * x);
        }
        return loop;
    }

    /// <summary>
    /// A new sound of <paramref name="length"/> seconds cut from <paramref name="start"/> on: a tone or filter can
    /// run in before the cut so what is kept has settled.
    /// </summary>
    public Synth Slice(float start, float length)
    {
        int first = Frame(start);
        var cut = new Synth(length, SampleRate);
        if (first + cut.samples.Length > samples.Length) throw new ArgumentOutOfRangeException(nameof(length), length, $"the sound is only {Length} s long");
        Array.Copy(samples, first, cut.samples, 0, cut.samples.Length);
        return cut;
    }

    /// <summary>The sound as a mono clip.</summary>
    public AudioClip ToClip(string name) => AudioClip.Create(name, samples, 1, SampleRate);

    int Frame(float seconds) => Math.Max(0, (int)MathF.Round(seconds * SampleRate));

    static float Oscillate(Waveform wave, float phase, float step)
    {
        switch (wave)
        {
            case Waveform.Sine:
                return MathF.Sin(2f * MathF.PI * phase);
            case Waveform.Saw:
                return 2f * phase - 1f - Blep(phase, step);
            case Waveform.Square:
                float half = phase + 0.5f;
                if (half >= 1f) half -= 1f;
                return (phase < 0.5f ? 1f : -1f) + Blep(phase, step) - Blep(half, step);
            case Waveform.Triangle:
                return 4f * MathF.Abs(phase - 0.5f) - 1f;
            default:
                throw new ArgumentOutOfRangeException(nameof(wave), wave, "not a waveform");
        }
    }

    /// <summary>The polynomial correction that rounds off a wave's jump over one sample either side, removing most aliasing.</summary>
    static float Blep(float phase, float step)
    {
        if (phase < step)
        {
            float t = phase / step;
            return t + t - t * t - 1f;
        }
        if (phase > 1f - step)
        {
            float t = (phase - 1f) / step;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
