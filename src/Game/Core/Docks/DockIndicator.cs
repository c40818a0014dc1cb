using Sizzle.Engine.UI;

namespace Sizzle.Game.Core.Docks;

/// <summary>The two arrows that tell the player more items lie beyond the dock's left or right edge.</summary>
public class DockIndicator : Component
{
    public Image? leftArrow;
    public Image? rightArrow;

    public void ShowLeftArrow() => leftArrow?.GameObject.SetActive(true);

    public void ShowRightArrow() => rightArrow?.GameObject.SetActive(true);

    public void HideLeftArrow() => leftArrow?.GameObject.SetActive(false);

    public void HideRightArrow() => rightArrow?.GameObject.SetActive(false);

    public void ShowBothArrows()
    {
        ShowLeftArrow();
        ShowRightArrow();
    }
}
