/*
 * Plays the fat removal step in a headless host and checks what it does to the pieces, the knife
 * and the cook data. Tests that cut wait for the knife to be ready, press on the screen centre or
 * let the fixture cut a piece, then run frames until the wanted state shows. From there they read
 * the knife, the soft body and its solver directly. The small helpers at the end fetch the mesh
 * list and measure positions. Time is the host's simulated time, so the delays can be checked to a
 * few hundredths of a second.
 */
using Sizzle.Engine.Animation;
using Sizzle.Engine.SoftBodies;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Cooking;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.FatRemoval;

namespace Sizzle.Game.Tests.Steps.FatRemoval;

public sealed class FatRemovalStepTests
{
    [Theory]
    [InlineData(MeatKind.Ribeye)]
    [InlineData(MeatKind.Tomahawk)]
    [InlineData(MeatKind.Striploin)]
    public void Holding_cuts_every_piece_away_and_the_step_completes_half_a_second_after_the_last(MeatKind meat)
    {
        using var game = new FatRemovalFixture(meat);
        var pieces = game.Step.meat!.fatPieces;
        var meshes = ReadMeshes(game.CookData);
        // Notes the time of every completed cut. The count shows that each piece raises the event
        // once, and the last entry is the start of the closing delay measured below.
        var cuts = new List<float>();
        game.Knife.OnCutCompleted += () => cuts.Add(Time.TimeSinceStart);
        for (int i = 0; i < pieces.Length; i++)
        {
            game.WaitForKnife();
            // The pose index must equal the piece index, so the pieces are presented in array
            // order, one pose for each.
            Assert.Equal(i, game.Step.CurrentOrientation);
            // The pose brings the piece's inner edge under the blade.
            Assert.True(Horizontal(pieces[i].Position, game.Knife.Transform.Position) < 0.2f, $"piece {i} is not under the knife");
            // Read before the cut, because the push is measured from where the piece lay to where
            // its skin ends up.
            var before = pieces[i].Position;
            game.CutOnePiece();
            // A cut piece loses its JexFatObject but keeps its GameObject, which now carries the
            // soft body.
            Assert.Null(pieces[i].GetComponent<JexFatObject>());
            var maker = pieces[i].GetComponent<AutoGenerateSoftBodyFromMeshRenderer>()!;
            Assert.NotNull(maker.Softbody);
            // Pushed along the knife's right, away from the meat.
            Assert.True(Vector3.Dot(Centre(maker.Skinner!) - before, game.Knife.Transform.Right) > 0.25f, $"piece {i} was not pushed away");
        }
        // RunUntil gives a negative number when the condition does not come true within the limit,
        // so the comparison turns a timeout into a failure.
        Assert.True(game.Host.RunUntil(game.Step.IsCompleted, 120) >= 0);
        Assert.Equal(pieces.Length, cuts.Count);
        // The lower bound catches a step that ends too early; the upper one leaves 0.05 seconds,
        // about three frames at sixty a second.
        Assert.InRange(Time.TimeSinceStart - cuts[^1], JexFatRemoval.TurnSeconds, JexFatRemoval.TurnSeconds + 0.05f);

        // What the level hands on is untouched: the frying step after it lays the ordered cut.
        game.Step.GetCookData();
        // Compares references: a new list with equal contents would fail.
        Assert.Same(meshes, ReadMeshes(game.CookData));
        Assert.Same(game.Meat.meshData, meshes[0]);
        Assert.True(game.CookData.GetData(JexStep.RatingFlagKey(RatingKind.None), out bool ran) && ran);

        // Once they lie still the cut pieces are frozen where they lie: nothing is simulated any more.
        var resting = pieces[^1].GetComponent<AutoGenerateSoftBodyFromMeshRenderer>()!.Skinner!;
        var lying = Centre(resting);
        game.Host.Wait(game.Knife.restTimeout);
        Assert.Equal(0, game.Root.GetComponent<SoftBodySolver>()!.ParticleCount);
        // The 2 is a number of decimal places. The height taken before the wait must still hold
        // after it, so freezing may not let the skin drop or jump.
        Assert.Equal(lying.Y, Centre(resting).Y, 2);
    }

    [Fact]
    public void Without_poses_the_step_completes_half_a_second_after_start()
    {
        using var host = new Engine.Hosting.HeadlessHost();
        var step = EngineObject.Instantiate(new FatRemovalKit().Register()).GetComponent<JexFatRemoval>()!;
        // An empty array, not null, stands for a step with nothing to turn to. Completion is then
        // sampled 0.05 seconds before and 0.05 seconds after TurnSeconds.
        step.orientations = [];
        step.SetCookData(new JexStep.JexCookData());
        step.Setup();
        host.Wait(JexFatRemoval.TurnSeconds - 0.05f);
        Assert.False(step.IsCompleted());
        host.Wait(0.1f);
        Assert.True(step.IsCompleted());
    }

    [Fact]
    public void The_blade_frees_only_particles_near_it_and_pushes_them_apart_harder_farther_out()
    {
        using var game = new FatRemovalFixture();
        game.WaitForKnife();
        game.Host.Press(game.ScreenCentre);
        // The knife can hold a piece before that piece has its soft body, so both are awaited; the
        // pattern also guards against a null CuttingFat.
        Assert.True(game.Host.RunUntil(() => game.Knife.CuttingFat is { } fat && fat.GetComponent<SoftBody>() is not null, 300) >= 0);
        game.Host.Release();
        var body = game.Knife.CuttingFat!.GetComponent<SoftBody>()!;
        var solver = body.Solver!;
        var cut = game.Knife.cutPoint!;
        // Put the blade at the piece's first particle: it and its close neighbours go free, the rest stay pinned.
        int first = body.SolverIndices[0];
        // Solver positions are local to the solver, so they go through its matrix before they can
        // be used as a world position for the blade.
        cut.Position = solver.Transform.LocalToWorldMatrix.MultiplyPoint3x4((Vector3)solver.Positions[first]);
        // An inverse mass of zero pins a particle. Pinning them all first means that any positive
        // value found later was set by the call below.
        foreach (int index in body.SolverIndices) solver.InverseMasses[index] = 0f;
        int freed = game.Knife.FreeParticlesNearBlade(body);
        // At least one particle must come free and at least one must stay pinned, otherwise the
        // loop would check only one of the two cases.
        Assert.InRange(freed, 1, body.ParticleCount - 1);
        foreach (int index in body.SolverIndices)
        {
            float distance = Vector3.Distance(solver.Transform.LocalToWorldMatrix.MultiplyPoint3x4((Vector3)solver.Positions[index]), cut.Position);
            bool near = distance <= game.Knife.cutThreshold;
            Assert.Equal(near, solver.InverseMasses[index] > 0f);
            if (!near) continue;
            var force = (Vector3)solver.ExternalForces[index];
            // The force grows in proportion to distance: zero at the blade, half of splitForce at
            // half of cutThreshold, all of it at the threshold. It is turned into solver space,
            // where ExternalForces are held.
            var expected = solver.Transform.WorldToLocalMatrix.MultiplyVector(cut.Right * game.Knife.splitForce * distance / game.Knife.cutThreshold);
            Assert.True(Vector3.Distance(force, expected) < 1e-3f, $"particle {index}: force {force}, expected {expected}");
        }
    }

    [Fact]
    public void A_second_piece_touching_the_blade_while_one_is_cut_is_ignored()
    {
        using var game = new FatRemovalFixture();
        game.WaitForKnife();
        game.Host.Press(game.ScreenCentre);
        Assert.True(game.Host.RunUntil(() => game.Knife.CuttingFat is not null, 300) >= 0);
        var cutting = game.Knife.CuttingFat;
        // Needs a meat with at least three pieces; index 2 is neither the one being cut nor the
        // next in line.
        var other = game.Step.meat!.fatPieces[2].GetComponent<Engine.Physics.Collider>()!;
        // Calls the trigger handler directly, so the test does not depend on physics bringing the
        // second piece to the blade.
        game.Knife.OnTriggerEnter(other);
        Assert.Same(cutting, game.Knife.CuttingFat);
        Assert.Null(other.GetComponent<SoftBody>());
    }

    [Fact]
    public void A_stroke_runs_on_after_the_finger_lifts_and_stops_at_its_end()
    {
        using var game = new FatRemovalFixture();
        game.WaitForKnife();
        var animator = game.Knife.knifeAnimator!;
        game.Host.Press(game.ScreenCentre);
        // Ten frames of holding start the stroke. After the release two more frames pass, so the
        // movement seen next no longer comes from the finger.
        game.Host.Step(10);
        game.Host.Release();
        game.Host.Step(2);
        Assert.True(game.Knife.MandatoryMoving);
        Assert.True(animator.GetFloat(JexFatRemovalKnifeController.KnifeSpeedParameter) > 0f);
        // The stroke finishes the piece without the finger, and the knife then stands still.
        Assert.True(game.Host.RunUntil(() => game.Step.CurrentOrientation == 1, 600) >= 0);
        Assert.True(game.Host.RunUntil(() => !game.Knife.MandatoryMoving, 120) >= 0);
        // The speed parameter gets forty frames to run down after the stroke ends, since the check
        // below wants exactly zero.
        game.Host.Step(40);
        Assert.Equal(0f, animator.GetFloat(JexFatRemovalKnifeController.KnifeSpeedParameter));
    }

    [Fact]
    public void Holding_while_the_meat_turns_does_nothing()
    {
        using var game = new FatRemovalFixture();
        // There is no WaitForKnife here: straight after setup the knife is still disabled, which
        // is the state this test needs.
        Assert.False(game.Knife.Enabled);
        game.Host.Press(game.ScreenCentre);
        game.Host.Step(5);
        Assert.Equal(0f, game.Knife.knifeAnimator!.GetFloat(JexFatRemovalKnifeController.KnifeSpeedParameter));
        game.Host.Release();
    }

    [Fact]
    public void The_W_key_finishes_the_step_only_in_a_run_with_the_cheat_panel()
    {
        using var game = new FatRemovalFixture();
        DeveloperShortcutCheck.FinishesTheStepOnlyWithCheats(game.Host, game.Step);
    }

    static List<JexStep.MeshData> ReadMeshes(JexStep.JexCookData data)
    {
        // Fails on a missing key as well as on a null list, which is why the return may drop the
        // nullable mark.
        Assert.True(data.GetData(CookDataConst.MESH_DATA, out List<JexStep.MeshData>? meshes) && meshes is not null);
        return meshes!;
    }

    /// <summary>
    /// Leaves out height, so a blade held well above a piece still counts as over it.
    /// </summary>
    static float Horizontal(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Magnitude;

    /// <summary>Where a cut piece's skin is: its particles' bones keep their last pose once the piece is frozen.</summary>
    static Vector3 Centre(SoftBodySkinner skin)
    {
        // Averages the bone positions, so the skin must have at least one bone.
        var sum = Vector3.Zero;
        foreach (var bone in skin.Bones) sum += bone.Position;
        return sum / skin.Bones.Count;
    }
}
