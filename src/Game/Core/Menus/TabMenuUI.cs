using Sizzle.Engine.UI;
using Sizzle.Game.Core.Items;

namespace Sizzle.Game.Core.Menus;

/// <summary>
/// A menu of item tiles on pages the player swipes between, with a dot per page and a title: the French-fries blade
/// panel and the competition's dish menu. Its user lays it out once with <see cref="InitPageLayout"/> and then
/// listens to the tiles' taps.
/// </summary>
public class TabMenuUI : Component
{
    public Action? OnItemFinishInit;
    public Text? title;
    public string titleText = string.Empty;
    public List<ItemInfo> listItemInfo = new();
    public int pageItemSize = 4;
    public Template? pagePrefab;
    public RectTransform? pageContainer;
    public List<TabPageUI> pages = new();

    /// <summary>The page dots; their colours are the menu's active and inactive dot colours.</summary>
    public PageDots? nodeList;
    public List<TabItemUI> tabItemsUI = new();
    public CanvasGroup? myCanvasGroup;

    /// <summary>The swipe and snap of the pages, on the menu's own object.</summary>
    public PageSwipe? swipe;

    Action<int>? pageChanged;

    public int TotalPages
    {
        get => swipe?.TotalPages ?? 1;
        set
        {
            if (swipe is null) return;
            swipe.TotalPages = value;
            swipe.ResetSwipe();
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
        myCanvasGroup ??= GetComponent<CanvasGroup>();
        swipe ??= GetComponent<PageSwipe>() ?? AddComponent<PageSwipe>();
        swipe.Content ??= pageContainer;
        swipe.MinimumPagesToDrag = 2;
        swipe.PanelLocation = pageContainer?.LocalPosition ?? Vector3.Zero;
        pageChanged = page => nodeList?.Highlight(page);
        swipe.CurrentPageChanged += pageChanged;
        SetTitle(titleText);
    }

    protected override void OnDestroy()
    {
        if (swipe is not null && pageChanged is not null) swipe.CurrentPageChanged -= pageChanged;
    }

    /// <summary>Lays the items out on pages of <see cref="pageItemSize"/>, fills the tiles, then raises <see cref="OnItemFinishInit"/>.</summary>
    public void InitPageLayout(List<ItemInfo> items)
    {
        listItemInfo = items;
        pages = new List<TabPageUI>();
        int pageCount = items.Count < pageItemSize ? 1 : (items.Count + pageItemSize - 1) / pageItemSize;
        if (pagePrefab is not null && pageContainer is not null)
            for (int i = 0; i < pageCount; i++)
            {
                var made = Instantiate(pagePrefab, pageContainer);
                var page = made.GetComponent<TabPageUI>()!;
                page.pageIndex = i;
                made.Name = $"page_{i}";
                var position = made.Transform.LocalPosition;
                made.Transform.LocalPosition = new Vector3(position.X + i * Screen.LogicalWidth, position.Y, position.Z);
                pages.Add(page);
            }
        nodeList?.Show(pageCount > 1 ? pageCount : 0);
        nodeList?.Highlight(1);
        // Counted from the container, as the pages it already held count too; the swipe is not reset here.
        if (swipe is not null) swipe.TotalPages = pageContainer?.ChildCount ?? pageCount;
        foreach (var page in pages)
        {
            page.FillItemList(listItemInfo);
            foreach (var tile in page.PageItemUI)
                if (tile.GameObject.ActiveSelf) tabItemsUI.Add(tile);
        }
        OnItemFinishInit?.Invoke();
    }

    public void SetTitle(string text)
    {
        if (title is not null) title.Value = text;
    }

    public void ShowImmediately() => SetShown(true);

    public void HideImmediately() => SetShown(false);

    void SetShown(bool shown)
    {
        if (myCanvasGroup is null) return;
        myCanvasGroup.Alpha = shown ? 1f : 0f;
        myCanvasGroup.Interactable = shown;
        myCanvasGroup.BlocksRaycasts = shown;
    }
}
