/*
 * Checks the synthesiser's building blocks by measuring what they render: envelopes, waveforms,
 * noise, filters, glides, loops, fades and conversion to a clip. Tests chain calls on a synth and
 * then look at single samples, at loudness through Rms, or at pitch through Crossings. Those that
 * check exact positions use a rate of 1000, where an index is a millisecond; the others use the
 * default rate, at which 4410 samples are a tenth of a second. A flat envelope, with no attack,
 * decay or release, is used wherever the envelope must not affect the result.
 */
using Sizzle.Engine.Audio;

namespace Sizzle.Engine.Tests.Audio;

public class SynthTests
{
    const int Rate = 1000;

    /// <summary>
    /// Decay and release follow the square of the time left. Halfway through the decay, at sample
    /// 20, the level is 0.5 + 0.5 x 0.25 = 0.625; halfway through the release, at 110, it is 0.5 x
    /// 0.25 = 0.125.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(5, 0.5f)]
    [InlineData(10, 1f)]
    [InlineData(20, 0.5f + 0.5f * 0.25f)]
    [InlineData(30, 0.5f)]
    [InlineData(99, 0.5f)]
    [InlineData(100, 0.5f)]
    [InlineData(110, 0.5f * 0.25f)]
    [InlineData(120, 0f)]
    [InlineData(150, 0f)]
    public void An_envelope_rises_straight_then_decays_and_releases_on_a_curve(int sample, float level)
    {
        // Attack 10 ms, decay 20 ms to half, held 100 ms, released over 20 ms; a constant tone shows the envelope itself.
        var envelope = new Envelope(0.010f, 0.020f, 0.5f, 0.020f);
        // The tone is held for 0.1 s in a 0.2 s synth, which leaves room for the release and the
        // silence after it.
        var synth = new Synth(0.2f, Rate).Add(new Tone { Wave = Waveform.Square, Frequency = 0.001f, Amplitude = 1f, Duration = 0.1f, Envelope = envelope });
        Assert.Equal(level, synth.Samples[sample], 4);
        Assert.Equal(level, envelope.Evaluate(sample / (float)Rate, 0.1f), 5);
    }

    [Fact]
    public void A_note_released_during_its_decay_releases_from_where_it_got_to()
    {
        // Release comes at 0.06 s, halfway through the decay to zero, where the level is 0.5
        // squared = 0.25. Halfway through the release it has fallen to a quarter of that, not of
        // the sustain level, which is zero here.
        var envelope = new Envelope(0.01f, 0.1f, 0f, 0.1f);
        float atRelease = envelope.Evaluate(0.06f, 0.06f);
        Assert.Equal(0.25f, atRelease, 5);
        Assert.Equal(atRelease * 0.25f, envelope.Evaluate(0.11f, 0.06f), 5);
        // A percussive envelope has died away by the end of its attack and decay, 0.01 + 0.05 s.
        Assert.Equal(0f, Envelope.Percussive(0.01f, 0.05f).Evaluate(0.06f, 0.06f), 6);
    }

    /// <summary>
    /// Normalising comes last because the filters before it change the peak. Each call builds a new
    /// synth, so equal samples prove the recipe repeats and do not just compare an object with
    /// itself.
    /// </summary>
    static Synth Recipe(int seed) => new Synth(0.3f)
        .Add(new Tone { Wave = Waveform.Saw, Frequency = 220f, EndFrequency = 110f, Duration = 0.2f })
        .Add(new Noise { Color = NoiseColor.Pink, Amplitude = 0.3f, Seed = seed })
        .BandPass(400f, 2000f, 2f)
        .LowPass(5000f)
        .HighPass(80f)
        .Normalize(-3f);

    [Fact]
    public void The_same_recipe_gives_the_same_samples_and_another_seed_other_noise()
    {
        Assert.Equal(Recipe(7).Samples.ToArray(), Recipe(7).Samples.ToArray());
        Assert.NotEqual(Recipe(7).Samples.ToArray(), Recipe(8).Samples.ToArray());
        Assert.Equal(-3f, Recipe(7).PeakDecibels, 3);
    }

    /// <summary>
    /// The expected values are the textbook RMS of full-scale waves: 1/√2 for a sine, 1 for a
    /// square, 1/√3 for a saw or triangle. One second at 441 Hz holds whole cycles, so no partial
    /// cycle skews the result.
    /// </summary>
    [Theory]
    [InlineData(Waveform.Sine, 0.707f)]
    [InlineData(Waveform.Square, 1f)]
    [InlineData(Waveform.Saw, 0.577f)]
    [InlineData(Waveform.Triangle, 0.577f)]
    public void Each_waveform_has_its_loudness_and_stays_within_full_scale(Waveform wave, float rms)
    {
        var synth = new Synth(1f).Add(new Tone { Wave = wave, Frequency = 441f, Amplitude = 1f, Duration = 1f, Envelope = new Envelope(0f, 0f, 1f, 0f) });
        Assert.InRange(Rms(synth.Samples), rms - 0.015f, rms + 0.005f);
        Assert.InRange(synth.Peak, 0.9f, 1.1f);
    }

    [Theory]
    [InlineData(NoiseColor.White)]
    [InlineData(NoiseColor.Pink)]
    [InlineData(NoiseColor.Brown)]
    public void Noise_colours_lean_toward_the_low_end_in_order(NoiseColor color)
    {
        var noise = new Synth(1f).Add(new Noise { Color = color, Amplitude = 1f, Duration = 1f, Envelope = new Envelope(0f, 0f, 1f, 0f) });
        // Mixing the noise into an empty synth gives the filter a copy to work on, so the
        // unfiltered noise is still there to divide by.
        var highs = new Synth(1f).Mix(noise).HighPass(4000f);
        float share = Rms(highs.Samples) / Rms(noise.Samples);
        // The ranges do not overlap, so the share of sound above 4 kHz must fall from white to
        // pink to brown.
        float[] expected = color switch { NoiseColor.White => [0.6f, 0.9f], NoiseColor.Pink => [0.2f, 0.5f], _ => [0f, 0.2f] };
        Assert.InRange(share, expected[0], expected[1]);
    }

    [Fact]
    public void Filters_keep_their_band_and_cut_the_rest()
    {
        Assert.InRange(Through(100f, s => s.LowPass(1000f)), 0.9f, 1f);
        Assert.InRange(Through(8000f, s => s.LowPass(1000f)), 0f, 0.2f);
        Assert.InRange(Through(8000f, s => s.HighPass(500f)), 0.9f, 1f);
        Assert.InRange(Through(60f, s => s.HighPass(500f)), 0f, 0.2f);
        Assert.InRange(Through(2000f, s => s.BandPass(2000f, 4f)), 0.95f, 1.01f);
        Assert.InRange(Through(500f, s => s.BandPass(2000f, 4f)), 0f, 0.15f);
        Assert.InRange(Through(8000f, s => s.BandPass(2000f, 4f)), 0f, 0.15f);
    }

    /// <summary>
    /// Returns the loudness left after filtering as a fraction of the original: near 1 the tone
    /// passes, near 0 it is cut. The tone is rendered twice so that the filter cannot touch the
    /// reference.
    /// </summary>
    static float Through(float frequency, Func<Synth, Synth> filter)
    {
        var tone = new Tone { Frequency = frequency, Amplitude = 1f, Duration = 1f, Envelope = new Envelope(0f, 0f, 1f, 0f) };
        var clean = new Synth(1f).Add(tone);
        var filtered = filter(new Synth(1f).Add(tone));
        // Skip the first tenth while the filter settles.
        return Rms(filtered.Samples[4410..]) / Rms(clean.Samples[4410..]);
    }

    [Fact]
    public void A_glide_ends_at_its_end_frequency()
    {
        var synth = new Synth(1f).Add(new Tone { Frequency = 200f, EndFrequency = 800f, Amplitude = 1f, Duration = 1f, Envelope = new Envelope(0f, 0f, 1f, 0f) });
        // A wave crosses zero twice per cycle, so a tenth of a second at 200 Hz gives about 40
        // crossings. The accepted 38 to 45 at the start and 140 to 163 at the end leave room for
        // the pitch moving within each window.
        Assert.InRange(Crossings(synth.Samples[..4410]), 2 * 200 * 0.1f * 0.95f, 2 * 228 * 0.1f);
        Assert.InRange(Crossings(synth.Samples[^4410..]), 2 * 700 * 0.1f, 2 * 800 * 0.1f * 1.02f);
    }

    [Fact]
    public void A_loop_is_shorter_by_its_crossfade_and_runs_from_its_end_straight_into_its_start()
    {
        var noise = new Synth(1f).Add(new Noise { Color = NoiseColor.Brown, Amplitude = 1f, Duration = 1f, Envelope = new Envelope(0f, 0f, 1f, 0f) });
        var loop = noise.MakeLoop(0.1f);
        Assert.Equal(0.9f, loop.Length, 3);
        // The loop's first sample is the sample that followed its last one in the source.
        Assert.Equal(noise.Samples[loop.Samples.Length], loop.Samples[0], 6);
        Assert.Equal(noise.Samples[loop.Samples.Length - 1], loop.Samples[^1]);
        // A 0.6 s crossfade would leave just 0.4 s of loop, less than the fade itself, and is
        // refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => noise.MakeLoop(0.6f));
    }

    [Fact]
    public void Fades_and_layers_land_where_they_are_put()
    {
        var dc = new Synth(0.1f, Rate).Add(new Tone { Wave = Waveform.Square, Frequency = 0.001f, Amplitude = 1f, Duration = 1f, Envelope = new Envelope(0f, 0f, 1f, 0f) });
        // The half-level tone fills samples 100 to 199 and the fade-out takes the last 10, so 189
        // is the last sample at full level. The fade is a quarter sine: three samples from the end
        // it stands at sin(27°), about 0.45 of the level.
        var bed = new Synth(0.2f, Rate).Mix(dc, gain: 0.5f, at: 0.1f).Fade(0.01f, 0.01f);
        Assert.Equal(0f, bed.Samples[99]);
        Assert.Equal(0.5f, bed.Samples[101]);
        Assert.Equal(0.5f, bed.Samples[189]);
        Assert.Equal(0.5f * MathF.Sin(0.5f * MathF.PI * 3 / 10), bed.Samples[199 - 3], 6);
        Assert.Equal(0f, bed.Samples[199]);
        // Layers must share one sample rate; mixing does not resample.
        Assert.Throws<ArgumentException>(() => bed.Mix(new Synth(0.1f, 2000)));
    }

    [Fact]
    public void A_synth_becomes_a_mono_clip_of_its_samples()
    {
        var synth = Recipe(3);
        var clip = synth.ToClip("swish");
        var data = new float[clip.FrameCount];
        clip.GetData(data, 0);
        Assert.Equal(1, clip.Channels);
        Assert.Equal(Synth.DefaultSampleRate, clip.Frequency);
        Assert.Equal(synth.Samples.ToArray(), data);
    }

    /// <summary>
    /// Sums in double so that tens of thousands of small squares do not lose precision. An empty
    /// span gives NaN.
    /// </summary>
    internal static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float value in samples) sum += value * (double)value;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>
    /// Zero counts as positive, so a wave passing exactly through zero is counted once and not
    /// twice.
    /// </summary>
    static int Crossings(ReadOnlySpan<float> samples)
    {
        int count = 0;
        for (int i = 1; i < samples.Length; i++)
            if ((samples[i - 1] < 0f) != (samples[i] < 0f)) count++;
        return count;
    }
}
