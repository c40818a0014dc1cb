/*
 * Runs iterator routines for their owning components, all held in one list in start order. Start
 * steps a new routine at once, and Step keeps going until the iterator yields something other than
 * another iterator; Suspend then records on the handle what to wait for. The three resume passes
 * check that record and step the routines whose wait is over. Ending a routine only marks it, and
 * ResumeFrame drops marked entries after its loop. Bind has to come before the first Start, since
 * suspending reads the clock.
 */
using System.Collections;

namespace Sizzle.Engine;

/// <summary>
/// Resumes routines once a frame (after Update), at the end of the frame, and after fixed steps. Waiting allocates
/// nothing: each handle keeps its own wait state and the lists are compacted only when a routine has ended.
/// </summary>
internal sealed class RoutineScheduler
{
    readonly List<Routine> running = new();
    /// <summary>
    /// Set by End and cleared by Compact, so frames in which nothing ended skip the list scan.
    /// </summary>
    bool needsCompaction;
    TimeState time = null!;

    public void Bind(TimeState clock) => time = clock;

    public int RunningCount
    {
        get
        {
            int count = 0;
            // Ended routines stay listed until the next Compact, so the list's own count could be
            // too high.
            foreach (var routine in running) if (routine.IsRunning) count++;
            return count;
        }
    }

    public Routine Start(Component owner, IEnumerator body, string? methodName)
    {
        var routine = new Routine(owner, methodName) { IsRunning = true };
        routine.stack.Add(body);
        // Counted and listed before the first step, because that step may already end the routine,
        // and End lowers this count again.
        owner.runningRoutines++;
        running.Add(routine);
        Step(routine);
        return routine;
    }

    public void Stop(Routine routine)
    {
        if (routine.IsRunning) End(routine);
    }

    public void StopNamed(Component owner, string methodName)
    {
        if (owner.runningRoutines == 0) return;
        // End leaves the list's length and order alone, so indexes stay valid while stopping
        // routines here, even when a running routine makes the call.
        for (int i = 0; i < running.Count; i++)
        {
            var routine = running[i];
            if (routine.IsRunning && ReferenceEquals(routine.Owner, owner) && routine.MethodName == methodName) End(routine);
        }
    }

    public void StopAll(Component owner)
    {
        if (owner.runningRoutines == 0) return;
        // The owner's count falls with each End, so the scan stops as soon as its last routine is
        // gone.
        for (int i = 0; i < running.Count && owner.runningRoutines > 0; i++)
        {
            var routine = running[i];
            if (routine.IsRunning && ReferenceEquals(routine.Owner, owner)) End(routine);
        }
    }

    /// <summary>The once-a-frame pass. Routines started during it already ran their first step and wait for a later frame.</summary>
    public void ResumeFrame()
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var routine = running[i];
            // IsRunning is checked at each turn because a routine stepped earlier in this pass may
            // have stopped this one.
            if (routine.IsRunning && IsReady(routine)) Step(routine);
        }
        Compact();
    }

    public void ResumeEndOfFrame() => ResumeWaiting(RoutineWait.EndOfFrame);

    public void ResumeFixedStep() => ResumeWaiting(RoutineWait.FixedStep);

    void ResumeWaiting(RoutineWait kind)
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var routine = running[i];
            if (!routine.IsRunning || routine.wait != kind) continue;
            // A routine that yielded at step count 7 is passed over while the count is still 7 and
            // resumes once it reads 8.
            if (kind == RoutineWait.FixedStep && routine.yieldFixedStep >= time.FixedStepCount) continue;
            Step(routine);
        }
    }

    /// <summary>
    /// Nothing resumes in the frame it yielded: a yield in frame 10 is first tested in frame 11,
    /// even for a wait of 0 seconds. EndOfFrame and FixedStep fall to the default, which leaves
    /// them to ResumeWaiting.
    /// </summary>
    bool IsReady(Routine routine)
    {
        if (time.FrameCount <= routine.yieldFrame) return false;
        switch (routine.wait)
        {
            case RoutineWait.NextFrame:
                return true;
            case RoutineWait.ScaledSeconds:
                return time.ScaledTime >= routine.waitUntil;
            case RoutineWait.RealSeconds:
                return time.UnscaledTime >= routine.waitUntil;
            case RoutineWait.Until:
                return TestPredicate(routine, expected: true);
            case RoutineWait.While:
                return TestPredicate(routine, expected: false);
            case RoutineWait.OtherRoutine:
                // Finishing, being stopped and failing all clear IsRunning, so each of them
                // releases the waiter.
                return !((Routine)routine.waitTarget!).IsRunning;
            case RoutineWait.Condition:
                return !((IWaitCondition)routine.waitTarget!).KeepWaiting;
            default:
                return false;
        }
    }

    bool TestPredicate(Routine routine, bool expected)
    {
        try
        {
            return ((Func<bool>)routine.waitTarget!)() == expected;
        }
        catch (Exception exception)
        {
            Log.Exception(exception, routine.Owner);
            End(routine);
            // The routine has just been ended and its stack emptied, so false keeps ResumeFrame
            // from stepping it.
            return false;
        }
    }

    void Step(Routine routine)
    {
        while (true)
        {
            var top = routine.stack[^1];
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, routine.Owner);
                End(routine);
                return;
            }
            // The iterator may have stopped its own routine during MoveNext; End has then cleared
            // the stack, and the pop below would fail.
            if (!routine.IsRunning) return;
            if (!moved)
            {
                routine.stack.RemoveAt(routine.stack.Count - 1);
                if (routine.stack.Count == 0)
                {
                    End(routine);
                    return;
                }
                continue;
            }
            // A nested iterator starts in this same call, and when it ends its parent continues
            // without losing a frame.
            if (top.Current is IEnumerator nested)
            {
                routine.stack.Add(nested);
                continue;
            }
            Suspend(routine, top.Current);
            return;
        }
    }

    void Suspend(Routine routine, object? yielded)
    {
        routine.yieldFrame = time.FrameCount;
        routine.waitTarget = null;
        switch (yielded)
        {
            case WaitForSeconds seconds:
                routine.wait = RoutineWait.ScaledSeconds;
                routine.waitUntil = time.ScaledTime + seconds.Seconds;
                break;
            case WaitForSecondsRealtime seconds:
                routine.wait = RoutineWait.RealSeconds;
                routine.waitUntil = time.UnscaledTime + seconds.Seconds;
                break;
            case WaitUntil until:
                routine.wait = RoutineWait.Until;
                routine.waitTarget = until.Predicate;
                break;
            case WaitWhile whileTrue:
                routine.wait = RoutineWait.While;
                routine.waitTarget = whileTrue.Predicate;
                break;
            case WaitForEndOfFrame:
                routine.wait = RoutineWait.EndOfFrame;
                break;
            case WaitForFixedUpdate:
                routine.wait = RoutineWait.FixedStep;
                routine.yieldFixedStep = time.FixedStepCount;
                break;
            case Routine other:
                routine.wait = RoutineWait.OtherRoutine;
                routine.waitTarget = other;
                break;
            case IWaitCondition condition:
                routine.wait = RoutineWait.Condition;
                routine.waitTarget = condition;
                break;
            default:
                // Null and any object not matched above wait for the next frame.
                routine.wait = RoutineWait.NextFrame;
                break;
        }
    }

    void End(Routine routine)
    {
        routine.IsRunning = false;
        routine.stack.Clear();
        routine.waitTarget = null;
        if (routine.Owner is { } owner) owner.runningRoutines--;
        needsCompaction = true;
    }

    void Compact()
    {
        if (!needsCompaction) return;
        needsCompaction = false;
        running.RemoveAll(static r => !r.IsRunning);
    }
}
