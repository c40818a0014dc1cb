using Sizzle.Engine.UI;
using Sizzle.Game.Core.Items;

namespace Sizzle.Game.Core.Menus;

/// <summary>One tile of a paged tab menu: an item's icon and name in colours that say whether it is bought; a tap reports the item.</summary>
public class TabItemUI : Component
{
    public Action<ItemInfo?>? onItemClick;
    public Image? Foreground;
    public Image? Background;
    public Image? ItemBackground;
    public Color primaryActiveColor, secondaryActiveColor, thirdActiveColor;
    public Color primaryInactiveColor, secondaryInactiveColor, thirdInactiveColor;
    public Button? m_Button;
    public ItemInfo? item;
    public Image? itemIcon;
    public Text? itemDescription;
    public GameObject? adsBox;

    public Button? button => m_Button is { IsAlive: true } ? m_Button : m_Button = GetComponent<Button>();

    /// <summary>The item shown; setting it refreshes the tile.</summary>
    public ItemInfo? Item
    {
        get => item;
        set
        {
            item = value;
            UpdateUI();
        }
    }

    protected override void Start() => button?.OnClick.AddListener(ForceClickItem);

    /// <summary>Icon, upper-case name and the bought or not-bought colours.</summary>
    public virtual void UpdateUI()
    {
        if (item is null) return;
        if (itemIcon is not null) itemIcon.Sprite = item.icon;
        if (itemDescription is not null) itemDescription.Value = item.itemName.ToUpperInvariant();
        bool bought = item.hasPurchased;
        if (Foreground is not null) Foreground.Color = bought ? primaryActiveColor : primaryInactiveColor;
        if (Background is not null) Background.Color = bought ? secondaryActiveColor : secondaryInactiveColor;
        if (ItemBackground is not null) ItemBackground.Color = bought ? thirdActiveColor : thirdInactiveColor;
    }

    /// <summary>Reports the tile's item as a tap does.</summary>
    public virtual void ForceClickItem() => onItemClick?.Invoke(item);
}
