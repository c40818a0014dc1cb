using System.Collections;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Assets;

namespace Cindervale;

/// <summary>
/// The start-up scene's loader: it adds the main scene to the open scenes, and once that is in, takes away the
/// start-up scene's temporary camera (and what hangs under it), which kept the window showing something meanwhile.
/// The load starts once the start-up scene has been drawn for the first time.
/// </summary>
public class LoadingMainScene : Component
{
    public AssetReference assetReference = null!;

    public Camera? temporaryCamera;

    protected override void Awake()
    {
        if (assetReference is null) throw new InvalidOperationException($"'{Name}' names no main scene to load");
        StartRoutine(LoadOnceDrawn());
    }

    // Building the main scene holds the frame for a while: the start-up scene is drawn first, so the window never
    // stays empty meanwhile.
    IEnumerator LoadOnceDrawn()
    {
        yield return new WaitForEndOfFrame();
        assetReference.LoadSceneAsync().OnCompleted += _ =>
        {
            if (temporaryCamera is { IsAlive: true } camera) Destroy(camera.GameObject);
        };
    }

    protected override void OnDestroy()
    {
        if (assetReference is { IsValid: true }) assetReference.UnloadScene();
    }
}
