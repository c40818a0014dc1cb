using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Framework.Screens;

/// <summary>
/// Keeps its object glued to a point of the screen at a fixed depth: on the main camera's ray through the viewport
/// point (x, y of <see cref="anchorPosition"/>, 0..1 across the screen), <see cref="anchorPosition"/>.z along it from
/// the near plane.
/// </summary>
public class WorldSpaceScreenAnchor : Component
{
    public Vector3 anchorPosition = new(0.5f, 0.5f, 2f);

    protected override void LateUpdate()
    {
        if (Camera.Main is not { } camera) return;
        var ray = camera.ViewportPointToRay(new Vector3(anchorPosition.X, anchorPosition.Y, 0f));
        Transform.Position = ray.GetPoint(anchorPosition.Z);
    }
}
