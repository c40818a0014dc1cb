using Cindervale;
using Sizzle.Engine.Assets;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Content.Screens;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Content.MainScene;

/// <summary>
/// The scene the game opens with: a temporary camera and the loading cover, cheap enough to be drawn in the window's
/// first frame, and the loader that builds the main scene behind them.
/// </summary>
public static class LoadingScene
{
    /// <summary>The main scene's name among the scenes that can be loaded.</summary>
    public const string MainSceneName = "Main Scene";

    public static void Build()
    {
        if (!SceneManager.IsRegistered(MainSceneName)) SceneManager.Register(MainSceneName, () => MainScene.Build());
        var holder = new GameObject("Temporary Camera");
        var camera = holder.AddComponent<Camera>();
        camera.BackgroundColor = ScreenPalette.Cream;
        // The cover hangs under the camera, so it goes with it once the main scene's own cover is up.
        var canvas = ScreensCanvas.Create("Start-up Cover");
        canvas.Transform.SetParent(holder.Transform, false);
        LoadingCoverTemplate.Build(canvas.Transform, shownAtStart: true);

        var loaderObject = new GameObject("Loading Main Scene");
        loaderObject.SetActive(false);
        var loader = loaderObject.AddComponent<LoadingMainScene>();
        loader.assetReference = new AssetReference(MainSceneName);
        loader.temporaryCamera = camera;
        loaderObject.SetActive(true);
    }
}
