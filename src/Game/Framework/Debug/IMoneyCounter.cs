namespace Cindervale;

/// <summary>The on-screen money counter, as the cheat panel uses it.</summary>
public interface IMoneyCounter
{
    /// <summary>The stored money the counter shows.</summary>
    PPrefInt MoneyStorage { get; }

    /// <summary>Shows the stored money at once.</summary>
    void UpdateMoneyVisual();
}
