using Cindervale;
using Sizzle.Game.Framework.Singletons;

namespace Sizzle.Game.Framework.Screens;

/// <summary>
/// The menu bar on screen while the customer's order is taken. It remembers the take-order step it belongs to: a fade
/// in needs one, while the screens opened from the order (shop, road map) may show it at once on their own. Its events
/// come right after each show or hide is asked for, not when a fade ends.
/// </summary>
public class TakeOrderMenuUI : Component
{
    static TakeOrderMenuUI? instance;

    /// <summary>The bar's fade.</summary>
    public CanvasGroupVisibility? canvasGroupVisibility;

    /// <summary>The take-order step the bar belongs to, or null once it has ended.</summary>
    public IMenuBarOwner? currentJexTakeOrder;

    public static TakeOrderMenuUI? Instance
    {
        get => NewestInstance.Live(instance);
        set => instance = value;
    }

    /// <summary>Raised after every show.</summary>
    public event Action? OnShow;

    /// <summary>Raised after every hide.</summary>
    public event Action? OnHide;

    readonly List<Func<bool>> popups = new();

    /// <summary>
    /// Whether a pop-up that opens over the order by itself is up. Whatever else would open by itself over the order
    /// waits until none is, so the player meets them one after the other and never one stacked over another.
    /// </summary>
    public bool IsPopupUp => popups.Exists(isUp => isUp());

    /// <summary>Counts a pop-up that opens over the order by itself, up while <paramref name="isUp"/> holds.</summary>
    public void AddPopup(Func<bool> isUp) => popups.Add(isUp);

    public void RemovePopup(Func<bool> isUp) => popups.Remove(isUp);

    public CanvasGroupVisibility visibility =>
        canvasGroupVisibility is { IsAlive: true } own
            ? own
            : canvasGroupVisibility = GetComponent<CanvasGroupVisibility>() ?? throw new InvalidOperationException($"the menu bar '{Name}' needs a canvas group visibility on its own object");

    protected override void Awake() => NewestInstance.TakeOver(ref instance, this);

    /// <summary>Fades the bar in, only while a take-order step is attached.</summary>
    public void Show()
    {
        if (currentJexTakeOrder is null) return;
        visibility.Show();
        OnShow?.Invoke();
    }

    /// <summary>Attaches the step, replacing any before it, and fades the bar in.</summary>
    public void Show(IMenuBarOwner step)
    {
        currentJexTakeOrder = step;
        Show();
    }

    public void Hide()
    {
        visibility.Hide();
        OnHide?.Invoke();
    }

    public void HideImmediately()
    {
        visibility.HideImmediately();
        OnHide?.Invoke();
    }

    /// <summary>Hides the bar at once; when the take-order step is over it is detached too.</summary>
    public void HideImmediately(bool isOutTakeOrderStep)
    {
        if (isOutTakeOrderStep) currentJexTakeOrder = null;
        HideImmediately();
    }

    /// <summary>Shows the bar at once, whether or not a step is attached.</summary>
    public void ShowImmediately()
    {
        visibility.ShowImmediately();
        OnShow?.Invoke();
    }
}
