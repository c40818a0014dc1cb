/*
 * Checks the service that sends haptics to the current device: presets, continuous buzzes, the
 * throttled small buzz, the on/off switch and registration as a singleton. A fake device becomes
 * the current one, and its Played event fills a list that pairs each pattern with its frame, so
 * tests can check both what was played and how far apart.
 */
using Sizzle.Engine.Haptics;
using Sizzle.Engine.Hosting;
using Sizzle.Game.Framework.Haptics;
using Sizzle.Game.Framework.Singletons;

namespace Sizzle.Game.Tests.Framework.Haptics;

public sealed class HapticServiceTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly HapticsDevice device = new();
    readonly List<(int Frame, HapticPattern Pattern)> played = new();

    public HapticServiceTests()
    {
        HapticsDevice.Current = device;
        device.Played += pattern => played.Add((Time.FrameCount, pattern));
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The number of the type is used as the preset number, and None, 12 and -3 play nothing. An
    /// expected preset of -1 is this test's own mark for silence.
    /// </summary>
    [Theory]
    [InlineData(HapticTypes.Selection, 0)]
    [InlineData(HapticTypes.HeavyImpact, 6)]
    [InlineData(HapticTypes.SoftImpact, 8)]
    [InlineData(HapticTypes.None, -1)]
    [InlineData((HapticTypes)12, -1)]
    [InlineData((HapticTypes)(-3), -1)]
    public void A_flash_plays_the_preset_of_the_same_number_and_none_for_anything_else(HapticTypes type, int preset)
    {
        new HapticService().PlayFlashHaptic(type);

        if (preset < 0) Assert.Empty(played);
        else Assert.Equal(preset, Assert.Single(played).Pattern.Preset);
    }

    /// <summary>
    /// The service drops calls that come too soon after the last buzz. With one accepted about
    /// every tenth frame, 120 calls give 11 or 12 buzzes, each lasting 0.15 seconds.
    /// </summary>
    [Fact]
    public void Small_continuous_buzzes_called_every_frame_start_about_every_tenth_frame()
    {
        var service = new HapticService();
        for (int frame = 0; frame < 120; frame++)
        {
            host.Step();
            service.PlaySmallContinuousHaptic(0.4f, 0.6f, HapticTypes.LightImpact, null);
        }

        Assert.InRange(played.Count, 11, 12);
        for (int i = 1; i < played.Count; i++) Assert.InRange(played[i].Frame - played[i - 1].Frame, 9, 10);
        Assert.All(played, p => Assert.Equal(new HapticPattern(-1, 0.4f, 0.6f, 0.15f), p.Pattern));
    }

    /// <summary>
    /// The limit is measured in game time, not in frames or calls. Game time advances for 30 frames
    /// and is then frozen, so the first call plays and the other 59 find that no time has passed.
    /// </summary>
    [Fact]
    public void Small_continuous_buzzes_play_at_most_once_while_game_time_stands_still()
    {
        var service = new HapticService();
        host.Step(30);
        Time.TimeScale = 0f;
        for (int frame = 0; frame < 60; frame++)
        {
            host.Step();
            service.PlaySmallContinuousHaptic(0.5f, 0.5f, HapticTypes.LightImpact, null);
        }

        Assert.Single(played);
    }

    [Fact]
    public void Switching_haptics_off_silences_presets_and_buzzes_until_switched_on()
    {
        var service = new HapticService();
        // The switch covers both kinds of call: neither the preset nor the buzz reaches the
        // device. Calls made while it is off are not played later, since one pattern is recorded
        // after switching on.
        service.SetActiveHapticService(false);
        service.PlayFlashHaptic(HapticTypes.Success);
        service.PlayContinuousHaptic(1f, 1f, 0.5f, HapticTypes.None, null);
        Assert.Empty(played);

        service.SetActiveHapticService(true);
        service.PlayFlashHaptic(HapticTypes.Success);
        Assert.Single(played);
    }

    [Fact]
    public void Stopping_ends_a_constant_buzz()
    {
        var service = new HapticService();
        service.PlayContinuousHaptic(1f, 1f, 2f, HapticTypes.None, null);
        host.Step();
        // The buzz lasts 2 seconds and one frame has passed, so it is the stop that ends it and
        // not its own duration.
        Assert.True(device.IsPlaying);

        service.StopContinuousHaptic();
        Assert.False(device.IsPlaying);
    }

    [Fact]
    public void The_service_is_registered_once_and_found_by_its_interface()
    {
        HapticService.RegisterHapticService();
        var service = SingletonProvider.Get<IHapticService>();
        // The second registration must leave the first instance in place, so that references
        // already handed out stay valid.
        HapticService.RegisterHapticService();

        Assert.IsType<HapticService>(service);
        Assert.Same(service, SingletonProvider.Get<IHapticService>());
    }
}
