using Sizzle.Engine.Audio;

namespace Sizzle.Game.Core.Sounds;

public static partial class GameSounds
{
    const float Beat = 0.6f;
    const float Bar = 4 * Beat;
    const int Bars = 8;

    /// <summary>
    /// The light tune under everything: eight bars at 100 beats a minute (C, A minor, F, G, twice) of soft keys, a
    /// round bass, a marimba melody, a shaker and a gentle kick, about 19 s, looping. Streamed, so only its notes
    /// sit in memory. Play it quietly: it is made to stay out of the way of the effects.
    /// </summary>
    static AudioClip MakeTune()
    {
        var sequence = new SoundSequence(Bars * Bar);
        var notes = new Dictionary<(char Instrument, int Note), Synth>();
        int[][] chords = [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62]];
        int[] roots = [48, 45, 41, 43];
        int[] scale = [60, 62, 64, 67, 69, 72, 74, 76];
        var random = new RandomSource(7);
        var melody = new int[4 * 8];
        for (int i = 0; i < melody.Length; i++)
        {
            // On the beat, a tone of the chord; between beats, a step of the scale or a rest.
            int[] chord = chords[i / 8];
            melody[i] = i % 2 == 0 ? chord[random.Range(0, chord.Length)] + 12 : random.Value < 0.4f ? 0 : scale[random.Range(0, scale.Length)];
        }

        for (int bar = 0; bar < Bars; bar++)
        {
            float at = bar * Bar;
            int chord = bar % 4;
            foreach (float beat in (ReadOnlySpan<float>)[0f, 2f])
                foreach (int note in chords[chord]) sequence.Place(Note(notes, 'k', note), at + beat * Beat, 0.5f);
            foreach (float beat in (ReadOnlySpan<float>)[0f, 1.5f, 2f, 3.5f]) sequence.Place(Note(notes, 'b', roots[chord]), at + beat * Beat);
            foreach (float beat in (ReadOnlySpan<float>)[0f, 2f]) sequence.Place(Note(notes, 'd', 0), at + beat * Beat, 0.8f);
            for (int eighth = 0; eighth < 8; eighth++)
            {
                if (eighth % 2 == 1) sequence.Place(Note(notes, 's', 0), at + eighth * Beat / 2f, eighth % 4 == 3 ? 0.8f : 0.5f);
                // The last bar comes home to C instead of its own melody.
                int note = bar == Bars - 1 && eighth >= 4 ? (eighth == 4 ? 72 : 0) : melody[chord * 8 + eighth];
                if (note != 0) sequence.Place(Note(notes, 'm', note), at + eighth * Beat / 2f, 0.7f);
            }
        }
        sequence.Normalize(PeakDecibels);
        return sequence.ToClip(Tune);
    }

    static Synth Note(Dictionary<(char Instrument, int Note), Synth> notes, char instrument, int note)
    {
        if (notes.TryGetValue((instrument, note), out var made)) return made;
        made = instrument switch
        {
            'k' => Keys(Pitch(note)),
            'b' => Bass(Pitch(note)),
            'm' => Marimba(Pitch(note)),
            's' => Shaker(),
            _ => Kick(),
        };
        notes[(instrument, note)] = made;
        return made;
    }

    /// <summary>A soft electric-piano chord tone: a sine with a touch of its octave that fades first.</summary>
    static Synth Keys(float pitch) => new Synth(1.6f)
        .Add(new Tone { Frequency = pitch, Amplitude = 0.3f, Duration = 1f, Envelope = new Envelope(0.012f, 0.6f, 0.35f, 0.5f) })
        .Add(new Tone { Frequency = pitch * 2f, Amplitude = 0.08f, Duration = 0.2f, Envelope = new Envelope(0.01f, 0.25f, 0f, 0.2f) })
        .Add(new Tone { Wave = Waveform.Triangle, Frequency = pitch, Amplitude = 0.06f, Duration = 1f, Envelope = new Envelope(0.02f, 0.6f, 0.3f, 0.5f) });

    /// <summary>A round plucked bass: a triangle over a sine an octave down.</summary>
    static Synth Bass(float pitch) => new Synth(0.6f)
        .Add(new Tone { Wave = Waveform.Triangle, Frequency = pitch, Amplitude = 0.35f, Duration = 0.4f, Envelope = new Envelope(0.006f, 0.2f, 0.5f, 0.15f) })
        .Add(new Tone { Frequency = pitch / 2f, Amplitude = 0.25f, Duration = 0.4f, Envelope = new Envelope(0.01f, 0.2f, 0.6f, 0.15f) })
        .LowPass(1200f);

    /// <summary>A wooden mallet note: a sine with a quick bright overtone at four times the pitch.</summary>
    static Synth Marimba(float pitch) => new Synth(0.5f)
        .Add(new Tone { Frequency = pitch, Amplitude = 0.35f, Duration = 0.003f, Envelope = new Envelope(0.002f, 0.38f, 0f, 0.1f) })
        .Add(new Tone { Frequency = pitch * 4f, Amplitude = 0.08f, Duration = 0.002f, Envelope = new Envelope(0.001f, 0.04f, 0f, 0.02f) });

    static Synth Shaker() => new Synth(0.08f)
        .Add(new Noise { Amplitude = 0.12f, Duration = 0.01f, Envelope = new Envelope(0.004f, 0.04f, 0f, 0.02f), Seed = 701 })
        .HighPass(6500f);

    static Synth Kick() => new Synth(0.22f)
        .Add(new Tone { Frequency = 110f, EndFrequency = 45f, Amplitude = 0.4f, Duration = 0.003f, Envelope = new Envelope(0.003f, 0.15f, 0f, 0.05f) });
}
