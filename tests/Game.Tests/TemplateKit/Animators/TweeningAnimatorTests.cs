/*
 * Checks the show and hide tweens of the scale and translate animators at exact points in time.
 * The host advances in fixed frames of an eighth of a second, so a 0.5 s tween takes four frames
 * and a 0.25 s one takes two. Animator builds a configured, active animator, and the tests then
 * step the host and read its scale or position. Show and Hide start their tween at once and return
 * its sequence, which some tests use to check completion or move it to real time.
 */
using Hearthloop;
using Sizzle.Engine.Hosting;
using Sizzle.Game.Framework.Variables;

namespace Sizzle.Game.Tests.TemplateKit.Animators;

public sealed class TweeningAnimatorTests : IDisposable
{
    // An exact binary fraction: a 0.5 s linear tween moves by a quarter each frame.
    const float Frame = 0.125f;

    readonly HeadlessHost host = new(frameTime: Frame);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Linear easing keeps the share of distance covered equal to the share of time passed, so
    /// halfway values can be compared exactly.
    /// </summary>
    static AnimationConfig Config(float seconds) => new() { duration = seconds, ease = Ease.Linear };

    /// <summary>
    /// The object stays off until its position and settings are in place, so activation sees the
    /// finished setup. An animator with no positions of its own takes them from where it was
    /// placed.
    /// </summary>
    static T Animator<T>(Vector3 localPosition = default) where T : AbstractTweeningAnimator, new()
    {
        var holder = new GameObject("Animated");
        holder.SetActive(false);
        holder.Transform.LocalPosition = localPosition;
        var animator = holder.AddComponent<T>();
        animator.m_ShowAnimationConfig = Config(0.5f);
        animator.m_HideAnimationConfig = Config(0.5f);
        animator.m_GeneralAnimationConfig = Config(0.25f);
        holder.SetActive(true);
        return animator;
    }

    [Fact]
    public void A_scale_animator_grows_from_nothing_and_shrinks_away_before_switching_off()
    {
        var animator = Animator<ScaleTweeningAnimator>();
        animator.originLocalScale = new Vector3(2f, 2f, 2f);
        animator.GameObject.SetActive(false);

        animator.Show();
        Assert.True(animator.GameObject.ActiveSelf);
        // Show has already switched the object on and set its scale to zero before any frame runs,
        // so it does not flash at full size. Two of four frames later it is at half of 2, which is
        // 1.
        Assert.Equal(Vector3.Zero, animator.Transform.LocalScale);
        host.Step(2);
        Assert.Equal(new Vector3(1f, 1f, 1f), animator.Transform.LocalScale);
        host.Step(2);
        Assert.Equal(animator.originLocalScale, animator.Transform.LocalScale);

        animator.Hide();
        host.Step(2);
        Assert.Equal(new Vector3(1f, 1f, 1f), animator.Transform.LocalScale);
        Assert.True(animator.GameObject.ActiveSelf);
        host.Step(2);
        Assert.Equal(Vector3.Zero, animator.Transform.LocalScale);
        // The object goes off only when the shrink has ended; halfway through it must still be
        // active to be seen.
        Assert.False(animator.GameObject.ActiveSelf);

        animator.Show();
        Assert.True(animator.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_hide_during_a_show_starts_from_the_full_scale()
    {
        var animator = Animator<ScaleTweeningAnimator>();
        animator.Show();
        host.Step();

        // One frame of the show has brought the scale to about a quarter. Hide does not go on from
        // there but jumps to full scale first, and no frame is stepped before the check.
        animator.Hide();

        Assert.Equal(Vector3.One, animator.Transform.LocalScale);
    }

    [Fact]
    public void Under_the_general_setting_both_ways_take_its_duration()
    {
        var animator = Animator<ScaleTweeningAnimator>();
        animator.m_ConfigPair = AbstractTweeningAnimator.AnimationConfigPair.GeneralConfig;

        // The same config object is expected for both ways, not an equal copy, so a later change
        // to the general setting applies to both.
        Assert.Same(animator.m_GeneralAnimationConfig, animator.showAnimationConfig);
        Assert.Same(animator.m_GeneralAnimationConfig, animator.hideAnimationConfig);
        animator.Show();
        // Two frames are 0.25 s, the general duration; under the 0.5 s configs the scale would be
        // only half way.
        host.Step(2);
        Assert.Equal(Vector3.One, animator.Transform.LocalScale);
        animator.Hide();
        host.Step(2);
        Assert.False(animator.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_translate_animator_slides_in_from_its_origin_and_back_out_before_switching_off()
    {
        var animator = Animator<TranslateTweeningAnimator>();
        animator.originLocalPosition = new Vector3(-400f, 0f, 0f);
        animator.destinationLocalPosition = new Vector3(400f, 0f, 0f);

        var show = animator.Show();
        Assert.Equal(animator.originLocalPosition, animator.Transform.LocalPosition);
        host.Step(2);
        // Halfway from -400 to 400 is 0.
        Assert.Equal(Vector3.Zero, animator.Transform.LocalPosition);
        host.Step(2);
        Assert.True(show.IsComplete);
        Assert.Equal(animator.destinationLocalPosition, animator.Transform.LocalPosition);

        animator.Hide();
        host.Step(4);
        Assert.Equal(animator.originLocalPosition, animator.Transform.LocalPosition);
        Assert.False(animator.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_translate_animator_left_at_zero_shows_and_hides_where_it_was_placed()
    {
        var placed = new Vector3(120f, -30f, 0f);
        var animator = Animator<TranslateTweeningAnimator>(placed);

        // Both ends were left at zero and have taken the placed position, so the object does not
        // slide off to its parent's origin. Hiding then moves nothing but still switches it off
        // after its four frames.
        Assert.Equal(placed, animator.originLocalPosition);
        Assert.Equal(placed, animator.destinationLocalPosition);
        animator.Hide();
        host.Step(4);
        Assert.Equal(placed, animator.Transform.LocalPosition);
        Assert.False(animator.GameObject.ActiveSelf);
    }

    [Fact]
    public void At_time_scale_zero_a_show_waits_unless_its_sequence_runs_on_real_time()
    {
        var paused = Animator<ScaleTweeningAnimator>();
        var unscaled = Animator<ScaleTweeningAnimator>();
        var hiddenUnscaled = Animator<TranslateTweeningAnimator>();
        hiddenUnscaled.originLocalPosition = new Vector3(0f, -300f, 0f);
        Time.TimeScale = 0f;

        paused.Show();
        // The choice of real time is made on the returned sequence, after the tween has started,
        // so it affects this one run and not the animator.
        unscaled.Show().SetUpdate(unscaled: true);
        hiddenUnscaled.Hide().SetUpdate(unscaled: true);
        host.Step(4);

        Assert.Equal(Vector3.Zero, paused.Transform.LocalScale);
        Assert.Equal(Vector3.One, unscaled.Transform.LocalScale);
        Assert.False(hiddenUnscaled.GameObject.ActiveSelf);

        // The paused show was waiting, not lost: with time running again it needs its full four
        // frames.
        Time.TimeScale = 1f;
        host.Step(4);
        Assert.Equal(Vector3.One, paused.Transform.LocalScale);
    }
}
