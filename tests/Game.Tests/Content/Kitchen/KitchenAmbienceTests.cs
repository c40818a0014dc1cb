/*
 * Checks movement in the kitchen at two scales. A follower on a bare two-point curve is stepped by
 * hand in a headless host and read at its start, midway and at its end. The creature of a frying
 * level is then watched under autoplay, where its position is sampled as the game runs and
 * compared with the worktop's height.
 */
using Cindervale;
using Sizzle.Engine.Hosting;
using Sizzle.Game.Content.Kitchen;
using Sizzle.Game.Content.MainScene;
using Sizzle.Game.Steps.Frying;
using Sizzle.Game.Steps.Kitchen;
using Sizzle.Game.Tests.Content.MainScene;

namespace Sizzle.Game.Tests.Content.Kitchen;

public sealed class KitchenAmbienceTests
{
    [Fact]
    public void A_path_follower_runs_the_curve_end_to_end_at_an_even_pace_facing_the_way_it_goes()
    {
        using var host = new HeadlessHost();
        var path = new GameObject("Path").AddComponent<Bezier>();
        path.controlPoints = [new Bezier.Point(Vector3.Zero), new Bezier.Point(new Vector3(0f, 0f, 6f))];
        var runner = new GameObject("Runner").Transform;
        var moving = path.StartRoutine(MoveAlongPath.Move(path, runner, 1f));
        Assert.Equal(Vector3.Zero, runner.Position);

        host.Step(30);
        // At an even pace, half the run leaves the runner near z = 3 on this 6-unit curve; the
        // band allows 0.3 either way.
        Assert.InRange(runner.Position.Z, 2.7f, 3.3f);
        Assert.True(Vector3.Angle(runner.Forward, Vector3.Forward) < 1f);

        host.RunUntil(() => !moving.IsRunning, 120);
        Assert.Equal(6f, runner.Position.Z, 3);
    }

    [Fact]
    public void Every_kitchen_step_of_a_level_has_its_creature_on_a_trail_and_it_scuttles_across_in_play()
    {
        using var game = TestGame.Autoplaying(FryingTemplate.StepName);
        var frying = game.RunUntilRunning<JexFrying>(2);
        var scurry = Assert.Single(frying.GetComponentsInChildren<CreatureScurry>());
        Assert.Equal(KitchenAmbience.TrailName, scurry.Name);
        var creature = scurry.creature!;
        Assert.Equal(KitchenProps.CreatureName, creature.Name);
        Assert.NotEmpty(frying.GetComponentsInChildren<Wiggled>());

        var seen = new List<Vector3>();
        game.RunUntil(() =>
        {
            // Positions count only while the creature is active, so its hidden spells neither fill
            // the list nor distort the distance; the 61st sample ends the wait.
            if (creature.ActiveSelf) seen.Add(creature.Transform.Position);
            return seen.Count > 60;
        }, maxMinutes: 1);
        Assert.True(creature.GetComponent<CockroachesAnimation>()!.IsActiveAndEnabled);
        Assert.True(seen[^1].X - seen[0].X > 0.5f, "the creature did not run along its trail");
        Assert.All(seen, at => Assert.InRange(at.Y, KitchenBuilder.WorktopTop - 0.05f, KitchenBuilder.WorktopTop + 0.05f));
    }
}
