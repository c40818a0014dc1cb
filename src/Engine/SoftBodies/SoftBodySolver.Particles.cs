namespace Sizzle.Engine.SoftBodies;

public sealed partial class SoftBodySolver
{
    [NonSerialized] readonly List<SoftBody> bodies = new();
    [NonSerialized] int count;
    [NonSerialized] Vector4[] positions = [];
    [NonSerialized] Vector4[] previousPositions = [];
    [NonSerialized] Vector4[] renderablePositions = [];
    [NonSerialized] Vector4[] velocities = [];
    [NonSerialized] Vector4[] angularVelocities = [];
    [NonSerialized] Vector4[] externalForces = [];
    [NonSerialized] Vector4[] externalTorques = [];
    [NonSerialized] Quaternion[] orientations = [];
    [NonSerialized] Quaternion[] renderableOrientations = [];
    [NonSerialized] float[] inverseMasses = [];
    [NonSerialized] float[] radii = [];
    [NonSerialized] Vector3[] substepStart = [];
    [NonSerialized] Vector3[] delta = [];
    [NonSerialized] int[] deltaCount = [];

    /// <summary>Where each particle is now (w unused).</summary>
    public Vector4[] Positions => positions;

    /// <summary>Where each particle was at the start of the last fixed step.</summary>
    public Vector4[] PreviousPositions => previousPositions;

    /// <summary>The positions to draw and skin with: the positions at the end of the last fixed step.</summary>
    public Vector4[] RenderablePositions => renderablePositions;

    /// <summary>Metres per second (w unused).</summary>
    public Vector4[] Velocities => velocities;

    /// <summary>Radians per second about each axis, derived from how each particle's cluster turned in the last step.</summary>
    public Vector4[] AngularVelocities => angularVelocities;

    /// <summary>Forces in newtons applied over the next fixed step, then cleared.</summary>
    public Vector4[] ExternalForces => externalForces;

    /// <summary>Torques in newton-metres that spin each particle's cluster over the next fixed step, then cleared.</summary>
    public Vector4[] ExternalTorques => externalTorques;

    public Quaternion[] Orientations => orientations;

    public Quaternion[] RenderableOrientations => renderableOrientations;

    /// <summary>1 / mass; 0 pins a particle in place. Call <see cref="SoftBody.ApplyParticleProperties"/> after changing them.</summary>
    public float[] InverseMasses => inverseMasses;

    /// <summary>Collision radius of each particle in metres.</summary>
    public float[] Radii => radii;

    /// <summary>Reserves <paramref name="particleCount"/> particles at the end of the arrays for a body; returns the first index.</summary>
    internal int Allocate(SoftBody body, int particleCount)
    {
        int firstIndex = count;
        EnsureCapacity(count + particleCount);
        count += particleCount;
        bodies.Add(body);
        return firstIndex;
    }

    /// <summary>Frees a body's particles and closes the gap, moving the particles of later bodies down.</summary>
    internal void Release(SoftBody body, int firstIndex, int particleCount)
    {
        int index = bodies.IndexOf(body);
        if (index < 0) return;
        bodies.RemoveAt(index);
        int tail = count - (firstIndex + particleCount);
        if (tail > 0)
        {
            int from = firstIndex + particleCount;
            Array.Copy(positions, from, positions, firstIndex, tail);
            Array.Copy(previousPositions, from, previousPositions, firstIndex, tail);
            Array.Copy(renderablePositions, from, renderablePositions, firstIndex, tail);
            Array.Copy(velocities, from, velocities, firstIndex, tail);
            Array.Copy(angularVelocities, from, angularVelocities, firstIndex, tail);
            Array.Copy(externalForces, from, externalForces, firstIndex, tail);
            Array.Copy(externalTorques, from, externalTorques, firstIndex, tail);
            Array.Copy(orientations, from, orientations, firstIndex, tail);
            Array.Copy(renderableOrientations, from, renderableOrientations, firstIndex, tail);
            Array.Copy(inverseMasses, from, inverseMasses, firstIndex, tail);
            Array.Copy(radii, from, radii, firstIndex, tail);
        }
        count -= particleCount;
        for (int i = index; i < bodies.Count; i++) bodies[i].MoveFirstIndex(-particleCount);
    }

    void EnsureCapacity(int needed)
    {
        if (positions.Length >= needed) return;
        int capacity = Math.Max(needed, Math.Max(64, positions.Length * 2));
        Array.Resize(ref positions, capacity);
        Array.Resize(ref previousPositions, capacity);
        Array.Resize(ref renderablePositions, capacity);
        Array.Resize(ref velocities, capacity);
        Array.Resize(ref angularVelocities, capacity);
        Array.Resize(ref externalForces, capacity);
        Array.Resize(ref externalTorques, capacity);
        Array.Resize(ref orientations, capacity);
        Array.Resize(ref renderableOrientations, capacity);
        Array.Resize(ref inverseMasses, capacity);
        Array.Resize(ref radii, capacity);
        Array.Resize(ref substepStart, capacity);
        Array.Resize(ref delta, capacity);
        Array.Resize(ref deltaCount, capacity);
    }
}
