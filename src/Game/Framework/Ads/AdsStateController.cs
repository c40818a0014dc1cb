using System.Collections;
using Orvantis.Events;

namespace Sizzle.Game.Framework.Ads;

/// <summary>
/// Covers the game with the loading cover, without its bar, while an ad plays. After the ad the cover goes 0.1 s of
/// real time later and the bar comes back 0.1 s after that, so the frozen frame is never seen and the next load finds
/// its bar.
/// </summary>
public class AdsStateController : Component
{
    const float RealSecondsBetweenSteps = 0.1f;

    public bool showingLoadingScreen;

    public Routine? hideLoadingScreenCoroutine;

    protected override void Awake()
    {
        LevelEventHandler.AddNewActionEvent(AdvertisementEventCode.OnAdShowed, OnAdShowed);
        LevelEventHandler.AddNewActionEvent(AdvertisementEventCode.OnAdCompleted, OnAdCompleted);
    }

    public void OnAdShowed()
    {
        if (showingLoadingScreen) return;
        showingLoadingScreen = true;
        StopPendingHide();
        if (Cover() is not { } cover) return;
        cover.SetActiveLoadingBarContainer(false);
        cover.ShowImmediately();
    }

    public void OnAdCompleted()
    {
        if (!showingLoadingScreen) return;
        showingLoadingScreen = false;
        StopPendingHide();
        hideLoadingScreenCoroutine = StartRoutine(CR_HideLoadingScreen());
    }

    IEnumerator CR_HideLoadingScreen()
    {
        yield return new WaitForSecondsRealtime(RealSecondsBetweenSteps);
        Cover()?.HideImmediately();
        yield return new WaitForSecondsRealtime(RealSecondsBetweenSteps);
        Cover()?.SetActiveLoadingBarContainer(true);
        hideLoadingScreenCoroutine = null;
    }

    void StopPendingHide()
    {
        if (hideLoadingScreenCoroutine is null) return;
        StopRoutine(hideLoadingScreenCoroutine);
        hideLoadingScreenCoroutine = null;
    }

    static IAdPauseCover? Cover()
    {
        var cover = FindObjectOfType<IAdPauseCover>();
        if (cover is null) Log.Warning("LoadingUI is null");
        return cover;
    }
}
