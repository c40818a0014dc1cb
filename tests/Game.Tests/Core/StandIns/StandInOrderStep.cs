using Sizzle.Game.Core.Orders;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Tests.Core.StandIns;

/// <summary>A step of a kind that shapes the order, with the text that kind gives.</summary>
public sealed class StandInOrderStep : JexStep, IOrderTextStep
{
    public OrderStepKind kind;
    public string text = string.Empty;

    public OrderStepKind OrderStepKind => kind;

    public string OrderText => text;
}
