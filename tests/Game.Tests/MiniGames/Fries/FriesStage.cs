using Sizzle.Engine.Hosting;
using Sizzle.Engine.Storage;
using Sizzle.Game.Core.Autoplay;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Framework.Ads;
using Sizzle.Game.Tests.Steps;

namespace Sizzle.Game.Tests.MiniGames.Fries;

/// <summary>
/// A headless host with the main camera where a fries step's camera stands, the step built from its kit and set up
/// on the given cook data as the level runner does; it hands the cook data on to the next step as the runner does.
/// </summary>
public sealed class FriesStage : IDisposable
{
    public FriesStage(Vector3 cameraPosition, Vector3 cameraTarget, int money = 0)
    {
        Preferences = new MemoryPreferences();
        Preferences.SetInt("MONEY", money);
        Host = StepTestScene.Start(Preferences, cameraPosition, cameraTarget, 40f, out var camera);
        Camera = camera;
        Ads = new GameObject("Ads").AddComponent<AdsManager>();
        CookData = new JexStep.JexCookData();
    }

    public HeadlessHost Host { get; }

    public MemoryPreferences Preferences { get; }

    public Engine.Rendering.Camera Camera { get; }

    public AdsManager Ads { get; }

    public JexStep.JexCookData CookData { get; private set; }

    public GameObject? Root { get; private set; }

    public JexStep? Step { get; private set; }

    /// <summary>Builds the step from its kit and sets it up on the cook data; the step before is switched off.</summary>
    public TStep Begin<TStep>(StepKit kit) where TStep : JexStep
    {
        if (Step is not null)
        {
            CookData = Step.GetCookData();
            Root!.SetActive(false);
        }
        Root = EngineObject.Instantiate(kit.Register());
        var step = Root.GetComponent<TStep>()!;
        Step = step;
        step.SetCookData(CookData);
        step.Setup();
        return step;
    }

    public Vector2 ScreenPointOf(Vector3 world)
    {
        var screen = Camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Hands the running step's own autoplay player its turns, as the autoplayer does, until <paramref name="done"/>.</summary>
    public void PlayUntil(Func<bool> done, int frames = 60 * 90)
    {
        var hand = new AutoplayHand();
        var player = Root!.GetComponent<IAutoplayPlayer>()!;
        Host.RunUntil(() =>
        {
            if (!hand.Release() && Time.FrameCount % 6 == 0) player.TakeTurn(hand);
            return done();
        }, frames);
        hand.Lift();
    }

    public void Dispose() => Host.Dispose();
}
