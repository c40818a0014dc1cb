/*
 * Checks when clip events fire and what reaches their receiver. The tests put events on a clip,
 * play it through the animator or the legacy player, and step the rig in frames of 1/8 s, so event
 * times can be matched to exact frames. Calls land in the rig's log as text ending in '@' and an
 * absolute frame number. Tests that compare frames note Time.FrameCount just before stepping and
 * let Relative rebase the log on it, so the first frame stepped is 1.
 */
using Sizzle.Engine.Animation;
using AnimationPlayer = Sizzle.Engine.Animation.Animation;

namespace Sizzle.Engine.Tests.Animation;

public class AnimationEventTests
{
    /// <summary>The calls, with frames counted from the frame the animator started in.</summary>
    static List<string> Relative(AnimatorRig rig, int startFrame) =>
        rig.Log.Calls.ConvertAll(call =>
        {
            // The last '@' is the separator, so one inside a logged parameter would not upset the
            // split: with a start frame of 10, "Hit@14" becomes "Hit@4".
            int at = call.LastIndexOf('@');
            int frame = int.Parse(call[(at + 1)..], System.Globalization.CultureInfo.InvariantCulture);
            return call[..at] + "@" + (frame - startFrame).ToString(System.Globalization.CultureInfo.InvariantCulture);
        });

    [Fact]
    public void Events_of_a_looping_clip_fire_once_each_loop_at_the_frame_that_passes_them()
    {
        using var rig = new AnimatorRig();
        var clip = AnimatorRig.Slide("loop", 0f, 1f, 1f, WrapMode.Loop);
        // Added out of time order on purpose of the check: the log must still show 0.3 before 0.5
        // in each loop.
        clip.AddEvent(0.5f, "Hit");
        clip.AddEvent(0.3f, "Count").IntParameter = 3;
        rig.Machine.AddState("Loop", clip);
        rig.Start();
        // Start without a count binds the controller but runs no frame, so the first Step below is
        // frame 1.
        int start = Time.FrameCount;
        rig.Step(24); // three loops at 1/8 s a frame
        // 0.3 is passed in the frame ending at 0.375 (frame 3), 0.5 in the one ending at 0.5 (frame 4).
        Assert.Equal(["Count 3@3", "Hit@4", "Count 3@11", "Hit@12", "Count 3@19", "Hit@20"], Relative(rig, start));
    }

    [Fact]
    public void Events_at_the_start_and_end_of_a_loop_fire_at_each_loop_boundary()
    {
        using var rig = new AnimatorRig();
        var clip = AnimatorRig.Slide("loop", 0f, 1f, 1f, WrapMode.Loop);
        clip.AddEvent(0f, "Say").StringParameter = "start";
        // An event at the clip's full length and one at 0 meet at the same instant on a loop; the
        // expected list fixes their order as end, then start.
        clip.AddEvent(1f, "Say").StringParameter = "end";
        rig.Machine.AddState("Loop", clip);
        rig.Start();
        int start = Time.FrameCount;
        rig.Step(16);
        // The first frame plays from 0 itself; after that a boundary closes one pass and opens the next.
        Assert.Equal(["Say start@1", "Say end@8", "Say start@8", "Say end@16", "Say start@16"], Relative(rig, start));
    }

    [Fact]
    public void A_clip_that_does_not_loop_fires_its_events_once_even_as_the_state_runs_on()
    {
        using var rig = new AnimatorRig();
        // Half a second is four frames, so the event at 0.5 sits exactly on the clip's end and
        // must fire on frame 4, not be lost to the clamp.
        var clip = AnimatorRig.Slide("once", 0f, 1f, 0.5f);
        clip.AddEvent(0.5f, "Amount").FloatParameter = 2.5f;
        rig.Machine.AddState("Once", clip);
        rig.Start();
        int start = Time.FrameCount;
        rig.Step(20);
        Assert.Equal(["Amount 2.5@4"], Relative(rig, start));
        // Twenty frames are 2.5 s, or 5 lengths of the clip. Being past 4 shows that the state's
        // time ran on while the event stayed at one call.
        Assert.True(rig.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime > 4f);
    }

    [Fact]
    public void Events_pass_an_animation_event_or_an_engine_object_and_a_throwing_receiver_stops_nothing_else()
    {
        using var rig = new AnimatorRig();
        using var log = new LogCapture();
        var clip = AnimatorRig.Slide("calls", 0f, 1f);
        clip.AddEvent(0.125f, "Whole");
        // Placed between two events of the same instant, so the "Take fork" entry proves that the
        // exception did not cut off the rest of that frame's events.
        clip.AddEvent(0.125f, "Boom");
        clip.AddEvent(0.125f, "Take").ObjectReferenceParameter = new AnimationClip("fork");
        // With no object set, the receiver logs "nothing" in place of a name.
        clip.AddEvent(0.25f, "Take");
        rig.Machine.AddState("Calls", clip);
        rig.Start();
        int start = Time.FrameCount;
        rig.Step(2);
        Assert.Equal(["Whole Whole@1", "Take fork@1", "Take nothing@2"], Relative(rig, start));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("boom"));
    }

    [Fact]
    public void An_event_with_no_method_of_its_name_is_reported_once()
    {
        using var rig = new AnimatorRig();
        using var log = new LogCapture();
        var clip = AnimatorRig.Slide("loop", 0f, 1f, 0.5f, WrapMode.Loop);
        clip.AddEvent(0.25f, "NoSuchMethod");
        rig.Machine.AddState("Loop", clip);
        // Twelve frames are 1.5 s, three loops of the clip, so the event comes up three times for
        // a single error.
        rig.Start(12);
        Assert.Single(log.Errors, e => e.Contains("NoSuchMethod"));
    }

    [Fact]
    public void Both_states_of_a_cross_fade_fire_their_events_and_a_state_entered_at_its_start_fires_its_first_event()
    {
        using var rig = new AnimatorRig();
        var leaving = AnimatorRig.Slide("leaving", 0f, 1f, 1f, WrapMode.Loop);
        leaving.AddEvent(0.5f, "Say").StringParameter = "leaving";
        var arriving = AnimatorRig.Slide("arriving", 0f, 1f, 1f, WrapMode.Loop);
        arriving.AddEvent(0f, "Say").StringParameter = "arriving";
        arriving.AddEvent(0.25f, "Say").StringParameter = "arrived";
        rig.Machine.AddState("Leave", leaving);
        rig.Machine.AddState("Arrive", arriving);
        rig.Start(2);
        int start = Time.FrameCount;
        // "Leave" stands at 0.25 here and reaches its event at 0.5 two frames later. The fade
        // lasts four frames, so both states are still playing then.
        rig.Animator.CrossFadeInFixedTime("Arrive", 0.5f);
        rig.Step(4);
        // Frame 1: "Arrive" plays from its start; frame 2: "Leave" passes 0.5, then "Arrive" 0.25.
        Assert.Equal(["Say arriving@1", "Say leaving@2", "Say arrived@2"], Relative(rig, start));
    }

    [Fact]
    public void The_legacy_player_fires_events_too()
    {
        using var rig = new AnimatorRig();
        var clip = AnimatorRig.Slide("legacy", 0f, 1f, 0.5f, WrapMode.Loop);
        clip.AddEvent(0.25f, "Hit");
        var player = rig.Root.AddComponent<AnimationPlayer>();
        player.Clip = clip;
        player.Play();
        int start = Time.FrameCount;
        rig.Step(8);
        // The event at 0.25 s falls on frame 2, and a loop of 0.5 s is four frames, which puts the
        // next call on frame 6.
        Assert.Equal(["Hit@2", "Hit@6"], Relative(rig, start));
    }
}
