/*
 * Checks how the animator moves between states and blends them: exit times, conditions, triggers,
 * cross fades, blend trees, layers, parameters, rebinding and allocation. Tests build states on
 * the rig before calling Start, which hands over the controller, then change parameters or request
 * a state and step frames of 1/8 s. The first state added to a layer is its default. Many clips
 * come from Hold and keep the arm at a fixed x, so that reading the arm's x tells which state is
 * posing it, or in what mix.
 */
using Sizzle.Engine.Animation;
using Sizzle.Engine.Tests.Mathematics;

namespace Sizzle.Engine.Tests.Animation;

public class AnimatorTransitionTests
{
    /// <summary>
    /// Both ends of the slide are the same x, so the arm's position does not depend on the time in
    /// the clip, just on the state's share in the blend.
    /// </summary>
    static AnimationClip Hold(string name, float x, WrapMode wrap = WrapMode.Loop) => AnimatorRig.Slide(name, x, x, 1f, wrap);

    [Fact]
    public void The_default_state_plays_from_the_start_at_the_frame_time()
    {
        using var rig = new AnimatorRig();
        rig.Machine.AddState("Reach", AnimatorRig.Slide("reach", 0f, 8f));
        rig.Start();
        for (int frame = 1; frame <= 10; frame++)
        {
            rig.Step();
            // The clip clamps at its one-second end, reached on frame 8, so frames 9 and 10 hold x
            // at 8 while the normalised time goes on to 1.25.
            float time = MathF.Min(frame * AnimatorRig.Frame, 1f);
            MathAssert.Close(8f * time, rig.Arm.LocalPosition.X, 1e-5f);
            Assert.Equal(frame * AnimatorRig.Frame, rig.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 5);
        }
    }

    [Fact]
    public void An_exit_time_transition_is_taken_on_the_frame_the_state_passes_it()
    {
        using var rig = new AnimatorRig();
        var first = rig.Machine.AddState("First", AnimatorRig.Slide("first", 0f, 1f));
        var second = rig.Machine.AddState("Second", Hold("second", 5f));
        var transition = first.AddTransition(second);
        transition.HasExitTime = true;
        transition.ExitTime = 0.75f;
        // With no fade the new state is current, and already poses the arm, on the frame that
        // takes the transition.
        transition.Duration = 0f;
        rig.Start();
        var seen = new List<string>();
        for (int frame = 1; frame <= 8; frame++)
        {
            rig.Step();
            seen.Add(rig.State);
        }
        // 0.75 of a one-second clip is six frames of 1/8 s.
        Assert.Equal(["First", "First", "First", "First", "First", "Second", "Second", "Second"], seen);
        Assert.Equal(5f, rig.Arm.LocalPosition.X);
    }

    [Fact]
    public void A_looping_state_meets_an_exit_time_below_one_once_a_loop_and_waits_a_loop_when_the_conditions_fail()
    {
        using var rig = new AnimatorRig();
        var loop = rig.Machine.AddState("Loop", Hold("loop", 0f));
        var done = rig.Machine.AddState("Done", Hold("done", 1f));
        rig.Controller.AddParameter("Ready", AnimatorControllerParameterType.Bool);
        var transition = loop.AddTransition(done);
        transition.HasExitTime = true;
        // A looping state's normalised time keeps growing, so an exit time of 0.5 comes round at
        // 0.5, 1.5 and so on. Once missed, it is not made up for later in the same loop.
        transition.ExitTime = 0.5f;
        transition.Duration = 0f;
        transition.AddCondition(AnimatorConditionMode.If, 0f, "Ready");
        rig.Start(6); // past 0.5 of the first loop, not ready
        // Set at 0.75, after the first chance has gone by: if the test were simply "time is past
        // 0.5", the next frame would leave the state.
        rig.Animator.SetBool("Ready", true);
        rig.Step(5); // 1.375: the second loop has not reached 0.5 yet
        Assert.Equal("Loop", rig.State);
        rig.Step(); // 1.5
        Assert.Equal("Done", rig.State);
    }

    [Fact]
    public void A_cross_fade_blends_the_two_states_by_the_time_it_has_run_and_consumes_its_trigger()
    {
        using var rig = new AnimatorRig();
        var idle = rig.Machine.AddState("Idle", Hold("idle", 0f));
        var flip = rig.Machine.AddState("Flip", Hold("flip", 8f));
        rig.Controller.AddParameter("Flip", AnimatorControllerParameterType.Trigger);
        var transition = idle.AddTransition(flip);
        // Half a second is four frames, so each frame after the first adds a quarter of the way
        // from 0 to 8.
        transition.Duration = 0.5f;
        transition.AddCondition(AnimatorConditionMode.If, 0f, "Flip");
        rig.Start(3);
        Assert.Equal(0f, rig.Arm.LocalPosition.X);

        rig.Animator.SetTrigger("Flip");
        // A trigger can be read like a bool, which lets the test see when it is consumed.
        Assert.True(rig.Animator.GetBool("Flip"));
        // The first frame takes the transition with the destination still at zero weight, so the
        // arm starts at 0 and reaches 8 on the fifth frame. The sixth shows that the pose stays
        // there.
        float[] expected = [0f, 2f, 4f, 6f, 8f, 8f];
        for (int frame = 0; frame < expected.Length; frame++)
        {
            rig.Step();
            MathAssert.Close(expected[frame], rig.Arm.LocalPosition.X, 1e-5f);
            Assert.Equal(frame < 4, rig.Animator.IsInTransition(0));
            // The trigger is already down on the first frame: it is used up when the fade starts,
            // not when it ends.
            Assert.False(rig.Animator.GetBool("Flip"));
        }
        Assert.Equal("Flip", rig.State);
        Assert.True(rig.Animator.GetCurrentAnimatorStateInfo(0).IsName("Flip"));
    }

    [Fact]
    public void During_a_cross_fade_the_current_state_is_the_source_and_the_next_the_destination()
    {
        using var rig = new AnimatorRig();
        rig.Machine.AddState("Idle", Hold("idle", 0f));
        rig.Machine.AddState("Wave", Hold("wave", 4f));
        rig.Start(1);
        // Requested between frames, so the next step already counts towards the 0.25 s and lands
        // on the halfway blend, 2. A transition found by the animator's own update starts at zero
        // instead.
        rig.Animator.CrossFadeInFixedTime("Wave", 0.25f);
        rig.Step();
        Assert.Equal("Idle", rig.State);
        Assert.Equal("Wave", rig.Name(rig.Animator.GetNextAnimatorStateInfo(0)));
        MathAssert.Close(2f, rig.Arm.LocalPosition.X, 1e-5f);
        rig.Step();
        Assert.Equal("Wave", rig.State);
        Assert.False(rig.Animator.IsInTransition(0));
        // With no fade running there is no next state, which shows as a name hash of 0.
        Assert.Equal(0, rig.Animator.GetNextAnimatorStateInfo(0).ShortNameHash);
    }

    [Fact]
    public void A_trigger_stays_set_until_a_transition_takes_it_and_a_reset_trigger_is_not_taken()
    {
        using var rig = new AnimatorRig();
        var windUp = rig.Machine.AddState("WindUp", AnimatorRig.Slide("wind up", 0f, 1f));
        var strike = rig.Machine.AddState("Strike", Hold("strike", 3f));
        rig.Controller.AddParameter("Strike", AnimatorControllerParameterType.Trigger);
        var transition = windUp.AddTransition(strike);
        transition.HasExitTime = true;
        // Exit time 1 is reached on frame 8. The trigger is set after frame 1, so it has to wait
        // seven frames for the transition.
        transition.ExitTime = 1f;
        transition.Duration = 0f;
        transition.AddCondition(AnimatorConditionMode.If, 0f, "Strike");

        rig.Start(1);
        rig.Animator.SetTrigger("Strike");
        // Seven frames in all make 0.875, one frame short of the exit time.
        rig.Step(6);
        Assert.Equal("WindUp", rig.State);
        Assert.True(rig.Animator.GetBool("Strike"));
        rig.Step();
        Assert.Equal("Strike", rig.State);
        Assert.False(rig.Animator.GetBool("Strike"));

        rig.Animator.Play("WindUp");
        rig.Animator.SetTrigger("Strike");
        rig.Animator.ResetTrigger("Strike");
        // Twelve frames run past the exit time at 1, so the transition had its chance and was held
        // back by the reset trigger alone.
        rig.Step(12);
        Assert.Equal("WindUp", rig.State);
    }

    /// <summary>
    /// The rows where the value equals the threshold expect no transition: Greater and Less are
    /// strict. Bool rows pass their value as a number, with anything but 0 meaning true.
    /// </summary>
    [Theory]
    [InlineData(AnimatorControllerParameterType.Bool, AnimatorConditionMode.If, 0f, 1f, true)]
    [InlineData(AnimatorControllerParameterType.Bool, AnimatorConditionMode.If, 0f, 0f, false)]
    [InlineData(AnimatorControllerParameterType.Bool, AnimatorConditionMode.IfNot, 0f, 0f, true)]
    [InlineData(AnimatorControllerParameterType.Float, AnimatorConditionMode.Greater, 0.5f, 0.6f, true)]
    [InlineData(AnimatorControllerParameterType.Float, AnimatorConditionMode.Greater, 0.5f, 0.5f, false)]
    [InlineData(AnimatorControllerParameterType.Float, AnimatorConditionMode.Less, 0.5f, 0.4f, true)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.Equals, 3f, 3f, true)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.Equals, 3f, 2f, false)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.NotEqual, 3f, 2f, true)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.Greater, 3f, 4f, true)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.Less, 3f, 3f, false)]
    public void Conditions_test_their_parameter(AnimatorControllerParameterType type, AnimatorConditionMode mode, float threshold, float value, bool taken)
    {
        using var rig = new AnimatorRig();
        var from = rig.Machine.AddState("From", Hold("from", 0f));
        var to = rig.Machine.AddState("To", Hold("to", 1f));
        rig.Controller.AddParameter("P", type);
        // Zero duration completes the switch within the frame that tests the condition, so one
        // step is enough to read the outcome.
        from.AddTransition(to).AddCondition(mode, threshold, "P").Duration = 0f;
        rig.Start();
        // The value goes in through the setter that matches the parameter's type, since a setter
        // of another type is reported and changes nothing.
        switch (type)
        {
            case AnimatorControllerParameterType.Bool: rig.Animator.SetBool("P", value != 0f); break;
            case AnimatorControllerParameterType.Float: rig.Animator.SetFloat("P", value); break;
            default: rig.Animator.SetInteger("P", (int)value); break;
        }
        rig.Step();
        Assert.Equal(taken ? "To" : "From", rig.State);
    }

    [Fact]
    public void Any_state_transitions_come_first_and_may_be_kept_from_restarting_their_own_state()
    {
        using var rig = new AnimatorRig();
        var idle = rig.Machine.AddState("Idle", Hold("idle", 0f));
        var hurt = rig.Machine.AddState("Hurt", AnimatorRig.Slide("hurt", 0f, 1f));
        var walk = rig.Machine.AddState("Walk", Hold("walk", 2f));
        rig.Controller.AddParameter("Hurt", AnimatorControllerParameterType.Bool);
        var any = rig.Machine.AddAnyStateTransition(hurt);
        any.Duration = 0f;
        // The bool stays true, so the condition holds on all four frames. Without this setting the
        // transition could enter "Hurt" again and throw its time back to 0.
        any.CanTransitionToSelf = false;
        any.AddCondition(AnimatorConditionMode.If, 0f, "Hurt");
        idle.AddTransition(walk).Duration = 0f; // would be taken at once without the any-state one
        rig.Start();
        rig.Animator.SetBool("Hurt", true);
        rig.Step(4);
        Assert.Equal("Hurt", rig.State);
        // Entered on the first frame, then held: the bool stays true but the state is not restarted.
        Assert.Equal(3 * AnimatorRig.Frame, rig.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 5);
    }

    [Fact]
    public void An_exit_transition_returns_to_the_default_state()
    {
        using var rig = new AnimatorRig();
        rig.Machine.AddState("Idle", Hold("idle", 0f));
        var jump = rig.Machine.AddState("Jump", AnimatorRig.Slide("jump", 0f, 1f, 0.5f));
        // No destination is named: leaving through the exit leads to the layer's default, here
        // "Idle" as the first state added.
        var exit = jump.AddExitTransition();
        exit.HasExitTime = true;
        exit.Duration = 0f;
        rig.Start(1);
        rig.Animator.Play("Jump");
        Assert.Equal("Jump", rig.State);
        // The clip lasts 0.5 s, so four frames bring the state to its full length, by which the
        // default exit time has been reached.
        rig.Step(4);
        Assert.Equal("Idle", rig.State);
    }

    [Fact]
    public void Play_switches_at_once_from_a_normalised_time_and_an_unknown_state_is_reported()
    {
        using var rig = new AnimatorRig();
        using var log = new LogCapture();
        rig.Machine.AddState("Idle", Hold("idle", 0f));
        rig.Machine.AddState("Reach", AnimatorRig.Slide("reach", 0f, 8f));
        rig.Start(2);
        rig.Animator.Play("Reach", 0, 0.5f);
        // Read before any step, so Play itself has changed the state and not the next update.
        Assert.Equal("Reach", rig.State);
        rig.Step();
        // The jump lands at 0.5 of a one-second clip and one frame adds 0.125, giving 0.625 of the
        // way to 8, which is 5.
        MathAssert.Close(8f * 0.625f, rig.Arm.LocalPosition.X, 1e-5f);
        rig.Animator.Play("Nowhere");
        Assert.Equal("Reach", rig.State);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("no state"));
    }

    [Fact]
    public void State_info_names_the_state_by_short_name_and_layer_path_and_counts_loops()
    {
        using var rig = new AnimatorRig();
        var idle = rig.Machine.AddState("Idle", AnimatorRig.Slide("idle", 0f, 1f, 2f, WrapMode.Loop));
        idle.Tag = "Calm";
        rig.Start(40); // 5 s of a 2 s loop
        var info = rig.Animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Idle"));
        // The full path is the layer's name, a dot and the state's name; both forms have to match.
        Assert.True(info.IsName("Base Layer.Idle"));
        Assert.False(info.IsName("Walk"));
        Assert.True(info.IsTag("Calm"));
        Assert.True(info.Loop);
        Assert.Equal(2f, info.Length);
        // The whole part counts finished loops and the fraction is the place in the current one,
        // so 2.5 means two loops and a half, with the arm halfway at 0.5.
        Assert.Equal(2.5f, info.NormalizedTime, 5);
        MathAssert.Close(0.5f, rig.Arm.LocalPosition.X, 1e-5f);
    }

    [Fact]
    public void A_speed_parameter_multiplies_the_state_speed()
    {
        using var rig = new AnimatorRig();
        var cut = rig.Machine.AddState("Cut", AnimatorRig.Slide("cut", 0f, 1f, 4f, WrapMode.Loop));
        cut.Speed = 0.5f;
        // The parameter multiplies the state's own speed: 0.5 times 1 at first, then 0.5 times 4,
        // which is 2.
        cut.SpeedParameter = "KnifeSpeed";
        rig.Controller.AddParameter("KnifeSpeed", AnimatorControllerParameterType.Float).DefaultFloat = 1f;
        rig.Start(8); // 1 s at half speed: 0.5 s into a 4 s clip
        // Normalised time is measured against the clip's unscaled length: 0.5 s played of 4 s is
        // 0.125.
        Assert.Equal(0.125f, rig.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 5);
        rig.Animator.SetFloat("KnifeSpeed", 4f);
        rig.Step(8); // 1 s at twice speed: 2 s more
        // Two more seconds of clip time add 2 / 4 to the 0.125 already run. The change of speed
        // applies from then on and does not rescale the past.
        Assert.Equal(0.625f, rig.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 5);
        // The info keeps the two factors apart: the multiplier is the parameter's value, and Speed
        // is the one set on the state.
        Assert.Equal(4f, rig.Animator.GetCurrentAnimatorStateInfo(0).SpeedMultiplier);
        Assert.Equal(0.5f, rig.Animator.GetCurrentAnimatorStateInfo(0).Speed);
    }

    /// <summary>
    /// Between the thresholds 0 and 1 the arm's x is ten times the blend value. The rows at -1 and
    /// 2 show that values outside are held to the nearest clip and not extrapolated.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 2.5f)]
    [InlineData(0.5f, 5f)]
    [InlineData(0.75f, 7.5f)]
    [InlineData(2f, 10f)]
    public void A_blend_tree_mixes_its_clips_by_the_blend_parameter(float blend, float expectedX)
    {
        using var rig = new AnimatorRig();
        // The name given to the tree is also that of the float parameter that steers it.
        var tree = new BlendTree("IdleBlend");
        // The child with the higher threshold goes in first, so the result must not depend on
        // children being added in ascending order.
        tree.AddChild(Hold("calm", 10f), 1f);
        tree.AddChild(Hold("busy", 0f), 0f);
        rig.Machine.AddState("Idle", tree);
        rig.Controller.AddParameter("IdleBlend", AnimatorControllerParameterType.Float);
        rig.Start();
        rig.Animator.SetFloat("IdleBlend", blend);
        rig.Step();
        MathAssert.Close(expectedX, rig.Arm.LocalPosition.X, 1e-5f);
    }

    [Fact]
    public void A_blend_tree_lasts_the_weighted_mean_of_its_clips()
    {
        using var rig = new AnimatorRig();
        var tree = new BlendTree("Mix");
        tree.AddChild(AnimatorRig.Slide("short", 0f, 1f, 1f, WrapMode.Loop), 0f);
        tree.AddChild(AnimatorRig.Slide("long", 0f, 1f, 3f, WrapMode.Loop), 1f);
        rig.Machine.AddState("Mixed", tree);
        rig.Controller.AddParameter("Mix", AnimatorControllerParameterType.Float).DefaultFloat = 0.5f;
        rig.Start(2);
        var info = rig.Animator.GetCurrentAnimatorStateInfo(0);
        // At a blend of 0.5 the lengths 1 and 3 average to 2 s. Two frames are 0.25 s, so the
        // normalised time is 0.25 / 2 = 0.125.
        Assert.Equal(2f, info.Length, 5);
        Assert.Equal(0.125f, info.NormalizedTime, 5);
    }

    [Fact]
    public void A_second_layer_overrides_what_it_animates_by_its_weight_and_leaves_the_rest()
    {
        using var rig = new AnimatorRig();
        var baseClip = Hold("base", 2f);
        baseClip.SetLocalPosition("Arm/Hand", null, AnimationCurve.Constant(0f, 1f, 3f), null);
        rig.Machine.AddState("Base", baseClip);
        var upper = rig.Controller.AddLayer("Upper");
        upper.DefaultWeight = 0.5f;
        // This clip moves the arm but has no curve for the hand, which only the base layer
        // animates.
        upper.StateMachine.AddState("Wave", Hold("wave", 10f));
        rig.Start(1);
        // Half weight moves the arm halfway from the base layer's 2 to the upper layer's 10.
        MathAssert.Close(6f, rig.Arm.LocalPosition.X, 1e-5f);
        // The hand keeps the full value of 3: the upper layer's weight has no say in what that
        // layer does not animate.
        Assert.Equal(3f, rig.Hand.LocalPosition.Y);
        Assert.Equal(1, rig.Animator.GetLayerIndex("Upper"));
        rig.Animator.SetLayerWeight(1, 0f);
        rig.Step();
        MathAssert.Close(2f, rig.Arm.LocalPosition.X, 1e-5f);
        rig.Animator.SetLayerWeight(0, 0f); // the first layer always counts fully
        rig.Step();
        MathAssert.Close(2f, rig.Arm.LocalPosition.X, 1e-5f);
    }

    [Fact]
    public void A_value_no_playing_clip_animates_goes_back_to_what_it_was_when_bound()
    {
        using var rig = new AnimatorRig();
        // Set before Start, because binding is when the animator takes note of the values to fall
        // back on.
        rig.Arm.LocalPosition = new Vector3(-1f, 0f, 0f);
        rig.Machine.AddState("Reach", Hold("reach", 4f));
        var handOnly = new AnimationClip("hand only");
        handOnly.SetLocalScale("Arm/Hand", AnimationCurve.Constant(0f, 1f, 2f), null, null);
        rig.Machine.AddState("Wave", handOnly);
        rig.Start(1);
        Assert.Equal(4f, rig.Arm.LocalPosition.X);
        rig.Animator.Play("Wave");
        rig.Step();
        // "Wave" has no curve for the arm, so it returns to the -1 noted at binding and does not
        // stay at the 4 that "Reach" left.
        Assert.Equal(-1f, rig.Arm.LocalPosition.X);
        Assert.Equal(2f, rig.Hand.LocalScale.X);
        // Scale was keyed on x alone, so y keeps its 1.
        Assert.Equal(1f, rig.Hand.LocalScale.Y);
    }

    [Fact]
    public void Clip_curves_drive_float_parameters_the_game_reads()
    {
        using var rig = new AnimatorRig();
        var reach = new AnimationClip("reach for fork");
        reach.SetParameter("RightHandIK_Weight", AnimationCurve.Linear(0f, 0f, 1f, 1f));
        reach.SetParameter("Lerp_Target", AnimationCurve.Constant(0f, 1f, 0.25f));
        rig.Machine.AddState("Reach", reach);
        rig.Controller.AddParameter("RightHandIK_Weight", AnimatorControllerParameterType.Float);
        rig.Controller.AddParameter("Lerp_Target", AnimatorControllerParameterType.Float);
        rig.Controller.AddParameter("Untouched", AnimatorControllerParameterType.Float).DefaultFloat = 0.7f;
        rig.Start(4);
        // Four frames are 0.5 s, halfway up a curve from 0 to 1.
        Assert.Equal(0.5f, rig.Animator.GetFloat("RightHandIK_Weight"), 5);
        // Looking the parameter up by the hash of its name finds the same value as the name would.
        Assert.Equal(0.25f, rig.Animator.GetFloat(Animator.StringToHash("Lerp_Target")), 5);
        Assert.True(rig.Animator.IsParameterControlledByCurve("RightHandIK_Weight"));
        Assert.False(rig.Animator.IsParameterControlledByCurve("Untouched"));
        // No curve names this parameter, so its default stands.
        Assert.Equal(0.7f, rig.Animator.GetFloat("Untouched"));
    }

    [Fact]
    public void Disabling_holds_the_pose_and_enabling_starts_the_default_state_with_default_parameters()
    {
        using var rig = new AnimatorRig();
        var idle = rig.Machine.AddState("Idle", AnimatorRig.Slide("idle", 0f, 1f));
        var other = rig.Machine.AddState("Other", Hold("other", 5f));
        rig.Controller.AddParameter("Go", AnimatorControllerParameterType.Bool);
        idle.AddTransition(other).AddCondition(AnimatorConditionMode.If, 0f, "Go").Duration = 0f;
        rig.Start(2);
        rig.Animator.SetBool("Go", true);
        rig.Step();
        Assert.Equal("Other", rig.State);
        rig.Animator.Enabled = false;
        // Moved by hand while the animator is off; still being at 9 three frames later shows that
        // a disabled animator writes no pose.
        rig.Arm.LocalPosition = new Vector3(9f, 0f, 0f);
        rig.Step(3);
        Assert.Equal(9f, rig.Arm.LocalPosition.X);

        rig.Animator.Enabled = true;
        // State and parameters are reset by enabling itself, before a frame has run. With "Go"
        // back to false the transition to "Other" is not taken again.
        Assert.Equal("Idle", rig.State);
        Assert.False(rig.Animator.GetBool("Go"));
        rig.Step();
        Assert.Equal(AnimatorRig.Frame, rig.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 5);
    }

    [Fact]
    public void Rebind_finds_objects_made_since_and_restarts_the_default_state_keeping_parameters()
    {
        using var rig = new AnimatorRig();
        var clip = Hold("tail", 2f);
        // No "Tail" exists when Start binds the controller, so this curve has nothing to drive
        // until a later binding.
        clip.SetLocalPosition("Tail", AnimationCurve.Constant(0f, 1f, 7f), null, null);
        rig.Machine.AddState("Wag", clip);
        rig.Controller.AddParameter("Mood", AnimatorControllerParameterType.Int);
        rig.Start(3);
        rig.Animator.SetInteger("Mood", 4);
        var tail = new GameObject("Tail").Transform;
        tail.SetParent(rig.Root.Transform);
        rig.Step();
        // Creating the object is not enough: the binding made at Start is still in use, so the
        // tail has not moved.
        Assert.Equal(0f, tail.LocalPosition.X);

        rig.Animator.Rebind();
        // Rebind starts the state over at once, without waiting for a frame.
        Assert.Equal(0f, rig.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);
        rig.Step();
        Assert.Equal(7f, tail.LocalPosition.X);
        // Unlike disabling and enabling, rebinding leaves parameter values as the game set them.
        Assert.Equal(4, rig.Animator.GetInteger("Mood"));
    }

    [Fact]
    public void Missing_parameters_and_wrong_types_are_reported_once_and_change_nothing()
    {
        using var rig = new AnimatorRig();
        using var log = new LogCapture();
        rig.Machine.AddState("Idle", Hold("idle", 0f));
        rig.Controller.AddParameter("Speed", AnimatorControllerParameterType.Float);
        rig.Start();
        rig.Animator.SetBool("Speed", true);
        // The same mistake a second time must add no warning. The total of 2 is one for the wrong
        // type and one for the unknown trigger.
        rig.Animator.SetBool("Speed", true);
        rig.Animator.SetTrigger("Nothing");
        Assert.Equal(0f, rig.Animator.GetFloat("Speed"));
        Assert.Equal(2, log.Lines.Count(l => l.Level == LogLevel.Warning));
    }

    [Fact]
    public void Bones_are_found_by_name_below_the_animator()
    {
        using var rig = new AnimatorRig();
        // The rig was not started, so the search works on the transforms and needs no controller.
        Assert.Same(rig.Hand, rig.Animator.GetBoneTransform("Hand"));
        // The animator's own object counts as well as those below it.
        Assert.Same(rig.Root.Transform, rig.Animator.GetBoneTransform("Rig"));
        Assert.Null(rig.Animator.GetBoneTransform("Tail"));
        var tail = new GameObject("Tail").Transform;
        tail.SetParent(rig.Arm);
        // The same name gave null a moment ago, so a failed search must not be remembered as
        // final.
        Assert.Same(tail, rig.Animator.GetBoneTransform("Tail"));
    }

    [Fact]
    public void A_steady_animator_with_fades_blend_trees_and_events_allocates_nothing_a_frame()
    {
        using var rig = new AnimatorRig();
        var counter = rig.Root.AddComponent<EventCounter>();
        var tree = new BlendTree("Blend");
        var fast = AnimatorRig.Slide("fast", 0f, 1f, 0.5f, WrapMode.Loop);
        fast.AddEvent(0.25f, "Tick");
        tree.AddChild(fast, 0f);
        tree.AddChild(Hold("still", 2f), 1f);
        var moving = rig.Machine.AddState("Moving", tree);
        var resting = rig.Machine.AddState("Resting", Hold("rest", 1f));
        // The helper built the clip, so it is taken back from the state to add an event, which has
        // to happen before Start binds it.
        var restClip = (AnimationClip)resting.Motion!;
        restClip.AddEvent(0.5f, "TickBy").IntParameter = 2;
        // At 0.3 both children of the tree carry weight, so the measured frames do real blending.
        rig.Controller.AddParameter("Blend", AnimatorControllerParameterType.Float).DefaultFloat = 0.3f;
        rig.Controller.AddParameter("Rest", AnimatorControllerParameterType.Trigger);
        moving.AddTransition(resting).AddCondition(AnimatorConditionMode.If, 0f, "Rest").Duration = 0.25f;
        var back = resting.AddTransition(moving);
        // The way back needs no trigger. Sixteen frames are 2 s, room for the fade in, the
        // one-second rest clip and the fade out, so each round begins in "Moving" again.
        back.HasExitTime = true;
        back.Duration = 0.25f;
        rig.Start(60);
        // One round first: receivers are looked up the first time each event fires.
        rig.Animator.SetTrigger("Rest");
        rig.Step(16);

        // Counts allocations of this thread alone, and is read after the warm-up so that one-time
        // lookups stay out of the measurement.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int round = 0; round < 20; round++)
        {
            rig.Animator.SetTrigger("Rest");
            rig.Step(16);
        }
        // Taken before the assertions, whose interpolated message allocates a string of its own.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Guards against an empty success: zero allocations would mean little if no events had
        // fired. The count runs from the start, warm-up included.
        Assert.True(counter.Count > 40, $"events should have fired ({counter.Count})");
        Assert.Equal(0, allocated);
    }
}
