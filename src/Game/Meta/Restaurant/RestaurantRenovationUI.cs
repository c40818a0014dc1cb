using Sizzle.Engine.UI;
using Cindervale;

namespace MG_RestaurantRenovation;

/// <summary>The renovation screen over the restaurant, with its back button when the visit may be ended from it. The newest one is the screen.</summary>
public class RestaurantRenovationUI : Component
{
    public const string Title = "RENOVATION";

    static RestaurantRenovationUI? instance;

    public CanvasGroupVisibility? canvasGroupVisibility;
    public Button? backButton;

    public static RestaurantRenovationUI? Instance => instance is { IsAlive: true } ? instance : null;

    /// <summary>True while the screen shows or fades in.</summary>
    public bool IsShown => canvasGroupVisibility is { } visibility && visibility._Container.GameObject.ActiveInHierarchy;

    protected override void Awake()
    {
        if (Instance is { } older && !ReferenceEquals(older, this)) Destroy(older.GameObject);
        instance = this;
        canvasGroupVisibility ??= GetComponent<CanvasGroupVisibility>();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void Show(bool isShowBackButton)
    {
        canvasGroupVisibility?.Show();
        backButton?.GameObject.SetActive(isShowBackButton);
    }

    public void Hide() => canvasGroupVisibility?.Hide();

    public void ShowImmediately() => canvasGroupVisibility?.ShowImmediately();

    public void HideImmediately() => canvasGroupVisibility?.HideImmediately();
}
