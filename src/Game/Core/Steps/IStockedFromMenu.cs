using Sizzle.Game.Core.Items;

namespace Sizzle.Game.Core.Steps;

/// <summary>A step that shows the whole menu of meats (the market counter), stocked while the level is built.</summary>
public interface IStockedFromMenu
{
    void StockFrom(IReadOnlyList<MeatInfo> menu);
}
