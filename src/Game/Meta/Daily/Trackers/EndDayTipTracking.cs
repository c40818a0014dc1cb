namespace Sizzle.Game.Meta.Daily;

/// <summary>A marker on the end-of-day tips screen; the tips are counted by <see cref="CollectTipTracking"/>.</summary>
public class EndDayTipTracking : Component
{
}
