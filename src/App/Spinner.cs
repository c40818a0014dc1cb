namespace Sizzle.App;

/// <summary>Turns its object about the world's up axis at a steady rate.</summary>
internal sealed class Spinner : Component
{
    public float DegreesPerSecond { get; set; } = 20f;

    protected override void Update() =>
        Transform.Rotate(Vector3.Up, DegreesPerSecond * Time.DeltaTime, Space.World);
}
