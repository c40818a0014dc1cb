namespace Sizzle.Game.MiniGames.Fries;

/// <summary>A moving part of a blade model that slides back and forth between two places while the game runs.</summary>
public class DiceCutterBlade : Component
{
    public Vector3 minPosition;
    public Vector3 maxPosition;
    public float animatedSpeed = 1f;

    protected override void Update()
    {
        float f = 1f - MathF.Abs(((Time.TimeSinceStart * animatedSpeed) % 2f) - 1f);
        Transform.LocalPosition = minPosition + (maxPosition - minPosition) * f;
    }
}
