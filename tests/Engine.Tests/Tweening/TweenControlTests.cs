/*
 * Covers what can be done to a tween from outside while it exists: killing, completing, pausing,
 * restarting, reversing with From, and waiting for it in a routine. Tests start tweens on the
 * inherited Transform or Value, step the Host, act through the tween's handle or through Tweens by
 * target, then check values, flags and callbacks. Several callbacks write to a shared journal, so
 * one comparison shows which ran and in what order.
 */
using System.Collections;
using Sizzle.Engine.Tests.Mathematics;

namespace Sizzle.Engine.Tests.Tweening;

public class TweenControlTests : TweenTestBase
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the journal starts empty every
    /// time.
    /// </summary>
    readonly List<string> journal = new();

    [Fact]
    public void Kill_by_target_stops_its_tweens_where_they_are_and_leaves_others()
    {
        var other = new GameObject("other").Transform;
        var move = Transform.MoveTo(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear)
            .OnComplete(() => journal.Add("complete")).OnKill(() => journal.Add("kill"));
        var scale = Transform.ScaleTo(2f, 1f);
        var untouched = other.MoveTo(Vector3.One, 1f);
        Host.Step(30);
        Assert.True(move.IsPlaying && scale.IsPlaying);   // a new tween on a target kills none of its others

        Assert.True(Tweens.IsTweening(Transform));
        // Kill returns how many tweens it stopped: the move and the scale. A second call finds
        // none and returns 0.
        Assert.Equal(2, Tweens.Kill(Transform));
        Assert.False(Tweens.IsTweening(Transform));
        Host.Step(10);
        // Thirty linear frames brought x to 5, and the ten frames after the kill must not change
        // it. The journal shows that a plain kill runs OnKill but not OnComplete.
        MathAssert.Close(new Vector3(5f, 0f, 0f), Transform.Position, 1e-3f);
        Assert.Equal(["kill"], journal);
        Assert.False(move.IsActive);
        Assert.False(move.IsComplete);
        Assert.True(untouched.IsPlaying);
        Assert.Equal(0, Tweens.Kill(Transform));
    }

    [Fact]
    public void Complete_by_target_jumps_to_the_end_with_its_callbacks()
    {
        Transform.MoveTo(new Vector3(10f, 0f, 0f), 1f).OnComplete(() => journal.Add("move"));
        // One call finishes both loops, not just the current one, and the callbacks run in the
        // order the tweens were made.
        Transform.ScaleTo(3f, 1f).SetLoops(2).OnComplete(() => journal.Add("scale"));
        Host.Step(5);
        Assert.Equal(2, Tweens.Complete(Transform));
        MathAssert.Close(new Vector3(10f, 0f, 0f), Transform.Position);
        MathAssert.Close(Vector3.One * 3f, Transform.LocalScale);
        Assert.Equal(["move", "scale"], journal);
        Assert.False(Tweens.IsTweening(Transform));
    }

    [Fact]
    public void Kill_with_complete_and_kill_all()
    {
        var first = TweenValue(4f, 1f).OnComplete(() => journal.Add("first"));
        // No frame has run yet, so the end value and OnComplete come from the kill itself.
        first.Kill(complete: true);
        Assert.Equal(4f, Value);
        Assert.True(first.IsComplete);

        TweenValue(8f, 1f);
        Transform.MoveTo(Vector3.One, 1f);
        Host.Step();
        // The first tween is already gone, so only the two new ones count. Neither has a callback,
        // and the journal keeps its single entry.
        Assert.Equal(2, Tweens.KillAll());
        Assert.Equal(0, Tweens.PlayingCount);
        Assert.Equal(["first"], journal);
    }

    [Fact]
    public void Pause_play_and_restart()
    {
        int starts = 0;
        var tween = TweenValue(10f, 1f).SetEase(Ease.Linear).OnStart(() => starts++);
        Host.Step(30);
        // A paused tween counts as neither playing nor tweening. The 30 frames spent paused add
        // nothing to its time: 15 more after Play give 45 of 60 frames, or 7.5.
        tween.Pause();
        Assert.False(tween.IsPlaying);
        Assert.False(Tweens.IsTweening(this));
        Host.Step(30);
        MathAssert.Close(5f, Value, 1e-4f);
        tween.Play();
        Host.Step(15);
        MathAssert.Close(7.5f, Value, 1e-4f);

        // Restart writes the start value back at once, before a frame runs. It doesn't run OnStart
        // a second time, so the count stays at 1.
        tween.Restart();
        Assert.Equal(0f, Value);
        Assert.Equal(0f, tween.Elapsed);
        Host.Step(60);
        Assert.Equal(10f, Value);
        Assert.Equal(1, starts);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Without_auto_kill_a_completed_tween_stays_and_can_restart()
    {
        var tween = TweenValue(10f, 0.5f).SetEase(Ease.Linear).SetAutoKill(false);
        // The tween ends at frame 30, so the extra ten frames show it staying active but no longer
        // playing. After the restart, 15 frames are half of its 0.5 s.
        Host.Step(40);
        Assert.True(tween.IsActive);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsPlaying);
        tween.Restart();
        Host.Step(15);
        MathAssert.Close(5f, Value, 1e-4f);
    }

    [Fact]
    public void A_stale_handle_cannot_touch_the_tween_that_reused_its_core()
    {
        // The tween finishes after 6 frames and is then killed automatically, which is why OnKill
        // runs without a call to Kill.
        var old = TweenValue(1f, 0.1f).OnKill(() => journal.Add("old killed"));
        Host.Step(10);
        Assert.False(old.IsActive);

        float other = 0f;
        var fresh = Tween.To(() => other, v => other = v, 1f, 1f).SetEase(Ease.Linear);
        // Calls on a dead handle must do nothing. Had they reached the new tween, the pause, the
        // delay of 3 s or the five loops would keep it from completing within 60 frames. The old
        // handle still answers with its own completion and duration.
        old.Kill();
        old.Pause();
        old.SetLoops(5).SetDelay(3f).OnComplete(() => journal.Add("wrong"));
        Host.Step(60);
        Assert.True(fresh.IsComplete);
        Assert.Equal(1f, other);
        Assert.Equal(["old killed"], journal);
        Assert.True(old.IsComplete);
        Assert.Equal(0.1f, old.Duration);
    }

    [Fact]
    public void A_destroyed_target_stops_its_tween_quietly()
    {
        using var log = new LogCapture();
        bool killed = false;
        var tween = Transform.MoveTo(Vector3.One, 1f).OnKill(() => killed = true).OnComplete(() => journal.Add("complete"));
        var inSequence = new GameObject("in sequence");
        // The first half loses its target while it plays. The sequence must keep its timing and go
        // on to the second half, which ends at 1 s, or 60 of the 70 frames run here.
        var sequence = Sequence.Create().Append(inSequence.Transform.MoveTo(Vector3.One, 0.5f)).Append(TweenValue(1f, 0.5f));
        Host.Step(10);
        EngineObject.Destroy(Thing);
        EngineObject.Destroy(inSequence);
        Host.Step(60);
        Assert.False(tween.IsActive);
        // Losing the target counts as a kill: OnKill runs, OnComplete doesn't, and no error is
        // logged.
        Assert.True(killed);
        Assert.Empty(journal);
        Assert.True(sequence.IsComplete);   // the rest of the sequence played on
        Assert.Equal(1f, Value);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void From_plays_from_the_end_value_back_to_the_present()
    {
        Transform.Position = new Vector3(1f, 2f, 3f);
        // From without a value swaps the ends: the object jumps to 11 at once and travels back to
        // 1, so it is at 6 halfway.
        Transform.MoveTo(new Vector3(11f, 2f, 3f), 1f).SetEase(Ease.Linear).From();
        MathAssert.Close(new Vector3(11f, 2f, 3f), Transform.Position);
        Host.Step(30);
        MathAssert.Close(new Vector3(6f, 2f, 3f), Transform.Position, 1e-3f);

        Value = 5f;
        TweenValue(2f, 1f).SetEase(Ease.Linear).SetRelative().From(); // from 5 + 2 back to 5
        Assert.Equal(7f, Value);

        float other = 0f;
        // From with a value sets only the start and keeps the end: 4 to 10 passes 7 at half time.
        Tween.To(() => other, v => other = v, 10f, 1f).SetEase(Ease.Linear).From(4f);
        Assert.Equal(4f, other);
        Host.Step(30);
        MathAssert.Close(7f, other, 1e-3f);
    }

    [Fact]
    public void A_relative_end_counts_from_the_start_value()
    {
        Value = 3f;
        TweenValue(2f, 1f).SetEase(Ease.Linear).SetRelative();
        Host.Step(60);
        Assert.Equal(5f, Value);
    }

    [Fact]
    public void Context_callbacks_and_targets_need_no_capture()
    {
        var box = new List<string>();
        // The list is both target and context, so static lambdas can reach it. The setter does
        // nothing, which leaves only the callbacks' entries in the list.
        var tween = Tween.To(box, static b => (float)b.Count, static (b, v) => { }, 1f, 0.1f)
            .OnStart(box, static b => b.Add("start"))
            .OnComplete(box, static b => b.Add("complete"));
        Assert.Same(box, tween.Target);
        Assert.True(Tweens.IsTweening(box));
        Host.Step(10);
        Assert.Equal(["start", "complete"], box);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_tween_goes_on()
    {
        using var log = new LogCapture();
        // The callback throws on every update, so the tween completes only if the exception is
        // caught outside its own progress.
        var tween = TweenValue(1f, 0.5f).OnUpdate(() => throw new InvalidOperationException("boom"));
        Host.Step(30);
        Assert.True(tween.IsComplete);
        Assert.Contains(log.Errors, e => e.Contains("boom"));
    }

    /// <summary>
    /// Records the frame in which each waiting routine resumes. Routines that share one Waiter
    /// append to the same list, so its order is the order of resuming.
    /// </summary>
    sealed class Waiter : Component
    {
        public readonly List<int> Frames = new();

        public IEnumerator WaitFor(Tween tween)
        {
            yield return tween.WaitForCompletion();
            Frames.Add(Time.FrameCount);
        }
    }

    [Fact]
    public void A_routine_waits_for_a_tween_to_complete_or_die()
    {
        var waiter = Thing.AddComponent<Waiter>();
        var finishing = TweenValue(1f, 0.5f);
        var killed = TweenValue(1f, 5f);
        waiter.StartRoutine(waiter.WaitFor(finishing));
        waiter.StartRoutine(waiter.WaitFor(killed));
        Host.Step(20);
        // The kill falls between frames 20 and 21, so that routine resumes first, in frame 21. A
        // killed tween must release its waiter too, or the routine would wait forever.
        killed.Kill();
        Host.Step(20);
        // Completed in frame 30's tween pass, which comes after routines: the routine resumes in frame 31.
        Assert.Equal([21, 31], waiter.Frames);
    }
}
