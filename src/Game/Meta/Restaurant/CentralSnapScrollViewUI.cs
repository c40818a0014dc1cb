/*
 * Lays items out as a row of pages and leaves the dragging to a PageSwipe. Awake finds and
 * configures the pager; InitPageLayout then creates the pages, tells the pager how many there are
 * and has each page fill its own tiles. OnItemFinishInit fires after the filling, when tabItemsUI
 * holds the tiles in use.
 */
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Items;

namespace MG_RestaurantRenovation;

/// <summary>
/// A menu of item tiles on pages one screen width apart, swiped page by page with a smooth snap by the game's one
/// pager (<see cref="PageSwipe"/>, on the object that takes the drags). It has no page dots.
/// </summary>
public class CentralSnapScrollViewUI : Component
{
    public event Action? OnItemFinishInit;
    public List<ItemInfo> listItemInfo = new();
    /// <summary>
    /// Sets how many pages are made, while each page's itemLimit picks its share, so the two must
    /// match: a smaller itemLimit leaves items unshown.
    /// </summary>
    public int pageItemSize = 4;
    public Template? pagePrefab;
    public RectTransform? pageContainer;
    public List<CentralSnapPageUI> pages = new();
    public List<CentralSnapItemUI> tabItemsUI = new();
    public CanvasGroup? myCanvasGroup;
    public PageSwipe? swipe;
    public float percentThreshold = 0.2f;
    public float easing = 0.5f;

    public int TotalPages
    {
        get => swipe?.TotalPages ?? 1;
        set
        {
            if (swipe is not null) swipe.TotalPages = value;
            ResetPageSwiper();
        }
    }

    public int CurrentPage => swipe?.CurrentPage ?? 1;

    protected override void Awake()
    {
        myCanvasGroup ??= GetComponent<CanvasGroup>();
        swipe ??= GetComponent<PageSwipe>();
        if (swipe is null) return;
        // Content already set on the pager is kept, but the threshold and snap time are
        // overwritten from this menu.
        swipe.Content ??= pageContainer;
        swipe.PercentThreshold = percentThreshold;
        swipe.SnapSeconds = easing;
        // A single page stays where it is under a drag.
        swipe.MinimumPagesToDrag = 2;
    }

    public void InitPageLayout(IReadOnlyList<ItemInfo> items)
    {
        listItemInfo = new List<ItemInfo>(items);
        pages = new List<CentralSnapPageUI>();
        // Rounds up so that a partly filled last page counts: 9 items at 4 a page give 3 pages,
        // and an empty list still gives 1.
        int count = items.Count < pageItemSize ? 1 : (int)MathF.Ceiling(items.Count / (float)pageItemSize);
        for (int index = 0; index < Math.Max(1, count); index++)
        {
            if (pagePrefab is null || pageContainer is null) break;
            var page = Instantiate(pagePrefab, pageContainer, false);
            var pageUI = page.GetComponent<CentralSnapPageUI>();
            if (pageUI is null) continue;
            pages.Add(pageUI);
            // Must be set before FillPageItems, because the page starts reading at itemLimit *
            // pageIndex.
            pageUI.pageIndex = index;
            page.Name = $"page_{index}";
            page.Transform.LocalPosition += new Vector3(index * Screen.LogicalWidth, 0f, 0f);
        }
        // The page list's count is used only when there is no container.
        if (swipe is not null) swipe.TotalPages = pageContainer?.ChildCount ?? pages.Count;
        FillPageItems();
    }

    public void FillPageItems()
    {
        foreach (var page in pages)
        {
            page.FillItemList(listItemInfo);
            foreach (var tile in page.PageItemUI)
                if (tile.GameObject.ActiveSelf) tabItemsUI.Add(tile);
        }
        OnItemFinishInit?.Invoke();
    }

    public void ResetPageSwiper() => swipe?.ResetSwipe();

    public void ShowImmediately() => SetVisible(true);

    public void HideImmediately() => SetVisible(false);

    /// <summary>
    /// Hides through the canvas group, so the object stays active; a hidden menu also stops taking
    /// input.
    /// </summary>
    void SetVisible(bool visible)
    {
        if (myCanvasGroup is null) return;
        myCanvasGroup.Alpha = visible ? 1f : 0f;
        myCanvasGroup.Interactable = visible;
        myCanvasGroup.BlocksRaycasts = visible;
    }
}
