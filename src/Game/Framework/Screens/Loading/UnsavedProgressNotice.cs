using Cindervale;
using Sizzle.Engine.Storage;

namespace Sizzle.Game.Framework.Screens;

/// <summary>
/// Tells the player, once a run, that progress cannot be saved (the store keeps it in memory: a full disk, a file
/// gone read-only), and while it cannot, asks the store to try again every few seconds of real time. The game goes
/// on either way; the notice shows for a few seconds and never blocks a tap.
/// </summary>
public class UnsavedProgressNotice : Component
{
    public CanvasGroupVisibility visibility = null!;

    /// <summary>Real seconds the notice stays up.</summary>
    public float showSeconds = 4f;

    /// <summary>Real seconds between tries to write what is kept in memory.</summary>
    public float retrySeconds = 5f;

    bool told;
    float hideAt = float.PositiveInfinity;
    float nextRetry;

    /// <summary>True once the player has been told this run.</summary>
    public bool HasTold => told;

    protected override void Update()
    {
        float now = Time.UnscaledTime;
        if (now >= hideAt)
        {
            hideAt = float.PositiveInfinity;
            visibility.Hide();
        }
        var store = Preferences.Current;
        if (!store.HasUnsavedChanges) return;
        if (!told)
        {
            told = true;
            visibility.Show();
            hideAt = now + showSeconds;
            nextRetry = now + retrySeconds;
            return;
        }
        if (now < nextRetry) return;
        nextRetry = now + retrySeconds;
        store.Save();
    }
}
