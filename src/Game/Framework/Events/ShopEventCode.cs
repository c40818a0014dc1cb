/*
 * Shop codes; EnterShop and EnterRoadMap are both 0, yet their types keep them apart on the bus.
 */
namespace Orvantis.Events;

public enum ShopEventCode
{
    EnterShop = 0,
    ExitShop = 1,
    EndEnterShop = 2,
    EndExitShop = 3,
}
