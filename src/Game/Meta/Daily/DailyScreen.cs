using Cindervale;

namespace Sizzle.Game.Meta.Daily;

/// <summary>A daily screen: faded in and out, and brought up to date each time it is shown.</summary>
public abstract class DailyScreen : Component
{
    public CanvasGroupVisibility? visibility;

    public bool IsShowing { get; private set; }

    /// <summary>Raised after every hide that closed the screen.</summary>
    public event Action? OnHide;

    public void Show()
    {
        Refresh();
        OnShowing();
        IsShowing = true;
        visibility?.Show();
    }

    public void Hide()
    {
        if (!IsShowing) return;
        IsShowing = false;
        visibility?.Hide();
        OnHiding();
        OnHide?.Invoke();
    }

    public abstract void Refresh();

    /// <summary>What the screen does as it opens, after it was brought up to date.</summary>
    protected virtual void OnShowing()
    {
    }

    /// <summary>What the screen does as it closes.</summary>
    protected virtual void OnHiding()
    {
    }
}
