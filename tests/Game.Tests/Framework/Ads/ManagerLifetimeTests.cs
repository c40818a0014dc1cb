/*
 * Checks that the static Instance of AdsManager and of SFXManager lasts no longer than the host it
 * was made under. Disposing the first host must leave both null, and managers made under a second
 * host must then become the instances.
 */
using Cindervale;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Publisher;
using Sizzle.Game.Framework.Ads;

namespace Sizzle.Game.Tests.Framework.Ads;

public class ManagerLifetimeTests
{
    [Fact]
    public void The_managers_of_a_finished_run_are_forgotten_and_the_next_run_gets_its_own()
    {
        AdsManager oldAds;
        SFXManager oldSounds;
        using (new HeadlessHost())
        {
            PublisherServices.Current = new ScriptedPublisher();
            oldAds = new GameObject("Ads").AddComponent<AdsManager>();
            oldSounds = new GameObject("Sounds").AddComponent<SFXManager>();
        }
        Assert.Null(AdsManager.Instance);
        Assert.Null(SFXManager.Instance);

        using var host = new HeadlessHost();
        // The publisher is set again for the new host, before AdsManager is added.
        PublisherServices.Current = new ScriptedPublisher();
        var sounds = new GameObject("Sounds").AddComponent<SFXManager>();
        var ads = new GameObject("Ads").AddComponent<AdsManager>();

        Assert.Same(ads, AdsManager.Instance);
        Assert.Same(sounds, SFXManager.Instance);
        Assert.NotSame(oldAds, ads);
        Assert.NotSame(oldSounds, sounds);
    }
}
