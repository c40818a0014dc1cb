using Sizzle.Engine.UI;

namespace Sizzle.Game.Customers.LevelEnd;

/// <summary>A score board's mark: a tick when the criterion was met, a cross when it was not.</summary>
public class ItemToggle : Component
{
    public Image? correctIcon;
    public Image? wrongIcon;

    public void Set(bool isCorrect)
    {
        correctIcon?.GameObject.SetActive(isCorrect);
        wrongIcon?.GameObject.SetActive(!isCorrect);
    }
}
