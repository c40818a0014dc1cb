namespace Sizzle.Game.Core.Days;

/// <summary>The end-of-day tips screen as the road map opens it once the restaurant has been entered.</summary>
public interface IEndDayTipsScreen
{
    /// <summary>Shows the day's tips, paid only after a rewarded ad; the screen then hands over to the renovation.</summary>
    void PrepareOnShow(int currentTips);
}
