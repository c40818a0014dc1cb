using Cindervale;

namespace Sizzle.Game.Meta.Daily;

/// <summary>A daily screen: faded in and out, and brought up to date each time it is shown.</summary>
public abstract class DailyScreen : Component
{
    public CanvasGroupVisibility? visibility;

    public bool IsShowing { get; private set; }

    public void Show()
    {
        Refresh();
        IsShowing = true;
        visibility?.Show();
    }

    public void Hide()
    {
        IsShowing = false;
        visibility?.Hide();
    }

    public abstract void Refresh();
}
