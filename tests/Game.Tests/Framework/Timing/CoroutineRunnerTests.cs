/*
 * Checks how a CoroutineRunner treats its one managed routine: what happens to a second start
 * under Ignore and Replace, and when the runner counts as idle again after an end, a failure or a
 * stop. The routines come mostly from Steps, which write to a shared journal, so the order of
 * entries shows which routine ran and how far. A start writes its first entry at once, and each
 * Step of the host moves the routine on by one.
 */
using System.Collections;
using Cindervale;
using Sizzle.Engine.Hosting;

namespace Sizzle.Game.Tests.Framework.Timing;

public class CoroutineRunnerTests
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so the journal starts
    /// empty.
    /// </summary>
    readonly List<string> journal = new();

    IEnumerator Steps(string name, int count)
    {
        for (int i = 0; i < count; i++)
        {
            journal.Add($"{name} {i}");
            yield return null;
        }
    }

    [Fact]
    public void Ignore_drops_the_new_routine_while_one_runs()
    {
        using var host = new HeadlessHost();
        var runner = CoroutineRunner.CreateCoroutineRunner(false);

        runner.StartManagedCoroutine(Steps("A", 3), CoroutineRunner.InteruptBehaviour.Ignore);
        Assert.True(runner.IsRunning);
        runner.StartManagedCoroutine(Steps("B", 3), CoroutineRunner.InteruptBehaviour.Ignore);
        // These steps write "A 1" and "A 2", but A has yet to leave its loop, so the runner is
        // still busy until one step more. B is dropped and not queued: nothing of it appears once
        // A is done.
        host.Step(2);
        Assert.True(runner.IsRunning);
        host.Step();

        Assert.Equal(["A 0", "A 1", "A 2"], journal);
        Assert.False(runner.IsRunning);
    }

    [Fact]
    public void Replace_stops_the_running_routine_where_it_was_and_starts_the_new_one_at_once()
    {
        using var host = new HeadlessHost();
        var runner = CoroutineRunner.CreateCoroutineRunner(false);

        runner.StartManagedCoroutine(Steps("A", 3), CoroutineRunner.InteruptBehaviour.Replace);
        host.Step();
        // B writes its first entry inside this call, and A never reaches "A 2".
        runner.StartManagedCoroutine(Steps("B", 2), CoroutineRunner.InteruptBehaviour.Replace);
        Assert.Equal(["A 0", "A 1", "B 0"], journal);
        host.Step(3);

        Assert.Equal(["A 0", "A 1", "B 0", "B 1"], journal);
        Assert.False(runner.IsRunning);
    }

    [Fact]
    public void A_managed_routine_that_failed_does_not_block_later_starts()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var runner = CoroutineRunner.CreateCoroutineRunner(false);

        // The callback throws during the Step below. If the runner still counted as busy after
        // that, Ignore would silently drop the retry.
        runner.StartManagedCoroutine(CommonCoroutine.Delay(0f, false, () => throw new InvalidOperationException("load failed")), CoroutineRunner.InteruptBehaviour.Ignore);
        host.Step();
        Assert.False(runner.IsRunning);

        runner.StartManagedCoroutine(Steps("retry", 1), CoroutineRunner.InteruptBehaviour.Ignore);
        Assert.Equal(["retry 0"], journal);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void A_stopped_runner_is_idle()
    {
        using var host = new HeadlessHost();
        var runner = CoroutineRunner.CreateCoroutineRunner(false);
        runner.StartManagedCoroutine(Steps("A", 5), CoroutineRunner.InteruptBehaviour.Ignore);

        runner.StopManagedCoroutine();
        host.Step(5);

        Assert.False(runner.IsRunning);
        // The one entry was written by the start itself; the five steps after the stop add
        // nothing.
        Assert.Equal(["A 0"], journal);
    }

    [Fact]
    public void A_runner_kept_across_scene_loads_keeps_its_routine_running()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("runner-next", () => new GameObject("scenery"));
        // The argument true makes the runner outlive the scene load. The routine must go on from
        // "A 2" and not start again, so each entry appears once.
        var runner = CoroutineRunner.CreateCoroutineRunner(true);
        Assert.Equal("Coroutine-Runner", runner.Name);
        runner.StartManagedCoroutine(Steps("A", 4), CoroutineRunner.InteruptBehaviour.Ignore);

        host.Step();
        SceneManager.LoadScene("runner-next");
        host.Step(3);

        Assert.Equal(["A 0", "A 1", "A 2", "A 3"], journal);
        Assert.True(runner.IsAlive);
    }
}
