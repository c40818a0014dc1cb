/*
 * Tests when HapticsDevice lets a pattern through and how long a constant buzz lasts, under a
 * HeadlessHost that advances time by hand. Requests are observed through the Played event,
 * PlayCount, IsPlaying and the log.
 */
using Sizzle.Engine.Haptics;
using Sizzle.Engine.Hosting;

namespace Sizzle.Engine.Tests.Haptics;

public class HapticsDeviceTests
{
    [Fact]
    public void The_switch_and_a_release_silence_everything_until_undone()
    {
        using var host = new HeadlessHost();
        var device = new HapticsDevice();
        var played = new List<HapticPattern>();
        device.Played += played.Add;

        device.Enabled = false;
        device.PlayPreset(3);
        device.PlayConstant(1f, 1f, 1f);
        // Switched on again before the release, so the next silent request can be put down to the
        // release alone.
        device.Enabled = true;
        device.Release();
        device.PlayPreset(3);
        Assert.Empty(played);
        Assert.False(device.IsInitialized);

        device.Initialize();
        device.PlayPreset(3);
        device.PlayPreset(HapticsDevice.NoPreset);
        Assert.Equal([new HapticPattern(3, 0f, 0f, 0f)], played);
        Assert.Equal(1, device.PlayCount);
    }

    [Fact]
    public void A_constant_buzz_plays_for_its_length_of_real_time_or_until_stopped()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        using var log = new LogCapture();
        var device = new HapticsDevice();
        Time.TimeScale = 0f;

        // With frames of 0.1 s, three steps reach 0.3 s and the fourth passes 0.35 s. The time
        // scale of 0 shows that scaled time isn't what counts.
        device.PlayConstant(0.5f, 0.25f, 0.35f);
        host.Step(3);
        Assert.True(device.IsPlaying);
        host.Step();
        Assert.False(device.IsPlaying);

        device.PlayConstant(0.5f, 0.25f, 10f);
        device.Release();
        Assert.False(device.IsPlaying);
        Assert.Contains("[Haptics] constant amplitude 0.5 frequency 0.25 for 0.35 s", log.Lines.Select(l => l.Message));
    }

    [Fact]
    public void Each_host_starts_with_a_device_of_its_own()
    {
        using (new HeadlessHost()) HapticsDevice.Current.Enabled = false;
        using (new HeadlessHost()) Assert.True(HapticsDevice.Current.Enabled);
    }
}
