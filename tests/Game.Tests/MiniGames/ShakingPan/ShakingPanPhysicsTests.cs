using Sizzle.Game.MiniGames.ShakingPan;

namespace Sizzle.Game.Tests.MiniGames.ShakingPan;

public sealed class ShakingPanPhysicsTests
{
    [Fact]
    public void Probe()
    {
        using var game = new ShakingPanFixture();
        game.Settle();
        var pan = game.Pan.Transform.Position;
        Console.WriteLine($"rest {game.Steak.Transform.Position} pan {pan} parent {game.Steak.Transform.Parent?.Name}");
        game.Toss();
        float maxY = 0f;
        for (int i = 0; i < 200; i++)
        {
            game.Host.Step();
            maxY = MathF.Max(maxY, game.Steak.Transform.Position.Y);
            if (i % 10 == 0) Console.WriteLine($"{i} {game.Steak.Transform.Position} ground {game.Steak.onGround} v {game.Steak.Body!.Velocity} parent {game.Steak.Transform.Parent?.Name} tilt {game.Pan.Transform.EulerAngles}");
        }
        Console.WriteLine($"max {maxY} sides {game.Steak.cookedSides}");
    }
}
