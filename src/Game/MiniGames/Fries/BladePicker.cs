using Sizzle.Game.Meta.Tools;

namespace Sizzle.Game.MiniGames.Fries;

/// <summary>
/// The blade dock's picker: when control begins it moves the camera from the dock to the slicer, and control is
/// the player's once the move is done. The camera's blend is put back when the step completes.
/// </summary>
public class BladePicker : StepCameraDockPicker
{
    protected override void OnControlBegin()
    {
        MoveCameraThen(onControlBegin.Invoke);
        base.OnControlBegin();
    }
}
