/*
 * Checks how loops repeat, turn round or add up, and which callbacks run at their ends. Tests give
 * a tween a loop count and type, step to a chosen time and compare the value, the completed loops
 * and the callback record. The inherited Host runs at 60 frames per second, except in the
 * long-frame test, which makes a host of its own.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Tests.Mathematics;

namespace Sizzle.Engine.Tests.Tweening;

public class TweenLoopTests : TweenTestBase
{
    /// <summary>
    /// The value is the position inside the current loop. Frame 150 is 2.5 s: two loops are done
    /// and the third is half way, giving 5 for Restart and 20 + 5 for Incremental.
    /// </summary>
    [Theory]
    // 0 to 10 over 1 s, three loops, linear.
    [InlineData(LoopType.Restart, 90, 5f, 1)]
    [InlineData(LoopType.Restart, 150, 5f, 2)]
    [InlineData(LoopType.Yoyo, 75, 7.5f, 1)]        // on the way back
    [InlineData(LoopType.Yoyo, 135, 2.5f, 2)]       // forwards again
    [InlineData(LoopType.Incremental, 90, 15f, 1)]
    [InlineData(LoopType.Incremental, 150, 25f, 2)]
    public void Loops_restart_reverse_or_add_up(LoopType type, int frames, float expected, int completedLoops)
    {
        int steps = 0;
        var tween = TweenValue(10f, 1f).SetEase(Ease.Linear).SetLoops(3, type).OnStepComplete(() => steps++);
        Host.Step(frames);
        MathAssert.Close(expected, Value, 1e-3f);
        Assert.Equal(completedLoops, tween.CompletedLoops);
        Assert.Equal(completedLoops, steps);
    }

    [Theory]
    [InlineData(LoopType.Restart, 10f)]
    [InlineData(LoopType.Yoyo, 10f)]        // three loops: forwards, back, forwards
    [InlineData(LoopType.Incremental, 30f)]
    public void The_last_loop_ends_with_one_step_and_one_completion(LoopType type, float end)
    {
        var journal = new List<string>();
        // The last loop runs its step callback before the completion, so three loops give three
        // steps and then one "complete".
        var tween = TweenValue(10f, 1f).SetLoops(3, type)
            .OnStepComplete(() => journal.Add("step"))
            .OnComplete(() => journal.Add("complete"));
        Host.Step(180);
        Assert.Equal(end, Value, 1e-4f);
        Assert.Equal(["step", "step", "step", "complete"], journal);
        Assert.False(tween.IsActive);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void A_yoyo_plays_the_ease_backwards()
    {
        TweenValue(10f, 1f).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo);
        Host.Step(75);                   // 0.25 s into the way back: the forward curve at 0.75
        // 1 - 0.25² is 0.9375. Easing the way back as a fresh curve would give 10 - 4.375 = 5.625
        // instead.
        MathAssert.Close(9.375f, Value, 1e-3f);
    }

    [Fact]
    public void A_long_frame_crosses_several_loops_and_runs_each_step()
    {
        using var host = new HeadlessHost(frameTime: 0.25f);
        float value = 0f;
        int steps = 0;
        // One frame of 0.25 s holds two whole loops of 0.1 s and half of a third, so both step
        // callbacks run in a single Step.
        Tween.To(() => value, v => value = v, 1f, 0.1f).SetEase(Ease.Linear).SetLoops(5).OnStepComplete(() => steps++);
        host.Step();
        Assert.Equal(2, steps);
        MathAssert.Close(0.5f, value, 1e-4f);
    }

    [Fact]
    public void An_endless_tween_runs_until_completed_and_then_ends_its_current_loop()
    {
        bool completed = false;
        var tween = TweenValue(10f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed = true);
        // 10.5 s: ten loops are done and the eleventh is half way.
        Host.Step(60 * 10 + 30);
        Assert.True(tween.IsPlaying);
        Assert.Equal(10, tween.CompletedLoops);
        Assert.Equal(-1, tween.Loops);
        tween.Complete();                // loop 11 is a forward one: it ends at 10
        Assert.True(completed);
        Assert.Equal(10f, Value, 1e-4f);
        Assert.False(tween.IsActive);
    }
}
