/*
 * Checks when the salt jar starts and stops pouring, and how the layer it leaves on the meat
 * fades. Both tests play through the fixture's pointer; the first watches the jar's events,
 * particles and shaking together, the second adds up the alpha of the meat's seasoning texture.
 */
using Sizzle.Game.Steps.Seasoning;

namespace Sizzle.Game.Tests.Steps.Seasoning;

public class SaltFlowTests
{
    [Fact]
    public void Grains_flow_only_after_a_three_second_hold_and_stop_in_the_frame_the_finger_lifts()
    {
        using var game = new SeasoningFixture();
        game.TapJar("Salt");
        // Counting the events, besides reading the flags, shows that each is raised once per
        // change and not on every frame.
        int begun = 0, stopped = 0;
        game.Salt.onBeginSprinkleSeasoning += () => begun++;
        game.Salt.onStopSprinkleSeasoning += () => stopped++;
        var over = game.OnScreen(game.Step.MeshObjects[0].obj.Transform.Position);

        game.Host.Press(over);
        // This hold ends just short of three seconds. If its time were kept, the next hold would
        // start the flow almost at once.
        game.Host.Wait(2.9f);
        game.Host.Release();
        game.Host.Step();
        Assert.Equal(0, begun);
        // The count starts again from nothing with the next hold.
        game.Host.Press(over);
        game.Host.Wait(2.9f);
        Assert.False(game.Salt.IsSprinkle);
        // 2.9 and 0.2 seconds make 3.1, just over the limit.
        game.Host.Wait(0.2f);
        Assert.True(game.Salt.IsSprinkle);
        Assert.True(game.Salt.particle!.Emission.Enabled);
        Assert.True(game.Salt.jarAnimator!.Shake);
        Assert.Equal(1, begun);

        game.Host.Release();
        game.Host.Step();
        Assert.False(game.Salt.IsSprinkle);
        Assert.False(game.Salt.particle.Emission.Enabled);
        Assert.False(game.Salt.jarAnimator.Shake);
        Assert.Equal(1, stopped);
        // A return of the jar stops again, flowing or not, and says so.
        game.Salt.RaiseEventStopSprinkle();
        Assert.Equal(2, stopped);
    }

    [Fact]
    public void The_meat_layer_fades_away_over_eight_seconds_after_the_flow_stops()
    {
        using var game = new SeasoningFixture();
        game.TapJar("Pepper");
        game.HoldOverMeat(5f);
        var painter = game.Step.MeshObjects[0].obj.GetComponent<SeasoningObject>()!;
        // Measured after HoldOverMeat has let go and waited a second, so the fading may already
        // have begun; the later values are compared with this one.
        float before = Thickness(game.Step.MeshObjects[0].seasoningTexture);
        Assert.True(before > 0f);
        Assert.Equal(1f, painter.FadeOutSpeed);
        game.Host.Wait(4f);
        float half = Thickness(game.Step.MeshObjects[0].seasoningTexture);
        // The lower bound shows that the layer thins gradually and is not wiped in one go.
        Assert.InRange(half, 0.0001f, before * 0.9f);
        game.Host.Wait(7f);
        // Eleven seconds have passed since the first measurement, and the sum must be exactly
        // zero, so no texel may keep a trace.
        Assert.Equal(0f, Thickness(game.Step.MeshObjects[0].seasoningTexture));
    }

    static float Thickness(Engine.Rendering.Texture2D texture)
    {
        float sum = 0f;
        foreach (var pixel in texture.GetPixels()) sum += pixel.A;
        return sum;
    }
}
