using Sizzle.Engine.Rendering;

namespace Sizzle.App.Galleries;

/// <summary>
/// What the lit galleries share: the main camera over the work surface, the warm key and cool fill lights, and solid
/// objects in the standard lit material, so every gallery looks like the same kitchen.
/// </summary>
internal static class GalleryStage
{
    public static readonly Color Cream = new Color32(0xF6, 0xE7, 0xD2, 0xFF);
    public static readonly Color Wood = new Color32(0xC8, 0x92, 0x5A, 0xFF);
    public static readonly Color DarkWood = new Color32(0x8A, 0x5A, 0x34, 0xFF);
    public static readonly Color Meat = new Color32(0xA8, 0x2E, 0x2A, 0xFF);
    public static readonly Color Gold = new Color32(0xF7, 0xC9, 0x48, 0xFF);
    public static readonly Color Tomato = new Color32(0xE5, 0x48, 0x4D, 0xFF);

    public static Camera MainCamera(float fieldOfView, Vector3 position, Vector3 lookAt)
    {
        var camera = new GameObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.BackgroundColor = Cream;
        camera.Transform.Position = position;
        camera.Transform.LookAt(lookAt);
        return camera;
    }

    /// <summary>A warm key light from the upper left and a soft cool fill.</summary>
    public static (Light Key, Light Fill) Lights(float keyIntensity = 0.85f)
    {
        var key = new GameObject("Key Light").AddComponent<Light>();
        key.Transform.Rotation = Quaternion.Euler(50f, 35f, 0f);
        key.Color = new Color(1f, 0.94f, 0.84f);
        key.Intensity = keyIntensity;
        var fill = new GameObject("Fill Light").AddComponent<Light>();
        fill.Transform.Rotation = Quaternion.Euler(25f, -145f, 0f);
        fill.Color = new Color(0.62f, 0.72f, 0.95f);
        fill.Intensity = 0.3f;
        return (key, fill);
    }

    public static GameObject Solid(string name, Mesh mesh, Color color, float glossiness, Vector3 position)
    {
        var gameObject = new GameObject(name);
        gameObject.Transform.Position = position;
        gameObject.AddComponent<MeshFilter>().Mesh = mesh;
        var material = new Material(ShaderNames.Standard, name) { Color = color };
        material.SetFloat("_Glossiness", glossiness);
        gameObject.AddComponent<MeshRenderer>().Material = material;
        return gameObject;
    }

    /// <summary>A world canvas a thousandth of a unit to its unit, turned to <paramref name="facing"/> (the camera's rotation).</summary>
    public static Sizzle.Engine.UI.Canvas FacingCanvas(string name, Quaternion facing, Vector2 size)
    {
        var canvas = new GameObject(name).AddComponent<Sizzle.Engine.UI.Canvas>();
        canvas.RenderMode = Sizzle.Engine.UI.RenderMode.WorldSpace;
        var rect = canvas.RectTransform;
        rect.SizeDelta = size;
        rect.LocalScale = Vector3.One * 0.001f;
        rect.Rotation = facing;
        return canvas;
    }
}
