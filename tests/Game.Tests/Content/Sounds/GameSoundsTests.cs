/*
 * Checks the game's sounds by their sample values, without playing them, and the mixer by the
 * gains of its groups. The two theories run over GameSounds.Names, so a name added there is tested
 * too, and Samples turns a clip into a plain array for them. The loops list decides which rule a
 * sound's ends must meet.
 */
using Sizzle.Engine.Audio;
using Sizzle.Game.Content.Sounds;
using Sizzle.Game.Core.Sounds;

namespace Sizzle.Game.Tests.Content.Sounds;

public class GameSoundsTests
{
    /// <summary>
    /// A name missing from this list is held to the one-shot rules: quiet ends and a length of at
    /// most 1.5 s. A new looping sound has to be added here.
    /// </summary>
    static readonly string[] loops = [GameSounds.Sizzle, GameSounds.Pour, GameSounds.Blender, GameSounds.Tune];

    public static TheoryData<string> Names => new(GameSounds.Names);

    static float[] Samples(AudioClip clip)
    {
        // A frame holds one sample per channel, so the buffer needs frames times channels.
        var data = new float[clip.FrameCount * clip.Channels];
        clip.GetData(data, 0);
        return data;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_sound_peaks_under_minus_1_dBFS_without_being_faint_and_is_made_the_same_each_time(string name)
    {
        var clip = GameSounds.Make(name);
        float[] samples = Samples(clip);
        float peak = 0f;
        foreach (float sample in samples)
        {
            Assert.True(float.IsFinite(sample));
            peak = MathF.Max(peak, MathF.Abs(sample));
        }
        // As linear gain the range runs from about 0.42 to 0.89.
        Assert.InRange(Decibels.FromGain(peak), -7.5f, -1f);
        Assert.Equal(name, clip.Name);
        // Make is called a second time and the arrays are compared value by value, so any unseeded
        // randomness in a sound fails here.
        Assert.Equal(samples, Samples(GameSounds.Make(name)));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void One_shots_start_and_end_at_rest_and_loops_run_from_their_end_into_their_start_without_a_jump(string name)
    {
        float[] samples = Samples(GameSounds.Make(name));
        float largestStep = 0f;
        for (int i = 1; i < samples.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(samples[i] - samples[i - 1]));

        if (Array.IndexOf(loops, name) >= 0)
        {
            // The step from the last sample back to the first may be as large as the largest step
            // inside the clip, but no larger, so the seam does not stand out.
            Assert.InRange(MathF.Abs(samples[0] - samples[^1]), 0f, largestStep);
        }
        else
        {
            Assert.InRange(MathF.Abs(samples[0]), 0f, 0.02f);
            Assert.InRange(MathF.Abs(samples[^1]), 0f, 0.01f);
            Assert.InRange(samples.Length / (float)Synth.DefaultSampleRate, 0.03f, 1.5f);
        }
    }

    [Fact]
    public void The_sizzle_swells_at_its_burst()
    {
        float[] samples = Samples(GameSounds.Make(GameSounds.Sizzle));
        int rate = Synth.DefaultSampleRate;
        // Both windows last half a second. The burst must have over 1.4 times the calm level,
        // which is about 3 dB.
        float calm = Rms(samples.AsSpan((int)(0.6f * rate), rate / 2));
        float burst = Rms(samples.AsSpan((int)(GameSounds.SizzleBurstTime * rate), rate / 2));
        Assert.True(burst > calm * 1.4f, $"burst {burst} against calm {calm}");
    }

    [Fact]
    public void Sounds_are_shared_once_made_and_an_unknown_name_says_which_exist()
    {
        Assert.Same(GameSounds.Get(GameSounds.Pop), GameSounds.Get(GameSounds.Pop));
        Assert.True(GameSounds.Get(GameSounds.Tune).IsStreamed);
        var unknown = Assert.Throws<ArgumentException>(() => GameSounds.Make("gong"));
        Assert.Contains("chime", unknown.Message);
    }

    [Fact]
    public void The_mixer_exposes_music_effects_and_important_levels()
    {
        var mixer = GameMixer.Create();
        Assert.True(mixer.SetFloat(GameMixer.MusicVolume, -80f));
        // -6.0206 dB is a gain of 10^(-6.0206/20) = 0.5. By the same formula -80 dB would be
        // 0.0001, yet the music gain must be exactly 0, so that level has to count as silence.
        Assert.True(mixer.SetFloat(GameMixer.EffectsVolume, -6.0206f));
        Assert.True(mixer.SetFloat(GameMixer.ImportantVolume, 0f));
        Assert.Equal(0f, mixer.FindGroup(GameMixer.Music)!.Gain);
        Assert.Equal(0.5f, mixer.FindGroup(GameMixer.Effects)!.Gain, 4);
        Assert.Equal(1f, mixer.FindGroup(GameMixer.Important)!.Gain);
    }

    /// <summary>
    /// Root mean square, summed in double so that many small squares keep their precision. The span
    /// must not be empty, as 0/0 would give NaN.
    /// </summary>
    static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float value in samples) sum += value * (double)value;
        return (float)Math.Sqrt(sum / samples.Length);
    }
}
