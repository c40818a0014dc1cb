/*
 * Tests the loading scene by stepping a headless host frame by frame and looking at what is on
 * screen after each step. LoadingScene.Build sets up the cover and a temporary camera, and the
 * main scene follows on a later frame, recognised by its StateGameController. One test follows
 * that hand-over until a level session exists; the other destroys the loader and expects the main
 * scene to go with it. Dispose empties the static state, since the next test builds its own host.
 */
using Cindervale;
using Orvantis.Events;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Storage;
using Sizzle.Game.Content.MainScene;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Tests.Content.MainScene;

public sealed class LoadingSceneTests : IDisposable
{
    readonly HeadlessHost host = new(new HostOptions { Preferences = new MemoryPreferences() });

    public void Dispose()
    {
        // Only roots are destroyed, as children go with their parent; IsAlive is checked first
        // because an earlier pass of this loop may already have destroyed the object.
        foreach (var transform in EngineObject.FindObjectsOfType<Transform>(includeInactive: true))
            if (transform.IsAlive && transform.Parent is null) EngineObject.DestroyImmediate(transform.GameObject);
        LevelEventHandler.RemoveAllAction();
        host.Dispose();
    }

    static bool CoverUp => LoadingUI.Instance is { } cover
        && cover.canvasGroupVisibility._Container.GameObject.ActiveInHierarchy
        && cover.canvasGroupVisibility._CanvasGroup.Alpha > 0.99f;

    [Fact]
    public void Every_frame_is_covered_from_the_first_until_the_first_level_has_loaded_and_the_main_scene_comes_in_after_the_first_frame()
    {
        LevelEventHandler.RemoveAllAction();
        LoadingScene.Build();
        var temporaryCamera = EngineObject.FindObjectOfType<Camera>()!;

        host.Step();
        Assert.True(CoverUp);
        Assert.Null(EngineObject.FindObjectOfType<StateGameController>());

        int frames = 0;
        while (EngineObject.FindObjectOfType<StateGameController>() is not { CurrentSession: not null })
        {
            host.Step();
            // The step before the loop was frame 1, so the first pass, with frames still 0,
            // reports frame 2.
            Assert.True(CoverUp, $"frame {frames + 2} is uncovered");
            Assert.True(++frames < 600);
        }
        Assert.NotNull(SceneManager.GetSceneByName(LoadingScene.MainSceneName));
        Assert.False(temporaryCamera.IsAlive);
        Assert.Single(EngineObject.FindObjectsOfType<LoadingUI>());
    }

    [Fact]
    public void Taking_the_loader_away_unloads_the_main_scene()
    {
        LoadingScene.Build();
        host.Step(3);
        Assert.NotNull(EngineObject.FindObjectOfType<StateGameController>());

        EngineObject.Destroy(EngineObject.FindObjectOfType<LoadingMainScene>()!.GameObject);
        host.Step(2);

        Assert.Null(EngineObject.FindObjectOfType<StateGameController>());
    }
}
