namespace Sizzle.Game.Core.Docks;

/// <summary>What a gesture on the dock has turned out to be so far.</summary>
public enum DockAction
{
    None = 0,
    Detecting = 1,
    Scrolling = 2,
    DraggingUp = 3,
}
