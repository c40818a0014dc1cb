using Sizzle.Game.MiniGames.ShakingPan;

namespace Sizzle.Game.Tests.MiniGames.ShakingPan;

public sealed class ShakingPanPhysicsTests
{
    /// <summary>
    /// Ten thousand physics steps of tossing the steak about: tossed from every tilt, with and without waiting for it
    /// to land, the pan swung while it flies. The steak stays over the pan's floor, above it and under the cover,
    /// never sinking through, and keeps landing back on it.
    /// </summary>
    [Fact]
    public void Ten_thousand_steps_of_tossing_never_lose_the_steak_from_the_pan()
    {
        using var game = new ShakingPanFixture();
        var random = new System.Random(7);
        int steps = 0, landings = 0;
        bool wasFlying = false;
        float lowest = float.MaxValue;
        while (steps < 10_000)
        {
            var from = ShakingPanPlayer.PressPoint;
            var drag = new Vector2(random.Next(-500, 501), random.Next(-500, 501));
            game.Host.Press(from);
            game.Host.Step();
            game.Host.Move(from + drag);
            int hold = random.Next(5, 40), rest = random.Next(0, 90);
            for (int frame = 0; frame < hold + rest; frame++)
            {
                if (frame == hold) game.Host.Release();
                game.Host.Step();
                var steak = game.Steak.Transform.Position;
                var pan = game.Pan.Transform.Position;
                var local = game.Pan.Transform.InverseTransformPoint(steak);
                float across = new Vector2(steak.X - pan.X, steak.Z - pan.Z).Magnitude;
                lowest = MathF.Min(lowest, local.Y);
                // Within the cover's walls, over the pan's floor in the pan's own (tipped) space, under the lid.
                Assert.True(across < ShakingPanModel.FloorRadius && local.Y > ShakingPanModel.FloorTop && steak.Y - pan.Y < ShakingPanModel.FloorTop + ShakingPanModel.CoverHeight,
                    $"after {steps} steps the steak stands {across} from the pan's middle, at {local} in the pan's space");
                bool flying = !game.Steak.onGround;
                if (wasFlying && !flying) landings++;
                wasFlying = flying;
            }
            steps = (int)(Sizzle.Engine.Time.FixedTime / Sizzle.Engine.Time.FixedDeltaTime);
        }
        Assert.True(landings > 50, $"only {landings} landings in {steps} steps");
        // A hard landing on a floor tipping up to meet it may press the steak in a little for a step, never through.
        Assert.True(lowest > ShakingPanModel.FloorTop + ShakingPanTemplate.SteakSize * 0.25f, $"the steak sank to {lowest} over a floor at {ShakingPanModel.FloorTop}");
    }

    [Fact]
    public void A_landing_dents_the_steak_and_its_springs_pull_it_back()
    {
        using var game = new ShakingPanFixture();
        game.Host.Wait(1f);
        // A short toss, so that it comes down on the floor's middle.
        game.Toss(upward: 200f, holdSeconds: 0.15f);
        var soft = game.Steak.SoftMesh!;
        float deepest = 0f;
        for (int frame = 0; frame < 90; frame++)
        {
            game.Host.Step();
            deepest = MathF.Max(deepest, Deepest(soft));
        }
        Assert.True(deepest > 0.002f, $"the landing dented the steak by {deepest} only");
        game.Host.Wait(3f);
        Assert.True(Deepest(soft) < deepest * 0.5f, "the dents did not spring back");
    }

    static float Deepest(SizzlingCookObject.SizzlingSoftMesh soft)
    {
        float deepest = 0f;
        for (int i = 0; i < soft.localRelativePositions.Length; i++)
            deepest = MathF.Max(deepest, (soft.deformableLocalRelativePositions[i] - soft.localRelativePositions[i]).Magnitude);
        return deepest;
    }
}
