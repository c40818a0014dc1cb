using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Storage;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Bench;

/// <summary>
/// The headless world a step's benchmark runs in, and the step in it: a host on a fresh store, an event system, the
/// main camera where the step's own stands, and the step built through its kit and set up on the given cook data as
/// the level runner does.
/// </summary>
public static class StepBench
{
    public static HeadlessHost Start(Vector3 cameraPosition, Vector3 cameraTarget, float fieldOfView, out Camera camera, MemoryPreferences? preferences = null)
    {
        var host = new HeadlessHost(new HostOptions { Preferences = preferences ?? new MemoryPreferences() });
        new GameObject("Event System").AddComponent<EventSystem>();
        camera = new GameObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.Transform.Position = cameraPosition;
        camera.Transform.LookAt(cameraTarget);
        return host;
    }

    /// <summary>The step of <paramref name="kit"/>, set up on <paramref name="cookData"/>; <paramref name="prepare"/> readies it first.</summary>
    public static TStep SetUp<TStep>(StepKit kit, JexStep.JexCookData cookData, Action<TStep>? prepare = null) where TStep : JexStep
    {
        var root = EngineObject.Instantiate(kit.Register());
        var step = root.GetComponent<TStep>() ?? throw new InvalidOperationException($"the step at '{kit.Address}' is no {typeof(TStep).Name}");
        prepare?.Invoke(step);
        step.SetCookData(cookData);
        step.Setup();
        return step;
    }

    public static Vector2 ScreenPoint(Camera camera, Vector3 world)
    {
        var point = camera.WorldToScreenPoint(world);
        return new Vector2(point.X, point.Y);
    }
}
