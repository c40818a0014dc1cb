/*
 * Exercises the legacy animation player, which plays clips by name without a controller. Player
 * sets one up on the rig's root with a clip that moves the arm, and the tests step frames, then
 * read the arm's position, IsPlaying and the per-clip state found by indexing the player with the
 * clip's name. The clip covers 4 units in 0.5 s, so the arm's x equals the number of frames played
 * until the clip ends or wraps.
 */
using Sizzle.Engine.Tests.Mathematics;
using AnimationPlayer = Sizzle.Engine.Animation.Animation;

namespace Sizzle.Engine.Tests.Animation;

public class AnimationPlayerTests
{
    static AnimationPlayer Player(AnimatorRig rig, WrapMode wrap, bool playAutomatically = true)
    {
        // The root is off while the component is set up, so that switching it on starts automatic
        // play with the clip and the flag already in place.
        rig.Root.SetActive(false);
        var player = rig.Root.AddComponent<AnimationPlayer>();
        player.Clip = AnimatorRig.Slide("slide", 0f, 4f, 0.5f, wrap);
        player.PlayAutomatically = playAutomatically;
        rig.Root.SetActive(true);
        return player;
    }

    /// <summary>
    /// The ping-pong rows catch both directions: three frames are still on the way up at 3, while
    /// six frames are 1.5 lengths, which is 2 on the way down.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Clamp, 6, 4f, false)]        // stops at its end and holds the last pose
    [InlineData(WrapMode.ClampForever, 6, 4f, true)]  // holds the last pose and goes on playing
    [InlineData(WrapMode.Loop, 6, 2f, true)]          // 0.75 s into a 0.5 s loop
    [InlineData(WrapMode.PingPong, 6, 2f, true)]      // back down to halfway
    [InlineData(WrapMode.PingPong, 3, 3f, true)]
    public void A_clip_plays_on_by_its_wrap_mode(WrapMode wrap, int frames, float expectedX, bool stillPlaying)
    {
        using var rig = new AnimatorRig();
        var player = Player(rig, wrap);
        Assert.True(player.IsPlaying);
        rig.Step(frames);
        MathAssert.Close(expectedX, rig.Arm.LocalPosition.X, 1e-5f);
        Assert.Equal(stillPlaying, player.IsPlaying);
    }

    [Fact]
    public void Stop_rewinds_and_holds_the_pose_and_play_starts_again_from_the_beginning()
    {
        using var rig = new AnimatorRig();
        var player = Player(rig, WrapMode.Loop, playAutomatically: false);
        rig.Step(2);
        Assert.False(player.IsPlaying);
        Assert.Equal(0f, rig.Arm.LocalPosition.X);
        Assert.True(player.Play());
        rig.Step(2);
        MathAssert.Close(2f, rig.Arm.LocalPosition.X, 1e-5f);
        player.Stop();
        rig.Step(2);
        Assert.False(player.IsPlaying);
        MathAssert.Close(2f, rig.Arm.LocalPosition.X, 1e-5f);
        // Stop resets the clip's time although the arm stays at 2: time and pose are separate.
        Assert.Equal(0f, player["slide"]!.Time);
        player.Play("slide");
        rig.Step();
        // One frame from the start gives 1; had the time not been rewound, this would be 3.
        MathAssert.Close(1f, rig.Arm.LocalPosition.X, 1e-5f);
    }

    [Fact]
    public void Playing_a_named_clip_stops_the_other_and_a_playing_clip_is_not_rewound()
    {
        using var rig = new AnimatorRig();
        using var log = new LogCapture();
        var player = Player(rig, WrapMode.Loop);
        var rise = new Sizzle.Engine.Animation.AnimationClip("rise") { WrapMode = WrapMode.Loop };
        rise.SetLocalPosition("Arm/Hand", null, AnimationCurve.Linear(0f, 1f, 1f, 2f), null);
        player.AddClip(rise, "rise");
        rig.Step(1);
        player.Play("slide"); // already playing: goes on
        rig.Step(1);
        // Two frames in all give 2. A rewind by the second Play would have left the arm at 1.
        MathAssert.Close(2f, rig.Arm.LocalPosition.X, 1e-5f);
        player.Play("rise");
        Assert.False(player["slide"]!.Enabled);
        rig.Step(4);
        // Four frames are 0.5 s, halfway along the curve from 1 to 2.
        MathAssert.Close(1.5f, rig.Hand.LocalPosition.Y, 1e-5f);
        MathAssert.Close(2f, rig.Arm.LocalPosition.X, 1e-5f); // the stopped clip's values are left alone
        Assert.False(player.Play("missing"));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("missing"));
    }

    [Fact]
    public void The_player_s_wrap_mode_overrides_the_clip_s_and_a_state_s_overrides_both()
    {
        using var rig = new AnimatorRig();
        var player = Player(rig, WrapMode.Clamp);
        player.WrapMode = WrapMode.Loop;
        // Six frames pass the clip's end at frame 4, where the clip's own Clamp would have stopped
        // the player.
        rig.Step(6);
        Assert.True(player.IsPlaying);
        player["slide"]!.WrapMode = WrapMode.Clamp;
        rig.Step(6);
        Assert.False(player.IsPlaying);
    }
}
