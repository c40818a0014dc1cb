using Orvantis.Events;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Framework.Relays;

/// <summary>
/// A scene object's reaction to codes on the event bus, each raising an event wired in the scene; the listeners go
/// with the object. Any layer may hold one, since it hears only the bus.
/// </summary>
public abstract class EventCodeReaction : Component
{
    readonly List<(Enum Code, Action Listener)> listening = new();

    /// <summary>Raises <paramref name="reaction"/> each time <paramref name="code"/> is raised on the bus.</summary>
    protected void Listen(Enum code, UIEvent reaction)
    {
        Action listener = reaction.Invoke;
        listening.Add((code, listener));
        LevelEventHandler.AddNewActionEvent(code, listener);
    }

    protected override void OnDestroy()
    {
        foreach (var (code, listener) in listening) LevelEventHandler.RemoveAction(code, listener);
        listening.Clear();
    }
}
