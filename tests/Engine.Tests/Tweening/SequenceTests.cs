/*
 * These tests build sequences of tweens and callbacks, advance the host by frames and compare the
 * result with a timeline worked out by hand. Order is checked through a journal that the callbacks
 * write to, and progress through the tweened numbers, which run linearly so that the expected
 * value follows from the time. Later tests cover loops, nesting, the rules for building and the
 * control of nested tweens.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Tests.Mathematics;

namespace Sizzle.Engine.Tests.Tweening;

public class SequenceTests : TweenTestBase
{
    readonly List<string> journal = new();
    /// <summary>
    /// Each tween made by Step has a slot of its own, so tweens that overlap in time do not
    /// overwrite each other.
    /// </summary>
    readonly float[] values = new float[4];

    Tween<float> Step(int index, float duration, string name) =>
        Tween.To(values, v => v[index], (v, x) => v[index] = x, 1f, duration).SetEase(Ease.Linear)
            .OnStart(() => journal.Add(name + " start"))
            .OnComplete(() => journal.Add(name + " done"));

    /// <summary>
    /// After the prepend: D 0..0.5, A 0.5..1.5, callback at 1 (inserted at 0.5), callback at 1.5 (appended after A),
    /// B 1.5..2, C 1.5..1.75 (joined with B).
    /// </summary>
    Sequence Build()
    {
        var sequence = Sequence.Create().OnStart(() => journal.Add("sequence start")).OnComplete(() => journal.Add("sequence done"));
        // The calls first put A at 0..1, its callback at 1, B at 1..1.5, C at 1 and the inserted
        // callback at 0.5. Prepending D, 0.5 long, then moves everything before it in the calls
        // back by 0.5, giving a length of 2.
        sequence.Append(Step(0, 1f, "A"))
            .AppendCallback(() => journal.Add("after A"))
            .Append(Step(1, 0.5f, "B"))
            .Join(Step(2, 0.25f, "C"))
            .InsertCallback(0.5f, () => journal.Add("callback"))
            .Prepend(Step(3, 0.5f, "D"));
        return sequence;
    }

    /// <summary>
    /// Four entries fall on 1.5: the end of A, its callback and the starts of B and C. C is listed
    /// as done before B because it ends at 1.75 and B at 2.
    /// </summary>
    static readonly string[] Order =
    [
        "sequence start", "D start", "D done", "A start", "callback", "A done", "after A", "B start", "C start", "C done",
        "B done", "sequence done",
    ];

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.3f)]   // frames long enough to cross several entries at once
    public void Append_join_insert_and_prepend_place_tweens_and_callbacks_in_timeline_order(float frameTime)
    {
        // At 0.3 a frame, the sixth runs from 1.5 to 1.8 and holds all of C, whose start and end
        // must both still be reported.
        Host.FrameTime = frameTime;
        var sequence = Build();
        Assert.Equal(2f, sequence.Duration, 1e-6f);
        Host.Wait(2f);
        Assert.Equal(Order, journal);
        Assert.Equal([1f, 1f, 1f, 1f], values);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Nested_tweens_hold_the_values_of_their_place_in_the_timeline()
    {
        Build();
        Host.Step(60);   // 1 s: D done, A halfway, B and C not begun
        MathAssert.Close(1f, values[3], 1e-5f);
        MathAssert.Close(0.5f, values[0], 1e-4f);
        Assert.Equal(0f, values[1]);
        Host.Step(33);   // 1.55 s: B 0.05 / 0.5 in, C 0.05 / 0.25 in
        MathAssert.Close(0.1f, values[1], 1e-3f);
        MathAssert.Close(0.2f, values[2], 1e-3f);
    }

    [Fact]
    public void Tweens_chained_on_one_value_hand_over_where_the_last_one_ended()
    {
        // The second tween must take its start value when its turn comes, not when it is built.
        // Half way from 1 to 3 is 2; starting from 0 it would be at 1.5.
        Sequence.Create().Append(TweenValue(1f, 1f).SetEase(Ease.Linear)).Append(TweenValue(3f, 1f).SetEase(Ease.Linear));
        Host.Step(90);
        MathAssert.Close(2f, Value, 1e-4f);
    }

    [Theory]
    [InlineData(LoopType.Restart, 150, 0.5f)]   // second loop, 0.5 s in: rewound to 0, then the first tween again
    [InlineData(LoopType.Yoyo, 150, 2f)]        // second loop runs back: at timeline 1.5
    [InlineData(LoopType.Yoyo, 210, 0.5f)]
    public void A_looping_sequence_rewinds_or_runs_back_its_chain(LoopType type, int frames, float expected)
    {
        // The chain lasts 2 s. After 150 frames, 2.5 s, a restart is at 0.5 and a yoyo at 4 - 2.5
        // = 1.5, half way from 1 to 3. After 210 frames the yoyo is at 0.5.
        Sequence.Create().Append(TweenValue(1f, 1f).SetEase(Ease.Linear)).Append(TweenValue(3f, 1f).SetEase(Ease.Linear)).SetLoops(2, type);
        Host.Step(frames);
        MathAssert.Close(expected, Value, 1e-3f);
    }

    [Fact]
    public void Running_back_across_a_chain_in_one_frame_leaves_the_earlier_tween_in_charge()
    {
        using var host = new HeadlessHost(frameTime: 0.25f);
        float value = 0f;
        // Both tweens write the same variable, so on the way back the order of writing matters:
        // the second must return to its start, 1, before the first sets 0.05 / 0.2 = 0.25. The
        // other way round, 1 would remain.
        Sequence.Create()
            .Append(Tween.To(() => value, v => value = v, 1f, 0.2f).SetEase(Ease.Linear))
            .Append(Tween.To(() => value, v => value = v, 3f, 0.2f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);
        host.Step(2);
        MathAssert.Close(2f, value, 1e-4f);    // timeline 0.3, on the way back
        host.Step();                           // timeline 0.05: the second tween rewinds, then the first lands
        MathAssert.Close(0.25f, value, 1e-4f);
    }

    [Fact]
    public void Callbacks_run_again_on_each_loop_and_both_ways_in_a_yoyo()
    {
        int passes = 0;
        // The callback is passed once in each of the three loops, at 0.5, 1.5 and 2.5 s, the
        // second time going backwards.
        var sequence = Sequence.Create().AppendInterval(1f).InsertCallback(0.5f, () => passes++).SetLoops(3, LoopType.Yoyo);
        Host.Step(60 * 3);
        Assert.Equal(3, passes);
        Assert.True(sequence.IsComplete);

        passes = 0;
        // A callback at the very start must run once as each loop begins, and not a third time
        // when the last one ends.
        Sequence.Create().AppendInterval(1f).InsertCallback(0f, () => passes++).SetLoops(2);
        Host.Step(60 * 2);
        Assert.Equal(2, passes);
    }

    [Fact]
    public void Nested_sequences_report_each_of_their_loops()
    {
        var inner = Sequence.Create()
            .Append(Step(0, 0.5f, "A"))
            .Append(Step(1, 0.5f, "B"))
            .SetLoops(2)
            .OnStepComplete(() => journal.Add("inner step"));
        var outer = Sequence.Create().Append(inner).Append(Step(2, 0.5f, "C")).OnComplete(() => journal.Add("outer done"));
        // The inner sequence counts with all its loops: 2 * (0.5 + 0.5), plus 0.5 for C.
        Assert.Equal(2.5f, outer.Duration, 1e-6f);
        Host.Wait(2.5f);
        // The second inner loop adds no "A start" or "B start": a nested tween reports its start
        // once, but its completion in every loop.
        Assert.Equal(
            ["A start", "A done", "B start", "B done", "inner step", "A done", "B done", "inner step", "C start", "C done", "outer done"],
            journal);
    }

    [Fact]
    public void Building_rules_are_enforced()
    {
        var playing = TweenValue(1f, 1f);
        // The frame makes the tween start playing, and a tween already under way cannot be put
        // into a sequence.
        Host.Step();
        var sequence = Sequence.Create();
        Assert.Throws<ArgumentException>(() => sequence.Append(playing));
        Assert.Throws<ArgumentException>(() => sequence.Append(TweenValue(1f, 1f).SetLoops(-1)));
        Assert.Throws<ArgumentException>(() => sequence.Append(sequence));
        Assert.Throws<ArgumentException>(() => sequence.SetLoops(2, LoopType.Incremental));
        var child = TweenValue(1f, 1f);
        sequence.Append(child);
        // The child already belongs to the first sequence, and a tween can have only one.
        Assert.Throws<ArgumentException>(() => Sequence.Create().Append(child));
        // One frame starts the sequence, after which it can no longer be extended. The error type
        // changes because the sequence's state is at fault, not the argument.
        Host.Step();
        Assert.Throws<InvalidOperationException>(() => sequence.Append(TweenValue(1f, 1f)));
    }

    [Fact]
    public void A_nested_tween_ignores_its_own_controls_and_dies_with_its_sequence()
    {
        using var log = new LogCapture();
        bool childKilled = false;
        var child = TweenValue(1f, 1f).SetEase(Ease.Linear).OnKill(() => childKilled = true);
        var sequence = Sequence.Create().Append(child);
        Host.Step(30);
        // Neither call may take effect: 36 frames in all bring the value to 0.6, whereas a killed
        // or paused child would have stayed at 0.5.
        child.Kill();
        child.Pause();
        Host.Step(6);
        MathAssert.Close(0.6f, Value, 1e-4f);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("sequence"));

        sequence.Kill();
        Assert.True(childKilled);
        Assert.False(child.IsActive);
    }

    [Fact]
    public void An_empty_sequence_completes_on_its_first_frame()
    {
        bool done = false;
        Sequence.Create().AppendCallback(() => journal.Add("callback")).OnComplete(() => done = true);
        // The sequence has no length, so one frame must both run its callback and complete it.
        Host.Step();
        Assert.True(done);
        Assert.Equal(["callback"], journal);
    }
}
