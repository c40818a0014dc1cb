/*
 * Gives the drinking tests a running step and the touches to pour with. The constructor leaves the
 * step set up and two frames on. Tests then pour with PourTo, or with Press and Lift when they
 * need to act while the finger is down, and take their target heights from the glass's own bands.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Storage;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.Drinking;
using Sizzle.Game.Steps.Tutorials;

namespace Sizzle.Game.Tests.Steps.Drinking;

/// <summary>The drinking step built from its kit in a headless host and set up as the level runner does; poured by holds.</summary>
public sealed class DrinkingFixture : IDisposable
{
    static readonly Vector2 screenMiddle = new(270f, 480f);

    /// <summary>
    /// Order matters: the hint key is stored before the step exists, and seed fills the cook data
    /// before Setup reads it. With hintPassed false the key is left out, as in a new save.
    /// </summary>
    public DrinkingFixture(StepKit? kit = null, bool hintPassed = true, Action<JexStep.JexCookData>? seed = null)
    {
        Preferences = new MemoryPreferences();
        if (hintPassed) Preferences.SetInt(DrinkingTutorial.PassedKey, 1);
        Host = new HeadlessHost(new HostOptions { Preferences = Preferences });
        new GameObject("Event System").AddComponent<EventSystem>();
        new GameObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Engine.Rendering.Camera>();
        Root = EngineObject.Instantiate((kit ?? new LemonadeKit()).Register());
        Step = Root.GetComponent<JexDrinking>()!;
        Glass = Step.beverageBehavior!;
        Bottle = Step.drinkingBottle!;
        CookData = new JexStep.JexCookData();
        seed?.Invoke(CookData);
        Step.SetCookData(CookData);
        Step.Setup();
        Host.Step(2);
    }

    public HeadlessHost Host { get; }

    public MemoryPreferences Preferences { get; }

    public GameObject Root { get; }

    public JexDrinking Step { get; }

    public BeverageBehavior Glass { get; }

    public DrinkingBottle Bottle { get; }

    public JexStep.JexCookData CookData { get; }

    /// <summary>Holds the finger down until the surface stands at <paramref name="height"/> (world), then lifts it.</summary>
    public void PourTo(float height)
    {
        Host.Press(screenMiddle);
        // Gives up after 1800 frames, half a minute at 60 frames a second. The surface can end
        // slightly above the height, by what one frame pours.
        Host.RunUntil(() => Glass.SurfaceHeight >= height, 60 * 30);
        Host.Release();
        Host.Step();
    }

    public void Press() => Host.Press(screenMiddle);

    public void Lift()
    {
        Host.Release();
        Host.Step();
    }

    /// <summary>
    /// With band edges at 0.2 and 0.3 this is 0.25, equally far from both, so a small overshoot
    /// stays inside.
    /// </summary>
    public float MiddleOfFullBand => (Glass.completedLowerHeight + Glass.completedHigherHeight) * 0.5f;

    /// <summary>
    /// This band ends where the full one begins: edges at 0.1 and 0.2 give 0.15.
    /// </summary>
    public float MiddleOfAlmostBand => (Glass.almostCompletedLowerHeight + Glass.completedLowerHeight) * 0.5f;

    public void Dispose() => Host.Dispose();
}
