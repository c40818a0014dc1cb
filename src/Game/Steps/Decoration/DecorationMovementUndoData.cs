using Sizzle.Game.Core.Docks;

namespace Sizzle.Game.Steps.Decoration;

/// <summary>One drop, so that undo can put the item back into the slot it came from.</summary>
public sealed record DecorationMovementUndoData(UnitHolder unitHolder, int unitHolderIndex, DecorationItemController itemController);
