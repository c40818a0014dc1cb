using Sizzle.Engine.Physics;
using Sizzle.Game.Framework.Variables;using Sizzle.Game.MiniGames.Fries;

namespace Sizzle.Game.Content.MiniGames.Fries;

/// <summary>
/// The French-fries dish as the game ships it, made once from the blades' data file: the blade items the dock sells
/// and the dish's shared tunables, whose three lists hold each blade's model, raw potato and fries at its index.
/// Models are registered as templates under "MiniGames/Fries/".
/// </summary>
public sealed class FriesContent
{
    public const string CatalogueFile = "Blades.json";
    public const string AddressPrefix = "MiniGames/Fries/";

    static FriesContent? shipped;

    FriesContent(FrenchFriesDataContext context, List<BladeItem> blades)
    {
        Context = context;
        Blades = blades;
    }

    public FrenchFriesDataContext Context { get; }

    public IReadOnlyList<BladeItem> Blades { get; }

    /// <summary>The dish made from the shipped file, shared by the three steps of every fries level.</summary>
    public static FriesContent Shipped => shipped ??= Build(ReadCatalogue(DataFiles.Read(CatalogueFile), CatalogueFile));

    public static BladeCatalogue ReadCatalogue(string json, string fileName)
    {
        var catalogue = new BladeCatalogue { Name = "Blade Catalogue" };
        DataAssetJson.Apply(catalogue, json, fileName);
        catalogue.Validate(fileName);
        return catalogue;
    }

    public static FriesContent Build(BladeCatalogue catalogue)
    {
        var context = new FrenchFriesDataContext { Name = "French Fries", minigamesName = "French Fries" };
        var ice = new PhysicsMaterial("Fries Ice") { DynamicFriction = 0f, StaticFriction = 0f };
        var gravity = new FloatVariable { Name = "Fries Gravity", Value = 1.5f };
        var blades = new List<BladeItem>();
        for (int i = 0; i < catalogue.blades.Count; i++)
        {
            var style = catalogue.blades[i];
            string key = AddressPrefix + style.itemName;
            var model = Templates.Register(key + "/Blade", () => FriesModels.Blade(style));
            context.potatoSlicerKnifes.Add(model);
            context.rawPotatoPrefabs.Add(Templates.Register(key + "/Raw Potato", () => FriesModels.RawPotato(style)));
            context.slicedPotatoPrefab.Add(Templates.Register(key + "/Fries", () => FriesModels.FriesGroup(style, ice, gravity)));
            blades.Add(new BladeItem
            {
                Name = style.itemName,
                itemName = style.itemName,
                kind = "NEW BLADE",
                price = style.price,
                defaultHasUnlocked = style.unlocked,
                defaultHasPurchased = style.purchased,
                bladePrefabIndex = i,
                bladeModelPrefab = model,
            });
        }
        return new FriesContent(context, blades);
    }
}
