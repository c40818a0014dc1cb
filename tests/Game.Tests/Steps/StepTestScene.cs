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
}
