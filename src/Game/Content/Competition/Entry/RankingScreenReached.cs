using Sizzle.Engine.Storage;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.Competition;
using Sizzle.Game.Customers.Level;

namespace Sizzle.Game.Content.Competition;

/// <summary>
/// The ranking screen first comes up through the introduction, which the order of the competition's first level
/// starts: a new save sent there starts at that level, the VIP before it passed and today's calendar reward taken.
/// </summary>
public sealed class RankingScreenReached() : ReachedScreen(RankingUI.Title, TakeOrderTemplate.Address)
{
    public override void PrepareSave(IPreferences store) => CompetitionSave.StartAtFirstLevel(store);
}
