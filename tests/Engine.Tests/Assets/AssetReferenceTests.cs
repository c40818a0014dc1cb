/*
 * Checks that an AssetReference pairs an address with at most one live load handle. Each test
 * opens its own HeadlessHost, registers a factory or a scene under an address, asks through the
 * reference, and then steps the host, because requests finish during a step and not inside the
 * call. Registration goes through static calls, so the addresses carry the class name to stay
 * apart from those of other tests.
 */
using Sizzle.Engine.Assets;
using Sizzle.Engine.Hosting;

namespace Sizzle.Engine.Tests.Assets;

using Assets = Sizzle.Engine.Assets.Assets;

public class AssetReferenceTests
{
    public sealed class Picture : DataAsset
    {
    }

    [Fact]
    public void A_reference_holds_one_live_load_and_tells_whether_it_is_under_way()
    {
        using var host = new HeadlessHost();
        Assets.Register("AssetReferenceTests/Picture", () => new Picture());
        var reference = new AssetReference("AssetReferenceTests/Picture");
        Assert.False(reference.IsValid);
        Assert.False(reference.IsLoading);

        var first = reference.LoadAssetAsync<Picture>();
        Assert.True(reference.IsLoading);
        Assert.Same(first, reference.LoadAssetAsync<Picture>());
        host.Step();

        Assert.False(reference.IsLoading);
        Assert.True(reference.IsValid);
        Assert.Same(first, reference.OperationHandle);
        Assert.Same(first.Result, reference.Asset);
        Assert.Same(first, reference.LoadAssetAsync<Picture>());
        // The reference already holds a Picture load, so asking for another type throws at the
        // call instead of returning a task that fails later.
        Assert.Throws<InvalidOperationException>(() => reference.LoadAssetAsync<Template>());

        reference.ReleaseAsset();
        Assert.False(first.IsValid);
        Assert.Null(reference.OperationHandle);
        // The release dropped the only handle on the picture, so the sweep counts it as unused and
        // frees one asset.
        Assert.Equal(1, Assets.UnloadUnusedAssets());

        var second = reference.LoadAssetAsync<Picture>();
        host.Step();
        Assert.NotSame(first, second);
        Assert.Same(second, reference.OperationHandle);
    }

    [Fact]
    public void A_reference_loads_and_unloads_its_scene()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("AssetReferenceTests/Main", static () => new GameObject("cover"));
        var reference = new AssetReference("AssetReferenceTests/Main");

        var load = reference.LoadSceneAsync();
        host.Step();
        var scene = load.Result!;
        var unload = reference.UnloadScene();
        host.Step();

        Assert.False(scene.IsLoaded);
        Assert.Equal(AsyncTaskStatus.Succeeded, unload.Status);
        Assert.Null(reference.OperationHandle);
    }

    public sealed class Holder : Component
    {
        public AssetReference Level = new("AssetReferenceTests/Level");
    }

    [Fact]
    public void A_copied_component_gets_the_address_without_the_load()
    {
        using var host = new HeadlessHost();
        Assets.Register("AssetReferenceTests/Level", () => new Template("Level", () => new GameObject("level")));
        var holder = new GameObject("holder").AddComponent<Holder>();
        holder.Level.LoadAssetAsync<Template>();
        host.Step();

        var copy = EngineObject.Instantiate(holder);

        // If both holders shared one reference object, releasing through the copy would end the
        // original's load. The copy starts with the address alone and has to load for itself.
        Assert.NotSame(holder.Level, copy.Level);
        Assert.Equal("AssetReferenceTests/Level", copy.Level.Address);
        Assert.Null(copy.Level.OperationHandle);
        Assert.True(holder.Level.IsValid);
    }

    [Fact]
    public void Instances_made_through_a_reference_are_released_one_by_one()
    {
        using var host = new HeadlessHost();
        Assets.Register("AssetReferenceTests/Coin", () => new Template("Coin", () => new GameObject("coin")));
        var reference = new AssetReference("AssetReferenceTests/Coin");

        var a = reference.InstantiateAsync();
        var b = reference.InstantiateAsync();
        host.Step();
        Assert.True(reference.ReleaseInstance(a.Result!));
        host.Step();

        // A released task may give back no result, so null counts as not alive, just like a
        // destroyed object.
        Assert.False(a.Result?.IsAlive ?? false);
        Assert.True(b.Result!.IsAlive);
        // LoadAssetAsync fills the reference's handle but InstantiateAsync does not; the instances
        // are followed through their own tasks.
        Assert.Null(reference.OperationHandle);
    }
}
