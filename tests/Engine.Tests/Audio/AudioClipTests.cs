/*
 * Checks how AudioClip.Create turns interleaved samples into frames, which inputs it refuses, and
 * how GetData reads the samples back.
 */
using Sizzle.Engine.Audio;

namespace Sizzle.Engine.Tests.Audio;

public class AudioClipTests
{
    /// <summary>
    /// Length is samples / channels / frequency: 12000 samples in 2 channels are 6000 frames, and
    /// at 48000 per second they last 0.125 seconds.
    /// </summary>
    [Theory]
    [InlineData(44100, 1, 44100, 1f)]
    [InlineData(44100, 2, 22050, 1f)]
    [InlineData(12000, 2, 48000, 0.125f)]
    [InlineData(1, 1, 8000, 0.000125f)]
    public void A_clip_from_float_samples_knows_its_frames_and_length(int samples, int channels, int frequency, float length)
    {
        var clip = AudioClip.Create("tone", new float[samples], channels, frequency);
        Assert.Equal(samples / channels, clip.FrameCount);
        Assert.Equal(channels, clip.Channels);
        Assert.Equal(frequency, clip.Frequency);
        Assert.Equal(length, clip.Length, 6);
        Assert.Equal("tone", clip.Name);
        Assert.False(clip.IsStreamed);
    }

    [Fact]
    public void Sixteen_bit_samples_read_back_as_floats_and_frames_past_the_end_as_silence()
    {
        short[] pcm = [0, 16384, -32768, 32767, -16384, 8192];
        var clip = AudioClip.Create("stereo", pcm, 2, 22050);
        Assert.Equal(3, clip.FrameCount);

        var data = new float[8];
        // Filled with a value no sample has, so the zeros at the end must have been written by
        // GetData.
        Array.Fill(data, 9f);
        // The offset counts frames, not samples: frame 1 of a stereo clip begins at index 2, the
        // -32768 that reads as -1. Two frames remain, filling four places, and the other four
        // become silence.
        clip.GetData(data, 1);
        Assert.Equal([-1f, 32767f / 32768f, -0.5f, 0.25f, 0f, 0f, 0f, 0f], data);
    }

    [Fact]
    public void A_clip_keeps_its_own_copy_of_the_samples()
    {
        float[] samples = [0.1f, 0.2f];
        var clip = AudioClip.Create("copy", samples, 1, 8000);
        samples[0] = 1f;
        var data = new float[2];
        clip.GetData(data, 0);
        Assert.Equal(0.1f, data[0]);
    }

    /// <summary>
    /// Refused are an empty clip, sample counts that leave an incomplete frame (3 over 2 channels,
    /// 4 over 3), and frequencies of 0 and 400000.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 44100)]
    [InlineData(3, 2, 44100)]
    [InlineData(4, 3, 44100)]
    [InlineData(4, 1, 0)]
    [InlineData(4, 1, 400000)]
    public void Samples_that_do_not_make_a_clip_are_refused(int samples, int channels, int frequency)
    {
        Assert.ThrowsAny<ArgumentException>(() => AudioClip.Create("bad", new float[samples], channels, frequency));
    }
}
