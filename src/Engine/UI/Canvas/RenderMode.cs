namespace Sizzle.Engine.UI;

/// <summary>Where a root canvas lives.</summary>
public enum RenderMode
{
    /// <summary>Over every camera, its units the game area's pixels (y up): an element's world position is its screen point.</summary>
    ScreenSpaceOverlay,

    /// <summary>Facing a camera at a plane distance in front of it and filling its view.</summary>
    ScreenSpaceCamera,

    /// <summary>A rectangle in the 3D scene like any object, seen through the cameras.</summary>
    WorldSpace,
}
