/*
 * Checks MixerVolumeControl between its two ends: the switches and volumes kept in a preference
 * store, and the decibel levels set on an AudioMixer. The constructor exposes three mixer groups
 * and registers a control under Path, and Load fetches it, which also applies the stored settings
 * to the mixer. The tests then write through the control's properties and read back with Level or
 * straight from the store.
 */
using Cindervale;
using Sizzle.Engine.Audio;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Storage;

namespace Sizzle.Game.Tests.Framework.Audio;

public sealed class MixerVolumeControlTests : IDisposable
{
    const string Path = "MixerVolumeControlTests/Sound";

    readonly MemoryPreferences store = new();
    readonly HeadlessHost host;
    readonly AudioMixer mixer = new();

    public MixerVolumeControlTests()
    {
        // The host is given this store, so whatever the control saves can be inspected here.
        host = new HeadlessHost(new HostOptions { Preferences = store });
        foreach (string parameter in new[] { MixerVolumeControl.MusicParameter, MixerVolumeControl.EffectsParameter, MixerVolumeControl.ImportantParameter })
        {
            var group = mixer.AddGroup(parameter);
            // The groups start at -20 dB, away from the 0 dB a fresh load must give, so a load
            // that left the mixer alone would be noticed.
            group.Volume = -20f;
            mixer.ExposeParameter(parameter, group);
        }
        Resources.Register(Path, () => new MixerVolumeControl { mixer = mixer });
    }

    public void Dispose()
    {
        Resources.Unregister(Path);
        host.Dispose();
    }

    MixerVolumeControl Load() => Resources.Load<MixerVolumeControl>(Path)!;

    /// <summary>
    /// A parameter that is not exposed gives NaN, which equals none of the expected levels and so
    /// fails the assertion.
    /// </summary>
    float Level(string parameter) => mixer.GetFloat(parameter, out float value) ? value : float.NaN;

    /// <summary>
    /// The expected values follow 20 × log10(linear), held between -80 and 0. So 0.5 gives -6.0206
    /// and 0.1 gives -20, while 2 would give about +6 and is cut to 0. Zero and negative input have
    /// no logarithm and land on -80.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0.1f, -20f)]
    [InlineData(2f, 0f)]
    [InlineData(0.0001f, -80f)]
    [InlineData(0f, -80f)]
    [InlineData(-3f, -80f)]
    public void Linear_volume_maps_to_decibels_between_minus_80_and_0(float linear, float decibels) =>
        Assert.Equal(decibels, MixerVolumeControl.LinearToLogVolume(linear), 3);

    [Fact]
    public void On_a_fresh_store_loading_the_settings_puts_all_three_groups_at_0_dB()
    {
        var sound = Load();

        Assert.True(sound.IsBGMEnabled);
        Assert.True(sound.IsFXEnabled);
        Assert.Equal(1f, sound.BGMVol);
        Assert.Equal(1f, sound.FXVol);
        Assert.Equal(0f, Level(MixerVolumeControl.MusicParameter));
        Assert.Equal(0f, Level(MixerVolumeControl.EffectsParameter));
        Assert.Equal(0f, Level(MixerVolumeControl.ImportantParameter));
    }

    [Fact]
    public void Music_off_silences_its_group_drops_volume_writes_and_keeps_the_stored_volume_for_later()
    {
        var sound = Load();
        sound.BGMVol = 0.5f;
        sound.IsBGMEnabled = false;

        Assert.Equal(-80f, Level(MixerVolumeControl.MusicParameter));
        // While music is off the property reads 0 although 0.5 is still stored, and the write of
        // 0.9 below is dropped. That is why switching on again brings back 0.5.
        Assert.Equal(0f, sound.BGMVol);
        sound.BGMVol = 0.9f;
        Assert.Equal(0.5f, store.GetFloat("AudioPreference__BGM_VOL"));

        sound.IsBGMEnabled = true;
        Assert.Equal(0.5f, sound.BGMVol);
        Assert.Equal(-6.0206f, Level(MixerVolumeControl.MusicParameter), 3);
        Assert.Equal(0f, Level(MixerVolumeControl.EffectsParameter));
    }

    [Fact]
    public void The_important_group_follows_the_effects_setting()
    {
        var sound = Load();
        sound.FXVol = 0.1f;
        Assert.Equal(-20f, Level(MixerVolumeControl.EffectsParameter), 3);
        Assert.Equal(-20f, Level(MixerVolumeControl.ImportantParameter), 3);

        sound.IsFXEnabled = false;
        Assert.Equal(-80f, Level(MixerVolumeControl.ImportantParameter));
        Assert.Equal(0f, Level(MixerVolumeControl.MusicParameter));
    }

    [Fact]
    public void Settings_live_under_the_prefix_followed_directly_by_each_suffix()
    {
        var sound = Load();
        // The prefix is changed after loading and still counts for the next writes. It is joined
        // to the suffix without a separator: "Kitchen" and "_BGM_ON" give "Kitchen_BGM_ON".
        sound.playerPrefPrefix = "Kitchen";
        sound.IsBGMEnabled = false;
        sound.IsFXEnabled = true;
        sound.FXVol = 0.25f;

        // The default of -1 tells a missing key from a stored 0.
        Assert.Equal(0, store.GetInt("Kitchen_BGM_ON", -1));
        Assert.Equal(1, store.GetInt("Kitchen_FX_ON", -1));
        Assert.Equal(0.25f, store.GetFloat("Kitchen_FX_VOL"));
        Assert.False(store.HasKey("AudioPreference__BGM_ON"));
    }

    [Fact]
    public void Without_a_mixer_updating_does_nothing()
    {
        // This control is made directly, not loaded, so it has no mixer. Its switch must still be
        // saved and read back.
        var sound = new MixerVolumeControl();
        sound.UpdateMixer();
        sound.IsBGMEnabled = false;
        Assert.Null(sound.Mixer);
        Assert.False(sound.IsBGMEnabled);
    }
}
