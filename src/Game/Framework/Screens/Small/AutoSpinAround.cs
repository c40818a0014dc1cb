namespace Sizzle.Game.Framework.Screens;

/// <summary>Turns its object about its own axes by a fixed angle every frame (so faster at a higher frame rate).</summary>
public class AutoSpinAround : Component
{
    /// <summary>Degrees per frame about each local axis, before <see cref="speed"/>.</summary>
    public Vector3 rotateDirection = new(0f, 0f, 0.15f);

    public float speed = 1f;

    protected override void Update() => Transform.Rotate(rotateDirection * speed, Space.Self);
}
