using System.Collections;
using Cindervale;
using Sizzle.Engine.UI;
using Sizzle.Game.Framework.Ads;
using Sizzle.Game.Framework.Singletons;

namespace Sizzle.Game.Framework.Screens;

/// <summary>
/// The full-screen cover with a progress bar: shown at once when a level starts loading, its bar driven by the load,
/// faded out when the level is in; shown without its bar while an ad plays.
/// </summary>
public class LoadingUI : Component, ILoadingCover, IAdPauseCover
{
    static LoadingUI? instance;

    public CanvasGroupVisibility canvasGroupVisibility = null!;

    /// <summary>Holds the bar; hidden while an ad covers the game.</summary>
    public RectTransform loadingBarContainer = null!;

    public Image loadingBarFill = null!;

    /// <summary>Seconds of the self-timed bar run.</summary>
    public float loadDuration = 1f;

    /// <summary>Seconds between a full self-timed bar and its callback.</summary>
    public float afterLoadDelay = 0.25f;

    public static LoadingUI? Instance => NewestInstance.Live(instance);

    protected override void Awake() => NewestInstance.TakeOver(ref instance, this);

    public void Show()
    {
        Log.Info("SHow Loading", this);
        SetFillAmount(0f);
        canvasGroupVisibility.Show();
    }

    public void ShowImmediately()
    {
        SetFillAmount(0f);
        canvasGroupVisibility.ShowImmediately();
    }

    public void Hide() => canvasGroupVisibility.Hide();

    public void HideImmediately() => canvasGroupVisibility.HideImmediately();

    public void SetFillAmount(float amount) => loadingBarFill.FillAmount = amount;

    public float GetFillAmount() => loadingBarFill.FillAmount;

    public void SetActiveLoadingBarContainer(bool active) => loadingBarContainer.GameObject.SetActive(active);

    /// <summary>Fills the bar over <see cref="loadDuration"/> of game time, then calls back <see cref="afterLoadDelay"/> later.</summary>
    public void RunLoading(Action? callback) => StartRoutine(CR_RunLoading(callback, afterLoadDelay));

    IEnumerator CR_RunLoading(Action? callback, float callbackDelay)
    {
        float t = 0f;
        do
        {
            t = Mathf.Clamp01(t + Time.DeltaTime / loadDuration);
            SetFillAmount(t);
            yield return null;
        }
        while (t < 1f);
        yield return new WaitForSeconds(callbackDelay);
        callback?.Invoke();
    }
}
