using Sizzle.Engine.UI;

namespace Sizzle.Game.Meta.Daily;

/// <summary>Counts the competitions entered.</summary>
public class TournamentTracking : ButtonTracking
{
    public Button? takeIt;

    protected override Button? WatchedButton => takeIt;
}
