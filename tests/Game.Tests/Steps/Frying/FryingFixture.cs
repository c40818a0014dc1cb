/*
 * Sets up one playable frying step and offers the actions and readings the tests share. The
 * constructor makes preferences, host, event system and camera first, then StartStep fills the
 * cook data and builds the step. Tests act by tapping the buttons and read the outcome from the
 * cook data. Dispose has to run, because it resets the global time scale and closes the host.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Storage;
using Sizzle.Engine.UI;
using Sizzle.Game.Content.Meats;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.Frying;
using Sizzle.Game.Steps.Tutorials;

namespace Sizzle.Game.Tests.Steps.Frying;

/// <summary>The frying step built from its template in a headless host, ordered meat in the cook data, played by taps.</summary>
public sealed class FryingFixture : IDisposable
{
    public FryingFixture(MeatKind meat = MeatKind.Striploin, DonenessLevel ordered = DonenessLevel.MediumRare, bool tutorialPassed = true)
    {
        Preferences = new MemoryPreferences();
        // Stored before the step exists, so the tutorial already finds the key when it starts.
        if (tutorialPassed) Preferences.SetInt(CookingTutorial.PassedKey, 1);
        Host = new HeadlessHost(new HostOptions { Preferences = Preferences });
        new GameObject("Event System").AddComponent<EventSystem>();
        var camera = new GameObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Engine.Rendering.Camera>();
        camera.FieldOfView = FryingTemplate.CameraFieldOfView;
        camera.Transform.Position = FryingTemplate.CameraPosition;
        camera.Transform.LookAt(FryingTemplate.CameraTarget);
        Camera = camera;
        Meat = MeatCatalogue.Info(meat);
        StartStep(meat, ordered);
    }

    public HeadlessHost Host { get; }

    public Engine.Rendering.Camera Camera { get; }

    public MemoryPreferences Preferences { get; }

    public MeatInfo Meat { get; }

    public GameObject Root { get; private set; } = null!;

    public JexFrying Step { get; private set; } = null!;

    public JexStep.JexCookData CookData { get; private set; } = null!;

    /// <summary>Builds a fresh step and sets it up, as the level runner does when it reaches it.</summary>
    public void StartStep(MeatKind meat, DonenessLevel ordered)
    {
        Root = EngineObject.Instantiate(new FryingKit().Register());
        Step = Root.GetComponent<JexFrying>()!;
        Step.softbodyBonesBlueprint = MeatCatalogue.Motion(meat);
        var info = MeatCatalogue.Info(meat);
        CookData = new JexStep.JexCookData();
        CookData.SetData(CookDataConst.COOK_REQUIREMENT, new JexCookRequirement { MeatInfo = info });
        CookData.SetData(CookDataConst.DONENESS_REQ, ordered);
        CookData.SetData(CookDataConst.MESH_DATA, new List<JexStep.MeshData> { info.meshData });
        // The cook data has to be complete before Setup, which builds the pieces from it.
        Step.SetCookData(CookData);
        Step.Setup();
    }

    /// <summary>
    /// Looked up on the current Step each time, so after StartStep it gives the new step's button.
    /// </summary>
    public Button FlipButton => Step.flipButton!;

    public Button NextButton => Step.nextButton!;

    /// <summary>Taps a button where it shows on the screen, through the real pointer path.</summary>
    public void Tap(Button button)
    {
        // The button's position is used as screen coordinates directly, without going through the
        // camera. One more frame follows the tap so its effect can be seen.
        var centre = button.Transform.Position;
        Host.Tap(new Vector2(centre.X, centre.Y));
        Host.Step();
    }

    /// <summary>Flips and waits until the meat has landed.</summary>
    public void Flip()
    {
        Tap(FlipButton);
        // Catches a tap that had no effect; otherwise the wait below would end at once and look
        // like a finished flip.
        Assert.True(Step.IsFliping, "the flip tap did not start a flip");
        Host.RunUntil(() => !Step.IsFliping, 600);
    }

    public DonenessLevel Doneness
    {
        // Fails the test when no doneness has been written, so read it only after Next.
        get
        {
            Assert.True(CookData.GetData(CookDataConst.DONENESS, out DonenessLevel level), "no doneness was written");
            return level;
        }
    }

    public void Dispose()
    {
        // A tutorial pause can leave the time scale at 0, which is static and would outlast this
        // fixture.
        Time.TimeScale = 1f;
        Host.Dispose();
    }
}
