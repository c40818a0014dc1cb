/*
 * Checks the volume arithmetic of the audio mixer without playing any sound. Two tables pin the
 * conversion between decibels and linear gain in both directions. The remaining tests build a
 * small tree of groups under the master, expose parameters on them, and read back the resulting
 * gain or decibels. Each test makes its own mixer, so they share no state.
 */
using Sizzle.Engine.Audio;

namespace Sizzle.Engine.Tests.Audio;

public class AudioMixerTests
{
    /// <summary>
    /// The case at -79.9 dB still has a tiny gain while -80 dB gives zero, so the cut to silence is
    /// a step and not the formula's 0.0001. Five decimals of precision are enough to tell those two
    /// apart.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-40f, 0.01f)]
    [InlineData(-79.9f, 0.000101158f)]
    [InlineData(-80f, 0f)]
    [InlineData(-120f, 0f)]
    [InlineData(20f, 10f)]
    public void Decibels_map_to_gain_with_minus_80_silent(float decibels, float gain)
    {
        Assert.Equal(gain, Decibels.ToGain(decibels), 5);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0.1f, -20f)]
    [InlineData(0.0001f, -80f)]
    [InlineData(0.00005f, -80f)]
    [InlineData(0f, -80f)]
    public void Gain_maps_back_to_decibels_with_silence_at_minus_80(float gain, float decibels)
    {
        Assert.Equal(decibels, Decibels.FromGain(gain), 3);
    }

    /// <summary>
    /// Gains are linear and multiply down the tree, with every level here chosen as a half or a
    /// tenth: master 0.5, music 0.5 x 0.5 = 0.25, ambience 0.25 x 0.1 = 0.025.
    /// </summary>
    [Fact]
    public void Exposed_parameters_set_the_levels_of_their_groups_and_nested_groups_multiply()
    {
        var mixer = new AudioMixer("Game");
        var music = mixer.AddGroup("Music");
        var ambience = mixer.AddGroup("Ambience", music);
        var effects = mixer.AddGroup("Effects");
        mixer.ExposeParameter("BGM_Volume", music);
        mixer.ExposeParameter("FX_Volume", effects);
        mixer.Master.Volume = -6.0206f;

        Assert.True(mixer.SetFloat("BGM_Volume", -6.0206f));
        ambience.Volume = -20f;
        Assert.Equal(0.5f, mixer.Master.Gain, 4);
        Assert.Equal(0.25f, music.Gain, 4);
        Assert.Equal(0.025f, ambience.Gain, 4);
        Assert.Equal(0.5f, effects.Gain, 4);

        // Compared without a tolerance, since -80 dB must silence the group completely. Music is a
        // sibling and must not move.
        Assert.True(mixer.SetFloat("FX_Volume", -80f));
        Assert.Equal(0f, effects.Gain);
        Assert.Equal(0.25f, music.Gain, 4);
        Assert.Same(ambience, mixer.FindGroup("Ambience"));
        // The master comes first and the groups follow in the order they were added, not grouped
        // by depth.
        Assert.Equal([mixer.Master, music, ambience, effects], mixer.Groups);
    }

    [Fact]
    public void Parameters_read_back_are_kept_in_range_and_clear_to_the_groups_own_level()
    {
        var mixer = new AudioMixer();
        var music = mixer.AddGroup("Music");
        music.Volume = -3f;
        mixer.ExposeParameter("BGM_Volume", music);

        Assert.True(mixer.GetFloat("BGM_Volume", out float unset));
        Assert.Equal(-3f, unset);
        // Out-of-range levels are accepted and clamped to -80 to 20 dB, whereas NaN throws and an
        // unknown name just returns false.
        mixer.SetFloat("BGM_Volume", -200f);
        mixer.GetFloat("BGM_Volume", out float floor);
        Assert.Equal(-80f, floor);
        mixer.SetFloat("BGM_Volume", 45f);
        mixer.GetFloat("BGM_Volume", out float ceiling);
        Assert.Equal(20f, ceiling);

        Assert.True(mixer.ClearFloat("BGM_Volume"));
        Assert.Equal(-3f, music.EffectiveVolume);
        Assert.False(mixer.SetFloat("Nope", 0f));
        Assert.False(mixer.GetFloat("Nope", out _));
        Assert.False(mixer.ClearFloat("Nope"));
        Assert.Throws<ArgumentException>(() => mixer.SetFloat("BGM_Volume", float.NaN));
    }

    [Fact]
    public void Groups_and_parameters_belong_to_one_mixer_under_unique_names()
    {
        var mixer = new AudioMixer();
        var other = new AudioMixer();
        var music = mixer.AddGroup("Music");
        mixer.ExposeParameter("BGM_Volume", music);

        Assert.Throws<ArgumentException>(() => mixer.AddGroup("Music"));
        // A parent group or a parameter's target must come from the same mixer that is being
        // asked.
        Assert.Throws<ArgumentException>(() => other.AddGroup("Sub", music));
        Assert.Throws<ArgumentException>(() => other.ExposeParameter("BGM_Volume", music));
        Assert.Throws<ArgumentException>(() => mixer.ExposeParameter("BGM_Volume", mixer.Master));
    }
}
