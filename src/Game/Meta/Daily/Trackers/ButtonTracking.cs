/*
 * Adds ActionEmitter to the click event of the button a subclass names, once Start runs.
 */
using Sizzle.Engine.UI;
using Sizzle.Game.Meta.Tracking;

namespace Sizzle.Game.Meta.Daily;

/// <summary>Counts the presses of one button.</summary>
public abstract class ButtonTracking : BaseActionTracking
{
    protected abstract Button? WatchedButton { get; }

    protected override void Start() => WatchedButton?.OnClick.AddListener(ActionEmitter);
}
