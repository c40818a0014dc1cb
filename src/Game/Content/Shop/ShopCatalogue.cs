/*
 * Holds the three tool lists read from the shop's JSON and checks them before anything is built
 * from them. ShopContent fills the lists, then calls Validate, which runs one Check per list with
 * that list's default ID and permitted styles. A single ID set travels through the three calls,
 * and the first broken rule ends the check with an exception.
 */
namespace Sizzle.Game.Content.Shop;

/// <summary>The shop's data file: the knives, hammers and chopping boards in the order the shop lists them.</summary>
public class ShopCatalogue : DataAsset
{
    static readonly ShopToolStyle[] knifeStyles =
        [ShopToolStyle.ChefKnife, ShopToolStyle.Santoku, ShopToolStyle.Cleaver, ShopToolStyle.BreadKnife, ShopToolStyle.BoningKnife, ShopToolStyle.ParingKnife];
    static readonly ShopToolStyle[] hammerStyles = [ShopToolStyle.Mallet, ShopToolStyle.Tenderiser, ShopToolStyle.Pounder];
    static readonly ShopToolStyle[] boardStyles = [ShopToolStyle.RectangleBoard, ShopToolStyle.RoundBoard, ShopToolStyle.PaddleBoard];

    public List<ShopToolEntry> knives = new();
    public List<ShopToolEntry> hammers = new();
    public List<ShopToolEntry> choppingBoards = new();

    /// <summary>Throws <see cref="ContentException"/> naming the file and the field when the shop cannot sell these tools.</summary>
    public void Validate(string fileName)
    {
        // One set serves all three lists, because an ID also forms the model's template address
        // and the ad counter's key, neither of which includes the kind. Ordinal comparison makes
        // IDs case-sensitive.
        var ids = new HashSet<string>(StringComparer.Ordinal);
        Check(fileName, nameof(knives), knives, "Default_Knife_ID", knifeStyles, ids);
        Check(fileName, nameof(hammers), hammers, "Default_Hammer_ID", hammerStyles, ids);
        Check(fileName, nameof(choppingBoards), choppingBoards, "Default_ChoppingBoard_ID", boardStyles, ids);
    }

    static void Check(string fileName, string field, List<ShopToolEntry> tools, string defaultID, ShopToolStyle[] styles, HashSet<string> ids)
    {
        int defaults = 0;
        for (int i = 0; i < tools.Count; i++)
        {
            var tool = tools[i];
            string at = $"{fileName}: {field}[{i}]";
            if (string.IsNullOrWhiteSpace(tool.itemID)) throw new ContentException($"{at}.itemID: must not be empty");
            if (!ids.Add(tool.itemID)) throw new ContentException($"{at}.itemID: '{tool.itemID}' is used by another tool");
            if (string.IsNullOrWhiteSpace(tool.itemName)) throw new ContentException($"{at}.itemName: must not be empty");
            // IndexOf gives -1 for a style outside this list's own array, so a Mallet among the
            // knives is refused.
            if (Array.IndexOf(styles, tool.style) < 0) throw new ContentException($"{at}.style: {tool.style} is not a style of {field}");
            if (tool.unlockPrice < 0) throw new ContentException($"{at}.unlockPrice: must not be negative, not {tool.unlockPrice}");
            // The watch count is checked only for tools sold for ads; other tools may leave it at
            // 0.
            if (tool.acquiredByRewardedAds && tool.requireWatchedTimes < 1)
                throw new ContentException($"{at}.requireWatchedTimes: a tool sold for ads needs at least 1, not {tool.requireWatchedTimes}");
            // Both directions are enforced: the flag without the default ID fails, and so does the
            // default ID without the flag.
            if (tool.defaultItem != (tool.itemID == defaultID))
                throw new ContentException($"{at}.defaultItem: the default tool of {field} is the one with the ID '{defaultID}', and only it");
            if (tool.defaultItem)
            {
                defaults++;
                if (!tool.unlocked) throw new ContentException($"{at}.unlocked: the default tool is always unlocked");
            }
        }
        // Repeated IDs were refused above, so the count here is 0 or 1; an empty list gives 0 and
        // is rejected too.
        if (defaults != 1) throw new ContentException($"{fileName}: {field}: must hold exactly one default tool with the ID '{defaultID}'");
    }
}
