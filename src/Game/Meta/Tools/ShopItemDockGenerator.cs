using System.Globalization;
using Sizzle.Engine;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Docks;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Framework.Ads;

namespace Sizzle.Game.Meta.Tools;

/// <summary>
/// Fills a step's tool dock when the step's scene starts: one slot per unlocked item of <see cref="listItems"/>,
/// carrying the item's model, a name label, and for an item not yet bought a price tag (money covers it) or an ad
/// icon (it does not); the models never catch the pointer, so a tap on one reaches the dock. Listeners hear each
/// slot as it is built and may reorder the list before the dock lays it out.
/// </summary>
public partial class ShopItemDockGenerator : Component
{
    public const string PriceTagName = "PriceTag";

    /// <summary>Raised before the first slot is built.</summary>
    public event Action? onGenerateItemBegin;

    /// <summary>Raised after the last slot is built, before the dock lays them out; listeners may reorder the list.</summary>
    public event Action<List<UnitHolder>>? onGenerateItemCompleted;

    /// <summary>Raised for each slot right after it is built.</summary>
    public event Action<UnitHolder, PrefabBasedItemInfo>? onItemGenerated;

    public Vector3 itemInfoCanvasOffset;
    public Vector3 adIconOffset;
    public Vector3 modelLocalEulerAngles;
    public Vector3 modelLocalPosition;
    public Vector3 modelLocalScale = Vector3.One;
    public PPrefInt? moneyStorage;
    public PrefabBasedItemList listItems = new();

    /// <summary>The label: a text for the name first, and a direct child "PriceTag" holding a text.</summary>
    public Template? itemInfoCanvasPrefab;
    public Template? adsIconContainerPrefab;
    public Dock? dock;
    public ShopItemDockManager? shopItemDockManager;

    public PrefabBasedItemList ListItems => listItems;

    protected override void Awake() => shopItemDockManager ??= GetComponentInChildren<ShopItemDockManager>(includeInactive: true);

    protected override void Start() => Generate();

    void Generate()
    {
        var holders = new List<UnitHolder>();
        onGenerateItemBegin?.Invoke();
        bool somethingForSale = false;
        foreach (var item in listItems.items)
        {
            if (!item.hasUnlocked) continue;
            var holder = UnitHolder.Create();
            if (item.GetModelPrefab() is { } template)
            {
                var model = Instantiate(template, new Vector3(0f, -1000f, 0f), Quaternion.Identity);
                model.Transform.SetParent(holder.Transform, true);
                model.Transform.LocalPosition = modelLocalPosition;
                model.Transform.LocalEulerAngles = modelLocalEulerAngles;
                model.Transform.LocalScale = modelLocalScale;
                // A tool's own colliders (a hammer's head) would take the pointer's ray before the dock's, and a
                // tap on that tool would pick nothing; it strikes and cuts by casts of its own, never by the ray.
                model.SetLayerRecursively(Layers.IgnoreRaycast);
            }
            var link = holder.AddComponent<ShopItemDockLink>();
            link.itemInfo = item;
            if (itemInfoCanvasPrefab is not null)
            {
                var label = Instantiate(itemInfoCanvasPrefab, holder.Transform);
                label.Name = itemInfoCanvasPrefab.Name;
                label.Transform.LocalPosition = itemInfoCanvasOffset;
                label.SetActive(true);
                if (label.GetComponentInChildren<Text>(includeInactive: true) is { } name) name.Value = item.itemName.ToUpperInvariant();
                link.itemInfoCanvas = label;
                link.priceTag = label.Transform.Find(PriceTagName)?.GameObject;
                if (item.hasPurchased) link.priceTag?.SetActive(false);
            }
            if (!item.hasPurchased)
            {
                bool covered = (moneyStorage?.Get() ?? 0) >= item.itemPrice;
                if (link.priceTag is { } tag)
                {
                    if (tag.GetComponentInChildren<Text>(includeInactive: true) is { } price) price.Value = item.itemPrice.ToString(CultureInfo.InvariantCulture);
                    tag.SetActive(covered);
                }
                if (adsIconContainerPrefab is not null)
                {
                    var icon = Instantiate(adsIconContainerPrefab, holder.Transform);
                    icon.Name = adsIconContainerPrefab.Name;
                    icon.Transform.LocalPosition = adIconOffset;
                    icon.SetActive(!covered);
                    link.adIcon = icon;
                }
                somethingForSale = true;
            }
            holders.Add(holder);
            onItemGenerated?.Invoke(holder, item);
        }
        onGenerateItemCompleted?.Invoke(holders);
        dock?.Init(holders, 0f);
        if (somethingForSale && AdsManager.Instance is { } ads && shopItemDockManager is not null)
            ads.CheckRewardedAdsCanShow(shopItemDockManager.rewardedAdsLocation);
    }
}
