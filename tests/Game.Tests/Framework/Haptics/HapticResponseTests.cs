/*
 * Checks the component that turns the begin and stop events of a notifier on the same object into
 * repeated buzzes. Knife stands for such a notifier, and the buzzes go through the registered
 * haptic service to a device that counts them. Both must be in place before Build activates the
 * object.
 */
using Sizzle.Engine.Haptics;
using Sizzle.Engine.Hosting;
using Sizzle.Game.Framework.Haptics;

namespace Sizzle.Game.Tests.Framework.Haptics;

public sealed class HapticResponseTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly HapticsDevice device = new();

    public HapticResponseTests()
    {
        HapticService.RegisterHapticService();
        HapticsDevice.Current = device;
    }

    public void Dispose() => host.Dispose();

    sealed class Knife : Component, IHapticNotifier
    {
        public event Action? onBeginHaptic;
        public event Action? onStopHaptic;

        public void Begin() => onBeginHaptic?.Invoke();

        public void Stop() => onStopHaptic?.Invoke();
    }

    (Knife Knife, HapticResponse Response) Build(bool withNotifier = true)
    {
        var holder = new GameObject("knife");
        // The notifier has to be assigned before activation, because the response starts listening
        // to it then.
        holder.SetActive(false);
        var knife = holder.AddComponent<Knife>();
        var response = holder.AddComponent<HapticResponse>();
        if (withNotifier) response.hapticNotifierComponent = knife;
        holder.SetActive(true);
        host.Step();
        return (knife, response);
    }

    [Fact]
    public void A_begin_buzzes_at_once_and_then_every_interval_until_stopped()
    {
        var (knife, _) = Build();

        knife.Begin();
        Assert.Equal(1, device.PlayCount);
        Assert.Equal(new HapticPattern(-1, 0.5f, 0.5f, 0.25f), device.LastPlayed);
        // These frames add three buzzes to the immediate one.
        host.Step(60);
        Assert.Equal(4, device.PlayCount);

        knife.Stop();
        Assert.False(device.IsPlaying);
        // Running on shows that the routine itself has ended, not just the buzz that was playing.
        host.Step(60);
        Assert.Equal(4, device.PlayCount);
    }

    [Fact]
    public void A_second_begin_restarts_the_one_buzz_routine()
    {
        var (knife, _) = Build();

        knife.Begin();
        knife.Begin();
        host.Step(60);

        // One buzz per begin at once, then one every 0.25 s from the single routine left running.
        Assert.Equal(2 + 3, device.PlayCount);
    }

    [Fact]
    public void A_disabled_response_no_longer_hears_its_notifier_and_one_without_a_notifier_never_buzzes()
    {
        var (knife, response) = Build();
        // Disabling must unsubscribe, so the begin below reaches nobody.
        response.Enabled = false;
        knife.Begin();
        Assert.Equal(0, device.PlayCount);

        var (otherKnife, otherResponse) = Build(withNotifier: false);
        otherKnife.Begin();
        // Called directly, as no event is connected; it must cope with having no notifier and
        // nothing to stop.
        otherResponse.OnStopHaptic();
        host.Step(10);
        Assert.Equal(0, device.PlayCount);
    }
}
