using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Storage;
using Sizzle.Game.Content.Customers;
using Sizzle.Game.Content.Dining;
using Sizzle.Game.Content.Screens;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.Level;
using Sizzle.Game.Customers.LevelEnd;

namespace Sizzle.Game.Tests.Customers.Level;

/// <summary>A headless dining room with its camera, the result screen on a canvas, and the customer's steps by address.</summary>
public sealed class DiningScene : IDisposable
{
    public DiningScene(int seed = 3)
    {
        Host = new HeadlessHost(new HostOptions { Preferences = Preferences });
        CustomerContent.Register();
        StepCatalogue.OfGame().RegisterTemplates();
        Random.InitState(seed);
        new GameObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>().AddComponent<CameraBrain>();
        Room = EngineObject.Instantiate(Templates.Get(DiningRoomTemplate.Address)).GetComponent<DiningRoom>()!;
        Result = ResultScreenBuilder.Build(ScreensCanvas.Create().Transform);
        Host.Step();
    }

    public MemoryPreferences Preferences { get; } = new();

    public HeadlessHost Host { get; }

    public DiningRoom Room { get; }

    public EndingUI Result { get; }

    /// <summary>A step made from its template under an inactive level, switched on the way the level runner does.</summary>
    public T Step<T>(string address) where T : Component
    {
        var level = new GameObject("Level");
        level.SetActive(false);
        var step = EngineObject.Instantiate(Templates.Get(address), level.Transform).GetComponent<T>()!;
        level.SetActive(true);
        return step;
    }

    public void Dispose() => Host.Dispose();
}
