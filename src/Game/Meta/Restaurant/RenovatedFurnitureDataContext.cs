namespace MG_RestaurantRenovation;

/// <summary>
/// A piece of furniture's levels and how far it has been renovated. The stored progress is read within the levels
/// there are: a store edited by hand, or content that lost levels, shows the nearest level rather than failing.
/// </summary>
public class RenovatedFurnitureDataContext : DataAsset
{
    public string productName = "Product Name";
    public PPrefInt renovationProgress = new();
    public List<RenovatedItem> renovationItems = new();

    /// <summary>The index of the level shown: the stored progress held within the levels.</summary>
    public int Progress => renovationItems.Count == 0 ? 0 : Math.Clamp(renovationProgress.Get(), 0, renovationItems.Count - 1);

    public bool hasNextRenovatedItem => Progress < renovationItems.Count - 1;

    public RenovatedItem GetRenovatedItem(int index) => renovationItems[index];

    public RenovatedItem GetCurrentRenovatedItem() => renovationItems[Progress];

    public bool TryGetNextRenovatedItem(out RenovatedItem? next)
    {
        next = hasNextRenovatedItem ? renovationItems[Progress + 1] : null;
        return next is not null;
    }

    public void UpgradeRenovatedItem() => renovationProgress.Set(Progress + 1);
}
