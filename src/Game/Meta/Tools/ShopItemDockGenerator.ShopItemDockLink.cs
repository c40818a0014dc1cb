using Orvantis.Events;
using Sizzle.Game.Core.Items;

namespace Sizzle.Game.Meta.Tools;

public partial class ShopItemDockGenerator
{
    /// <summary>What one dock slot offers: its item, its label with the price tag, its ad icon and a bag for the pickers.</summary>
    public class ShopItemDockLink : Component
    {
        public IBundle bundleData = new HashtableBundle();
        public GameObject? itemInfoCanvas;
        public GameObject? priceTag;
        public GameObject? adIcon;
        public PrefabBasedItemInfo? itemInfo;
    }
}
