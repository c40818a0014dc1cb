using Sizzle.Engine.Storage;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.Level;

namespace Sizzle.Game.Content.Competition;

/// <summary>
/// A screen or step of the competition, first met through its introduction, which the order of the competition's
/// first level starts: a new save sent there starts at that level, the VIP before it passed and today's calendar
/// reward taken; the autoplayer plays on through the ranking screen into a battle.
/// </summary>
public abstract class CompetitionReached(string name) : ReachedScreen(name, TakeOrderTemplate.Address)
{
    public override void PrepareSave(IPreferences store) => CompetitionSave.StartAtFirstLevel(store);
}
