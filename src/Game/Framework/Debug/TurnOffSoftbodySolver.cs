using Sizzle.Engine.SoftBodies;

namespace Cindervale;

/// <summary>On the soft-body solver's object: every tap switches the solver's stepping off, or on again.</summary>
public class TurnOffSoftbodySolver : Component
{
    SoftBodySolver? solver;

    protected override void Awake() => solver = GetComponent<SoftBodySolver>();

    protected override void Update()
    {
        if (solver is null || !Sizzle.Engine.Input.GetPointerDown()) return;
        solver.Enabled = !solver.Enabled;
    }
}
