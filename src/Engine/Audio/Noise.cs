namespace Sizzle.Engine.Audio;

/// <summary>A burst of noise for <see cref="Synth.Add(in Noise)"/>; the same seed always gives the same noise.</summary>
public readonly struct Noise
{
    public Noise()
    {
    }

    public NoiseColor Color { get; init; } = NoiseColor.White;

    /// <summary>Peak level, 0..1 of full scale.</summary>
    public float Amplitude { get; init; } = 0.5f;

    /// <summary>Seconds into the sound where the burst begins.</summary>
    public float Start { get; init; }

    /// <summary>Seconds the burst is held before its release.</summary>
    public float Duration { get; init; } = 0.2f;

    public Envelope Envelope { get; init; } = new(0.005f, 0.05f, 0.7f, 0.1f);

    public int Seed { get; init; } = 1;
}
