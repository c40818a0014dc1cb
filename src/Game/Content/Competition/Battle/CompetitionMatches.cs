using Cindervale;
using Sizzle.Game.Customers.Competition;

namespace Sizzle.Game.Content.Competition.Battle;

/// <summary>
/// Hands the main scene's tournament the battle to start its matches with. It looks once the scene is whole (on its
/// first frame), so it does not matter where in the scene the ranking screen was built.
/// </summary>
public class CompetitionMatches : Component
{
    public StateGameController? game;

    protected override void Start()
    {
        if (game is null) return;
        foreach (var tournament in FindObjectsOfType<TournamentController>(includeInactive: true)) CompetitionLevel.StartMatchesOf(tournament, game);
    }
}
