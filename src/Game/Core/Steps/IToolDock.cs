namespace Sizzle.Game.Core.Steps;

/// <summary>
/// The tool dock under a step that begins by taking a tool (the hammer): whoever keeps the tools shows them, hands
/// the picked tool's model over and says when the player has control. A step reaches its dock only through this,
/// so the shop's dock can stand in; a step without one takes its own tool.
/// </summary>
public interface IToolDock
{
    /// <summary>The first pick is done: its tool's model, which the step now drives.</summary>
    event Action<GameObject>? ToolPicked;

    /// <summary>The picked tool is in place and the camera has moved: the player has control.</summary>
    event Action? ControlBegan;
}
