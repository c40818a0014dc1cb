namespace Cindervale;

/// <summary>
/// The event of a visibility controller: parameterless callbacks called in the order they subscribed. A callback
/// subscribed twice runs twice; unsubscribing removes its last occurrence.
/// </summary>
public sealed class SubscriptionEvent
{
    Action? sEvent;

    public void Subscribe(Action callback) => sEvent += callback;

    public void Unsubscribe(Action callback) => sEvent -= callback;

    public void Invoke() => sEvent?.Invoke();
}
