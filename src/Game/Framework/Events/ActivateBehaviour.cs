/*
 * Chooses whether a raised code shows the hidden object at once, the default, or after delayTime.
 */
namespace Orvantis.Events;

public enum ActivateBehaviour
{
    Immediately = 0,
    Delay = 1,
}
