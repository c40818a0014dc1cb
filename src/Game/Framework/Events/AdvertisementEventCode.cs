/*
 * Advertisement codes; as bus keys they match by type and number together.
 */
namespace Orvantis.Events;

public enum AdvertisementEventCode
{
    OnAdShowed = 0,
    OnAdCompleted = 1,
}
