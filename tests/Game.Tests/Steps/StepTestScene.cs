using Sizzle.Engine.Hosting;
using Sizzle.Engine.Storage;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Tests.Steps;

/// <summary>The headless world a step's fixture plays in: a host on the given store, an event system, and the main camera where the step's own camera stands.</summary>
public static class StepTestScene
{
    public static HeadlessHost Start(MemoryPreferences preferences, Vector3 cameraPosition, Vector3 cameraTarget, float fieldOfView, out Engine.Rendering.Camera camera)
    {
        var host = new HeadlessHost(new HostOptions { Preferences = preferences });
        new GameObject("Event System").AddComponent<EventSystem>();
        camera = new GameObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Engine.Rendering.Camera>();
        camera.FieldOfView = fieldOfView;
        camera.Transform.Position = cameraPosition;
        camera.Transform.LookAt(cameraTarget);
        return host;
    }

    /// <summary>Where a world point shows on the screen.</summary>
    public static Vector2 OnScreen(Engine.Rendering.Camera camera, Vector3 world)
    {
        var point = camera.WorldToScreenPoint(world);
        return new Vector2(point.X, point.Y);
    }

    /// <summary>Swipes a dock sideways until the slot at <paramref name="slotPosition"/> shows on the screen, as a player looks for an item.</summary>
    public static void RevealInDock(HeadlessHost host, Engine.Rendering.Camera camera, Func<Vector3> slotPosition)
    {
        for (int swipe = 0; swipe < 8; swipe++)
        {
            var at = OnScreen(camera, slotPosition());
            if (at.X > 120f && at.X < Screen.LogicalWidth - 120f) return;
            var from = new Vector2(Screen.LogicalWidth / 2f, at.Y);
            host.Drag(from, from + new Vector2(at.X < 120f ? 300f : -300f, 0f), 12);
            host.Step(30);
        }
    }
}
