/*
 * Checks the knife that travels along z and cuts its target steak at intervals into two soft-body
 * pieces. Board builds the solver, steak and knife; the tests let the host run, or call Cut
 * directly, and then inspect Knife.target. After a successful cut the target is the upper half,
 * the piece still ahead of the blade, while the old one is deactivated. Volumes are compared with
 * MeshSlicerTests.Volume.
 */
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.SoftBodies;
using Sizzle.Game.Core.Slicing;
using Sizzle.Game.Tests.Framework;

namespace Sizzle.Game.Tests.Core.Slicing;

public class KnifeTests
{
    sealed class Board
    {
        public readonly SoftBodySolver Solver;
        public readonly CutableSteak Steak;
        public readonly Knife Knife;
        public readonly Material Meat = new(ShaderNames.Meat, "Meat");
        public readonly Material CutFace = new(ShaderNames.Standard, "Cut face");

        public Board(float knifeZ, float speed = 0.1f)
        {
            var root = new GameObject("Board");
            Solver = root.AddComponent<SoftBodySolver>();
            // With no collision world, the flat ground is what the steak rests on. Its height of
            // -0.05 matches the underside of a 0.1 high box centred on the origin.
            Solver.CollisionWorld = null;
            Solver.CollideWithGround = true;
            Solver.GroundHeight = -0.05f;
            var steakObject = new GameObject("Steak");
            steakObject.Transform.SetParent(root.Transform, false);
            steakObject.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box(new Vector3(0.3f, 0.1f, 0.4f));
            steakObject.AddComponent<MeshRenderer>().SharedMaterial = Meat;
            Steak = steakObject.AddComponent<CutableSteak>();
            // Templates are assigned after the component is added; the pieces are expected to work
            // on copies and not on these objects.
            Steak.blueprintTemplate = new SoftBodyBlueprint { Resolution = 4 };
            Steak.collisionMaterialTemplate = new SoftBodyCollisionMaterial();
            Steak.crossSectionMat = CutFace;
            var knifeObject = new GameObject("Knife");
            knifeObject.Transform.SetParent(root.Transform, false);
            knifeObject.Transform.Position = new Vector3(0f, 0f, knifeZ);
            Knife = knifeObject.AddComponent<Knife>();
            Knife.target = Steak;
            Knife.speed = speed;
        }
    }

    [Fact]
    public void The_knife_moves_on_and_cuts_after_each_interval_into_two_soft_halves()
    {
        using var host = new HeadlessHost();
        var board = new Board(knifeZ: -0.15f);

        // At 0.1 units per second the knife has gone from -0.15 to about -0.105, and the first cut
        // is still to come. The steak spans z from -0.2 to 0.2.
        host.Wait(0.45f);
        Assert.Same(board.Steak, board.Knife.target);
        // Compared with the clock itself, so the check does not depend on how the wait divides
        // into frames.
        Assert.Equal(-0.15f + 0.1f * Time.TimeSinceStart, board.Knife.Transform.Position.Z, 4);

        host.Wait(0.1f);
        var upper = board.Knife.target!;
        Assert.NotSame(board.Steak, upper);
        Assert.False(board.Steak.GameObject.ActiveSelf);
        var pieces = board.Steak.Transform.Parent!.GetComponentsInChildren<CutableSteak>();
        var lower = Assert.Single(pieces, piece => piece != upper && piece != board.Steak);
        // Just the two halves count: the body of the steak that was cut has left the solver.
        Assert.Equal(2, board.Solver.Bodies.Count);
        foreach (var piece in new[] { lower, upper })
        {
            Assert.Same(board.Steak.Transform.Parent, piece.Transform.Parent);
            Assert.True(piece.GetComponent<SoftBody>()!.IsLoaded);
            Assert.True(piece.GetComponent<SoftBodySkinner>()!.IsBound);
            Assert.NotSame(board.Steak.blueprintTemplate, piece.Blueprint);
            Assert.NotNull(piece.CollisionMaterial);
            // The order follows the sub-meshes: the meat's own surface first, then the cut face.
            Assert.Equal(new Material?[] { board.Meat, board.CutFace }, piece.GetComponent<SkinnedMeshRenderer>()!.SharedMaterials);
        }
        // Only the piece still ahead of the blade keeps what the next cut needs.
        Assert.Same(board.CutFace, upper.crossSectionMat);
        Assert.Same(board.Steak.blueprintTemplate, upper.blueprintTemplate);
        Assert.Same(board.Steak.collisionMaterialTemplate, upper.collisionMaterialTemplate);
        Assert.Null(lower.crossSectionMat);
        Assert.Null(lower.blueprintTemplate);
        // The cut falls near z = -0.1, leaving about 0.1 of the length behind the blade and 0.3
        // ahead of it.
        Assert.True(MeshSlicerTests.Volume(upper.HullMesh!) > MeshSlicerTests.Volume(lower.HullMesh!));
    }

    [Fact]
    public void The_next_cut_takes_the_soft_half_ahead_as_it_lies_and_keeps_one_cut_face_material()
    {
        using var host = new HeadlessHost();
        var board = new Board(knifeZ: -0.15f);
        // Just past the first cut. The further 0.5 seconds reach the second one, near z = -0.05.
        host.Wait(0.55f);
        var firstUpper = board.Knife.target!;

        host.Wait(0.5f);

        var secondUpper = board.Knife.target!;
        Assert.NotSame(firstUpper, secondUpper);
        Assert.False(firstUpper.GameObject.ActiveSelf);
        // The first cut's lower half and the second cut's two halves are soft; the cut-through half left the solver.
        Assert.Equal(3, board.Solver.Bodies.Count);
        // Two materials and two sub-meshes, as after the first cut: the new face joins the
        // existing cut face, where a third of each would mean it was added separately.
        Assert.Equal(2, secondUpper.GetComponent<SkinnedMeshRenderer>()!.SharedMaterials.Length);
        Assert.Equal(2, secondUpper.HullMesh!.SubMeshCount);
    }

    [Fact]
    public void A_cut_that_misses_is_logged_and_leaves_the_target_as_it_was()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        // The steak ends at z = 0.2, so a knife starting at 2 and moving away has no mesh in its
        // plane.
        var board = new Board(knifeZ: 2f);

        host.Wait(0.55f);

        Assert.Contains(log.Lines, line => line.Message == "Fail to create hulls");
        Assert.Same(board.Steak, board.Knife.target);
        Assert.True(board.Steak.GameObject.ActiveSelf);
        Assert.Single(board.Steak.Transform.Parent!.GetComponentsInChildren<CutableSteak>());
    }

    [Fact]
    public void A_paused_game_holds_the_knife_still_and_uncut()
    {
        using var host = new HeadlessHost();
        var board = new Board(knifeZ: -0.15f);
        // One frame runs before the pause, so the knife may have moved slightly; the position is
        // therefore compared to two decimals only.
        host.Step();
        Time.TimeScale = 0f;

        // A full second is longer than the 0.55 seconds within which a running game makes its
        // first cut.
        host.Wait(1f);

        Assert.Same(board.Steak, board.Knife.target);
        Assert.Equal(-0.15f, board.Knife.Transform.Position.Z, 2);
    }

    [Fact]
    public void A_destroyed_half_frees_its_copies_and_its_mesh()
    {
        using var host = new HeadlessHost();
        var board = new Board(knifeZ: -0.15f);
        // Cut works at once, without the interval or a host step, and has already moved the target
        // on to the new half.
        Assert.True(board.Knife.Cut());
        var half = board.Knife.target!;
        // These are fetched first because they are owned by the half and are to be checked after
        // it is gone.
        var blueprint = half.Blueprint!;
        var collision = half.CollisionMaterial!;
        var mesh = half.HullMesh!;

        EngineObject.DestroyImmediate(half.GameObject);

        Assert.False(blueprint.IsAlive);
        Assert.False(collision.IsAlive);
        Assert.False(mesh.IsAlive);
    }
}
