using Sizzle.Engine.UI;
using Sizzle.Game.Core.Items;

namespace MG_RestaurantRenovation;

/// <summary>A tile of the central-snap menu: the item's icon, its name in capitals and a lock while it is locked; a tap reports the item.</summary>
public class CentralSnapItemUI : Component
{
    public event Action<ItemInfo>? onItemClick;
    public Button? button;
    public Color normalColor = Color.White;
    public Color selectedColor = Color.White;
    public ItemInfo? item;
    public Image? itemIcon;
    public Image? lockImage;
    public Text? itemDescription;

    public ItemInfo? Item
    {
        get => item;
        set
        {
            item = value;
            UpdateUI();
        }
    }

    protected override void Awake()
    {
        button ??= GetComponent<Button>();
        button?.OnClick.AddListener(Clicked);
    }

    protected override void OnEnable()
    {
        if (item is not null) UpdateUI();
    }

    void Clicked()
    {
        if (item is not null) onItemClick?.Invoke(item);
    }

    public void UpdateUI()
    {
        if (item is null) return;
        if (itemIcon is not null) itemIcon.Sprite = item.icon;
        if (itemDescription is not null) itemDescription.Value = item.itemAlias.ToUpperInvariant();
        lockImage?.GameObject.SetActive(!item.hasUnlocked);
    }

    public void EnableButton(bool isEnable)
    {
        button ??= GetComponent<Button>();
        if (button is not null) button.Interactable = isEnable;
    }

    /// <summary>Accepted for the list's bookkeeping; the tile looks the same either way.</summary>
    public void SetSelectedItem(bool isSelected)
    {
    }
}
