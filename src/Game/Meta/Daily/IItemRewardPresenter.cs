namespace Sizzle.Game.Meta.Daily;

/// <summary>Shows an item reward (the unlock pop-up) and calls back once the player closed it.</summary>
public interface IItemRewardPresenter
{
    void Present(DailyRewardsSteakItem reward, Action onClosed);
}
