/*
 * Builds a small still life in code: camera and lights, then solids made from MeshBuilder meshes,
 * then three screen labels. The board's top lies at y = 0, and the things on it are placed by
 * height above that plane. After the build, Spinner and FrameCounter are the components added here
 * to run on their own.
 */
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;

using Sizzle.App.Galleries;

namespace Sizzle.App;

/// <summary>
/// What the App shows until the game's own start-up exists: a slab of GalleryStage.Meat turning slowly on a wooden board,
/// seen from above at about 50 degrees, with the title and a frame counter.
/// </summary>
internal static class StartupScene
{

    public static void Build()
    {
        // From the first point to the second is 3 down and 2.65 forward, a slope of about 48.5
        // degrees.
        GalleryStage.MainCamera(38f, new Vector3(0f, 3.1f, -2.6f), new Vector3(0f, 0.1f, 0.05f));
        GalleryStage.Lights();

        GalleryStage.Solid("Board", MeshBuilder.RoundedBox(new Vector3(1.5f, 0.12f, 1.9f), 0.05f, 3), GalleryStage.Wood, 0.1f, new Vector3(0f, -0.06f, 0f));
        GalleryStage.Solid("Board Foot", MeshBuilder.RoundedBox(new Vector3(1.42f, 0.06f, 1.82f), 0.025f, 2), GalleryStage.DarkWood, 0.05f, new Vector3(0f, -0.14f, 0f));

        var slab = GalleryStage.Solid("Slab", MeshBuilder.RoundedBox(new Vector3(0.8f, 0.2f, 0.56f), 0.08f, 4), GalleryStage.Meat, 0.45f, new Vector3(0f, 0.1f, 0.05f));
        // At Spinner's default of 20 degrees a second a full turn takes 18 seconds.
        slab.AddComponent<Spinner>();

        GalleryStage.Solid("Coin", MeshBuilder.Cylinder(0.13f, 0.05f, 40), GalleryStage.Gold, 0.8f, new Vector3(0.48f, 0.025f, -0.62f));
        GalleryStage.Solid("Tomato", MeshBuilder.Sphere(0.14f, 32, 20), GalleryStage.Tomato, 0.7f, new Vector3(-0.5f, 0.13f, -0.55f));

        // The screen size is read once, while building.
        Label("Title", "SIZZLE", new Vector2(Screen.Width * 0.5f, Screen.Height - 150f), 120f, GalleryStage.DarkWood, bold: true, TextAlignment.Center);
        Label("Subtitle", "under construction", new Vector2(Screen.Width * 0.5f, Screen.Height - 290f), 48f, GalleryStage.DarkWood, bold: false, TextAlignment.Center);
        Label("Frame Counter", "", new Vector2(40f, 90f), 40f, GalleryStage.DarkWood, bold: false, TextAlignment.Left).AddComponent<FrameCounter>();
    }

    /// <summary>
    /// Returns the object, not the label, so a caller can add a component beside the ScreenLabel,
    /// as the frame counter does.
    /// </summary>
    static GameObject Label(string name, string text, Vector2 position, float size, Color color, bool bold, TextAlignment alignment)
    {
        var gameObject = new GameObject(name);
        var label = gameObject.AddComponent<ScreenLabel>();
        label.Text = text;
        label.Position = position;
        label.FontSize = size;
        label.Color = color;
        label.Bold = bold;
        label.Alignment = alignment;
        return gameObject;
    }
}
