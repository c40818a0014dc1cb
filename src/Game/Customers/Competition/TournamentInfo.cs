using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Customers.Competition;

/// <summary>One tournament of the competition: its bracket's size, the money its win pays and its trophy's picture.</summary>
[Serializable]
public class TournamentInfo
{
    public string name = string.Empty;
    public TournamentMode mode;
    public int rewardMoney;
    public Sprite? trophySprite;
}
