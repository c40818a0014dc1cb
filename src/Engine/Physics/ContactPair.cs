namespace Sizzle.Engine.Physics;

/// <summary>Two colliders in touch (or a collider inside a trigger), tracked from step to step.</summary>
internal sealed class ContactPair
{
    /// <summary>The collider made first (lower instance id); <see cref="B"/> the other.</summary>
    public Collider A = null!;
    public Collider B = null!;
    public long Key;
    public bool Trigger;
    public bool Entered;
    public bool Alive;
    /// <summary>Either side moved under the solver this step; resting pairs get no stay callback.</summary>
    public bool Awake;
    /// <summary>Some component on either side takes collision callbacks, so the contact points are worth copying.</summary>
    public bool Listened;
    public int SeenStep;
    public int FilledStep = -1;
    public readonly Collision ForA = new();
    public readonly Collision ForB = new();
}
