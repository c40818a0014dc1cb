using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;

namespace Sizzle.App;

/// <summary>
/// What the App shows until the game's own start-up exists: a slab of meat turning slowly on a wooden board,
/// seen from above at about 50 degrees, with the title and a frame counter.
/// </summary>
internal static class StartupScene
{
    static readonly Color cream = new Color32(0xF6, 0xE7, 0xD2, 0xFF);
    static readonly Color wood = new Color32(0xC8, 0x92, 0x5A, 0xFF);
    static readonly Color darkWood = new Color32(0x8A, 0x5A, 0x34, 0xFF);
    static readonly Color meat = new Color32(0xA8, 0x2E, 0x2A, 0xFF);
    static readonly Color gold = new Color32(0xF7, 0xC9, 0x48, 0xFF);
    static readonly Color tomato = new Color32(0xE5, 0x48, 0x4D, 0xFF);

    public static void Build()
    {
        var camera = new GameObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.FieldOfView = 38f;
        camera.BackgroundColor = cream;
        camera.Transform.Position = new Vector3(0f, 3.1f, -2.6f);
        camera.Transform.LookAt(new Vector3(0f, 0.1f, 0.05f));

        var key = new GameObject("Key Light").AddComponent<Light>();
        key.Transform.Rotation = Quaternion.Euler(50f, 35f, 0f);
        key.Color = new Color(1f, 0.94f, 0.84f);
        key.Intensity = 0.85f;
        var fill = new GameObject("Fill Light").AddComponent<Light>();
        fill.Transform.Rotation = Quaternion.Euler(25f, -145f, 0f);
        fill.Color = new Color(0.62f, 0.72f, 0.95f);
        fill.Intensity = 0.3f;

        Solid("Board", MeshBuilder.RoundedBox(new Vector3(1.5f, 0.12f, 1.9f), 0.05f, 3), wood, 0.1f, new Vector3(0f, -0.06f, 0f));
        Solid("Board Foot", MeshBuilder.RoundedBox(new Vector3(1.42f, 0.06f, 1.82f), 0.025f, 2), darkWood, 0.05f, new Vector3(0f, -0.14f, 0f));

        var slab = Solid("Slab", MeshBuilder.RoundedBox(new Vector3(0.8f, 0.2f, 0.56f), 0.08f, 4), meat, 0.45f, new Vector3(0f, 0.1f, 0.05f));
        slab.AddComponent<Spinner>();

        Solid("Coin", MeshBuilder.Cylinder(0.13f, 0.05f, 40), gold, 0.8f, new Vector3(0.48f, 0.025f, -0.62f));
        Solid("Tomato", MeshBuilder.Sphere(0.14f, 32, 20), tomato, 0.7f, new Vector3(-0.5f, 0.13f, -0.55f));

        Label("Title", "SIZZLE", new Vector2(Screen.Width * 0.5f, Screen.Height - 150f), 120f, darkWood, bold: true, TextAlignment.Center);
        Label("Subtitle", "under construction", new Vector2(Screen.Width * 0.5f, Screen.Height - 290f), 48f, darkWood, bold: false, TextAlignment.Center);
        Label("Frame Counter", "", new Vector2(40f, 90f), 40f, darkWood, bold: false, TextAlignment.Left).AddComponent<FrameCounter>();
        new GameObject("Cheats").AddComponent<Cindervale.CheatModeInitializer>();
    }

    static GameObject Solid(string name, Mesh mesh, Color color, float glossiness, Vector3 position)
    {
        var gameObject = new GameObject(name);
        gameObject.Transform.Position = position;
        gameObject.AddComponent<MeshFilter>().Mesh = mesh;
        var material = new Material(ShaderNames.Standard, name) { Color = color };
        material.SetFloat("_Glossiness", glossiness);
        gameObject.AddComponent<MeshRenderer>().Material = material;
        return gameObject;
    }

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
