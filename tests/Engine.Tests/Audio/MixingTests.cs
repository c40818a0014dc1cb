/*
 * Runs whole frames of a host against a listening backend and checks the samples that arrive
 * there. A test sets up a source, calls RunFrame with a sixtieth of a second, and then inspects
 * the recorded left channel, where every frame adds 800 samples. Offsets such as 3 * 800 therefore
 * mean "from the fourth frame on". Changes made between two RunFrame calls are heard from the
 * start of the next block. Other tests cover streamed clips, allocation and the limiter that keeps
 * loud sums under full scale.
 */
using Sizzle.Engine.Audio;
using Sizzle.Engine.Hosting;

namespace Sizzle.Engine.Tests.Audio;

/// <summary>What reaches the sound device: gains, fades, resampling and streaming, checked on the mixed frames.</summary>
public class MixingTests
{
    const float Frame = 1f / 60f;

    /// <summary>
    /// Serves samples from an array as a streamed clip would and counts the calls, so a test can
    /// tell how large the reads are. Start frame and array index coincide because the clips made
    /// from it are mono.
    /// </summary>
    sealed class Ramp(float[] samples) : IAudioClipReader
    {
        public int Reads;

        public void Read(int startFrame, Span<float> destination)
        {
            Reads++;
            samples.AsSpan(startFrame, destination.Length).CopyTo(destination);
        }
    }

    static AudioSource NewSource(AudioClip clip)
    {
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    /// <summary>
    /// The clip's own level of 0.5 is multiplied by all three settings; in the fourth row 0.5 x 0.5
    /// x 0.5 x 0.5 = 0.0625.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f, 0.5f)]
    [InlineData(0.5f, 0f, 1f, 0.25f)]
    [InlineData(0.5f, -6.0206f, 1f, 0.125f)]
    [InlineData(0.5f, -6.0206f, 0.5f, 0.0625f)]
    [InlineData(1f, -80f, 1f, 0f)]
    [InlineData(0f, 0f, 1f, 0f)]
    public void A_source_is_heard_at_volume_times_group_gain_times_listener_volume(float volume, float groupDecibels, float listener, float heard)
    {
        var device = new ListeningBackend();
        using var host = new Host(device);
        var mixer = new AudioMixer();
        var effects = mixer.AddGroup("Effects");
        mixer.ExposeParameter("FX_Volume", effects);
        mixer.SetFloat("FX_Volume", groupDecibels);
        AudioListener.Volume = listener;
        var source = NewSource(TestClips.Constant(1f, level: 0.5f));
        source.Volume = volume;
        source.OutputAudioMixerGroup = effects;
        source.Play();

        host.RunFrame(Frame);
        Assert.Equal(800, device.Left.Count);
        // The very first sample is already at its final level: a clip started from its beginning
        // does not fade in. The mono clip must also reach both channels equally.
        Assert.All(device.LeftFrom(0), sample => Assert.Equal(heard, sample, 5));
        Assert.Equal(device.Left, device.Right);
    }

    [Fact]
    public void Volume_changes_glide_and_mute_silences_without_stopping()
    {
        var device = new ListeningBackend();
        using var host = new Host(device);
        var source = NewSource(TestClips.Constant(2f, level: 0.5f));
        source.Play();
        host.RunFrame(Frame);

        source.Volume = 0.5f;
        host.RunFrame(Frame);
        float[] glide = device.LeftFrom(800);
        // The first sample after the change has moved only slightly, and the new level is reached
        // on the last sample of the ramp, index RampFrames - 1.
        Assert.True(glide[0] < 0.5f && glide[0] > 0.49f);
        for (int i = 1; i < Voice.RampFrames; i++) Assert.True(glide[i] < glide[i - 1]);
        Assert.Equal(0.25f, glide[Voice.RampFrames - 1], 5);
        Assert.All(glide[Voice.RampFrames..], sample => Assert.Equal(0.25f, sample, 5));

        source.Mute = true;
        host.RunFrame(Frame);
        host.RunFrame(Frame);
        // The third block holds the glide down to silence, so the check starts with the fourth.
        // Time has still advanced through all four frames.
        Assert.All(device.LeftFrom(3 * 800), sample => Assert.Equal(0f, sample));
        Assert.True(source.IsPlaying);
        Assert.Equal(4 * Frame, source.Time, 4);
    }

    [Fact]
    public void Stopping_or_pausing_fades_out_over_a_few_milliseconds_instead_of_clicking()
    {
        var device = new ListeningBackend();
        using var host = new Host(device);
        var source = NewSource(TestClips.Constant(2f, level: 0.5f));
        source.Play();
        host.RunFrame(Frame);
        source.Stop();
        host.RunFrame(Frame);
        // The source has already stopped, yet its sound is still mixed for the length of the fade.
        // One block is long enough to hold all of it.
        AssertFadesOut(device.LeftFrom(800));

        source.Play();
        host.RunFrame(Frame);
        source.Pause();
        host.RunFrame(Frame);
        AssertFadesOut(device.LeftFrom(3 * 800));

        // Going on from the middle of a clip glides in rather than cutting in.
        source.UnPause();
        host.RunFrame(Frame);
        float[] resumed = device.LeftFrom(4 * 800);
        // Unlike a fresh start, resuming begins near silence and climbs to full level within the
        // ramp, since the waveform may be anywhere in mid-clip.
        Assert.True(resumed[0] < 0.01f);
        Assert.Equal(0.5f, resumed[Voice.RampFrames], 5);
    }

    /// <summary>
    /// Expects a block that starts close to the 0.5 level used by its callers, never rises during
    /// the ramp, and is silent from the ramp's last sample on.
    /// </summary>
    static void AssertFadesOut(float[] block)
    {
        Assert.True(block[0] > 0.49f);
        for (int i = 1; i < Voice.RampFrames; i++) Assert.True(block[i] <= block[i - 1]);
        Assert.All(block[(Voice.RampFrames - 1)..], sample => Assert.Equal(0f, sample, 6));
    }

    [Fact]
    public void Clips_at_other_rates_and_pitches_are_resampled_and_keep_time_with_the_headless_host()
    {
        var device = new ListeningBackend();
        using var host = new Host(device);
        var samples = new float[24000];
        for (int i = 0; i < samples.Length; i++) samples[i] = i / 24000f;
        var source = NewSource(AudioClip.Create("ramp", samples, 1, 24000));
        source.Play();

        host.RunFrame(Frame);
        float[] first = device.LeftFrom(0);
        // Two output frames per clip frame: every other one falls half-way between two samples.
        Assert.Equal(samples[100], first[200], 6);
        Assert.Equal((samples[100] + samples[101]) / 2f, first[201], 6);
        Assert.Equal(Frame, source.Time, 4);

        source.Pitch = 2f;
        // One frame at normal pitch and 29 at double pitch cover 1 + 58 = 59 sixtieths of the
        // one-second clip. The next frame would reach 61, so the clip ends there.
        for (int i = 0; i < 29; i++) host.RunFrame(Frame);
        Assert.True(source.IsPlaying);
        Assert.Equal(Frame * 59, source.Time, 3);
        host.RunFrame(Frame);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// At pitch 0.75, 20 frames use 16000 x 0.75 = 12000 clip samples, which is 2.4 passes over the
    /// 5000. The two outputs are compared exactly, so neither a seam between reads nor the loop
    /// point may alter a sample.
    /// </summary>
    [Fact]
    public void A_streamed_clip_sounds_the_same_as_the_same_samples_in_memory_across_loops()
    {
        var samples = new float[5000];
        for (int i = 0; i < samples.Length; i++) samples[i] = MathF.Sin(i * 0.01f) * 0.5f;
        var ramp = new Ramp(samples);
        float[] inMemory = Play(AudioClip.Create("memory", samples, 1, 48000), frames: 20);
        float[] streamed = Play(AudioClip.Create("stream", samples.Length, 1, 48000, ramp), frames: 20);

        Assert.Equal(20 * 800, streamed.Length);
        Assert.Equal(inMemory, streamed);
        // At most 12 reads for 20 mixed frames shows that samples are fetched in larger blocks
        // than a single frame needs.
        Assert.InRange(ramp.Reads, 6, 12);
    }

    /// <summary>
    /// Gives each clip its own host and backend, so the two runs being compared start from the same
    /// state.
    /// </summary>
    static float[] Play(AudioClip clip, int frames)
    {
        var device = new ListeningBackend();
        using var host = new Host(device);
        var source = NewSource(clip);
        source.Loop = true;
        source.Pitch = 0.75f;
        source.Play();
        for (int i = 0; i < frames; i++) host.RunFrame(Frame);
        return device.LeftFrom(0);
    }

    [Fact]
    public void Steady_frames_of_sound_allocate_nothing_once_voices_are_pooled()
    {
        // Frames are counted but not kept, because growing the recording lists would itself
        // allocate and spoil the measurement.
        var device = new ListeningBackend(keep: false);
        using var host = new Host(device);
        var mixer = new AudioMixer();
        var music = mixer.AddGroup("Music");
        var samples = new float[30000];
        var tune = NewSource(AudioClip.Create("tune", samples.Length, 1, 44100, new Ramp(samples)));
        tune.Loop = true;
        tune.OutputAudioMixerGroup = music;
        tune.Play();
        var effects = NewSource(TestClips.Constant(0.1f));
        var blip = TestClips.Constant(0.05f);
        // Two seconds of typical work: a streamed tune that is resampled and loops, a new volume
        // on every frame, 30 one-shots and 4 restarts of a clip. Reading IsPlaying puts that
        // getter under the measurement too.
        void Play120Frames()
        {
            for (int i = 0; i < 120; i++)
            {
                if (i % 4 == 0) effects.PlayOneShot(blip, 0.5f);
                if (i % 30 == 0) effects.Play();
                tune.Volume = i / 120f;
                host.RunFrame(Frame);
                _ = tune.IsPlaying;
            }
        }

        // The first round fills the pool of voices; later rounds must reuse it. An allocation on the frame path
        // shows in every round, so the quietest of three is checked: the runtime's own one-off work (a method
        // tiering up mid-round, when the machine is busy) does not fail the test.
        Play120Frames();
        long least = long.MaxValue;
        for (int round = 0; round < 3; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Play120Frames();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
        // Four rounds ran in all, the warm-up and the three measured ones.
        Assert.Equal(4 * 120 * 800, device.FramesHeard);
    }

    /// <summary>
    /// The limiter works in place and keeps order and sign: values up to 0.8 come back exactly, 1.6
    /// still ends up no lower than 0.9 does, and even 40 stays within 1.
    /// </summary>
    [Fact]
    public void Sounds_piling_up_past_full_scale_are_bent_back_under_it_and_quieter_ones_pass_untouched()
    {
        float[] samples = [0f, 0.5f, -0.8f, 0.9f, 1.6f, -3f, 40f];
        AudioSystem.Limit(samples);
        Assert.Equal([0f, 0.5f, -0.8f], samples[..3]);
        Assert.InRange(samples[3], 0.88f, 0.9f);
        Assert.InRange(samples[4], samples[3], 1f);
        Assert.InRange(samples[5], -1f, -0.99f);
        Assert.InRange(samples[6], 0.999f, 1f);
    }

    [Fact]
    public void A_paused_listener_sends_silence_and_the_device_keeps_getting_frames()
    {
        var device = new ListeningBackend();
        using var host = new Host(device);
        var source = NewSource(TestClips.Constant(2f, level: 0.5f));
        source.Play();
        host.RunFrame(Frame);
        AudioListener.Pause = true;
        host.RunFrame(Frame);
        host.RunFrame(Frame);

        Assert.Equal(3 * 800, device.Left.Count);
        // Pausing the listener fades like pausing a source: the second block holds the fade, the
        // third is pure silence, and the source's time stays at one frame.
        AssertFadesOut(device.LeftFrom(800));
        Assert.All(device.LeftFrom(2 * 800), sample => Assert.Equal(0f, sample));
        Assert.Equal(Frame, source.Time, 4);
    }
}
