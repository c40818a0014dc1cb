/*
 * Builds the solver, blueprint and slab that the soft body tests share, and measures the slab's
 * particles. The constructor loads the body into the solver, so the particles can be read as soon
 * as it returns; the tests create it under an open HeadlessHost. Measurements read the solver's
 * current positions through the body's index map, so they change as the simulation advances.
 */
using Sizzle.Engine.Geometry;
using Sizzle.Engine.SoftBodies;

namespace Sizzle.Engine.Tests.SoftBodies;

/// <summary>A solver with one slab-shaped soft body under it, held at a height.</summary>
internal sealed class SoftBodyScene
{
    public SoftBodyScene(Vector3 slabSize, Vector3 position, int resolution = 8, bool ground = true)
    {
        Solver = new GameObject("Solver").AddComponent<SoftBodySolver>();
        Solver.CollideWithGround = ground;
        var template = new SoftBodyBlueprint { Resolution = resolution };
        // Generating on a copy leaves the template without particles, the way a shared template is
        // meant to be used.
        Blueprint = EngineObject.Instantiate(template);
        Blueprint.GenerateFromMesh(MeshBuilder.Box(slabSize));
        var slab = new GameObject("Slab");
        slab.Transform.SetParent(Solver.Transform);
        // The pose is set before LoadIntoSolver, so that the particles start at the requested
        // place.
        slab.Transform.Position = position;
        Body = slab.AddComponent<SoftBody>();
        Body.Blueprint = Blueprint;
        Body.LoadIntoSolver();
    }

    public SoftBodySolver Solver { get; }
    public SoftBodyBlueprint Blueprint { get; }
    public SoftBody Body { get; }

    /// <summary>
    /// Takes the body's own particle number, from 0 to ParticleCount - 1, and looks up its slot in
    /// the solver.
    /// </summary>
    public Vector3 Position(int particle) => Solver.Positions[Body.SolverIndices[particle]];

    public Vector3 Centre()
    {
        var sum = Vector3.Zero;
        for (int i = 0; i < Body.ParticleCount; i++) sum += Position(i);
        return sum / Body.ParticleCount;
    }

    /// <summary>The largest change of any distance between two particles against the rest pose.</summary>
    public float LargestDistanceChange()
    {
        float largest = 0f;
        var rest = Blueprint.RestPositions;
        // Visits each pair once. Moving or turning the whole body changes no distance, so only
        // deformation shows.
        for (int i = 0; i < rest.Length; i++)
            for (int j = i + 1; j < rest.Length; j++)
                largest = MathF.Max(largest, MathF.Abs(Vector3.Distance(Position(i), Position(j)) - Vector3.Distance(rest[i], rest[j])));
        return largest;
    }

    public float LowestY()
    {
        // Stays at infinity if the body has no particles.
        float lowest = float.PositiveInfinity;
        for (int i = 0; i < Body.ParticleCount; i++) lowest = MathF.Min(lowest, Position(i).Y);
        return lowest;
    }

    /// <summary>Volume of the box around the particles, a stand-in for the body's volume while it stays upright.</summary>
    public float BoxVolume()
    {
        Vector3 min = Position(0), max = Position(0);
        for (int i = 1; i < Body.ParticleCount; i++)
        {
            min = Vector3.Min(min, Position(i));
            max = Vector3.Max(max, Position(i));
        }
        var size = max - min;
        return size.X * size.Y * size.Z;
    }

    /// <summary>
    /// A range taken from an array is a new array, so later steps do not alter the snapshot.
    /// </summary>
    public Vector4[] Snapshot() => Solver.Positions[..Solver.ParticleCount];
}
