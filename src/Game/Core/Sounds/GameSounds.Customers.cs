/*
 * Synthesizes the eating and drinking clips. Each method lays its bites or gulps at set start
 * times on one Synth, mixing band-passed noise with a falling tone, then normalizes the sum to
 * PeakDecibels and makes the clip.
 */
using Sizzle.Engine.Audio;

namespace Sizzle.Game.Core.Sounds;

public static partial class GameSounds
{
    /// <summary>Three crunchy bites: short bursts of coloured noise, each a little duller than the one before.</summary>
    static AudioClip MakeEating()
    {
        var eating = new Synth(0.7f);
        for (int bite = 0; bite < 3; bite++)
        {
            // The noise gets its own Synth so that the band-pass leaves the tone and earlier bites
            // alone. Its frequency drops from 2200 to 1700 to 1200, which dulls each bite.
            var crunch = new Synth(0.7f)
                .Add(new Noise { Color = NoiseColor.Pink, Amplitude = 0.8f, Start = bite * 0.2f, Duration = 0.03f, Envelope = new Envelope(0.004f, 0.05f, 0.2f, 0.05f), Seed = 900 + bite })
                .BandPass(2200f - 500f * bite, 1.2f);
            eating.Mix(crunch)
                .Add(new Tone { Frequency = 170f, EndFrequency = 120f, Amplitude = 0.25f, Start = bite * 0.2f, Duration = 0.02f, Envelope = new Envelope(0.004f, 0.06f, 0f, 0.03f) });
        }
        return eating.Normalize(PeakDecibels).ToClip(Eating);
    }

    /// <summary>Two gulps: a round falling note with a bubbly throat of band-passed noise.</summary>
    static AudioClip MakeDrinking()
    {
        var drinking = new Synth(0.9f);
        foreach (float start in (ReadOnlySpan<float>)[0f, 0.38f])
        {
            // Adding the start time to the seed gives the two gulps different noise, yet the same
            // clip on each run.
            var throat = new Synth(0.9f)
                .Add(new Noise { Color = NoiseColor.Brown, Amplitude = 0.7f, Start = start, Duration = 0.08f, Envelope = new Envelope(0.02f, 0.06f, 0.4f, 0.08f), Seed = 950 + (int)(start * 100) })
                .BandPass(600f, 2f);
            drinking.Mix(throat)
                .Add(new Tone { Frequency = 360f, EndFrequency = 150f, Amplitude = 0.4f, Start = start, Duration = 0.09f, Envelope = new Envelope(0.015f, 0.06f, 0.5f, 0.07f) });
        }
        return drinking.LowPass(4000f).Normalize(PeakDecibels).ToClip(Drinking);
    }
}
