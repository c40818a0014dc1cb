using Sizzle.Engine.UI;

namespace Cindervale;

/// <summary>
/// A row of tab buttons whose clicks ask <see cref="ChangeTabIndex"/> for a change, which may refuse it. An accepted
/// change moves the active background and raises <see cref="TabIndexChanged"/>; every click is told to
/// <see cref="TabButtonClicked"/>, refused or not. Give it its buttons on an inactive object: they are wired when it
/// wakes.
/// </summary>
public class TabbarController : Component
{
    public class TabButton
    {
        public Button btn = null!;

        /// <summary>The background shown behind the active tab.</summary>
        public Image bg = null!;
    }

    public readonly UIEvent TabIndexChanged = new();
    public readonly List<TabButton> tabButtons = new();
    public Func<int, bool>? ChangeTabIndex;
    public Action<int> TabButtonClicked = static _ => { };
    public int currentIndex;

    protected override void Awake()
    {
        for (int i = 0; i < tabButtons.Count; i++)
        {
            int index = i;
            tabButtons[i].btn.OnClick.AddListener(() =>
            {
                ChangeTab(index);
                TabButtonClicked(index);
            });
        }
    }

    public void Init(Func<int, bool> changeTabIndex) => ChangeTabIndex = changeTabIndex;

    public void ChangeTab(int newIndex)
    {
        if (newIndex == currentIndex || ChangeTabIndex is null) return;
        if (!ChangeTabIndex(newIndex)) return;
        currentIndex = newIndex;
        UpdateActiveBtnBg(tabButtons[newIndex]);
        TabIndexChanged.Invoke();
    }

    public void UpdateActiveBtnBg(TabButton activeButton)
    {
        foreach (var button in tabButtons) button.bg.GameObject.SetActive(button == activeButton);
    }
}
