/*
 * Places short synthesised sounds on a looping timeline and checks the mix read back from it. At a
 * rate of 1000 samples a second, an index is also a time in milliseconds. Sounds are placed first,
 * then read, normalised or turned into a clip; after that last step the sequence accepts no more
 * sounds.
 */
using Sizzle.Engine.Audio;

namespace Sizzle.Engine.Tests.Audio;

public class SoundSequenceTests
{
    const int Rate = 1000;

    /// <summary>
    /// The tone lasts longer than the synth, so the blip ends abruptly at the requested sample
    /// count. The tests skip each blip's softened first sample.
    /// </summary>
    static Synth Blip(float level, int samples)
    {
        // A square wave far below hearing holds its level, after one softened first sample.
        var blip = new Synth(samples / (float)Rate, Rate);
        return blip.Add(new Tone { Wave = Waveform.Square, Frequency = 0.001f, Amplitude = level, Duration = 1f, Envelope = new Envelope(0f, 0f, 1f, 0f) });
    }

    [Fact]
    public void Placed_sounds_add_up_and_a_sound_ringing_past_the_end_carries_on_at_the_start()
    {
        var sequence = new SoundSequence(1f, Rate);
        var blip = Blip(0.25f, 100);
        sequence.Place(blip, 0.1f);
        sequence.Place(blip, 0.15f, gain: 2f);
        sequence.Place(blip, 0.95f);

        var all = new float[1000];
        sequence.Read(0, all);
        // The blip placed at 950 runs 50 samples past the end, so it fills 0 to 49 and leaves 50
        // silent. At 151 the first blip and the doubled second overlap: 0.25 + 0.5 = 0.75.
        Assert.Equal(0.25f, all[0]);
        Assert.Equal(0.25f, all[49]);
        Assert.Equal(0f, all[50]);
        Assert.Equal(0.25f, all[101]);
        Assert.Equal(0.75f, all[151]);
        Assert.Equal(0.5f, all[200]);
        Assert.Equal(0f, all[250]);
        Assert.Equal(0.25f, all[999]);
        Assert.Equal(0.75f, sequence.Peak());
    }

    [Fact]
    public void Any_stretch_reads_the_same_as_that_stretch_of_the_whole()
    {
        var sequence = new SoundSequence(1f, Rate);
        var note = new Synth(0.3f, Rate).Add(new Tone { Frequency = 30f, Duration = 0.2f });
        // The last notes start at 0.78 and 0.91 s and ring for 0.3 s, so the stretches also meet
        // sound wrapped round from the end.
        for (int i = 0; i < 8; i++) sequence.Place(note, i * 0.13f, 0.3f + i * 0.1f);
        var whole = new float[1000];
        sequence.Read(0, whole);

        foreach (var (start, length) in new[] { (0, 1), (137, 250), (700, 300), (999, 1) })
        {
            var stretch = new float[length];
            sequence.Read(start, stretch);
            Assert.Equal(whole.AsSpan(start, length).ToArray(), stretch);
        }
    }

    [Fact]
    public void Normalising_scales_the_whole_sequence_and_the_clip_streams_it()
    {
        var sequence = new SoundSequence(1f, Rate);
        sequence.Place(Blip(0.25f, 100), 0.5f);
        sequence.Normalize(-6.0206f);
        Assert.Equal(0.5f, sequence.Peak(), 4);

        var clip = sequence.ToClip("tune");
        Assert.True(clip.IsStreamed);
        Assert.Equal(1000, clip.FrameCount);
        var data = new float[10];
        // Starting at 495, index 4 is sample 499, just before the blip, and index 6 is sample 501,
        // just past its softened first one.
        clip.GetData(data, 495);
        Assert.Equal(0f, data[4]);
        Assert.Equal(0.5f, data[6], 4);
        Assert.Throws<InvalidOperationException>(() => sequence.Place(Blip(0.1f, 10), 0f));
    }
}
