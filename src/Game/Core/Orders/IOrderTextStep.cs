namespace Sizzle.Game.Core.Orders;

/// <summary>A step that shapes the customer's order by its presence in the level and, for some kinds, its text.</summary>
public interface IOrderTextStep
{
    OrderStepKind OrderStepKind { get; }

    /// <summary>The text the kind contributes (see <see cref="Orders.OrderStepKind"/>); empty for kinds that give none.</summary>
    string OrderText { get; }
}
