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

    public static void Build()
    {
        GalleryStage.MainCamera(40f, new Vector3(0f, 3.3f, -2.7f), new Vector3(0f, 0.05f, 0.1f));        GalleryStage.Lights();

        GalleryStage.Solid("Board", MeshBuilder.RoundedBox(new Vector3(1.6f, 0.12f, 2.1f), 0.05f, 3), GalleryStage.Wood, 0.1f, new Vector3(0f, -0.06f, 0f));
        GalleryStage.Solid("Board Foot", MeshBuilder.RoundedBox(new Vector3(1.52f, 0.06f, 2.02f), 0.025f, 2), GalleryStage.DarkWood, 0.05f, new Vector3(0f, -0.14f, 0f));
        GalleryStage.Solid("Steak", MeshBuilder.RoundedBox(new Vector3(0.8f, 0.2f, 0.56f), 0.08f, 4), GalleryStage.Meat, 0.45f, new Vector3(0.05f, 0.1f, 0.1f))
            .Transform.Rotation = Quaternion.Euler(0f, 18f, 0f);
        GalleryStage.Solid("Tomato", MeshBuilder.Sphere(0.14f, 32, 20), GalleryStage.Tomato, 0.7f, new Vector3(-0.5f, 0.13f, -0.6f));

        var screens = SharedScreens.Build(new MixerVolumeControl { mixer = GameMixer.Create() });
        var settings = screens.Settings;
        settings.Show();
        settings.OpenSettingPopup();
    }
}
