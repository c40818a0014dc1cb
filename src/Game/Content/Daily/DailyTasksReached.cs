using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.Level;
using Sizzle.Game.Meta.Daily;

namespace Sizzle.Game.Content.Daily;

/// <summary>The task screen opens from the order's menu bar, so the first order reaches it.</summary>
public sealed class DailyTasksReached() : ReachedScreen(DailyTaskUI.Title, TakeOrderTemplate.Address);
