using Sizzle.Engine.Rendering;
using Sizzle.Game.Steps.Kitchen;

namespace Sizzle.Game.Steps.Smoothie;

/// <summary>
/// The smoothie corner both smoothie steps stand in: the counter, the blender's place on it and the view of it, so
/// the blender handed from one step to the next stays where it was.
/// </summary>
public static class SmoothieScene
{
    public static readonly Vector3 BlenderPosition = new(0f, KitchenBuilder.WorktopTop, 0.6f);
    public static readonly Vector3 CameraPosition = new(0f, 1.2f, -1.95f);
    public static readonly Vector3 CameraTarget = new(0f, 0.22f, 0.6f);

    /// <summary>Where the instruction stands, from the top of the screen: under the blender, above the dock.</summary>
    public static readonly Vector2 InstructionAt = new(0f, -1530f);

    /// <summary>How far before the camera the ingredient dock floats: nearer than the blender and the worktop under it.</summary>
    public const float DockDistance = 1.4f;
    public const float FieldOfView = 40f;

    /// <summary>The counter and the step's camera under <paramref name="root"/>; returns the camera.</summary>
    public static VirtualCamera Build(Transform root, string cameraName)
    {
        KitchenBuilder.BuildCounter(root);
        return StepCamera.Add(root, cameraName, CameraPosition, CameraTarget, FieldOfView);
    }
}
