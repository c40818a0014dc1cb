/*
 * Checks how OnDemandAssetResources loads, instantiates and releases assets through the task it
 * returns. The constructor registers a staged loader and a template under two addresses; a test
 * wraps an address in a resource, starts a task and steps the host until the task completes. The
 * registrations are static, so Dispose takes them back after the host has shut down.
 */
using System.Collections;
using Sizzle.Engine.Assets;
using Sizzle.Engine.Hosting;
using Sizzle.Game.Framework.OnDemand;

namespace Sizzle.Game.Tests.Framework.OnDemand;

public sealed class OnDemandAssetTests : IDisposable
{
    const string Recipe = "OnDemandAssetTests/Recipe";
    const string Customer = "OnDemandAssetTests/Customer";

    readonly HeadlessHost host = new();

    public OnDemandAssetTests()
    {
        Assets.Register(Recipe, LoadInStages);
        Templates.Register(Customer, () => new GameObject("customer"));
    }

    public void Dispose()
    {
        host.Dispose();
        Assets.Unregister(Recipe);
        Templates.Unregister(Customer);
    }

    static IEnumerator LoadInStages(StagedLoad load)
    {
        // Each yielded number is the progress reported for one frame, and the load ends only once
        // the result is set after the last of them.
        yield return 0.25f;
        yield return 0.5f;
        yield return 0.75f;
        load.SetResult(new List<string> { "salt" });
    }

    static OnDemandAssetResources Resource(string address) => new() { assetReference = new AssetReference(address) };

    [Fact]
    public void A_load_rises_to_full_completes_once_and_late_listeners_hear_nothing()
    {
        var resource = Resource(Recipe);
        var task = resource.LoadAsset<List<string>>();
        int completions = 0;
        task.OnCompleted += _ => completions++;
        // The first sample is taken before any frame has run, which is why it must be exactly
        // zero.
        var seen = new List<float> { task.Percentage };

        host.RunUntil(() =>
        {
            seen.Add(task.Percentage);
            return task.IsCompleted;
        });
        // Further frames would expose a completion raised more than once.
        host.Step(3);
        int late = 0;
        task.OnCompleted += _ => late++;
        host.Step();

        Assert.Equal(0f, seen[0]);
        for (int i = 1; i < seen.Count; i++) Assert.True(seen[i] >= seen[i - 1]);
        Assert.Equal(1f, task.Percentage);
        Assert.Equal(1, completions);
        Assert.Equal(0, late);
        Assert.Equal(["salt"], task.Result);
    }

    [Fact]
    public void Releasing_twice_does_nothing_the_second_time()
    {
        var resource = Resource(Recipe);
        var task = resource.LoadAsset<List<string>>();
        host.RunUntil(() => task.IsCompleted);
        // Capture starts after the load, so only lines written by the two releases can count.
        using var log = new LogCapture();

        resource.ReleaseAsset();
        resource.ReleaseAsset();

        Assert.False(task.IsValid);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void An_instance_is_not_released_by_the_resource_and_stays_until_its_owner_destroys_it()
    {
        var resource = Resource(Customer);
        var task = resource.InstantiateAsset();
        host.RunUntil(() => task.IsCompleted);
        var customer = task.Result!;

        resource.ReleaseInstance();
        // A deferred destruction would take effect in this step, so the instance being alive
        // afterwards shows that none was queued.
        host.Step();

        Assert.True(customer.IsAlive);
        Assert.Null(customer.Transform.Parent);
        // The instance is named after its address, not after the "customer" object that the
        // template builds.
        Assert.StartsWith(Customer, customer.Name);
    }

    [Fact]
    public void A_failed_load_completes_with_no_result()
    {
        // Nothing is registered at this address, so the task must still complete and raise its
        // event, with a null result and a logged error.
        var task = Resource("OnDemandAssetTests/Missing").LoadAsset<List<string>>();
        bool completed = false;
        task.OnCompleted += _ => completed = true;
        using var log = new LogCapture();

        host.RunUntil(() => task.IsCompleted);

        Assert.True(completed);
        Assert.Null(task.Result);
        Assert.NotEmpty(log.Errors);
    }
}
