using Cindervale;
using Sizzle.Engine.Assets;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Orders;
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
using Sizzle.Game.Customers.Level;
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

    /// <summary>Where the VIP levels are registered, before the name of the level whose order they take.</summary>
    public const string VipAddressPrefix = "Levels/VIP-";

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
        DonenessInfo DonenessOf(DonenessLevel level)
        {
            if (!donenesses.TryGetValue(level, out var info))
                donenesses[level] = info = new DonenessInfo { Name = level.ToString(), donenessLevel = level };
            return info;
        }
        // A VIP's order is rolled anew from what the player has unlocked, among the donenesses a customer eats.
        var edible = new EdibleDonenessList { Name = "Edible Donenesses" };
        foreach (var level in (DonenessLevel[])[DonenessLevel.Rare, DonenessLevel.MediumRare, DonenessLevel.Medium, DonenessLevel.MediumWell, DonenessLevel.Well])
            edible.list.Add(DonenessOf(level));
        var vipItems = new RolledOrderItems(edible, ListOf(spices.Values), ListOf(decorations.Values), menu);
        OrderItems = vipItems;
        var storage = new LevelStorage { Name = "Levels" };
        var special = new LevelStorage { Name = "Special Levels" };
        foreach (var level in schedule.levels)
        {
            var doneness = DonenessOf(level.doneness);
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
            Templates.Register(address, () => BuildLevel(entry, requirement, menu, null));
            var asset = new OnDemandLevelAsset { Name = level.name, levelPrefabAssetReference = new AssetReference(address) };
            foreach (var unlock in level.unlocks)
            {
                ItemInfo? item = unlock.kind switch
                {
                    UnlockKind.Spice => spices[unlock.name],
                    UnlockKind.Decoration => decorations[unlock.name],
                    UnlockKind.Powder => powders[unlock.name],
                    _ => null,
                };
                if (item is not null) asset.itemsUnlockedOnFinish.Add(item);
            }
            storage.levelAssets.Add(asset);
            if (!level.vip) continue;
            string vipAddress = VipAddressPrefix + level.name;
            var vipOrder = requirement;
            vipOrder.specialLevelExtraBonus = level.vipBonus;
            Templates.Register(vipAddress, () => BuildLevel(entry, vipOrder, menu, vipItems));
            special.levelAssets.Add(new OnDemandLevelAsset { Name = "VIP " + level.name, levelPrefabAssetReference = new AssetReference(vipAddress) });
        }
        SpecialLevels = special;
        return storage;
    }

    /// <summary>The VIP levels of the schedule last registered, one for each level flagged as a VIP's, in road order.</summary>
    public static LevelStorage SpecialLevels { get; private set; } = new() { Name = "Special Levels" };

    /// <summary>
    /// Adds the items of a kind whose list is read after the schedule (the shop's tools by ID, the restaurants by
    /// name) to the unlocks of the levels that name them, after the schedule's own items; throws
    /// <see cref="ContentException"/> for a name <paramref name="find"/> does not know, naming <paramref name="source"/>.
    /// </summary>
    public static void AddUnlocks(LevelSchedule schedule, LevelStorage storage, UnlockKind kind, Func<string, ItemInfo?> find, string source)
    {
        for (int i = 0; i < schedule.levels.Count && i < storage.levelAssets.Count; i++)
            foreach (var unlock in schedule.levels[i].unlocks)
            {
                if (unlock.kind != kind) continue;
                var item = find(unlock.name)
                    ?? throw new ContentException($"{ScheduleFile}: levels: '{schedule.levels[i].name}' unlocks: {kind.ToString().ToLowerInvariant()} '{unlock.name}' is not in {source}");
                storage.levelAssets[i].itemsUnlockedOnFinish.Add(item);
            }
    }

    static ItemInfoList ListOf<T>(IEnumerable<T> items) where T : ItemInfo
    {
        var list = new ItemInfoList();
        list.list.AddRange(items);
        return list;
    }

    /// <summary>The VIP order's highlights: its bonus in purple, a drink in blue, gold in gold.</summary>
    static readonly ColorDictionary VipOrderColours = new()
    {
        Name = "VIP Order Colours",
        dictionary =
        [
            new ColorDefinition { colorKey = OrderText.MoneyColorKey, color = new Color32(0x8E, 0x5C, 0xC8, 0xFF) },
            new ColorDefinition { colorKey = OrderText.DrinkColorKey, color = new Color32(0x3D, 0x7E, 0xC9, 0xFF) },
            new ColorDefinition { colorKey = OrderText.GoldColorKey, color = new Color32(0xC9, 0x9A, 0x2A, 0xFF) },
        ],
    };

    /// <summary>What an order rolled during play (a VIP's, a battle's) is drawn from: the donenesses a customer eats, the spices, the decorations and the meats.</summary>
    public sealed record RolledOrderItems(EdibleDonenessList Edible, ItemInfoList Spices, ItemInfoList Decorations, IReadOnlyList<MeatInfo> Meats);

    /// <summary>The rolled orders' items of the schedule last registered.</summary>
    public static RolledOrderItems? OrderItems { get; private set; }

    /// <summary>The level's object: the runner at the root and one child per step, built from its template.</summary>
    static GameObject BuildLevel(LevelEntry level, JexCookRequirement requirement, IReadOnlyList<MeatInfo> menu, RolledOrderItems? vip)
    {
        var root = new GameObject((vip is null ? "Level " : "VIP Level ") + level.name);
        var runner = root.AddComponent<JexLevelController>();
        runner.requirement = requirement;
        if (vip is null) root.AddComponent<NewCustomerEachLevel>();
        else
        {
            // The VIP's order step rolls the order and then starts the step loop; the level is not counted.
            runner.initOnAwake = false;
            runner.specialLevel = true;
            runner.isCountLevelIndex = false;
            runner.colorDictionary = VipOrderColours;
        }
        for (int s = 0; s < level.steps.Count; s++)
        {
            string address = level.steps[s];
            if (vip is not null && s == 0) address = TakeOrderSpecialLevelTemplate.Address;
            else if (vip is not null && s == level.steps.Count - 1) address = CustomerReactionSpecialLevelTemplate.Address;
            var stepObject = EngineObject.Instantiate(Templates.Get(address), root.Transform);
            if (vip is not null && stepObject.GetComponent<JexTakeOrderSpecialLevel>() is { } order)
            {
                order.edibleDonenessList = vip.Edible;
                order.spiceInfoList = vip.Spices;
                order.decorInfoList = vip.Decorations;
            }
            // Only the VIP's order wakes with the level, to roll the order and start the loop. A step awake before
            // the loop would lose the routines it began in Awake (the slicer's potatoes) when the loop puts it away.
            else if (vip is not null) stepObject.SetActive(false);
            KitchenAmbience.Dress(stepObject);
            var step = stepObject.GetComponent<JexStep>()
                ?? throw new ContentException($"{ScheduleFile}: levels: '{level.name}' step '{address}' builds no step");
            foreach (var prepared in stepObject.GetComponents<IPreparedForOrder>()) prepared.PrepareFor(requirement);
            foreach (var stocked in stepObject.GetComponents<IStockedFromMenu>()) stocked.StockFrom(menu);
            runner.steps.Add(step);
        }
        DishJudges.Place(level.steps, runner.steps);
        // The cooking steps between the order and the reaction report themselves as mini levels.
        for (int i = 1; i < runner.steps.Count - 1; i++) ReportAsMiniLevel(runner.steps[i]);
        return root;
    }

    /// <summary>Has the runner report <paramref name="step"/> to analytics as a mini level, unless it reports itself.</summary>
    public static void ReportAsMiniLevel(JexStep step)
    {
        if (step.GetComponent<IMiniLevelLogger>() is null) step.AddComponent<MiniLevelLogger>().miniLevelName = step.stepName;
    }
}
