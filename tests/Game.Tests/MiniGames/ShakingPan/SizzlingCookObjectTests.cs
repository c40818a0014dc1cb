/*
 * Checks how a SizzlingCookObject picks the face on the pan, cooks its faces and is tossed. The
 * face and cooking tests call the methods directly with chosen values, so they need no waiting.
 * The toss tests first let the host run for a second, so that the steak lies on the pan, because a
 * toss changes the steak's parent and depends on where it is.
 */
using Sizzle.Game.MiniGames.ShakingPan;
using static Sizzle.Game.MiniGames.ShakingPan.SizzlingCookObject;

namespace Sizzle.Game.Tests.MiniGames.ShakingPan;

public sealed class SizzlingCookObjectTests
{
    /// <summary>
    /// Tilts between two faces go to the nearer one: a roll of 60 degrees is past the halfway 45
    /// and gives Left, while 30 and 20 together still leave Down lowest. A turn about the vertical
    /// axis changes nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, CubeSide.Down)]
    [InlineData(180f, 0f, 0f, CubeSide.Up)]
    [InlineData(0f, 0f, 90f, CubeSide.Left)]
    [InlineData(0f, 0f, -90f, CubeSide.Right)]
    [InlineData(90f, 0f, 0f, CubeSide.Forward)]
    [InlineData(-90f, 0f, 0f, CubeSide.Backward)]
    [InlineData(0f, 45f, 0f, CubeSide.Down)]
    [InlineData(30f, 0f, 20f, CubeSide.Down)]
    [InlineData(0f, 0f, 60f, CubeSide.Left)]
    public void The_face_on_the_pan_is_the_one_pointing_most_nearly_down(float x, float y, float z, CubeSide expected) =>
        Assert.Equal(expected, FaceDown(Quaternion.Euler(x, y, z)));

    [Fact]
    public void A_face_counts_once_the_frame_it_reaches_the_threshold_and_cooks_on_up_to_one()
    {
        using var game = new ShakingPanFixture();
        var steak = game.Steak;
        var heard = new List<string>();
        steak.onCookedSidesChanged += n => heard.Add($"sides {n}");
        steak.onCookedStateChanged += (side, state) => heard.Add($"{side} {state:0.00}");

        steak.CalculateCookStates(CubeSide.Up, 2f);
        steak.CalculateCookStates(CubeSide.Up, 2f);
        steak.CalculateCookStates(CubeSide.Up, 2f);

        // The first call brings the face to 0.60 and over the threshold, so the count is raised
        // right after that state. The second is held at 1.00, and the third still reports its
        // state but does not count again.
        Assert.Equal(["Up 0.60", "sides 1", "Up 1.00", "Up 1.00"], heard);
        Assert.Equal(1, steak.cookedSides);
        Assert.Equal(1f, steak.CookState(CubeSide.Up));
        Assert.True(steak.CookState(CubeSide.Down) < steak.maxCookState);
    }

    [Fact]
    public void Each_face_counts_once_so_the_count_stops_at_six()
    {
        using var game = new ShakingPanFixture();
        var steak = game.Steak;
        // Three rounds give each face 4.5 in total, more than the 2 that was enough to count in
        // the test above. The 18 calls must still count 6 faces.
        for (int round = 0; round < 3; round++)
            foreach (var side in Enum.GetValues<CubeSide>()) steak.CalculateCookStates(side, 1.5f);
        Assert.Equal(6, steak.cookedSides);
    }

    [Fact]
    public void A_toss_throws_the_steak_up_frees_it_after_a_tenth_of_a_second_and_a_second_toss_meanwhile_does_nothing()
    {
        using var game = new ShakingPanFixture();
        game.Host.Wait(1f);
        var steak = game.Steak;
        Assert.True(steak.onGround);
        int tosses = 0;
        steak.onBeginJuggled += () => tosses++;

        steak.Juggle(new Vector3(0f, -1f, 0f));
        // The velocity is read before the second toss, which must neither change the spin nor
        // raise the event again.
        var thrown = steak.Body!.Velocity;
        steak.Juggle(new Vector3(1f, 0f, 0f));

        Assert.Equal(1, tosses);
        Assert.Equal(new Vector3(0f, 22.5f, -3f), thrown);
        Assert.Equal(new Vector3(-50f, 0f, 0f), steak.Body.AngularVelocity);
        Assert.Same(game.Pan.Transform, steak.Transform.Parent);
        game.Host.Wait(0.12f);
        Assert.False(steak.IsJuggled);
        Assert.Same(game.Pan.Transform.Parent, steak.Transform.Parent);
        // IsJuggled is false by now, so that flag is not what turns this toss away: the steak is
        // in flight and no longer the pan's child.
        steak.Juggle(new Vector3(1f, 0f, 0f));
        Assert.Equal(1, tosses);
    }

    [Fact]
    public void A_toss_of_no_strength_throws_nothing_but_still_takes_its_tenth_of_a_second()
    {
        using var game = new ShakingPanFixture();
        game.Host.Wait(1f);
        var steak = game.Steak;
        steak.Juggle(Vector3.Zero);
        Assert.True(steak.IsJuggled);
        Assert.Equal(0f, steak.Body!.Velocity.Magnitude, 3);
        // This same toss gives an upward speed of 22.5 in the test above. No speed here shows that
        // the empty toss still holds its tenth of a second.
        steak.Juggle(new Vector3(0f, -1f, 0f));
        Assert.Equal(0f, steak.Body.Velocity.Magnitude, 3);
        game.Host.Wait(0.12f);
        // Freed, it still lies on the pan, which takes it back at once.
        Assert.False(steak.IsJuggled);
        Assert.Same(game.Pan.Transform, steak.Transform.Parent);
    }
}
