using Sizzle.Engine.SoftBodies;

namespace Sizzle.Game.Steps.Slicing;

/// <summary>
/// Freezes a fallen soft slice once it lies still: its particles leave the solver and its skin keeps the pose they
/// had, so a board of sliced steak costs nothing to simulate. A slice counts as still when no particle has moved
/// faster than <see cref="restSpeed"/> for <see cref="restSeconds"/>.
/// </summary>
public class SliceSettler : Component
{
    /// <summary>Metres a second.</summary>
    public float restSpeed = 0.06f;

    public float restSeconds = 0.25f;

    /// <summary>A slice is not frozen before this much time has passed since it was cut, so its push plays out.</summary>
    public float settleAfter = 0.4f;

    SoftBody? body;
    float age;
    float stillFor;

    public bool IsFrozen { get; private set; }

    protected override void Awake() => body = GetComponent<SoftBody>();

    protected override void FixedUpdate()
    {
        if (IsFrozen || body is not { IsLoaded: true, Solver: { } solver }) return;
        age += Time.FixedDeltaTime;
        float fastest = 0f;
        var velocities = solver.Velocities;
        foreach (int index in body.SolverIndices) fastest = MathF.Max(fastest, ((Vector3)velocities[index]).SqrMagnitude);
        stillFor = fastest <= restSpeed * restSpeed ? stillFor + Time.FixedDeltaTime : 0f;
        if (age < settleAfter || stillFor < restSeconds) return;
        Freeze();
    }

    /// <summary>Takes the slice out of the simulation where it lies.</summary>
    public void Freeze()
    {
        if (IsFrozen || body is null) return;
        IsFrozen = true;
        body.Enabled = false;
    }
}
