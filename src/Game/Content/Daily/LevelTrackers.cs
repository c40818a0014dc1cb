using Sizzle.Game.Core.Runner;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.Competition.Scoring;
using Sizzle.Game.Meta.Daily;
using Sizzle.Game.Meta.Tools;
using Sizzle.Game.MiniGames.Fries;
using Sizzle.Game.Steps.Decoration;
using Sizzle.Game.Steps.Frying;
using Sizzle.Game.Steps.Seasoning;
using Sizzle.Game.Steps.Slicing;

namespace Sizzle.Game.Content.Daily;

/// <summary>
/// The trackers of a level's steps, put on as the level starts: every step counts once finished ("level_stepdone"),
/// slicing counts the steaks sliced ("steakcut_sliced"), a battle's judging the battles played
/// ("competition_played"), frying the doneness ("cook_…"), seasoning the spices ("seasoning_…"), decorating the
/// garnishes ("decor_…") and cutting fries the blades picked ("fries_…").
/// </summary>
public static class LevelTrackers
{
    public static void Attach(JexLevelController level)
    {
        foreach (var step in level.Steps) AttachTo(step);
    }

    /// <summary>The trackers of one step.</summary>
    public static void AttachTo(JexStep step)
    {
        DailyLoops.AddTracker<LevelTracking>(step.GameObject, "level", t =>
        {
            t.jeXStep = step;
            t.actionPairs.Add(DailyLoops.Pair("stepdone"));
        });
        if (step is JexCutIntoSlices)
            DailyLoops.AddTracker<SteakCutTracking>(step.GameObject, "steakcut", t =>
            {
                t.jexCutStep = step;
                t.actionPairs.Add(DailyLoops.Pair("sliced"));
            });
        if (step is JexBattleScoring)
            DailyLoops.AddTracker<CompetitionTracking>(step.GameObject, CompetitionTracking.ActionKey, t => t.actionPairs.Add(DailyLoops.Pair("played")));
        if (step is JexFrying frying)
            DailyLoops.AddTracker<CookTracking>(step.GameObject, "cook", t =>
            {
                t.jexFrying = frying;
                t.actionPairs.Add(DailyLoops.Pair("asordered"));
            });
        if (step is JexSeasoning seasoning && step.GetComponentInChildren<SeasoningRequirementManager>(true) is { } spices)
            DailyLoops.AddTracker<SeasoningTracking>(step.GameObject, "seasoning", t =>
            {
                t.jeXSeasoning = seasoning;
                t.seasoningRequirementManager = spices;
                t.differentSpicesInSession = "different";
            });
        if (step is JexCutPotato fries && (fries.shopItemDockManager ?? step.GetComponentInChildren<ShopItemDockManager>(true)) is { } blades)
            DailyLoops.AddTracker<FrenchFriesTracking>(step.GameObject, "fries", t =>
            {
                t.shopItemDockManager = blades;
                t.differentBladeInSession = "different";
            });
        if (step is JexDecoration decoration && step.GetComponentInChildren<DecorationRequirementManager>(true) is { } garnishes)
            DailyLoops.AddTracker<DecorTracking>(step.GameObject, "decor", t =>
            {
                t.jeXDecoration = decoration;
                t.decorationRequirementManager = garnishes;
                t.differentDecorInSession = "different";
            });
    }
}
