using Cindervale;
using Sizzle.Engine.Assets;
using Sizzle.Game.Content.Kitchen;
using Sizzle.Game.Content.Competition.Scoring;
using Sizzle.Game.Content.Levels;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Runner;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.Competition;
using Sizzle.Game.Customers.Competition.Battle;

namespace Sizzle.Game.Content.Competition.Battle;

/// <summary>
/// The battle's level, registered at "Levels/Competition": a runner that waits for its first step, the battle
/// preparation step with the step library and the catalogues, and the scoring step last. It is not counted as a
/// level of the road. A match of the bracket starts it through the game loop.
/// </summary>
public static class CompetitionLevel
{
    public const string Address = GameLevels.AddressPrefix + "Competition";

    /// <summary>The level as the game loop starts it; replaying a match starts the same one again.</summary>
    public static OnDemandLevelAsset Asset { get; } = new() { Name = "Competition", levelPrefabAssetReference = new AssetReference(Address) };

    /// <summary>
    /// Reads the battle file and registers the level's template (replacing an earlier one); throws
    /// <see cref="ContentException"/> naming the file and the field when the file or the steps it names are wrong.
    /// </summary>
    public static void Register(StepCatalogue steps, GameLevels.RolledOrderItems items)
    {
        var roadMeats = items.Meats.Select(static meat => meat.meatKind).ToHashSet();
        var catalogue = BattleContent.LoadCatalogue(steps, roadMeats);
        steps.Require(BattlePreparingTemplate.Address, Address);
        steps.Require(BattleScoringTemplate.Address, Address);
        var library = BattleContent.Library(catalogue);
        var menu = BattleContent.Menu(catalogue, items.Meats);
        Templates.Register(Address, () => Build(library, menu, items));
    }

    /// <summary>Makes every match of <paramref name="tournament"/> start the battle through <paramref name="game"/>.</summary>
    public static void StartMatchesOf(TournamentController tournament, StateGameController game) =>
        tournament.startMatch = () =>
        {
            if (!game.StartLevel(Asset)) Log.Info("A level is still loading, so the match's start was dropped");
        };

    static GameObject Build(MeatLibraryDictionary library, ItemInfoList menu, GameLevels.RolledOrderItems items)
    {
        var root = new GameObject("Level Competition");
        var runner = root.AddComponent<JexLevelController>();
        runner.initOnAwake = false;
        runner.isCountLevelIndex = false;
        foreach (string address in (string[])[BattlePreparingTemplate.Address, BattleScoringTemplate.Address])
        {
            var stepObject = EngineObject.Instantiate(Templates.Get(address), root.Transform);
            KitchenAmbience.Dress(stepObject);
            runner.steps.Add(stepObject.GetComponent<JexStep>() ?? throw new ContentException($"{Address}: step '{address}' builds no step"));
        }
        var preparing = (JexBattlePreparing)runner.steps[0];
        preparing.meatLibraryDictionary = library;
        preparing.edibleDonenessList = items.Edible;
        preparing.spiceInfoList = items.Spices;
        preparing.decorInfoList = items.Decorations;
        preparing.meatInfoList = menu;
        if (preparing.chooseDishMenuTabController is { } chooser) chooser.meatInfoList = menu;
        preparing.dressLoadedStep = DressLoadedStep;
        return root;
    }

    static void DressLoadedStep(GameObject step)
    {
        KitchenAmbience.Dress(step);
        CompetitionKitchen.Dress(step);
        // A battle's cooking steps count as mini levels, as the road's do.
        if (step.GetComponent<JexStep>() is { } cooking) GameLevels.ReportAsMiniLevel(cooking);
    }
}
