using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Framework.Screens;

/// <summary>Seats its canvas in front of the main camera, at the distance a setting gives.</summary>
public class AutoFindCamForCanvas : Component
{
    public PPrefInt planeDistance = new() { key = "CANVAS_PLANE_DISTANCE", defaultValue = 100 };

    protected override void Awake()
    {
        var canvas = GetComponent<Canvas>() ?? throw new InvalidOperationException($"'{Name}' needs a canvas on its own object");
        canvas.WorldCamera = Camera.Main;
        canvas.PlaneDistance = planeDistance.Get();
    }
}
