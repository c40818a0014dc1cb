using Sizzle.Engine.UI;

namespace Sizzle.Game.Meta.Daily;

/// <summary>Counts the trophies taken from a won final.</summary>
public class TournamentTracking : ButtonTracking
{
    /// <summary>The start of the key it counts under ("tournament_won").</summary>
    public const string ActionKey = "tournament";

    public Button? takeIt;

    protected override Button? WatchedButton => takeIt;
}
