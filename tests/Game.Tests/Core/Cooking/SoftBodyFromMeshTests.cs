/*
 * Turns plain mesh objects into soft bodies at run time and checks what the conversion keeps,
 * replaces, owns and refuses. The constructor builds the hierarchy it depends on: a solver at the
 * top, a knife below it, and a turned holder below the knife that carries the piece. Generation
 * looks for the solver among the piece's ancestors, so a piece has to be parented before it is
 * converted.
 */
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.SoftBodies;
using Sizzle.Game.Core.Cooking;

namespace Sizzle.Game.Tests.Core.Cooking;

public sealed class SoftBodyFromMeshTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly SoftBodySolver solver;
    readonly Transform holder;
    readonly Material fat = new(ShaderNames.Standard, "Fat");

    public SoftBodyFromMeshTests()
    {
        solver = new GameObject("Board").AddComponent<SoftBodySolver>();
        solver.CollideWithGround = true;
        solver.CollisionWorld = null;
        var knife = new GameObject("Knife").Transform;
        knife.SetParent(solver.Transform, false);
        knife.Position = new Vector3(0.5f, 0.4f, 0f);
        holder = new GameObject("Cut").Transform;
        holder.SetParent(knife, false);
        // The turn makes the holder's space differ from the knife's, so moving the piece from one
        // parent to the other without correcting its local pose would shift it in the world.
        holder.LocalRotation = Quaternion.Euler(0f, 30f, 0f);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Pass false for active to set up a component's fields before it wakes, which matters when
    /// generation is to happen on creation.
    /// </summary>
    GameObject MeshPiece(bool active = true)
    {
        var piece = new GameObject("Fat Piece");
        piece.SetActive(active);
        piece.Transform.SetParent(holder, false);
        piece.Transform.LocalPosition = new Vector3(0.1f, 0f, 0f);
        piece.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box(new Vector3(0.3f, 0.08f, 0.2f));
        piece.AddComponent<MeshRenderer>().SharedMaterials = [fat];
        return piece;
    }

    [Fact]
    public void A_mesh_object_becomes_a_skinned_soft_body_in_the_solver_above_keeping_its_place_and_look()
    {
        var piece = MeshPiece();
        var mesh = piece.GetComponent<MeshFilter>()!.SharedMesh;
        // World pose, taken before generation because the piece then changes parent from the
        // holder to the knife, and its local values can no longer be compared.
        var pose = (piece.Transform.Position, piece.Transform.Rotation);
        var template = new SoftBodyBlueprint { Resolution = 5 };
        var slippery = new SoftBodyCollisionMaterial { DynamicFriction = 0.05f };
        var maker = piece.AddComponent<AutoGenerateSoftBodyFromMeshRenderer>();
        maker.softbodyBlueprint = template;
        maker.collisionMaterial = slippery;
        maker.deformationResistance = 0.4f;
        maker.GenerateSoftBody();

        Assert.Same(holder.Parent, piece.Transform.Parent);
        Assert.Equal(pose.Item1, piece.Transform.Position);
        Assert.Null(piece.GetComponent<MeshRenderer>());
        Assert.Null(piece.GetComponent<MeshFilter>());
        var skinned = piece.GetComponent<SkinnedMeshRenderer>()!;
        Assert.Equal(new Material?[] { fat }, skinned.SharedMaterials);
        var body = maker.Softbody!;
        Assert.True(body.IsLoaded);
        Assert.True(body.ParticleCount > 4);
        Assert.Same(solver, body.Solver);
        // An inverse mass of zero would pin a particle in place, so each one has to be above zero
        // for the piece to fall freely.
        foreach (int index in body.SolverIndices) Assert.True(solver.InverseMasses[index] > 0f);
        Assert.Equal(0.4f, body.DeformationResistance);
        // The body gets its own copy of the collision material with the same values, so that
        // changing or destroying the body's material leaves the shared template alone.
        Assert.NotSame(slippery, body.CollisionMaterial);
        Assert.Equal(0.05f, body.CollisionMaterial!.DynamicFriction);
        // Particles are generated into a copy of the blueprint too, which lets one template serve
        // many pieces of different shape.
        Assert.False(template.IsGenerated, "the template stays as it was");
        Assert.True(maker.Skinner!.IsBound);
        Assert.Same(mesh, body.Blueprint!.InputMesh);

        float before = solver.Positions[body.SolverIndices[0]].Y;
        host.Wait(0.3f);
        Assert.True(solver.Positions[body.SolverIndices[0]].Y < before, "the freed piece falls");

        // Both references are taken while the body still exists, since they are needed after the
        // maker is gone. The maker owns the two copies and destroys them with itself, but the
        // templates belong to the caller and must survive.
        var copy = body.Blueprint;
        var materialCopy = body.CollisionMaterial;
        EngineObject.DestroyImmediate(maker);
        Assert.False(copy.IsAlive);
        Assert.False(materialCopy.IsAlive);
        Assert.True(template.IsAlive && slippery.IsAlive);
    }

    [Fact]
    public void Made_on_creation_when_asked_and_without_a_collision_template_keeps_the_default_collisions()
    {
        // The piece starts inactive so that autoGenerate and the blueprint are set before the
        // component wakes. Activating it is what triggers generation, as the null check just
        // before shows.
        var piece = MeshPiece(active: false);
        var maker = piece.AddComponent<AutoGenerateSoftBodyFromMeshRenderer>();
        maker.autoGenerate = true;
        maker.softbodyBlueprint = new SoftBodyBlueprint { Resolution = 4 };
        Assert.Null(maker.Softbody);
        piece.SetActive(true);

        Assert.NotNull(maker.Softbody);
        Assert.Null(maker.Softbody!.CollisionMaterial);
        // One maker makes one body: with the mesh already converted, a second request throws
        // instead of building another.
        Assert.Throws<InvalidOperationException>(maker.GenerateSoftBody);
    }

    [Fact]
    public void What_cannot_become_a_soft_body_is_refused_by_name()
    {
        // Has a mesh and a renderer but no solver above it. The message must carry the object's
        // name so the faulty piece can be found in a scene.
        var orphan = new GameObject("Loose Fat");
        orphan.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box(Vector3.One * 0.1f);
        orphan.AddComponent<MeshRenderer>();
        var refusal = Assert.Throws<InvalidOperationException>(orphan.AddComponent<AutoGenerateSoftBodyFromMeshRenderer>().GenerateSoftBody);
        Assert.Contains("Loose Fat", refusal.Message);

        // The opposite case: the solver is there through the holder, but there is no mesh to
        // convert, and the message says which component is missing.
        var bare = new GameObject("Bare Fat");
        bare.Transform.SetParent(holder, false);
        refusal = Assert.Throws<InvalidOperationException>(bare.AddComponent<AutoGenerateSoftBodyFromMeshRenderer>().GenerateSoftBody);
        Assert.Contains("mesh filter", refusal.Message);
    }
}
