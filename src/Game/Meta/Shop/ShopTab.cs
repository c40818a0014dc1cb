using Sizzle.Engine.UI;

namespace Sizzle.Game.Meta.Shop;

/// <summary>One tab button of the shop: its colours, and an outline and a raised drawing order while it is the active tab.</summary>
public class ShopTab : Component
{
    public Button? tabButton;
    public Graphic? outline;
    public Graphic? background;

    /// <summary>The tab's caption or icon.</summary>
    public Graphic? foreground;
    public Color activeBackgroundColor, activeForegroundColor, inactiveBackgroundColor, inactiveForegroundColor;
    public Canvas? canvas;

    public void SetActiveTab(bool active)
    {
        if (background is not null) background.Color = active ? activeBackgroundColor : inactiveBackgroundColor;
        if (foreground is not null) foreground.Color = active ? activeForegroundColor : inactiveForegroundColor;
        if (canvas is not null) canvas.OverrideSorting = active;
        outline?.GameObject.SetActive(active);
    }
}
