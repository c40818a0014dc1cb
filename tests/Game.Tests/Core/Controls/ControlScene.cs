using Orvantis.Const;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Cameras;

namespace Sizzle.Game.Tests.Core.Controls;

/// <summary>
/// A board seen straight from above through an orthographic main camera, so one screen pixel is exactly 1 cm on
/// the board: the screen centre (540, 960) is the world origin, right is +x and up the screen is +z. The board
/// covers the screen but for a strip along the bottom, and a button sits on it near the top.
/// </summary>
internal static class ControlScene
{
    public const float MetresPerPixel = 0.01f;
    public static readonly Vector2 Centre = new(540f, 960f);
    public static readonly Vector2 OffBoard = new(540f, 100f);
    public static readonly Vector2 OnButton = new(540f, 1700f);

    public static Camera Build()
    {
        var camera = new GameObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 9.6f;
        camera.Transform.Position = new Vector3(0f, 10f, 0f);
        camera.Transform.LookAt(Vector3.Zero, Vector3.Forward);
        new GameObject("Camera Manager").AddComponent<VirtualCameraManager>().m_MainCamera = camera;

        var board = new GameObject("Board") { Layer = Const.EngineLayerMask.Ground };
        board.Transform.Position = new Vector3(0f, -0.1f, 1f);
        board.AddComponent<BoxCollider>().Size = new Vector3(20f, 0.2f, 18f);

        new GameObject("Event System").AddComponent<EventSystem>();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        canvas.AddComponent<GraphicRaycaster>();
        var button = new GameObject("Button").AddComponent<RectTransform>();
        button.SetParent(canvas.Transform, false);
        button.SizeDelta = new Vector2(300f, 160f);
        button.AnchoredPosition = OnButton - Centre;
        button.GameObject.AddComponent<Image>();
        button.GameObject.AddComponent<Button>();
        return camera;
    }

    /// <summary>The board point under a screen point.</summary>
    public static Vector3 World(Vector2 screen) =>
        new((screen.X - Centre.X) * MetresPerPixel, 0f, (screen.Y - Centre.Y) * MetresPerPixel);
}
