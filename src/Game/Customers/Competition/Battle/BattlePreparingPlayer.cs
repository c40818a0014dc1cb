using Sizzle.Game.Core.Autoplay;

namespace Sizzle.Game.Customers.Competition.Battle;

/// <summary>
/// How the autoplayer chooses a battle's meat: it reads the menu, then taps the first unlocked meat (the menu puts
/// them first); an autoplayer that watches ads may take a locked one instead.
/// </summary>
public class BattlePreparingPlayer : Component, IAutoplayScreenPlayer
{
    /// <summary>The menu's title, and its name for the autoplayer.</summary>
    public const string Title = "CHOOSE YOUR MEAT";

    public string ScreenName => Title;

    public bool ScreenOpen => GetComponent<JexBattlePreparing>() is { IsChoosing: true };

    public void TakeTurn(AutoplayHand hand)
    {
        var menu = GetComponent<JexBattlePreparing>()?.chooseDishMenuTabController?.tabMenuUI;
        if (menu is null) return;
        foreach (var tile in menu.tabItemsUI)
        {
            if (tile.item is null || tile.button is not { } button || !button.IsActiveAndEnabled) continue;
            if (tile.item.hasUnlocked || hand.WatchesAds)
            {
                hand.TapAfterReading(button);
                return;
            }
        }
    }
}
