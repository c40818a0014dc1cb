/*
 * Covers loading and unloading registered scenes through task handles. LoadSceneAsync returns a
 * handle that UnloadSceneAsync later takes to find the scene, so the handle must still be held
 * when the unload is asked for. Both requests take effect during a host step, which is why the
 * tests check the scene before and after stepping.
 */
using Sizzle.Engine.Assets;
using Sizzle.Engine.Hosting;

namespace Sizzle.Engine.Tests.Assets;

using Assets = Sizzle.Engine.Assets.Assets;
using Scene = Sizzle.Engine.Scene;

public class SceneLoadTests
{
    [Fact]
    public void A_scene_loads_additively_on_the_next_frame_and_unloads_through_its_handle()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("SceneLoadTests/Kitchen", static () => new GameObject("hob"));
        var active = SceneManager.ActiveScene;
        int completions = 0;

        var load = Assets.LoadSceneAsync("SceneLoadTests/Kitchen");
        load.OnCompleted += _ => completions++;
        Assert.Null(SceneManager.GetSceneByName("SceneLoadTests/Kitchen"));
        host.Step();

        Scene kitchen = load.Result!;
        Assert.True(kitchen.IsLoaded);
        Assert.True(kitchen.RootObjects[0].ActiveInHierarchy);
        Assert.Same(active, SceneManager.ActiveScene);
        // The scene that was active from the start plus the kitchen: loading adds a scene and
        // neither replaces nor deactivates the current one.
        Assert.Equal(2, SceneManager.SceneCount);

        var unload = Assets.UnloadSceneAsync(load);
        Assert.True(kitchen.IsLoaded);
        host.Step();

        Assert.Equal(AsyncTaskStatus.Succeeded, unload.Status);
        Assert.False(kitchen.IsLoaded);
        Assert.Null(SceneManager.GetSceneByName("SceneLoadTests/Kitchen"));
        Assert.False(load.IsValid);
        // Unloading invalidates the load handle without raising its completion a second time.
        Assert.Equal(1, completions);
    }

    [Fact]
    public void An_unload_asked_in_the_same_frame_as_the_load_waits_for_it()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("SceneLoadTests/Quick", static () => new GameObject("blink"));

        var load = Assets.LoadSceneAsync("SceneLoadTests/Quick");
        // The load has not run yet, so there is no scene to unload at this point. One step has to
        // carry out both requests, the load first.
        var unload = Assets.UnloadSceneAsync(load);
        host.Step();

        Assert.Equal(AsyncTaskStatus.Succeeded, unload.Status);
        Assert.False(unload.Result!.IsLoaded);
    }

    [Fact]
    public void Unknown_scenes_and_released_handles_fail()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        SceneManager.Register("SceneLoadTests/Dropped", static () => new GameObject("gone"));

        var unknown = Assets.LoadSceneAsync("SceneLoadTests/Nowhere");
        var dropped = Assets.LoadSceneAsync("SceneLoadTests/Dropped");
        host.Step();
        // Releasing gives up the handle that the unload below depends on, so that unload fails
        // instead of finding the scene by its address.
        Assets.Release(dropped);
        var unload = Assets.UnloadSceneAsync(dropped);
        host.Step();

        Assert.Equal(AsyncTaskStatus.Failed, unknown.Status);
        Assert.Equal(AsyncTaskStatus.Failed, unload.Status);
        // Cuts each line at its first colon, which drops the reason and compares only the scene
        // and the action. The addresses must therefore contain no colon.
        Assert.Equal(
            new[] { "scene 'SceneLoadTests/Nowhere' failed to load", "scene 'SceneLoadTests/Dropped' failed to unload" },
            log.Errors.Select(line => line[..line.IndexOf(':')]));
    }
}
