using JEX;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Meta.Shop;

namespace Sizzle.Game.Content.Shop;

/// <summary>
/// The shop's tools as the game uses them, made from the shop's data file: a catalogue entry per tool with its
/// model registered as a template at "Shop/Tools/ID", its icon photographed from that model, and, for a tool sold
/// for ads, its watch counter under "SHOP_ADS_WATCHED_" + ID.
/// </summary>
public static class ShopContent
{
    public const string CatalogueFile = "Shop.json";
    public const string ModelAddressPrefix = "Shop/Tools/";
    public const string WatchCounterPrefix = "SHOP_ADS_WATCHED_";

    /// <summary>Reads the file shipped with the game; throws <see cref="ContentException"/> naming file and field when it is wrong.</summary>
    public static ShopCatalogue LoadCatalogue()
    {
        return ReadCatalogue(DataFiles.Read(CatalogueFile), CatalogueFile);
    }

    public static ShopCatalogue ReadCatalogue(string json, string fileName)
    {
        var catalogue = new ShopCatalogue { Name = "Shop Catalogue" };
        DataAssetJson.Apply(catalogue, json, fileName);
        catalogue.Validate(fileName);
        return catalogue;
    }

    /// <summary>The catalogue asset; the icons are booked with <paramref name="studio"/> when one is given.</summary>
    public static ShopData Build(ShopCatalogue catalogue, ToolIconStudio? studio)
    {
        var data = new ShopData { Name = "Shop Data" };
        Fill(data.m_KnifeItemList, catalogue.knives, ShopDataInfo.ShopItemType.Knife, "KNIFE", studio);
        Fill(data.m_HammerItemList, catalogue.hammers, ShopDataInfo.ShopItemType.Hammer, "HAMMER", studio);
        Fill(data.m_ChoppingBoardItemList, catalogue.choppingBoards, ShopDataInfo.ShopItemType.ChoppingBoard, "CHOPPING BOARD", studio);
        return data;
    }

    static void Fill(PrefabBasedItemList list, List<ShopToolEntry> tools, ShopDataInfo.ShopItemType type, string kind, ToolIconStudio? studio)
    {
        list.Name = type + " List";
        foreach (var tool in tools)
        {
            var model = Templates.Register(ModelAddressPrefix + tool.itemID, ToolModels.Factory(tool));
            var info = new ShopDataInfo
            {
                Name = tool.itemName,
                itemName = tool.itemName,
                kind = kind,
                shopItemType = type,
                itemID = tool.itemID,
                defaultItem = tool.defaultItem,
                defaultHasUnlocked = tool.unlocked,
                defaultHasPurchased = tool.defaultItem,
                unlockLevel = tool.unlockLevel,
                unlockPrice = tool.unlockPrice,
                acquiredByRewardedAds = tool.acquiredByRewardedAds,
                requireWatchedTimes = tool.requireWatchedTimes,
                modelPrefab = model,
            };
            if (tool.acquiredByRewardedAds) info.adsWatchedPPref = new PPrefInt { Name = tool.itemID + " Ads Watched", key = WatchCounterPrefix + tool.itemID };
            if (studio is not null) info.icon = info.unlockThumbnail = studio.Book(model, tool.itemName);
            list.items.Add(info);
        }
    }
}
