namespace Sizzle.Engine.Audio;

public sealed partial class Synth
{
    /// <summary>A one-pole low-pass at <paramref name="cutoff"/> Hz: softens, takes the edge off hiss.</summary>
    public Synth LowPass(float cutoff) => LowPass(cutoff, cutoff);

    /// <summary>A one-pole low-pass whose cutoff glides exponentially from <paramref name="fromHz"/> to <paramref name="toHz"/> over the sound.</summary>
    public Synth LowPass(float fromHz, float toHz)
    {
        float state = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            state += OnePole(Sweep(fromHz, toHz, i)) * (samples[i] - state);
            samples[i] = state;
        }
        return this;
    }

    /// <summary>A one-pole high-pass at <paramref name="cutoff"/> Hz: thins, takes the rumble out.</summary>
    public Synth HighPass(float cutoff) => HighPass(cutoff, cutoff);

    /// <summary>A one-pole high-pass whose cutoff glides exponentially from <paramref name="fromHz"/> to <paramref name="toHz"/> over the sound.</summary>
    public Synth HighPass(float fromHz, float toHz)
    {
        float state = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            state += OnePole(Sweep(fromHz, toHz, i)) * (samples[i] - state);
            samples[i] -= state;
        }
        return this;
    }

    /// <summary>A band-pass (biquad, 0 dB at the centre) at <paramref name="centre"/> Hz; a higher <paramref name="q"/> is narrower.</summary>
    public Synth BandPass(float centre, float q) => BandPass(centre, centre, q);

    /// <summary>A band-pass whose centre glides exponentially from <paramref name="fromHz"/> to <paramref name="toHz"/> over the sound: the swish of a whoosh.</summary>
    public Synth BandPass(float fromHz, float toHz, float q)
    {
        if (!(q > 0f)) throw new ArgumentOutOfRangeException(nameof(q), q, "q must be above 0");
        float x1 = 0f, x2 = 0f, y1 = 0f, y2 = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            float w = 2f * MathF.PI * MathF.Min(Sweep(fromHz, toHz, i), 0.49f * SampleRate) / SampleRate;
            float alpha = MathF.Sin(w) / (2f * q);
            float a0 = 1f + alpha;
            float x = samples[i];
            float y = (alpha * x - alpha * x2 + 2f * MathF.Cos(w) * y1 - (1f - alpha) * y2) / a0;
            x2 = x1;
            x1 = x;
            y2 = y1;
            y1 = y;
            samples[i] = y;
        }
        return this;
    }

    /// <summary>Wobbles the loudness <paramref name="rate"/> times a second, down by up to <paramref name="depth"/> (0..1): a motor's throb, a sizzle's flutter.</summary>
    public Synth Tremolo(float rate, float depth)
    {
        depth = Math.Clamp(depth, 0f, 1f);
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= 1f - depth * (0.5f + 0.5f * MathF.Sin(2f * MathF.PI * rate * i / SampleRate));
        return this;
    }

    float OnePole(float cutoff) => 1f - MathF.Exp(-2f * MathF.PI * cutoff / SampleRate);

    float Sweep(float from, float to, int index)
    {
        if (from == to || samples.Length < 2) return from;
        return from * MathF.Pow(to / from, index / (float)(samples.Length - 1));
    }
}
