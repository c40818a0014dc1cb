using Orvantis.Const;
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Cameras;
using Sizzle.Game.Core.Controls;
using static Sizzle.App.Galleries.CoreGalleryGaugeUi;
using static Sizzle.Game.Framework.Screens.ScreenPalette;
using static Sizzle.Game.Steps.Hud.HudWidgets;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.App.Galleries;

/// <summary>
/// A spice jar in the middle of the core gallery's board to hold and drag within the board's edges, lifting while
/// held, with its swipes (a quick flick) reported in a pill under the gauge.
/// </summary>
internal static class CoreGalleryDrag
{
    static readonly Color paprika = new Color32(0xD2, 0x4A, 0x2E, 0xFF);
    static readonly Color porcelain = new Color32(0xFB, 0xF3, 0xE6, 0xFF);

    public static void Build()
    {
        // The game's rays go through the camera manager's camera; the board gets one like every kitchen has.
        if (VirtualCameraManager.Instance is null && Camera.Main is { } camera)
            new GameObject("Camera Manager").AddComponent<VirtualCameraManager>().m_MainCamera = camera;

        // The surface the drag ray lands on: the board's top.
        var ground = new GameObject("Drag Ground") { Layer = Const.EngineLayerMask.Ground };
        ground.Transform.Position = new Vector3(0f, CoreGallery.BoardTop - 0.1f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(5.2f, 0.2f, 7.4f);

        var jar = new GameObject("Spice Jar").Transform;
        jar.Position = new Vector3(0f, CoreGallery.BoardTop, 0.4f);
        var model = new GameObject("Jar Model").Transform;
        model.SetParent(jar, false);
        Part(model, "Jar Body", MeshBuilder.Lathe(
            [new(0f, 0f), new(0.26f, 0f), new(0.3f, 0.05f), new(0.3f, 0.5f), new(0.26f, 0.58f), new(0.2f, 0.61f), new(0.2f, 0.64f), new(0f, 0.64f)], 40),
            porcelain, 0.55f);
        Part(model, "Jar Label", MeshBuilder.Lathe([new(0.306f, 0.16f), new(0.306f, 0.4f)], 40), GalleryStage.Gold, 0.3f);
        Part(model, "Jar Lid", MeshBuilder.Lathe(
            [new(0f, 0.6f), new(0.24f, 0.6f), new(0.25f, 0.63f), new(0.25f, 0.76f), new(0.22f, 0.8f), new(0f, 0.8f)], 40),
            paprika, 0.45f);

        var shadow = new GameObject("Jar Shadow").Transform;
        shadow.SetParent(jar, false);
        shadow.LocalPosition = new Vector3(0f, 0.004f, 0f);
        shadow.GameObject.AddComponent<MeshFilter>().Mesh = MeshBuilder.Plane(new Vector2(1.25f, 1.25f));
        shadow.GameObject.AddComponent<MeshRenderer>().Material =
            new Material(ShaderNames.Transparent, "Jar Shadow") { Color = new Color(0.3f, 0.16f, 0.06f, 0.7f), MainTexture = SoftSpot() };

        var control = jar.GameObject.AddComponent<HoldDragWorldControl>();
        control.targetMoveObject = jar;
        control.boundary = new DragBoundary(-2.2f, 2.2f, -2.2f, 3.2f);
        control.IsActive = true;

        Transform canvas = Canvas("Drag Canvas", 10);
        var pill = Place(canvas, "Swipe Report", 190f, 330f, 700f, 92f);
        var report = jar.GameObject.AddComponent<CoreGalleryDragReport>();
        report.control = control;
        report.model = model;
        report.shadow = shadow;
        report.pill = Picture(pill, "button", new Color(0.35f, 0.2f, 0.1f, 0.82f), sliced: true);
        report.icon = Picture(Place(pill, "Swipe Arrow", 34f, 14f, 64f, 64f), "arrow_up", Color.White);
        report.label = ScreenKit.Label(Place(pill, "Swipe Text", 0f, 0f, 700f, 92f), "", 36f, Color.White, bold: true);
    }

    /// <summary>A round spot, dark in the middle and fading to nothing at its rim, for a contact shadow.</summary>
    static Texture2D SoftSpot()
    {
        const int size = 64;
        var texture = new Texture2D(size, size, TextureFormat.RGBA32, false, "Soft Spot");
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
                float fade = Mathf.Clamp01(1f - MathF.Sqrt(dx * dx + dy * dy));
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, fade * fade * (3f - 2f * fade)));
            }
        texture.Apply();
        return texture;
    }

    static void Part(Transform parent, string name, Mesh mesh, Color color, float glossiness)
    {
        var part = GalleryStage.Solid(name, mesh, color, glossiness, Vector3.Zero);
        part.Transform.SetParent(parent, false);
    }
}
