using Sizzle.Engine.Geometry;

namespace Sizzle.App.Galleries;

/// <summary>
/// The cooking core's controls on one board: a dock of items along the bottom to scroll and pick, an object in the
/// middle to hold and drag with its swipes reported, a joystick at the lower left and the timing gauge at the top.
/// Each control builds itself in its own section; the board and camera are shared so they read as one kitchen.
/// </summary>
internal static class CoreGallery
{
    /// <summary>The board's top surface is at this height; sections stand their objects on it.</summary>
    public const float BoardTop = 0f;

    static readonly Action[] sections =
    [
        CoreGalleryDock.Build,
        CoreGalleryDrag.Build, CoreGalleryJoystick.Build, CoreGalleryGauge.Build,
    ];

    public static void Build()
    {
        GalleryStage.MainCamera(40f, new Vector3(0f, 7.5f, -5.2f), new Vector3(0f, 0f, 0.3f));
        GalleryStage.Lights();
        GalleryStage.Solid("Board", MeshBuilder.RoundedBox(new Vector3(5.2f, 0.2f, 7.4f), 0.08f, 3),
            GalleryStage.Wood, 0.1f, new Vector3(0f, BoardTop - 0.1f, 0f));
        foreach (var section in sections) section();
    }
}
