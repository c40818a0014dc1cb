using Sizzle.Engine.UI;

namespace Sizzle.Game.Meta.Shop;

/// <summary>
/// Swipes the visible tab's pages and shows a dot per page, the current one highlighted. The three tabs share one
/// swiper: a tab switch sets the page count, rebuilds the dots and goes back to page 1.
/// </summary>
public class PageSwiper : Component
{
    public PageSwipe? swipe;
    public PageDots? pageMap;

    /// <summary>Raised with the new current page.</summary>
    public Action<int>? OnChangeCurrentPage;

    Action<int>? pageChanged;

    public int TotalPages
    {
        get => swipe?.TotalPages ?? 1;
        set
        {
            if (swipe is not null) swipe.TotalPages = value;
            CreatePageMap(value);
            ResetPageSwiper();
            // The grid may be built while the shop is closed, before this swiper listens to its pages.
            UpdatePageNodeColor(CurrentPage);
        }
    }

    public int CurrentPage
    {
        get => swipe?.CurrentPage ?? 1;
        set
        {
            if (swipe is not null) swipe.CurrentPage = value;
        }
    }

    protected override void Awake()
    {
        pageChanged = UpdatePageNodeColor;
        pageChanged += page => OnChangeCurrentPage?.Invoke(page);
        if (swipe is not null) swipe.CurrentPageChanged += pageChanged;
    }

    protected override void OnDestroy()
    {
        if (swipe is not null && pageChanged is not null) swipe.CurrentPageChanged -= pageChanged;
    }

    public void CreatePageMap(int pagesAmount) => pageMap?.Show(pagesAmount);

    public void ResetPageSwiper() => swipe?.ResetSwipe();

    public void UpdatePageNodeColor(int pagesIndex) => pageMap?.Highlight(pagesIndex);
}
