/*
 * Pins down when routines, written as iterators, start, wait, resume and stop. Nearly every test
 * calls Start for a host and an owner object, hands an iterator to the owner, then advances frames
 * by hand and compares a journal of strings. The part of an iterator before its first yield runs
 * inside the starting call; later parts run only while the host steps. Because the host decides
 * when frames pass, results can be stated as exact frame counts.
 */
using System.Collections;
using Sizzle.Engine.Hosting;

namespace Sizzle.Engine.Tests.Routines;

public class RoutineTests
{
    /// <summary>
    /// The host is created first, so the owner object is made while it is running. The caller must
    /// dispose it; a tuple deconstruction cannot carry a using, so the tests bind the host to a
    /// second local for that.
    /// </summary>
    static (HeadlessHost Host, RoutineHost Owner) Start()
    {
        var host = new HeadlessHost();
        return (host, new GameObject("owner").AddComponent<RoutineHost>());
    }

    /// <summary>
    /// One entry in the journal means the routine is still waiting and two mean the wait has ended.
    /// The wait is yielded untouched, so it can be null, a wait object or the handle of another
    /// routine.
    /// </summary>
    static IEnumerator Record(List<string> journal, object? wait, string label = "after")
    {
        journal.Add("first");
        yield return wait;
        journal.Add(label);
    }

    [Fact]
    public void First_step_runs_inside_the_start_call_and_it_is_running_when_start_returns()
    {
        var (host, owner) = Start();
        using var _ = host;
        var journal = new List<string>();
        // Yielding null waits for one frame, so the routine is still running here and finishes in
        // the single step below.
        var routine = owner.Run(Record(journal, null));
        Assert.Equal(["first"], journal);
        Assert.True(routine.IsRunning);
        host.Step();
        Assert.Equal(["first", "after"], journal);
        Assert.False(routine.IsRunning);
    }

    /// <summary>
    /// The expected -1 means the wait did not end within 200 frames, over three seconds at 60
    /// frames a second.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1)]      // zero-second wait: next frame
    [InlineData(0f, 0f, 1)]      // ... even when time is frozen
    [InlineData(1f, 0.5f, 30)]   // half a second at 60 frames a second
    [InlineData(0f, 0.5f, -1)]   // frozen: never
    public void Scaled_wait_ends_after_its_time_and_freezes_at_time_scale_zero(float timeScale, float seconds, int expectedFrames)
    {
        var (host, owner) = Start();
        using var _ = host;
        Time.TimeScale = timeScale;
        var journal = new List<string>();
        owner.Run(Record(journal, new WaitForSeconds(seconds)));
        Assert.Single(journal);
        int frames = 0;
        // The cap on frames ends the loop in the frozen case, where the journal never gets its
        // second entry.
        while (journal.Count == 1 && frames < 200)
        {
            host.Step();
            frames++;
        }
        Assert.Equal(expectedFrames, journal.Count == 2 ? frames : -1);
    }

    [Fact]
    public void Real_time_next_frame_and_predicate_waits_go_on_at_time_scale_zero()
    {
        var (host, owner) = Start();
        using var _ = host;
        Time.TimeScale = 0f;
        bool flag = false;
        var realtime = new List<string>();
        var predicate = new List<string>();
        var whileWait = new List<string>();
        owner.Run(Record(realtime, new WaitForSecondsRealtime(0.25f)));
        // The lambda captures the variable itself, so setting flag later is seen the next time the
        // condition is checked.
        owner.Run(Record(predicate, new WaitUntil(() => flag)));
        owner.Run(Record(whileWait, new WaitWhile(() => !flag)));

        host.Wait(0.2f);
        // 0.2 s falls short of the 0.25 s wait, and the further 0.1 s takes the total to 0.3 s,
        // past it.
        Assert.Single(realtime);
        host.Wait(0.1f);
        Assert.Equal(2, realtime.Count);
        Assert.Single(predicate);
        flag = true;
        // One frame is enough for both: WaitUntil ends when its condition turns true, WaitWhile
        // when its condition turns false.
        host.Step();
        Assert.Equal(2, predicate.Count);
        Assert.Equal(2, whileWait.Count);
    }

    [Fact]
    public void Predicate_that_already_holds_still_waits_for_the_next_frame()
    {
        var (host, owner) = Start();
        using var _ = host;
        var journal = new List<string>();
        // The condition is true from the start, yet the second entry must not appear inside this
        // call. A wait therefore costs at least one frame, as a zero-second wait does.
        owner.Run(Record(journal, new WaitUntil(() => true)));
        Assert.Single(journal);
        host.Step();
        Assert.Equal(2, journal.Count);
    }

    static IEnumerator Outer(List<string> journal)
    {
        journal.Add("outer");
        // Yielding the iterator itself, not a handle, makes Inner part of this routine: it runs
        // its first step at once, and this method goes on when it ends.
        yield return Inner(journal);
        journal.Add("outer end");
    }

    static IEnumerator Inner(List<string> journal)
    {
        journal.Add("inner");
        yield return null;
        journal.Add("inner end");
    }

    [Fact]
    public void Yielded_iterator_runs_nested_and_stopping_the_outer_stops_it()
    {
        var (host, owner) = Start();
        using var _ = host;
        var journal = new List<string>();
        owner.Run(Outer(journal));
        Assert.Equal(["outer", "inner"], journal);
        host.Step();
        // Both endings fall in one frame, so returning from the nested iterator costs no extra
        // frame.
        Assert.Equal(["outer", "inner", "inner end", "outer end"], journal);

        var stopped = new List<string>();
        var routine = owner.Run(Outer(stopped));
        // The routine is suspended inside Inner at this point. Three more frames add nothing, so
        // the nested iterator was stopped along with the outer one.
        owner.StopRoutine(routine);
        host.Step(3);
        Assert.Equal(["outer", "inner"], stopped);
    }

    [Fact]
    public void Yielding_a_handle_waits_for_that_routine_without_owning_it()
    {
        var (host, owner) = Start();
        using var _ = host;
        var other = new GameObject("other").AddComponent<RoutineHost>();
        var journal = new List<string>();
        // This routine belongs to another object and takes 0.1 s, so it is still running while the
        // first waiter is started and stopped.
        var awaited = other.Run(Record(new List<string>(), new WaitForSeconds(0.1f)));
        var waiter = owner.Run(Record(journal, awaited));

        owner.StopRoutine(waiter);
        // Stopping the waiter leaves the awaited routine alone, unlike a nested iterator, which
        // stops with its outer routine.
        Assert.True(awaited.IsRunning);

        owner.Run(Record(journal, awaited, "done"));
        host.Wait(0.2f);
        // The first entry is from the stopped waiter, whose "after" never comes; the other two are
        // from the second waiter, which resumed once the awaited routine ended.
        Assert.Equal(["first", "first", "done"], journal);
    }

    [Fact]
    public void Starting_on_an_inactive_object_is_refused_with_an_error_line()
    {
        var (host, owner) = Start();
        using var _ = host;
        using var log = new LogCapture();
        owner.GameObject.SetActive(false);
        var journal = new List<string>();
        // A refused start does not throw or return null: the caller gets a handle that is not
        // running, and not even the first step of the iterator has run.
        var routine = owner.Run(Record(journal, null));
        Assert.Empty(journal);
        Assert.False(routine.IsRunning);
        Assert.Contains(log.Errors, e => e.Contains("inactive"));
    }

    /// <summary>
    /// The yield puts the throw in the second step, so it happens while the host runs a frame and
    /// not inside the call that starts the routine.
    /// </summary>
    static IEnumerator Throwing(List<string> journal)
    {
        journal.Add("before");
        yield return null;
        throw new InvalidOperationException("routine failed");
    }

    [Fact]
    public void An_exception_ends_that_routine_only_and_is_logged()
    {
        var (host, owner) = Start();
        using var _ = host;
        using var log = new LogCapture();
        var healthy = new List<string>();
        var failing = owner.Run(Throwing(new List<string>()));
        // This wait lasts about three frames and the other routine throws in the first, so the
        // healthy one has to survive the failure to reach its second entry. Both share one owner.
        owner.Run(Record(healthy, new WaitForSeconds(0.05f)));
        host.Wait(0.1f);
        Assert.False(failing.IsRunning);
        Assert.Equal(2, healthy.Count);
        Assert.Contains(log.Errors, e => e.Contains("routine failed"));
    }

    [Fact]
    public void Deactivating_the_object_stops_its_routines()
    {
        var (host, owner) = Start();
        using var _ = host;
        var journal = new List<string>();
        var routine = owner.Run(Record(journal, null));
        // Deactivation ends the routine inside this call instead of pausing it, which is why
        // activating the object again and stepping two frames adds no entry.
        owner.GameObject.SetActive(false);
        Assert.False(routine.IsRunning);
        owner.GameObject.SetActive(true);
        host.Step(2);
        Assert.Single(journal);
    }

    [Fact]
    public void Stop_by_name_stops_every_routine_started_under_it()
    {
        var (host, owner) = Start();
        using var _ = host;
        var first = owner.StartRoutine(nameof(RoutineHost.Named));
        var second = owner.StartRoutine(nameof(RoutineHost.Named));
        // Started from an iterator and not by name, so stopping by name must leave it running.
        var other = owner.Run(Record(new List<string>(), new WaitForSeconds(10f)));
        owner.StopRoutine(nameof(RoutineHost.Named));
        Assert.False(first.IsRunning);
        Assert.False(second.IsRunning);
        Assert.True(other.IsRunning);
        // No frame has been stepped, so the two counted steps ran inside the two starting calls.
        Assert.Equal(2, owner.Steps);
    }

    static IEnumerator FixedSteps(List<float> deltas)
    {
        for (int i = 0; i < 3; i++)
        {
            yield return WaitForFixedUpdate.Instance;
            // Reads the delta at the moment of resuming: 0.02 within a fixed step, where an
            // ordinary frame would give 1/60.
            deltas.Add(Time.DeltaTime);
        }
    }

    [Fact]
    public void Fixed_step_wait_resumes_after_each_fixed_step_reading_the_fixed_delta()
    {
        var (host, owner) = Start();
        using var _ = host;
        var deltas = new List<float>();
        owner.Run(FixedSteps(deltas));
        host.Step(6); // 0.1 s: five fixed steps
        // The loop makes three passes and ends, so there are three entries although five fixed
        // steps ran.
        Assert.Equal([0.02f, 0.02f, 0.02f], deltas);

        var frozen = new List<float>();
        Time.TimeScale = 0f;
        owner.Run(FixedSteps(frozen));
        // With time frozen no fixed step comes due, so the routine stays at its first yield for
        // all 30 frames.
        host.Step(30);
        Assert.Empty(frozen);
    }

    static IEnumerator EndOfFrame(List<string> journal)
    {
        yield return WaitForEndOfFrame.Instance;
        // The frame count is read after the wait, so the text names the frame in which the routine
        // resumed.
        journal.Add($"end of frame {Time.FrameCount}");
    }

    [Fact]
    public void End_of_frame_wait_resumes_within_the_same_frame()
    {
        var (host, owner) = Start();
        using var _ = host;
        var journal = new List<string>();
        var spawner = owner.GameObject.AddComponent<Recorder>();
        spawner.OnUpdate = _ =>
        {
            // The count equals 2 in one frame only, so one routine is started, in the middle of
            // that frame's updates. Had it resumed a frame late, the entry would read 3.
            if (Time.FrameCount == 2) owner.Run(EndOfFrame(journal));
        };
        host.Step(3);
        Assert.Equal(["end of frame 2"], journal);
    }

    [Fact]
    public void Run_to_end_steps_through_every_wait_at_once()
    {
        var journal = new List<string>();
        // No host exists in this test: RunToEnd drives the iterator itself, nested ones included,
        // without waiting for frames.
        int steps = Routine.RunToEnd(Outer(journal));
        Assert.Equal(["outer", "inner", "inner end", "outer end"], journal);
        Assert.True(steps >= 3);
        // An iterator that does not end within maxSteps brings an exception instead of a hang.
        Assert.Throws<InvalidOperationException>(() => Routine.RunToEnd(Endless(), maxSteps: 100));
    }

    static IEnumerator Endless()
    {
        while (true) yield return null;
    }

    [Fact]
    public void Waiting_routines_allocate_nothing_per_frame()
    {
        var (host, owner) = Start();
        using var _ = host;
        var wait = new WaitForSeconds(100f);
        for (int i = 0; i < 50; i++) owner.Run(Loop(wait));
        // The first frames take every routine past its null yield and into the 100 s wait, so
        // start-up allocations fall before the measurement. The 60 measured frames last one
        // second, so no wait ends during them.
        host.Step(5);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The iterator object is allocated once, when the method is called. Its yields hand out null
    /// and an existing wait object, so the loop itself adds no garbage.
    /// </summary>
    static IEnumerator Loop(WaitForSeconds wait)
    {
        while (true)
        {
            yield return null;
            yield return wait;
        }
    }
}
