using System.Globalization;
using Cindervale;
using Hearthloop;
using Sizzle.Engine.UI;

namespace Sizzle.App.Galleries;

/// <summary>
/// Keeps the template kit's showcase moving on its own, as a player would: the order list scrolls itself from order
/// to order, the carousel steps to its next dish, the tabs take turns, crates stack into the grid until it is full
/// and clear away, and the badge and ribbon come and go. Every piece still answers the pointer meanwhile.
/// </summary>
internal sealed class TemplateUiShowcaseDriver : Component
{
    const float ListStepSeconds = 2.2f;
    const int ListStepRows = 23;
    const float CarouselStepSeconds = 1.6f;
    const float TabStepSeconds = 2.6f;
    const float CrateSeconds = 0.12f;
    const float FullGridSeconds = 1.4f;
    const float ShownSeconds = 4.5f;
    const float HiddenSeconds = 1f;

    public RecycleListView? List;
    public List<object?> Orders = new();
    public Text? LiveRows;
    public CentralSnapScrollView? Carousel;
    public Text? CentreName;
    public string[] DishNames = [];
    public TabbarController? TabBar;
    public GridAssemblyLayoutGroup? Grid;
    public List<ScaleTweeningAnimator> Crates = new();
    public ScaleTweeningAnimator? Badge;
    public TranslateTweeningAnimator? Ribbon;

    /// <summary>The panel the showcase slides in on, when it has one.</summary>
    public TranslateTweeningAnimator? Panel;

    float listClock, carouselClock, tabClock, crateClock, toggleClock;
    int listTarget, shownLiveRows = -1;
    Vector3Int crateIndex;
    int cratesPlaced;
    bool shown;

    protected override void Start() => CentreChanged();

    // The grid takes its cells' places in the world when it wakes, so it wakes once the canvas is laid out and the
    // panel has come to rest where it will show.
    void WakeGrid()
    {
        if (Grid is null || Grid.GameObject.ActiveSelf) return;
        if (Panel is not null && Panel.Transform.LocalPosition != Panel.destinationLocalPosition) return;
        Canvas.ForceUpdateCanvases();
        Grid.GameObject.SetActive(true);
    }

    public void CentreChanged()
    {
        if (Carousel is null || CentreName is null || DishNames.Length == 0) return;
        CentreName.Value = "CENTRE: " + DishNames[Carousel.CurrentCentralIndex];
    }

    public void ShowBoth()
    {
        shown = true;
        Badge?.Show();
        Ribbon?.Show();
    }

    public void HideBoth()
    {
        shown = false;
        Badge?.Hide();
        Ribbon?.Hide();
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (Every(ref listClock, ListStepSeconds, dt) && List is not null && Orders.Count > 0)
        {
            listTarget = (listTarget + ListStepRows) % Orders.Count;
            List.ScrollTo(Orders[listTarget]);
        }
        if (Every(ref carouselClock, CarouselStepSeconds, dt) && Carousel is { displayList.Count: > 1 } carousel && !carousel.IsMoving)
            carousel.ScrollToItem(carousel.displayList[(carousel.CurrentCentralIndex + 1) % carousel.displayList.Count]!);
        if (Every(ref tabClock, TabStepSeconds, dt) && TabBar is { tabButtons.Count: > 0 } bar)
            bar.ChangeTab((bar.currentIndex + 1) % bar.tabButtons.Count);
        WakeGrid();
        StackCrates(dt);
        if (Every(ref toggleClock, shown ? ShownSeconds : HiddenSeconds, dt))
        {
            if (shown) HideBoth();
            else ShowBoth();
        }
        ShowLiveRows();
    }

    void StackCrates(float dt)
    {
        if (Grid is null || !Grid.GameObject.ActiveInHierarchy) return;
        bool full = cratesPlaced >= Grid.Count;
        if (!Every(ref crateClock, full ? FullGridSeconds : CrateSeconds, dt)) return;
        if (full)
        {
            foreach (var crate in Crates) crate.Hide();
            crateIndex = Vector3Int.Zero;
            cratesPlaced = 0;
            crateClock = -0.4f;
            return;
        }
        var place = Grid.GetNextLayoutElement(crateIndex);
        var next = Crates[cratesPlaced];
        next.Transform.Position = place.position;
        next.Show();
        cratesPlaced++;
        crateIndex = Grid.CalculateNextIndex(crateIndex);
    }

    void ShowLiveRows()
    {
        if (List is null || LiveRows is null) return;
        int live = 0;
        foreach (var item in List.items)
            if (item.rectTf is not null) live++;
        if (live == shownLiveRows) return;
        shownLiveRows = live;
        LiveRows.Value = live.ToString(CultureInfo.InvariantCulture) + " OF " + Orders.Count.ToString("N0", CultureInfo.InvariantCulture) + " ROWS LIVE";
    }

    static bool Every(ref float clock, float seconds, float dt)
    {
        clock += dt;
        if (clock < seconds) return false;
        clock -= seconds;
        return true;
    }
}
