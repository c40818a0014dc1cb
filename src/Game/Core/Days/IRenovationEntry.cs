namespace Sizzle.Game.Core.Days;

/// <summary>
/// The restaurant's renovation as the end-of-day tips screen hands over to it: it opens the renovation screen, and
/// the restaurant raises its exit codes on the event bus when the player leaves.
/// </summary>
public interface IRenovationEntry
{
    void OpenRenovation();
}
