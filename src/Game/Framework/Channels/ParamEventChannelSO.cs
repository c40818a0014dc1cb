namespace Sizzle.Game.Framework.Channels;

/// <summary>A channel that carries one value. A failing handler ends the raise and reaches the raiser.</summary>
public abstract class ParamEventChannelSO<T> : BaseEventChannelSO
{
    protected ParamEventChannelSO()
    {
    }

    public event Action<T>? onEventRaised;

    public void RaiseEvent(T parameter) => onEventRaised?.Invoke(parameter);
}
