namespace Sizzle.Engine.Audio;

/// <summary>
/// An oscillator note for <see cref="Synth.Add(in Tone)"/>: held for <see cref="Duration"/> seconds from
/// <see cref="Start"/>, then released, its pitch gliding from <see cref="Frequency"/> to <see cref="EndFrequency"/>
/// over the whole sound.
/// </summary>
public readonly struct Tone
{
    public Tone()
    {
    }

    public Waveform Wave { get; init; } = Waveform.Sine;

    /// <summary>Starting pitch in Hz.</summary>
    public float Frequency { get; init; } = 440f;

    /// <summary>Pitch at the end of the release in Hz (an exponential glide); 0 keeps <see cref="Frequency"/>.</summary>
    public float EndFrequency { get; init; }

    /// <summary>Peak level, 0..1 of full scale.</summary>
    public float Amplitude { get; init; } = 0.5f;

    /// <summary>Seconds into the sound where the note begins.</summary>
    public float Start { get; init; }

    /// <summary>Seconds the note is held before its release.</summary>
    public float Duration { get; init; } = 0.2f;

    public Envelope Envelope { get; init; } = new(0.005f, 0.05f, 0.7f, 0.1f);
}
