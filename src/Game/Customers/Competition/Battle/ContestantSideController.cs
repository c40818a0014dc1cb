using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Customers.Competition.Battle;

/// <summary>A contestant's side panel before a battle: the name in capitals over the portrait.</summary>
public class ContestantSideController : Component
{
    public Text? nameText;
    public Image? avatarImage;

    public void Setup(string name, Sprite? avatar)
    {
        if (nameText is not null) nameText.Value = name.ToUpperInvariant();
        if (avatarImage is not null) avatarImage.Sprite = avatar;
    }
}
