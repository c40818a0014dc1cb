using System.Collections;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Meta.Shop;

/// <summary>
/// The shop's tab buttons and the marker under the active tab, which slides to a newly chosen one. The marker and
/// the tabs share a parent, so their places compare directly.
/// </summary>
public class TabController : Component
{
    public Action? knivesTabAction;
    public Action? hammersTabAction;
    public Action? choppingBoardTabAction;
    public Button? knivesTabBtn;
    public Button? hammersTabBtn;
    public Button? choppingBoardBtn;
    public ShopTab? knivesTab;
    public ShopTab? hammersTab;
    public ShopTab? choppingBoardTab;
    public GameObject? pointer;
    public float pointerMoveDuration = 0.2f;
    public Routine? movePointerCR;
    public TabType currentType = TabType.Knives;

    /// <summary>Writing it stores the tab and starts the marker's slide.</summary>
    public TabType CurrentType
    {
        get => currentType;
        set
        {
            currentType = value;
            OnTabTypeChange();
        }
    }

    protected override void Start()
    {
        Wire(knivesTab, () => knivesTabAction?.Invoke());
        Wire(hammersTab, () => hammersTabAction?.Invoke());
        Wire(choppingBoardTab, () => choppingBoardTabAction?.Invoke());
        InitView();
    }

    static void Wire(ShopTab? tab, Action action) => tab?.tabButton?.OnClick.AddListener(action);

    /// <summary>Marks the current tab and puts the marker under it at once.</summary>
    public void InitView()
    {
        if (!MarkTabs() || pointer is null || TargetX() is not { } x) return;
        var position = pointer.Transform.LocalPosition;
        pointer.Transform.LocalPosition = new Vector3(x, position.Y, position.Z);
    }

    /// <summary>Marks the current tab and slides the marker under it.</summary>
    public void OnTabTypeChange()
    {
        if (movePointerCR is not null) StopRoutine(movePointerCR);
        movePointerCR = null;
        if (!MarkTabs() || pointer is null || TargetX() is not { } x || !IsActiveAndEnabled) return;
        movePointerCR = StartRoutine(SlidePointer(pointer.Transform, x));
    }

    IEnumerator SlidePointer(Transform marker, float targetX)
    {
        float t = 0f;
        while (t < 1f)
        {
            t += pointerMoveDuration > 0f ? Time.DeltaTime / pointerMoveDuration : 1f;
            var position = marker.LocalPosition;
            float x = position.X + (targetX - position.X) * Math.Clamp(t, 0f, 1f);
            marker.LocalPosition = new Vector3(x, position.Y, position.Z);
            yield return null;
        }
        movePointerCR = null;
    }

    bool MarkTabs()
    {
        if (currentType is < TabType.Knives or > TabType.ChoppingBoard) return false;
        knivesTab?.SetActiveTab(currentType == TabType.Knives);
        hammersTab?.SetActiveTab(currentType == TabType.Hammers);
        choppingBoardTab?.SetActiveTab(currentType == TabType.ChoppingBoard);
        return true;
    }

    float? TargetX() => currentType switch
    {
        TabType.Knives => knivesTabBtn?.Transform.LocalPosition.X,
        TabType.Hammers => hammersTabBtn?.Transform.LocalPosition.X,
        _ => choppingBoardTab?.Transform.LocalPosition.X,
    };
}
