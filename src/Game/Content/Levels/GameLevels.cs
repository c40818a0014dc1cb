using Cindervale;
using Sizzle.Engine.Assets;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Runner;
using Sizzle.Game.Content.Meats;
using Sizzle.Game.Content.Powders;
using Sizzle.Game.Content.Sauces;
using Sizzle.Game.Content.Decorations;
using Sizzle.Game.Content.Kitchen;
using Sizzle.Game.Content.Smoothies;
using Sizzle.Game.Content.Spices;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.Customer;
using Sizzle.Game.Framework.Ads;

namespace Sizzle.Game.Content.Levels;

/// <summary>
/// The game's regular levels, read from the schedule data file: one level template per entry, registered at
/// "Levels/NAME", whose root is the level runner over step templates taken by address from the step catalogue, and
/// the level storage that lists them in order.
/// </summary>
public static class GameLevels
{
    public const string ScheduleFile = "Levels.json";
    public const string AddressPrefix = "Levels/";

    /// <summary>Reads the schedule shipped with the game; throws <see cref="ContentException"/> naming file and field when it is wrong.</summary>
    public static LevelSchedule LoadSchedule()
    {
        return ReadSchedule(DataFiles.Read(ScheduleFile), ScheduleFile);
    }

    public static LevelSchedule ReadSchedule(string json, string fileName)
    {
        var schedule = new LevelSchedule { Name = "Level Schedule" };
        DataAssetJson.Apply(schedule, json, fileName);
        schedule.Validate(fileName);
        return schedule;
    }

    /// <summary>
    /// Registers a template per level (replacing earlier ones of the same name) and returns the storage in playing
    /// order; throws <see cref="ContentException"/> naming the file and the field for a step the catalogue lacks.
    /// </summary>
    public static LevelStorage Register(LevelSchedule schedule, StepCatalogue catalogue)
    {
        foreach (var level in schedule.levels)
            foreach (string address in level.steps) catalogue.Require(address, $"{ScheduleFile}: levels: '{level.name}' steps");
        var meats = new Dictionary<MeatKind, MeatInfo>();
        var menu = new List<MeatInfo>();
        foreach (var entry in schedule.meats)
        {
            // The cut's look, mesh and cooking speed come with the meat; the menu sets its name and price.
            var info = MeatCatalogue.Info(entry.kind);
            info.itemName = entry.itemName;
            info.itemAlias = entry.itemAlias;
            info.price = entry.price;
            meats[entry.kind] = info;
            menu.Add(info);
        }
        var spices = SpiceCatalogue.Register(schedule);
        var decorations = DecorationCatalogue.Register(schedule);
        var powders = PowderCatalogue.Register(schedule);
        var sauces = SauceCatalogue.Register(schedule);
        var ingredients = SmoothieCatalogue.Register(schedule);
        var donenesses = new Dictionary<DonenessLevel, DonenessInfo>();
        var storage = new LevelStorage { Name = "Levels" };
        foreach (var level in schedule.levels)
        {
            if (!donenesses.TryGetValue(level.doneness, out var doneness))
                donenesses[level.doneness] = doneness = new DonenessInfo { Name = level.doneness.ToString(), donenessLevel = level.doneness };
            var requirement = new JexCookRequirement
            {
                MeatInfo = meats[level.meat],
                donenessInfo = doneness,
                requiredSpiceList = level.requiredSpices.ConvertAll(name => spices[name]),
                unallowedSpiceList = level.unallowedSpices.ConvertAll(name => spices[name]),
                requiredDecorItemList = level.requiredDecorations.ConvertAll(name => decorations[name]),
                unallowedDecorItemList = level.unallowedDecorations.ConvertAll(name => decorations[name]),
                requiredLambRollingPowderList = level.requiredPowders.ConvertAll(name => powders[name]),
                requiredSauce = level.requiredSauce.Length > 0 ? sauces[level.requiredSauce] : null,
                requiredIngredientList = level.requiredIngredients.ConvertAll(name => ingredients[name]),
                unallowedIngredientList = level.unallowedIngredients.ConvertAll(name => ingredients[name]),
            };
            string address = AddressPrefix + level.name;
            var entry = level;
            Templates.Register(address, () => BuildLevel(entry, requirement, menu));
            storage.levelAssets.Add(new OnDemandLevelAsset { Name = level.name, levelPrefabAssetReference = new AssetReference(address) });
        }
        return storage;
    }

    /// <summary>The level's object: the runner at the root and one child per step, built from its template.</summary>
    static GameObject BuildLevel(LevelEntry level, JexCookRequirement requirement, IReadOnlyList<MeatInfo> menu)
    {
        var root = new GameObject("Level " + level.name);
        var runner = root.AddComponent<JexLevelController>();
        runner.requirement = requirement;
        root.AddComponent<NewCustomerEachLevel>();
        foreach (string address in level.steps)
        {
            var stepObject = EngineObject.Instantiate(Templates.Get(address), root.Transform);
            KitchenAmbience.Dress(stepObject);
            var step = stepObject.GetComponent<JexStep>()
                ?? throw new ContentException($"{ScheduleFile}: levels: '{level.name}' step '{address}' builds no step");
            foreach (var prepared in stepObject.GetComponents<IPreparedForOrder>()) prepared.PrepareFor(requirement);
            foreach (var stocked in stepObject.GetComponents<IStockedFromMenu>()) stocked.StockFrom(menu);
            runner.steps.Add(step);
        }
        DishJudges.Place(level.steps, runner.steps);
        // The cooking steps between the order and the reaction report themselves as mini levels.
        for (int i = 1; i < runner.steps.Count - 1; i++)
        {
            var step = runner.steps[i];
            if (step.GetComponent<IMiniLevelLogger>() is null) step.AddComponent<MiniLevelLogger>().miniLevelName = step.stepName;
        }
        return root;
    }
}
