/*
 * Checks the loading cover: its bar, its fade and its replacement by a newer cover. The fixture
 * runs the real level controller with no levels or cover of its own; the constructor adds a cover,
 * records its shown and hidden events, and registers one level that loads in stages. Starting that
 * level shows the cover at once, the bar follows the load and then climbs to full, and the fade
 * begins after loading ends. All of this runs on scaled time, so frame time and time scale
 * determine the expected numbers.
 */
using System.Collections;
using Cindervale;
using Sizzle.Engine.Assets;
using Sizzle.Game.Content.Screens;
using Sizzle.Game.Framework.Screens;
using Sizzle.Game.Tests.Core.Levels;

namespace Sizzle.Game.Tests.Framework.Screens.Loading;

public sealed class LoadingCoverTests : IDisposable
{
    const string Address = "screens-staged-level";

    readonly GameLoopFixture game = new(levelCount: 0, withCover: false);
    readonly LoadingUI cover;
    readonly List<string> coverEvents = new();

    public LoadingCoverTests()
    {
        cover = LoadingCoverTemplate.Build(ScreensCanvas.Create().Transform);
        cover.canvasGroupVisibility.onEndHide.Subscribe(() => coverEvents.Add("hidden"));
        cover.canvasGroupVisibility.onEndShow.Subscribe(() => coverEvents.Add("shown"));
        Assets.Register(Address, StagedLevel);
        // This is the only level in storage, so StartNextLevel has to load it.
        game.Controller.levelStorage!.levelAssets.Add(new OnDemandLevelAsset { Name = "staged", levelPrefabAssetReference = new AssetReference(Address) });
    }

    public void Dispose()
    {
        game.Dispose();
        Assets.Unregister(Address);
    }

    // A level that takes three frames to load, reporting a third of the way each frame.
    static IEnumerator StagedLevel(StagedLoad load)
    {
        yield return 0.3f;
        yield return 0.45f;
        yield return 0.6f;
        load.SetResult(new Template("staged", static () => new GameObject("staged").AddComponent<LevelController>().GameObject));
    }

    /// <summary>
    /// Takes one sample after each frame, so the entry at index 0 is the fill after the first step.
    /// </summary>
    List<float> FillsUntilLoaded()
    {
        var fills = new List<float>();
        while (game.Controller.IsLoading)
        {
            game.Host.Step();
            fills.Add(cover.GetFillAmount());
        }
        return fills;
    }

    [Fact]
    public void The_bar_follows_the_load_then_climbs_twenty_a_second_and_the_cover_fades_away()
    {
        // At 20 a second, a frame of 0.005 s raises the bar by 0.1, which gives the climb from 0.6
        // to 1 in four frames.
        game.Host.FrameTime = 0.005f;
        game.Controller.StartNextLevel();
        // The cover is opaque and empty as soon as the call returns, before any frame has run.
        Assert.Equal(1f, cover.canvasGroupVisibility._CanvasGroup.Alpha);
        Assert.Equal(0f, cover.GetFillAmount());

        var fills = FillsUntilLoaded();

        // Nothing loads in the frame the load was asked for.
        Assert.Equal([0f, 0.3f, 0.45f, 0.6f], fills.GetRange(0, 4));
        float[] climb = [0.7f, 0.8f, 0.9f, 1f];
        for (int i = 0; i < climb.Length; i++) Assert.Equal(climb[i], fills[4 + i], 4);
        Assert.Equal(1f, fills[^1]);
        Assert.Equal(["shown"], coverEvents);

        game.Host.Wait(0.35f);
        Assert.Equal(["shown", "hidden"], coverEvents);
        Assert.False(cover.canvasGroupVisibility._Container.GameObject.ActiveSelf);
    }

    [Fact]
    public void At_time_scale_zero_the_bar_and_the_fade_stand_still()
    {
        game.Controller.StartNextLevel();
        game.Host.Step(5);
        float frozenFill = cover.GetFillAmount();
        // The reported progress has been reached but the bar is not yet full, so a climb that
        // ignored the time scale would be noticed.
        Assert.InRange(frozenFill, 0.6f, 0.99f);

        Time.TimeScale = 0f;
        game.Host.Step(30);
        Assert.Equal(frozenFill, cover.GetFillAmount());
        Time.TimeScale = 1f;
        game.Host.RunUntil(() => !game.Controller.IsLoading);
        // This step lets the fade begin before time is stopped, leaving the alpha strictly between
        // its ends.
        game.Host.Step();
        Time.TimeScale = 0f;
        game.Host.Step(60);

        Assert.Equal(1f, cover.GetFillAmount());
        Assert.True(cover.canvasGroupVisibility._CanvasGroup.Alpha is > 0f and < 1f);
        Assert.Equal(["shown"], coverEvents);
    }

    [Fact]
    public void Covering_again_while_the_last_cover_fades_out_keeps_it_shown_with_an_empty_bar()
    {
        game.Controller.StartNextLevel();
        game.Host.RunUntil(() => !game.Controller.IsLoading);
        game.Host.Step(3);
        Assert.Equal(["shown"], coverEvents);

        // Showing again must cancel the running fade; otherwise "hidden" would follow during the
        // second waited below.
        cover.ShowImmediately();
        game.Host.Wait(1f);

        Assert.Equal(0f, cover.GetFillAmount());
        Assert.Equal(1f, cover.canvasGroupVisibility._CanvasGroup.Alpha);
        Assert.Equal(["shown", "shown"], coverEvents);
    }

    [Fact]
    public void The_self_timed_bar_fills_over_its_duration_and_calls_back_after_its_delay()
    {
        // Each frame adds 0.125 / 2, one sixteenth of the bar.
        game.Host.FrameTime = 0.125f;
        cover.loadDuration = 2f;
        cover.afterLoadDelay = 0.5f;
        // One frame has to pass so that the new frame time is in effect when loading starts.
        game.Host.Step();
        int calledAtFrame = -1;
        int startFrame = Time.FrameCount;

        cover.RunLoading(() => calledAtFrame = Time.FrameCount - startFrame);
        // The call itself already advances the bar by one frame, so the first sample is 1/16 and
        // index 15 is full.
        var fills = new List<float> { cover.GetFillAmount() };
        for (int i = 0; i < 20; i++)
        {
            game.Host.Step();
            fills.Add(cover.GetFillAmount());
        }

        for (int i = 0; i <= 15; i++) Assert.Equal((i + 1) / 16f, fills[i], 5);
        // Full at the step of frame 15; the next frame starts the 0.5 s wait, which ends four frames on.
        Assert.Equal(20, calledAtFrame);
    }

    [Fact]
    public void A_new_cover_takes_over_and_removes_the_old_one()
    {
        var second = LoadingCoverTemplate.Build(ScreensCanvas.Create("Second").Transform);
        // The old cover's destruction is deferred, so it is gone only after a step.
        game.Host.Step();

        Assert.Same(second, LoadingUI.Instance);
        Assert.False(cover.IsAlive);
        Assert.False(cover.GameObject.IsAlive);
    }

    [Theory]
    [InlineData(1.4f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.35f, 0.35f)]
    public void The_bar_keeps_its_fill_within_empty_and_full(float asked, float shown)
    {
        // Values outside 0 to 1 are clamped, not rejected.
        cover.SetFillAmount(asked);
        Assert.Equal(shown, cover.GetFillAmount());
    }
}
