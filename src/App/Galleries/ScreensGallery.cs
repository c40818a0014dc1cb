using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;
using Cindervale;
using Sizzle.Game.Content.Screens;
using Sizzle.Game.Content.Sounds;

namespace Sizzle.App.Galleries;

/// <summary>
/// The shared screens over a warm kitchen: a steak waiting on its board, seen from above, with the settings card open
/// over it as a player would find it after tapping the gear.
/// </summary>
internal static class ScreensGallery
{
    static readonly Color cream = new Color32(0xF6, 0xE7, 0xD2, 0xFF);
    static readonly Color wood = new Color32(0xC8, 0x92, 0x5A, 0xFF);
    static readonly Color darkWood = new Color32(0x8A, 0x5A, 0x34, 0xFF);
    static readonly Color meat = new Color32(0xA8, 0x2E, 0x2A, 0xFF);
    static readonly Color tomato = new Color32(0xE5, 0x48, 0x4D, 0xFF);

    public static void Build()
    {
        var camera = new GameObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.BackgroundColor = cream;
        camera.Transform.Position = new Vector3(0f, 3.3f, -2.7f);
        camera.Transform.LookAt(new Vector3(0f, 0.05f, 0.1f));
        var key = new GameObject("Key Light").AddComponent<Light>();
        key.Transform.Rotation = Quaternion.Euler(50f, 35f, 0f);
        key.Color = new Color(1f, 0.94f, 0.84f);
        key.Intensity = 0.85f;
        var fill = new GameObject("Fill Light").AddComponent<Light>();
        fill.Transform.Rotation = Quaternion.Euler(25f, -145f, 0f);
        fill.Color = new Color(0.62f, 0.72f, 0.95f);
        fill.Intensity = 0.3f;

        Solid("Board", MeshBuilder.RoundedBox(new Vector3(1.6f, 0.12f, 2.1f), 0.05f, 3), wood, 0.1f, new Vector3(0f, -0.06f, 0f));
        Solid("Board Foot", MeshBuilder.RoundedBox(new Vector3(1.52f, 0.06f, 2.02f), 0.025f, 2), darkWood, 0.05f, new Vector3(0f, -0.14f, 0f));
        Solid("Steak", MeshBuilder.RoundedBox(new Vector3(0.8f, 0.2f, 0.56f), 0.08f, 4), meat, 0.45f, new Vector3(0.05f, 0.1f, 0.1f))
            .Transform.Rotation = Quaternion.Euler(0f, 18f, 0f);
        Solid("Tomato", MeshBuilder.Sphere(0.14f, 32, 20), tomato, 0.7f, new Vector3(-0.5f, 0.13f, -0.6f));

        var screens = SharedScreens.Build(new MixerVolumeControl { mixer = GameMixer.Create() });
        var settings = screens.Settings;
        settings.Show();
        settings.OpenSettingPopup();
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
}
