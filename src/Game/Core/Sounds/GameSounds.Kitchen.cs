using Sizzle.Engine.Audio;

namespace Sizzle.Game.Core.Sounds;

public static partial class GameSounds
{
    /// <summary>
    /// How much lower a sound that stays at full level (the blender's motor) peaks, in dB: held steady it sounds far
    /// louder than a hit that only touches the same peak, so this brings it in line with the others.
    /// </summary>
    const float SteadyLoudness = -5.5f;

    /// <summary>Seconds into the sizzle loop where fat spits hardest: seeking there gives a burst.</summary>
    public const float SizzleBurstTime = 1.9f;

    /// <summary>
    /// Fat sizzling in a pan, a 4 s loop: a hiss of filtered noise under a rain of tiny crackles, swelling at
    /// <see cref="SizzleBurstTime"/>. Made to be played loud or quiet as the heat goes up and down.
    /// </summary>
    static AudioClip MakeSizzle()
    {
        const float length = 4.25f, crossfade = 0.25f;
        var hiss = new Synth(length)
            .Add(new Noise { Amplitude = 0.35f, Duration = length, Envelope = steady, Seed = 101 })
            .Add(new Noise { Amplitude = 0.5f, Start = SizzleBurstTime, Duration = 0.35f, Envelope = new Envelope(0.04f, 0.2f, 0.5f, 0.45f), Seed = 102 })
            .HighPass(1800f)
            .LowPass(8500f)
            .Tremolo(5.3f, 0.2f);
        var body = new Synth(length)
            .Add(new Noise { Color = NoiseColor.Pink, Amplitude = 0.3f, Duration = length, Envelope = steady, Seed = 103 })
            .BandPass(3200f, 0.8f);
        var crackles = new Synth(length);
        var random = new RandomSource(104);
        for (int i = 0; i < 420; i++)
        {
            // A third of the crackles crowd into the burst.
            float start = i % 3 == 0 ? SizzleBurstTime + random.Range(0f, 0.6f) : random.Range(0f, length);
            crackles.Add(new Noise
            {
                Amplitude = random.Range(0.2f, 0.9f),
                Start = start,
                Duration = 0.0008f,
                Envelope = new Envelope(0.0004f, random.Range(0.002f, 0.01f), 0f, 0.002f),
                Seed = 1000 + i,
            });
        }
        crackles.HighPass(1500f).LowPass(10000f);
        return new Synth(length)
            .Mix(hiss)
            .Mix(body)
            .Mix(crackles, 0.8f)
            .MakeLoop(crossfade)
            .Normalize(PeakDecibels)
            .ToClip(Sizzle);
    }

    /// <summary>Air moving past: pink noise through a band that sweeps up, for tosses and flips.</summary>
    static AudioClip MakeWhoosh() => new Synth(0.5f)
        .Add(new Noise { Color = NoiseColor.Pink, Amplitude = 0.8f, Duration = 0.26f, Envelope = new Envelope(0.16f, 0.1f, 0.6f, 0.2f), Seed = 201 })
        .BandPass(350f, 2400f, 1.3f)
        .LowPass(6000f)
        .Fade(0f, 0.03f)
        .Normalize(PeakDecibels)
        .ToClip(Whoosh);

    /// <summary>A knife coming down on the board: a dropping low thump, a wooden knock and a short dull crack.</summary>
    static AudioClip MakeChopThud()
    {
        var knock = new Synth(0.22f)
            .Add(new Noise { Color = NoiseColor.Brown, Amplitude = 0.7f, Duration = 0.002f, Envelope = new Envelope(0.001f, 0.03f, 0f, 0.02f), Seed = 301 })
            .LowPass(1600f);
        return new Synth(0.22f)
            .Add(new Tone { Frequency = 150f, EndFrequency = 55f, Amplitude = 0.9f, Duration = 0.003f, Envelope = new Envelope(0.002f, 0.13f, 0f, 0.06f) })
            .Add(new Tone { Wave = Waveform.Triangle, Frequency = 330f, EndFrequency = 300f, Amplitude = 0.2f, Duration = 0.002f, Envelope = new Envelope(0.001f, 0.04f, 0f, 0.02f) })
            .Mix(knock)
            .Normalize(PeakDecibels)
            .ToClip(ChopThud);
    }

    /// <summary>A blade drawn through food: a bright swish rising through the highs, with a faint ring of steel.</summary>
    static AudioClip MakeKnifeSlice()
    {
        var swish = new Synth(0.28f)
            .Add(new Noise { Amplitude = 0.8f, Duration = 0.1f, Envelope = new Envelope(0.025f, 0.05f, 0.5f, 0.08f), Seed = 401 })
            .BandPass(2500f, 7000f, 2f);
        return new Synth(0.28f)
            .Mix(swish)
            .Add(new Tone { Frequency = 4200f, Amplitude = 0.06f, Start = 0.03f, Duration = 0.004f, Envelope = new Envelope(0.003f, 0.15f, 0f, 0.08f) })
            .LowPass(11000f)
            .Normalize(PeakDecibels)
            .ToClip(KnifeSlice);
    }

    /// <summary>Liquid pouring, a 2 s loop: a throbbing rush of water with small bubbles rising through it.</summary>
    static AudioClip MakePour()
    {
        const float length = 2.2f, crossfade = 0.2f;
        var rush = new Synth(length)
            .Add(new Noise { Color = NoiseColor.Brown, Amplitude = 0.6f, Duration = length, Envelope = steady, Seed = 501 })
            .Add(new Noise { Color = NoiseColor.Pink, Amplitude = 0.25f, Duration = length, Envelope = steady, Seed = 502 })
            .BandPass(750f, 0.8f)
            .Tremolo(7f, 0.3f);
        var bubbles = new Synth(length);
        var random = new RandomSource(503);
        for (int i = 0; i < 55; i++)
        {
            float pitch = random.Range(450f, 1300f);
            bubbles.Add(new Tone
            {
                Frequency = pitch,
                EndFrequency = pitch * 1.7f,
                Amplitude = random.Range(0.12f, 0.32f),
                Start = random.Range(0f, length - 0.1f),
                Duration = 0.004f,
                Envelope = new Envelope(0.003f, random.Range(0.025f, 0.06f), 0f, 0.02f),
            });
        }
        return new Synth(length)
            .Mix(rush)
            .Mix(bubbles)
            .LowPass(7000f)
            .MakeLoop(crossfade)
            .Normalize(PeakDecibels)
            .ToClip(Pour);
    }

    /// <summary>
    /// A spice shaker, a 1 s loop: seven rattles a second of grains against glass, each a short bright hiss with a
    /// few ticks in it, the rattles a little uneven as a hand shakes.
    /// </summary>
    static AudioClip MakeSprinkle()
    {
        const float length = 1f;
        var rattles = new Synth(length);
        var random = new RandomSource(601);
        for (int i = 0; i < 7; i++)
        {
            float start = i / 7f + random.Range(0f, 0.015f);
            rattles.Add(new Noise { Amplitude = random.Range(0.35f, 0.5f), Start = start, Duration = 0.05f, Envelope = new Envelope(0.004f, 0.05f, 0f, 0.03f), Seed = 602 + i });
            for (int tick = 0; tick < 5; tick++)
            {
                float pitch = random.Range(3500f, 6500f);
                rattles.Add(new Tone
                {
                    Frequency = pitch,
                    EndFrequency = pitch * 0.9f,
                    Amplitude = random.Range(0.06f, 0.14f),
                    Start = start + random.Range(0f, 0.06f),
                    Duration = 0.003f,
                    Envelope = new Envelope(0.001f, 0.012f, 0f, 0.008f),
                });
            }
        }
        return rattles
            .HighPass(2200f)
            .LowPass(9000f)
            .Normalize(PeakDecibels - 4f)
            .ToClip(Sprinkle);
    }

    /// <summary>
    /// A blender running, a 2 s loop: a buzzing motor that throbs twelve times a second under a whir of blades.
    /// The motor fits the loop in whole cycles and is cut after its filter settled, so only the whir needs a crossfade.
    /// </summary>
    static AudioClip MakeBlender()
    {
        const float length = 2f, crossfade = 0.2f, runIn = 0.5f;
        var whir = new Synth(length + crossfade)
            .Add(new Noise { Color = NoiseColor.Pink, Amplitude = 0.35f, Duration = length + crossfade, Envelope = steady, Seed = 601 })
            .BandPass(1800f, 1f)
            .MakeLoop(crossfade);
        var motor = new Synth(runIn + length)
            .Add(new Tone { Wave = Waveform.Saw, Frequency = 95f, Amplitude = 0.45f, Duration = runIn + length, Envelope = steady })
            .Add(new Tone { Wave = Waveform.Square, Frequency = 190f, Amplitude = 0.12f, Duration = runIn + length, Envelope = steady })
            .LowPass(1500f)
            .Tremolo(12f, 0.25f)
            .Slice(runIn, length);
        return new Synth(length)
            .Mix(motor)
            .Mix(whir)
            .Normalize(PeakDecibels + SteadyLoudness)
            .ToClip(Blender);
    }
}
