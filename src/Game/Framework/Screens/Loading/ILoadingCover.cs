namespace Cindervale;

/// <summary>The full-screen cover with a progress bar that hides a level while it loads.</summary>
public interface ILoadingCover
{
    /// <summary>Empties the bar and covers the screen at once.</summary>
    void ShowImmediately();

    /// <summary>Fades the cover out.</summary>
    void Hide();

    /// <summary>Sets the bar's fill, limited to 0..1.</summary>
    void SetFillAmount(float amount);

    float GetFillAmount();
}
