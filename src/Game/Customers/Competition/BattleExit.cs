using Cindervale;

namespace Sizzle.Game.Customers.Competition;

/// <summary>
/// The way out of a battle level, judged or given up: the battle stood in for the road's level, which is played next.
/// </summary>
public static class BattleExit
{
    public static void BackToTheRoad()
    {
        RankingUI.Instance?.HideImmediately();
        EngineObject.FindObjectOfType<StateGameController>()?.StartNextLevel();
    }
}
