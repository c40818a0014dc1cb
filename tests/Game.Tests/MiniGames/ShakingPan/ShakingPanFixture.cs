using Sizzle.Engine.Hosting;
using Sizzle.Engine.Storage;
using Sizzle.Engine.UI;
using Sizzle.Game.Content.MiniGames;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.MiniGames.ShakingPan;

namespace Sizzle.Game.Tests.MiniGames.ShakingPan;

/// <summary>The shake-the-pan step built through its kit in a headless host and set up as the level runner does; played by drags.</summary>
public sealed class ShakingPanFixture : IDisposable
{
    public ShakingPanFixture(bool hintSeen = true)
    {
        Preferences = new MemoryPreferences();
        if (hintSeen) Preferences.SetInt(SizzlingSteaksTutorial.PlayerPrefsKey, 0);
        Host = new HeadlessHost(new HostOptions { Preferences = Preferences });
        new GameObject("Event System").AddComponent<EventSystem>();
        var camera = new GameObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Engine.Rendering.Camera>();
        camera.FieldOfView = ShakingPanKitchen.CameraFieldOfView;
        camera.Transform.Position = ShakingPanKitchen.CameraPosition;
        camera.Transform.LookAt(ShakingPanKitchen.CameraTarget);
        Root = EngineObject.Instantiate(new ShakingPanKit().Register());
        Step = Root.GetComponent<JexSizzlingSteaksStep>()!;
        CookData = new JexStep.JexCookData();
        Step.SetCookData(CookData);
        Step.Setup();
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public MemoryPreferences Preferences { get; }

    public GameObject Root { get; }

    public JexSizzlingSteaksStep Step { get; }

    public JexStep.JexCookData CookData { get; }

    public SizzlingCookObject Steak => Step.Steak!;

    public SizzlingSteakPan Pan => Step.sizzlingSteakPanController!.sizzlingSteakPan!;

    /// <summary>Waits until the steak rests on the pan.</summary>
    public void Settle() => Assert.True(Host.RunUntil(() => Steak.onGround && Steak.Body!.Velocity.Magnitude < 0.3f, 600) < 600, "the steak never came to rest on the pan");

    /// <summary>Presses mid-screen, drags up for a while to tip the pan to its limit and lets go: a full toss.</summary>
    public void Toss(float upward = 420f, float holdSeconds = 0.5f)
    {
        var from = ShakingPanPlayer.PressPoint;
        Host.Press(from);
        Host.Step();
        Host.Move(from + new Vector2(0f, upward));
        Host.Wait(holdSeconds);
        Host.Release();
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
