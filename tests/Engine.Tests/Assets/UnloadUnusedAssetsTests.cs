/*
 * Defines what keeps a loaded asset in memory: finished load handles, loads still running, and
 * instances made from a template. Tests load through Assets, step the host so the tasks complete,
 * give some holders back, and compare the number returned by UnloadUnusedAssets. Releasing by
 * itself frees nothing; the sweep does. The exact counts cover the whole set of loaded assets, so
 * one more load in a test can change them.
 */
using Sizzle.Engine.Hosting;

namespace Sizzle.Engine.Tests.Assets;

using Assets = Sizzle.Engine.Assets.Assets;

public class UnloadUnusedAssetsTests
{
    public sealed class Sprite : DataAsset
    {
    }

    [Fact]
    public void Only_assets_nothing_holds_are_freed_and_a_freed_address_loads_afresh()
    {
        using var host = new HeadlessHost();
        int made = 0;
        Assets.Register("UnloadUnusedAssetsTests/Released", () => new Sprite { Name = $"released {++made}" });
        Assets.Register("UnloadUnusedAssetsTests/Held", () => new Sprite());
        Assets.Register("UnloadUnusedAssetsTests/Twice", () => new Sprite());
        Assets.Register("UnloadUnusedAssetsTests/Model", () => new Template("Model", () => new GameObject("model")));

        var released = Assets.LoadAsync<Sprite>("UnloadUnusedAssetsTests/Released");
        var held = Assets.LoadAsync<Sprite>("UnloadUnusedAssetsTests/Held");
        var twiceA = Assets.LoadAsync<Sprite>("UnloadUnusedAssetsTests/Twice");
        var twiceB = Assets.LoadAsync<Sprite>("UnloadUnusedAssetsTests/Twice");
        var instance = Assets.InstantiateAsync("UnloadUnusedAssetsTests/Model");
        host.Step();
        var first = released.Result!;
        var model = Assets.LoadAsync<Template>("UnloadUnusedAssetsTests/Model");
        host.Step();
        Assets.Release(released);
        Assets.Release(twiceA);
        Assets.Release(model);

        // Of the three releases only one leaves its asset without a holder. The Twice sprite still
        // has twiceB, and the Model template is still held by the instance made from it.
        Assert.Equal(1, Assets.UnloadUnusedAssets());

        Assert.False(first.IsAlive);
        Assert.True(held.Result!.IsAlive);
        Assert.True(twiceB.Result!.IsAlive);
        Assert.True(model.IsValid is false && instance.Result!.IsAlive);
        var again = Assets.LoadAsync<Sprite>("UnloadUnusedAssetsTests/Released");
        host.Step();
        // The factory's counter has reached 2, which shows that the freed address ran its factory
        // again and did not bring back the old sprite.
        Assert.Equal("released 2", again.Result!.Name);

        // Releasing by the asset itself gives back one of its handles.
        Assets.Release((object)twiceB.Result!);
        Assets.ReleaseInstance(instance.Result!);
        // The last holders of the Twice sprite and of the Model template are gone, which makes
        // two. There is no step in between, so ReleaseInstance gives the template back at once;
        // held and again still keep their sprites.
        Assert.Equal(2, Assets.UnloadUnusedAssets());
    }

    [Fact]
    public void Releasing_a_template_by_itself_leaves_its_instances_alone()
    {
        using var host = new HeadlessHost();
        Assets.Register("UnloadUnusedAssetsTests/Bowl", () => new Template("Bowl", () => new GameObject("bowl")));
        var handle = Assets.LoadAsync<Template>("UnloadUnusedAssetsTests/Bowl");
        host.Step();
        var instance = Assets.InstantiateAsync("UnloadUnusedAssetsTests/Bowl");
        host.Step();

        // Two holders exist, the load handle and the instance. Releasing by the template must pick
        // the load handle, otherwise a living object would lose its claim on the template.
        Assets.Release((object)handle.Result!);
        host.Step();

        Assert.False(handle.IsValid);
        Assert.True(instance.IsValid);
        Assert.True(instance.Result!.IsAlive);
        Assert.Equal(0, Assets.UnloadUnusedAssets());
    }

    [Fact]
    public void An_instance_destroyed_another_way_gives_its_reference_back()
    {
        using var host = new HeadlessHost();
        Assets.Register("UnloadUnusedAssetsTests/Pan", () => new Template("Pan", () => new GameObject("pan")));
        var instance = Assets.InstantiateAsync("UnloadUnusedAssetsTests/Pan");
        host.Step();
        var template = Assets.LoadAsync<Template>("UnloadUnusedAssetsTests/Pan");
        host.Step();
        var pan = template.Result!;
        Assets.Release(template);
        // The load handle is released, so the instance alone keeps the template here.
        Assert.Equal(0, Assets.UnloadUnusedAssets());

        // Bypasses ReleaseInstance. The host is stepped before the next sweep so that the
        // destruction is carried out and the instance's hold on the template ends.
        EngineObject.Destroy(instance.Result);
        host.Step();

        Assert.Equal(1, Assets.UnloadUnusedAssets());
        Assert.False(pan.IsAlive);
    }

    [Fact]
    public void Registry_templates_and_data_assets_are_forgotten_but_stay_alive()
    {
        using var host = new HeadlessHost();
        var template = Templates.Register("UnloadUnusedAssetsTests/Registry/Pot", () => new GameObject("pot"));
        Resources.Register<Sprite>("UnloadUnusedAssetsTests/Registry/Icon");
        var pot = Assets.LoadAsync<Template>("UnloadUnusedAssetsTests/Registry/Pot");
        var icon = Assets.LoadAsync<Sprite>("UnloadUnusedAssetsTests/Registry/Icon");
        host.Step();
        Assets.Release(pot);
        Assets.Release(icon);

        // Both count as unloaded because Assets drops its record of them, but the objects belong
        // to Templates and Resources, which go on handing them out, so they must not be destroyed.
        Assert.Equal(2, Assets.UnloadUnusedAssets());

        Assert.True(template.IsAlive);
        Assert.True(Resources.Load<Sprite>("UnloadUnusedAssetsTests/Registry/Icon")!.IsAlive);
    }

    [Fact]
    public void An_asset_a_task_is_waiting_for_is_not_freed()
    {
        using var host = new HeadlessHost();
        Assets.Register("UnloadUnusedAssetsTests/Waited", () => new Sprite());
        var first = Assets.LoadAsync<Sprite>("UnloadUnusedAssetsTests/Waited");
        host.Step();
        var sprite = first.Result!;
        Assets.Release(first);

        var second = Assets.LoadAsync<Sprite>("UnloadUnusedAssetsTests/Waited");
        // No finished handle holds the sprite now, only a request that has yet to complete.
        // Freeing it here would leave that request with a dead object or force a new one to be
        // made.
        Assert.Equal(0, Assets.UnloadUnusedAssets());
        host.Step();

        Assert.Same(sprite, second.Result);
        Assert.True(sprite.IsAlive);
    }
}
