/*
 * Pins down when a tween starts, moves and ends in relation to frames, time scale, delays and the
 * current host. Tests make tweens at a known point, step whole frames and compare the value,
 * Elapsed or the frame number of a callback. Within a frame, Update comes before the tween pass
 * and LateUpdate after it, and several expectations rest on that order. Two tests dispose the
 * inherited Host themselves, and the base class disposes it again afterwards, so disposing twice
 * must be allowed.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Tests.Mathematics;

namespace Sizzle.Engine.Tests.Tweening;

public class TweenTimingTests : TweenTestBase
{
    /// <summary>
    /// The end value is 10, so each expectation is ten times the eased fraction: InCubic at half
    /// time is 0.5³ = 0.125, giving 1.25, and OutBack at half time has already passed the end.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 15, 2.5f)]
    [InlineData(Ease.Linear, 45, 7.5f)]
    [InlineData(Ease.InCubic, 30, 1.25f)]
    [InlineData(Ease.OutBack, 30, 10.87697f)]
    [InlineData(Ease.OutBounce, 48, 9.4f)]   // 0.8 s
    public void Values_at_exact_times_follow_the_ease_of_elapsed_over_duration(Ease ease, int frames, float expected)
    {
        var tween = TweenValue(10f, 1f).SetEase(ease);
        Host.Step(frames);
        MathAssert.Close(expected, Value, 1e-4f);
        MathAssert.Close(frames * Frame, tween.Elapsed, 1e-5f);
    }

    [Fact]
    public void The_default_ease_is_out_quad()
    {
        var tween = TweenValue(10f, 1f);
        Host.Step(15);
        MathAssert.Close(4.375f, Value, 1e-4f); // 10 * (1 - 0.75^2)
        Assert.Equal(Tween.DefaultEase, Ease.OutQuad);
        Assert.True(tween.IsPlaying);
    }

    [Theory]
    [InlineData(1f / 60f, 1f, 60)]
    [InlineData(0.02f, 1f, 50)]      // 50 float deltas of 0.02 sum to a hair under 1
    [InlineData(0.1f, 0.3f, 3)]
    [InlineData(1f / 30f, 0.5f, 15)]
    public void A_tween_completes_on_the_frame_its_duration_is_reached(float frameTime, float duration, int expectedFrames)
    {
        Host.FrameTime = frameTime;
        // -1 stands for "not completed yet". The check one frame early and the check on the frame
        // itself together fix the exact frame; comparing a plain float sum with the duration would
        // finish the 0.02 case at 51 instead of 50.
        int completedOn = -1;
        TweenValue(1f, duration).SetEase(Ease.Linear).OnComplete(() => completedOn = Time.FrameCount);
        Host.Step(expectedFrames - 1);
        Assert.Equal(-1, completedOn);
        Assert.True(Value < 1f);
        Host.Step();
        Assert.Equal(expectedFrames, completedOn);
        Assert.Equal(1f, Value);
    }

    /// <summary>
    /// Makes one tween on itself from inside a frame, either in Update or in LateUpdate as the flag
    /// says. The ??= keeps later frames from making another, so Made stays the tween of the first
    /// frame.
    /// </summary>
    sealed class TweenMaker : Component
    {
        public bool InLateUpdate;
        public Tween? Made;
        public float Value;

        protected internal override void Update()
        {
            if (!InLateUpdate) Made ??= Tween.To(this, static m => m.Value, static (m, v) => m.Value = v, 1f, 1f).SetEase(Ease.Linear);
        }

        protected internal override void LateUpdate()
        {
            if (InLateUpdate) Made ??= Tween.To(this, static m => m.Value, static (m, v) => m.Value = v, 1f, 1f).SetEase(Ease.Linear);
        }
    }

    [Fact]
    public void A_tween_made_before_the_tween_pass_moves_in_the_same_frame_and_one_made_after_it_in_the_next()
    {
        var early = Thing.AddComponent<TweenMaker>();
        var late = new GameObject("late").AddComponent<TweenMaker>();
        // Set before the first Step, because Update would otherwise make the tween in that frame.
        late.InLateUpdate = true;
        var between = TweenValue(1f, 1f).SetEase(Ease.Linear);

        Host.Step();
        MathAssert.Close(Frame, early.Value, 1e-6f);   // made in Update: one whole frame's delta
        MathAssert.Close(Frame, Value, 1e-6f);          // made between frames: the next frame's whole delta
        Assert.Equal(0f, late.Value);                   // made in LateUpdate: not yet
        Assert.Equal(0f, late.Made!.Elapsed);

        // After two frames the early tween has moved twice and the late one once: it stays exactly
        // one frame behind.
        Host.Step();
        MathAssert.Close(2f * Frame, early.Value, 1e-6f);
        MathAssert.Close(Frame, late.Value, 1e-6f);
        Assert.True(between.IsPlaying);
    }

    [Fact]
    public void At_time_scale_zero_scaled_tweens_hold_and_unscaled_ones_run()
    {
        float real = 0f;
        Time.TimeScale = 0f;
        // This tween keeps the default ease, so its progress is later checked through Elapsed and
        // not through the value.
        var scaled = TweenValue(1f, 1f);
        var unscaled = Tween.To(() => real, v => real = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(unscaled: true);
        Host.Step(30);
        Assert.Equal(0f, Value);
        Assert.True(scaled.IsPlaying);
        MathAssert.Close(0.5f, real, 1e-5f);
        Host.Step(30);
        Assert.True(unscaled.IsComplete);

        // Sixty frames at half speed add 0.5 s of scaled time. The 60 frames at scale zero must
        // have added nothing, or Elapsed would be larger.
        Time.TimeScale = 0.5f;
        Host.Step(60);
        Assert.Equal(0.5f, scaled.Elapsed, 1e-5f);
    }

    [Fact]
    public void A_delay_holds_the_start_and_the_start_value_is_read_when_it_ends()
    {
        int starts = 0;
        var tween = TweenValue(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => starts++);
        // During the delay the tween counts as playing, but Elapsed stays at 0 and OnStart hasn't
        // run.
        Host.Step(20);
        Assert.Equal(0, starts);
        Assert.Equal(0f, tween.Elapsed);
        Assert.True(tween.IsPlaying);
        Value = 6f;                      // something else moved it during the delay
        // Ten frames finish the delay of 30 and the other 30 are half of the tween. A start value
        // read at creation would give 5 here, not 8.
        Host.Step(10 + 30);
        Assert.Equal(1, starts);
        MathAssert.Close(8f, Value, 1e-4f); // halfway from 6 to 10
        Host.Step(30);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void A_zero_length_tween_sets_its_end_on_its_first_frame()
    {
        var journal = new List<string>();
        TweenValue(3f, 0f).OnStart(() => journal.Add("start")).OnComplete(() => journal.Add("complete"));
        // Making the tween writes nothing, even with no time to run. The first frame then starts
        // it, sets the end and completes it, in that order.
        Assert.Equal(0f, Value);
        Host.Step();
        Assert.Equal(3f, Value);
        Assert.Equal(["start", "complete"], journal);
    }

    [Fact]
    public void Tweens_belong_to_the_host_they_were_made_in()
    {
        var first = TweenValue(1f, 1f);
        Host.Step(10);
        // The first tween still has most of its time left when its host goes. The count of 1
        // further down shows that only the new host's tween is playing.
        Host.Dispose();

        using var next = new HeadlessHost();
        float other = 0f;
        var second = Tween.To(() => other, v => other = v, 1f, 0.5f).SetEase(Ease.Linear);
        next.Step(15);
        MathAssert.Close(0.5f, other, 1e-5f);
        Assert.Equal(1, Tweens.PlayingCount);
        next.Step(15);
        Assert.True(second.IsComplete);
        MathAssert.Close(10 * Frame, first.Elapsed, 1e-6f); // the old host's tween does not run in the new one
    }

    [Fact]
    public void Making_a_tween_without_a_host_is_refused()
    {
        Host.Dispose();
        Assert.Throws<InvalidOperationException>(() => TweenValue(1f, 1f));
        // Without a host, making a tween throws, but killing all tweens is harmless and reports
        // none.
        Assert.Equal(0, Tweens.KillAll());
    }

    [Fact]
    public void Bad_durations_and_delays_are_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => TweenValue(1f, -1f));
        // NaN needs its own case: every ordered comparison with it is false, so a check for "less
        // than zero" alone would let it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => TweenValue(1f, float.NaN));
        Assert.Throws<ArgumentOutOfRangeException>(() => TweenValue(1f, 1f).SetDelay(-0.1f));
        // Zero loops are refused, while -1 is the accepted value for an endless tween.
        Assert.Throws<ArgumentOutOfRangeException>(() => TweenValue(1f, 1f).SetLoops(0));
    }
}
