using Sizzle.Game.Customers.Competition;

namespace Sizzle.Game.Content.Competition;

/// <summary>One tournament of the competition's data file: its name, bracket size, reward, and its trophy's colour and model.</summary>
[Serializable]
public class TournamentEntry
{
    public string name = string.Empty;
    public TournamentMode mode;
    public int rewardMoney;
    public Color trophyColor = Color.White;
    public TrophyModel trophyModel = TrophyModel.Cup;
}
