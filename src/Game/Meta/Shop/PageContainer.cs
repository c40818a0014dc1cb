using Sizzle.Engine.UI;

namespace Sizzle.Game.Meta.Shop;

/// <summary>
/// One tab's pages: it orders them, lays them out a screen width apart once, lists their tiles page by page
/// (the empty slots of the last page too), and shows or hides the whole tab.
/// </summary>
public class PageContainer : Component
{
    public bool controlVisiblityViaScript;
    public GameObject? viewModelHolder;
    public List<Page> pages = new();
    public PageListLayout? pageListLayout;
    public CanvasGroup? canvasGroup;
    public bool hasInitialized;
    public List<ShopItemView> listItems = new();

    public List<ShopItemView> ListItems
    {
        get => listItems;
        set => listItems = value;
    }

    public bool CheckPageExistence(int index) => GetPage(index) is not null;

    public Page? GetPage(int index)
    {
        foreach (var page in pages)
            if (page.index == index) return page;
        return null;
    }

    /// <summary>Orders and places the pages and lists their tiles; only the first call does anything.</summary>
    public void InitView()
    {
        if (hasInitialized) return;
        hasInitialized = true;
        foreach (var page in pages) page.Transform.SetSiblingIndex(page.index);
        pageListLayout?.UpdatePagesPosition();
        foreach (var page in pages) listItems.AddRange(page.shopItems);
    }

    public void Enable(bool isEnable)
    {
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = isEnable ? 1f : 0f;
            canvasGroup.Interactable = isEnable;
            canvasGroup.BlocksRaycasts = isEnable;
        }
        if (controlVisiblityViaScript) viewModelHolder?.SetActive(isEnable);
    }
}
