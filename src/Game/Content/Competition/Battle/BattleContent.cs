using Sizzle.Game.Content.Meats;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.Competition.Battle;
using Sizzle.Engine.Assets;
using Sizzle.Game.Framework.OnDemand;

namespace Sizzle.Game.Content.Competition.Battle;

/// <summary>
/// The battle's content made from its data file: the meat menu (the road's meats, and the dishes only battles
/// cook) with their pictures and unlocked flags, and the step library by meat kind.
/// </summary>
public static class BattleContent
{
    public const string CatalogueFile = "Battles.json";

    public static BattleCatalogue LoadCatalogue(StepCatalogue steps, IReadOnlyCollection<MeatKind> roadMeats) =>
        ReadCatalogue(DataFiles.Read(CatalogueFile), CatalogueFile, steps, roadMeats);

    /// <summary>Throws <see cref="ContentException"/> naming file and field when the file is wrong.</summary>
    public static BattleCatalogue ReadCatalogue(string json, string fileName, StepCatalogue steps, IReadOnlyCollection<MeatKind> roadMeats)
    {
        var catalogue = new BattleCatalogue { Name = "Battle Catalogue" };
        DataAssetJson.Apply(catalogue, json, fileName);
        catalogue.Validate(fileName, steps, roadMeats);
        return catalogue;
    }

    /// <summary>
    /// The battle's meats in the file's order. A road meat is the road's own item, given its battle flag and a
    /// picture; a battle's own dish starts from its cut's mesh and cooking.
    /// </summary>
    public static ItemInfoList Menu(BattleCatalogue catalogue, IReadOnlyList<MeatInfo> roadMeats)
    {
        var menu = new ItemInfoList { Name = "Battle Meats" };
        foreach (var dish in catalogue.dishes)
        {
            var road = roadMeats.FirstOrDefault(meat => meat.meatKind == dish.kind);
            MeatInfo meat;
            if (road is not null) meat = road;
            else
            {
                var cut = roadMeats.FirstOrDefault(item => item.meatKind == dish.cut) ?? MeatCatalogue.Info(dish.cut);
                meat = new MeatInfo
                {
                    Name = dish.itemName,
                    itemName = dish.itemName,
                    itemAlias = dish.itemAlias,
                    meatKind = dish.kind,
                    heatFactor = cut.heatFactor,
                    meshData = cut.meshData,
                    recordedMotion = cut.recordedMotion,
                };
            }
            meat.defaultHasUnlocked = dish.unlocked;
            meat.defaultHasPurchased = true;
            meat.icon ??= MeatIcons.Paint(dish.kind, road is null ? dish.cut : dish.kind);
            menu.list.Add(meat);
        }
        return menu;
    }

    /// <summary>The step library: each meat's sets, each position's alternatives as on-demand step templates (one per address).</summary>
    public static MeatLibraryDictionary Library(BattleCatalogue catalogue)
    {
        var templates = new Dictionary<string, OnDemandAssetResources>(StringComparer.Ordinal);
        OnDemandAssetResources Template(string address)
        {
            if (!templates.TryGetValue(address, out var template))
                templates[address] = template = new OnDemandAssetResources { Name = address, assetReference = new AssetReference(address) };
            return template;
        }
        var library = new MeatLibraryDictionary { Name = "Battle Step Library" };
        foreach (var entry in catalogue.stepSets)
        {
            if (!library.dictionary.TryGetValue(entry.meat, out var meat))
                library.dictionary[entry.meat] = meat = new MeatLibrary { Name = entry.meat + " Battles" };
            var set = new StepSet();
            foreach (var position in entry.positions)
                set.list.Add(new RandomOnDemandAssetResources { list = position.steps.ConvertAll(Template), isOptionalStep = position.optional });
            meat.stepSets.Add(set);
        }
        return library;
    }
}
