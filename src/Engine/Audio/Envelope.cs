namespace Sizzle.Engine.Audio;

/// <summary>
/// An attack-decay-sustain-release shape, in seconds and a 0..1 sustain level. The attack rises in a straight line;
/// decay and release fall on a quadratic curve that lands on its level with zero slope, so nothing ends in a click.
/// A note released before its decay ends releases from the level it reached.
/// </summary>
public readonly struct Envelope
{
    public Envelope(float attack, float decay, float sustain, float release)
    {
        if (attack < 0f || decay < 0f || release < 0f) throw new ArgumentOutOfRangeException(nameof(attack), "envelope times cannot be negative");
        Attack = attack;
        Decay = decay;
        Sustain = Math.Clamp(sustain, 0f, 1f);
        Release = release;
    }

    public float Attack { get; }
    public float Decay { get; }
    public float Sustain { get; }
    public float Release { get; }

    /// <summary>A rise and a fall to silence, for hits and plucks; hold it for <see cref="PercussiveLength"/>.</summary>
    public static Envelope Percussive(float attack, float decay) => new(attack, decay, 0f, 0f);

    /// <summary>How long a percussive shape lasts: attack plus decay.</summary>
    public float PercussiveLength => Attack + Decay;

    /// <summary>The level <paramref name="time"/> seconds after the start of a note held for <paramref name="gate"/> seconds.</summary>
    public float Evaluate(float time, float gate)
    {
        if (time < 0f) return 0f;
        float held = Held(MathF.Min(time, gate));
        if (time <= gate) return held;
        if (Release <= 0f) return 0f;
        float x = (time - gate) / Release;
        if (x >= 1f) return 0f;
        return held * (1f - x) * (1f - x);
    }

    float Held(float time)
    {
        if (time < Attack) return time / Attack;
        time -= Attack;
        if (time >= Decay) return Sustain;
        float x = 1f - time / Decay;
        return Sustain + (1f - Sustain) * x * x;
    }
}
