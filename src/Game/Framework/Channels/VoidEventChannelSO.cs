namespace Sizzle.Game.Framework.Channels;

/// <summary>A channel without a value. A failing handler ends the raise and reaches the raiser.</summary>
public class VoidEventChannelSO : BaseEventChannelSO
{
    public event Action? onEventRaised;

    public void RaiseEvent() => onEventRaised?.Invoke();
}
