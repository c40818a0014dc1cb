namespace Cindervale.StateMachine;

/// <summary>
/// A state machine built in code: states around behaviours, transitions that fire on events, and a controller that
/// runs one state at a time. The owner calls <see cref="Controller.Update"/> once a frame. This class only holds the
/// pieces.
/// </summary>
public partial class StateMachine
{
}
