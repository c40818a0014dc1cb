using Sizzle.Engine.UI;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Content.Screens;

/// <summary>
/// The take-order menu bar with the buttons that open the screens reached from the order, and the daily tasks'
/// badge, shown while something there can be claimed.
/// </summary>
public sealed record TakeOrderMenuBar(TakeOrderMenuUI Bar, Button Shop, Button RoadMap, Button Competition, Button DailyTasks, GameObject DailyTasksBadge);
