using Sizzle.Engine.Audio;

namespace Sizzle.Game.Core.Sounds;

public static partial class GameSounds
{
    /// <summary>A round bubble pop for buttons and pop-ups: a sine that jumps up an octave and a bit in 50 ms.</summary>
    static AudioClip MakePop() => new Synth(0.14f)
        .Add(new Tone { Frequency = 420f, EndFrequency = 1100f, Amplitude = 0.8f, Duration = 0.04f, Envelope = new Envelope(0.002f, 0.035f, 0f, 0.04f) })
        .Add(new Tone { Wave = Waveform.Triangle, Frequency = 840f, EndFrequency = 2000f, Amplitude = 0.12f, Duration = 0.02f, Envelope = new Envelope(0.002f, 0.02f, 0f, 0.02f) })
        .LowPass(6000f)
        .Normalize(PeakDecibels)
        .ToClip(Pop);

    /// <summary>A small dry tick for toggles and taps.</summary>
    static AudioClip MakeClick()
    {
        var tick = new Synth(0.05f)
            .Add(new Noise { Amplitude = 0.8f, Duration = 0.001f, Envelope = new Envelope(0.0005f, 0.006f, 0f, 0.004f), Seed = 11 })
            .BandPass(3200f, 1.4f);
        return new Synth(0.05f)
            .Mix(tick)
            .Add(new Tone { Frequency = 1750f, Amplitude = 0.25f, Duration = 0.004f, Envelope = new Envelope(0.001f, 0.02f, 0f, 0.01f) })
            .Normalize(PeakDecibels)
            .ToClip(Click);
    }

    /// <summary>A bright rising arpeggio (C, E, G, high C) of bell-like notes for a success.</summary>
    static AudioClip MakeChime()
    {
        var chime = new Synth(1.3f);
        int[] notes = [84, 88, 91, 96];
        for (int i = 0; i < notes.Length; i++)
        {
            float start = i * 0.075f, pitch = Pitch(notes[i]);
            var bell = new Envelope(0.003f, 0.3f, 0.2f, 0.55f);
            chime.Add(new Tone { Frequency = pitch, Amplitude = 0.5f, Start = start, Duration = 0.3f, Envelope = bell })
                .Add(new Tone { Frequency = pitch * 2f, Amplitude = 0.12f, Start = start, Duration = 0.08f, Envelope = new Envelope(0.003f, 0.1f, 0f, 0.1f) })
                .Add(new Tone { Frequency = pitch * 3.01f, Amplitude = 0.05f, Start = start, Duration = 0.04f, Envelope = new Envelope(0.002f, 0.05f, 0f, 0.05f) });
        }
        return chime.LowPass(9000f).Fade(0f, 0.1f).Normalize(PeakDecibels).ToClip(Chime);
    }

    /// <summary>A low, soft double buzz for a failure: two beating saws, rounded off so it grumbles rather than rasps.</summary>
    static AudioClip MakeBuzz()
    {
        var buzz = new Synth(0.6f);
        foreach (float start in (ReadOnlySpan<float>)[0f, 0.2f])
        {
            var shape = new Envelope(0.015f, 0.05f, 0.8f, 0.08f);
            buzz.Add(new Tone { Wave = Waveform.Saw, Frequency = 110f, EndFrequency = 100f, Amplitude = 0.4f, Start = start, Duration = 0.13f, Envelope = shape })
                .Add(new Tone { Wave = Waveform.Saw, Frequency = 116.5f, EndFrequency = 106f, Amplitude = 0.3f, Start = start, Duration = 0.13f, Envelope = shape })
                .Add(new Tone { Frequency = 55f, EndFrequency = 50f, Amplitude = 0.35f, Start = start, Duration = 0.13f, Envelope = shape });
        }
        return buzz.LowPass(900f).Normalize(PeakDecibels).ToClip(Buzz);
    }

    /// <summary>A light metallic tick for each coin that lands in the counter.</summary>
    static AudioClip MakeCoinTick()
    {
        var ring = new Envelope(0.001f, 0.08f, 0f, 0.05f);
        var glint = new Synth(0.16f)
            .Add(new Noise { Amplitude = 0.5f, Duration = 0.001f, Envelope = new Envelope(0.0005f, 0.004f, 0f, 0.003f), Seed = 23 })
            .BandPass(6500f, 2f);
        return new Synth(0.16f)
            .Add(new Tone { Frequency = Pitch(100), Amplitude = 0.5f, Duration = 0.02f, Envelope = ring })
            .Add(new Tone { Frequency = Pitch(100) * 1.5f, Amplitude = 0.25f, Duration = 0.01f, Envelope = ring })
            .Add(new Tone { Frequency = Pitch(100) * 2.76f, Amplitude = 0.08f, Duration = 0.005f, Envelope = new Envelope(0.001f, 0.03f, 0f, 0.02f) })
            .Mix(glint)
            .Normalize(PeakDecibels)
            .ToClip(CoinTick);
    }

    /// <summary>
    /// Something new opened up: a quick sparkling run up two octaves over a soft shimmer, brighter and faster than
    /// the success chime so the two never get mixed up.
    /// </summary>
    static AudioClip MakeUnlock()
    {
        var unlock = new Synth(1.1f);
        int[] notes = [79, 83, 86, 91, 95, 98, 103];
        for (int i = 0; i < notes.Length; i++)
        {
            float start = i * 0.045f, pitch = Pitch(notes[i]);
            unlock.Add(new Tone { Frequency = pitch, Amplitude = 0.3f, Start = start, Duration = 0.05f, Envelope = new Envelope(0.002f, 0.12f, 0.15f, 0.35f) })
                .Add(new Tone { Wave = Waveform.Triangle, Frequency = pitch * 2f, Amplitude = 0.05f, Start = start, Duration = 0.02f, Envelope = new Envelope(0.002f, 0.06f, 0f, 0.05f) });
        }
        var shimmer = new Synth(1.1f)
            .Add(new Noise { Amplitude = 0.25f, Start = 0.05f, Duration = 0.3f, Envelope = new Envelope(0.1f, 0.2f, 0.3f, 0.4f), Seed = 801 })
            .BandPass(7000f, 9000f, 3f)
            .Tremolo(18f, 0.6f);
        return unlock.Mix(shimmer).LowPass(12000f).Fade(0f, 0.1f).Normalize(PeakDecibels).ToClip(Unlock);
    }
}
