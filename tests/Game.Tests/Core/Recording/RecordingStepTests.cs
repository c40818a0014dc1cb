/*
 * Drives a recording step through its public calls, through touch input and through particle
 * collisions, and checks what happens to its pieces. MotionRecordingScene supplies a running step,
 * and the tests reach the soft bodies, flippers and renderers through the step's MeshObjects.
 * Tests that need a settled piece first wait for the recording to finish. Several objects are
 * captured before a call that replaces or destroys them, because the step no longer leads to them
 * afterwards.
 */
using Cindervale;
using Sizzle.Engine.Audio;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Particles;
using Sizzle.Engine.SoftBodies;
using Sizzle.Game.Content.Meats;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Recording;
using Sizzle.Game.Core.Rendering;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Tests.Core.Controls;

namespace Sizzle.Game.Tests.Core.Recording;

public class RecordingStepTests
{
    static JexStep.MeshData Meat(MeatKind kind) => MeatCatalogue.Info(kind).meshData;

    /// <summary>
    /// Averages the world height of the piece's particles. The solver keeps positions in its own
    /// space, so each is taken through the solver's matrix first.
    /// </summary>
    static float CentreHeight(JexSoftbodyRecordingMotion.SpawnCookObject piece)
    {
        var body = piece.obj.GetComponent<SoftBody>()!;
        var solver = body.Solver!;
        float sum = 0f;
        foreach (int index in body.SolverIndices) sum += solver.Transform.LocalToWorldMatrix.MultiplyPoint3x4((Vector3)solver.Positions[index]).Y;
        return sum / body.SolverIndices.Length;
    }

    /// <summary>
    /// Copies the values out in the order of SolverIndices, so an array taken before a flip can be
    /// compared element by element with one taken after it.
    /// </summary>
    static float[] InverseMasses(JexSoftbodyRecordingMotion.SpawnCookObject piece)
    {
        var body = piece.obj.GetComponent<SoftBody>()!;
        return Array.ConvertAll(body.SolverIndices, index => body.Solver!.InverseMasses[index]);
    }

    [Fact]
    public void A_flip_pins_and_tosses_every_piece_with_the_rig_and_sounds_once_both_have_landed()
    {
        using var host = new HeadlessHost();
        var sounds = new GameObject("Sounds").AddComponent<SFXManager>();
        sounds.flipSFX = sounds.GameObject.AddComponent<AudioSource>();
        var scene = MotionRecordingScene.Build([Meat(MeatKind.Striploin), Meat(MeatKind.Wagyu)], "Flip");
        host.RunUntil(() => scene.IsRecorded, 600);
        host.Wait(0.5f);
        var pieces = scene.Step.MeshObjects;
        // Heights and masses are read at rest, before the flip changes both.
        float[] resting = [CentreHeight(pieces[0]), CentreHeight(pieces[1])];
        float[] masses = InverseMasses(pieces[0]);

        scene.Step.FlipMeat(Vector3.Forward);
        host.Wait(0.3f);
        Assert.True(scene.Step.IsFlipping);
        // No landing sound may start while the pieces are still in the air.
        Assert.Null(sounds.CR_SFXRunner);
        for (int i = 0; i < 2; i++) Assert.True(CentreHeight(pieces[i]) > resting[i] + 0.2f, $"piece {i} was not tossed");
        // An inverse mass of zero means infinite mass: the solver does not move such a particle,
        // so the rig alone carries the piece.
        Assert.All(InverseMasses(pieces[0]), inverse => Assert.Equal(0f, inverse));
        // A second press while the pieces are in the air neither restarts nor queues a flip.
        scene.Step.FlipMeat(Vector3.Back);

        int frames = host.RunUntil(() => !scene.Step.IsFlipping, 120);

        // Counted from the 0.3 s already waited, about 18 frames at 60 a second, so the whole flip
        // takes roughly 33 to 53 frames. A restarted or queued flip would run past that.
        Assert.InRange(frames, 15, 35);
        Assert.NotNull(sounds.CR_SFXRunner);
        // Landing must put back the exact masses, or the piece would stay pinned.
        Assert.Equal(masses, InverseMasses(pieces[0]));
        // The step stops flipping before its pieces need to: each flipper gets its settling time
        // before it is checked.
        host.Wait(JexSoftbodyRecordingMotion.MeatFlipper.SettleSeconds);
        Assert.All(pieces, piece => Assert.False(piece.meatFlipper.IsFlipping));
    }

    [Fact]
    public void A_step_set_up_again_clears_its_pieces_and_keeps_its_sub_objects_for_the_new_ones()
    {
        using var host = new HeadlessHost();
        var cameraObject = new GameObject("Main Camera") { Tag = Tags.MainCamera };
        cameraObject.AddComponent<Camera>();
        var scene = MotionRecordingScene.Build([Meat(MeatKind.Ribeye)], "Again");
        var step = scene.Step;
        var garnish = new GameObject("Garnish");
        garnish.AddComponent<MeshRenderer>();
        step.subObjects.Add(new SubObject { obj = garnish, localPosition = new Vector3(0f, 0.1f, 0f) });
        // The old piece and its rig are held here because Setup fills MeshObjects with new ones.
        var first = step.MeshObjects[0];
        var firstRig = first.meatFlipper.parentFlipMeatController!;
        // Setup takes its pieces from the cook data, so replacing one mesh with two here changes
        // what it builds.
        step.CookData!.SetData(CookDataConst.MESH_DATA, new List<JexStep.MeshData> { Meat(MeatKind.Wagyu), Meat(MeatKind.Ribeye) });

        step.Setup();

        // No frame has run since Setup, so the old piece, its blueprint and its materials must be
        // gone by the time it returns.
        Assert.False(first.obj.IsAlive);
        Assert.False(first.blueprint.IsAlive);
        Assert.All(first.materials, material => Assert.False(material.IsAlive));
        Assert.Equal(2, step.MeshObjects.Count);
        // The sub-objects go onto each new piece in turn and stay on the last.
        var last = step.MeshObjects[1];
        Assert.Same(last.obj.Transform, garnish.Transform.Parent);
        Assert.Equal(new Vector3(0f, 0.1f, 0f), garnish.Transform.LocalPosition);
        Assert.Equal(last.materials.ToArray(), garnish.GetComponent<MeshRenderer>()!.SharedMaterials);
        // The depth texture shows the first piece.
        var depth = step.DepthRendererObject!;
        Assert.Same(cameraObject.Transform, depth.Transform.Parent);
        Assert.Equal([step.MeshObjects[0].obj.GetComponent<SkinnedMeshRenderer>()!], depth.GetComponent<CustomDepthTextureRenderer>()!.DrawOrder);
        // The old rig is checked only after a frame has passed. By then the camera must also hold
        // a single depth renderer, not one for each setup.
        host.Step();
        Assert.False(firstRig.IsAlive);
        Assert.Single(cameraObject.Transform.GetComponentsInChildren<CustomDepthTextureRenderer>());
    }

    [Fact]
    public void Next_completes_the_step_without_flavour_and_completing_releases_the_board()
    {
        using var host = new HeadlessHost();
        var scene = MotionRecordingScene.Build([Meat(MeatKind.Striploin)], "Done");
        var step = scene.Step;
        var boardTexture = new RenderTexture(16, 16);
        step.cuttingBoardSeasoningTexture = boardTexture;
        step.cuttingBoardSynthesisMat = new Material(ShaderNames.Standard);
        var depth = step.DepthRendererObject!;

        step.OnNextButtonClicked();
        Assert.True(step.IsCompleted());
        // The data is fetched before the next frame, after which the step's object no longer
        // exists.
        var data = step.GetCookData();
        host.Step();

        // GetData returning true shows that the flavour entry was written; its value is false
        // because nothing was seasoned.
        Assert.True(data.GetData(CookDataConst.FLAVOR, out bool flavour));
        Assert.False(flavour);
        Assert.False(depth.IsAlive);
        Assert.False(boardTexture.IsAlive);
        Assert.False(step.GameObject.IsAlive);
    }

    /// <summary>
    /// Screen x maps to world x and screen y to world z: a drag of (0, -40) must leave the rig
    /// facing (0, 0, -1).
    /// </summary>
    [Theory]
    [InlineData(40f, 0f, 1f, 0f)]
    [InlineData(-40f, 0f, -1f, 0f)]
    [InlineData(0f, 40f, 0f, 1f)]
    [InlineData(0f, -40f, 0f, -1f)]
    public void A_swipe_on_the_board_flips_the_pieces_its_way(float dx, float dy, float directionX, float directionZ)
    {
        using var host = new HeadlessHost();
        ControlScene.Build();
        var scene = MotionRecordingScene.Build([Meat(MeatKind.Striploin)], "Swiped");
        host.Step();

        host.Press(ControlScene.Centre);
        host.Step(2);
        host.Move(ControlScene.Centre + new Vector2(dx, dy));
        host.Release();
        host.Step();

        Assert.True(scene.Step.IsFlipping);
        var rig = scene.Step.MeshObjects[0].meatFlipper.flipMeatController!.Transform;
        // Compared by distance with a small tolerance, since the facing comes out of a rotation
        // and may carry rounding.
        Assert.True(Vector3.Distance(new Vector3(directionX, 0f, directionZ), rig.Forward) < 1e-4f, $"the rig faces {rig.Forward}");
    }

    [Theory]
    [InlineData(0f, 1)]      // on the piece
    [InlineData(2.5f, 0)]    // well beside it: the search below a grain is a metre wide
    public void Salt_that_lands_on_a_piece_salts_it(float x, int salted)
    {
        using var host = new HeadlessHost();
        var scene = MotionRecordingScene.Build([Meat(MeatKind.Striploin)], "Salted");
        host.RunUntil(() => scene.IsRecorded, 600);
        var salt = new GameObject("Salt").AddComponent<ParticleSystem>();
        // Stopping the system and setting its rate to zero leaves the grain from Emit(1) as the
        // only one.
        salt.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        salt.Emission.RateOverTime = 0f;
        salt.Main.StartSpeed = 0f;
        salt.Main.StartSize = 0.02f;
        salt.Main.GravityModifier = 1f;
        salt.Main.SimulationSpace = ParticleSystemSimulationSpace.World;
        salt.Shape.ShapeType = ParticleShapeType.Point;
        salt.Transform.Position = new Vector3(x, 1f, 0f);
        var landing = new GameObject("Landing");
        // The grain starts at height 1 without speed and falls 0.8 under gravity to this plane,
        // where the collision is raised.
        landing.Transform.Position = new Vector3(0f, 0.2f, 0f);
        salt.Collision.Enabled = true;
        salt.Collision.AddPlane(landing.Transform);
        salt.Collision.SendCollisionMessages = true;
        var step = scene.Step;
        step.onSaltCollisionDispatcher = salt.GameObject.AddComponent<ParticleSystemCollisionEventDispatcher>();
        // The dispatcher is assigned after the step was enabled, so the step is switched off and
        // on to run its enabling code with the dispatcher in place.
        step.Enabled = false;
        step.Enabled = true;
        int heard = 0;
        step.OnAddSalt += () => heard++;

        salt.Emit(1);
        // Waiting for a real collision gives the zero case its meaning: the grain has landed and
        // still salted nothing.
        host.RunUntil(() => salt.CollisionEvents.Count > 0, 120);
        host.Step();

        Assert.Equal(salted, heard);
    }
}
