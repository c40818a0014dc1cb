/*
 * Builds a running Wellington step for the tests and gives them a pointer to play it with. The
 * constructor works in a fixed order: preferences and host first, then the event system, camera
 * and sauces, and last the step itself, which is activated, given its cook data and set up. Two
 * hooks let a test step in: one runs before the step is instantiated, the other fills the cook
 * data before Setup reads it. Dispose clears the state that fixtures share, so tests should hold a
 * fixture in a using.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Storage;
using Sizzle.Engine.UI;
using Sizzle.Game.Content.Levels;
using Sizzle.Game.Content.Sauces;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.MiniGames.Wellington;

namespace Sizzle.Game.Tests.MiniGames.Wellington;

/// <summary>
/// One Beef Wellington step built from its kit in a headless host, with the game's sauces, switched on and set up
/// as the level runner does, seen through a camera where the step's own stands; played through the pointer.
/// </summary>
public sealed class WellingtonFixture : IDisposable
{
    public WellingtonFixture(StepKit kit, Vector3 cameraAt, Vector3 lookAt, float fieldOfView,
        Action<JexStep.JexCookData, Dictionary<string, SauceItemInfo>>? data = null, int money = 0, Action<HeadlessHost>? before = null)
    {
        Preferences = new MemoryPreferences();
        // The purse is filled before the host is made from these preferences, so the sum is
        // already there for whatever reads it at the start.
        Preferences.SetInt("MONEY", money);
        Host = new HeadlessHost(new HostOptions { Preferences = Preferences });
        new GameObject("Event System").AddComponent<EventSystem>();
        var camera = new GameObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Engine.Rendering.Camera>();
        camera.FieldOfView = fieldOfView;
        camera.Transform.Position = cameraAt;
        camera.Transform.LookAt(lookAt);
        Camera = camera;
        Sauces = SauceCatalogue.Register(GameLevels.LoadSchedule());
        // The hook runs when the host and the sauces exist but the step does not, which is the
        // time to put up a manager that the step looks for when it wakes.
        before?.Invoke(Host);
        Root = EngineObject.Instantiate(kit.Register());
        Root.SetActive(true);
        Step = Root.GetComponent<JexStep>()!;
        CookData = new JexStep.JexCookData();
        // The step is already active but not set up. A hook may therefore fill the shared bundle
        // as well as the cook data, and Setup will find both.
        data?.Invoke(CookData, Sauces);
        Step.SetCookData(CookData);
        Step.Setup();
        Host.Step(2);
    }

    public static WellingtonFixture Sauce(Action<JexStep.JexCookData, Dictionary<string, SauceItemInfo>>? data = null, int money = 0) =>
        new(new SauceSpreadingKit(), SauceSpreadingTemplate.CameraPosition, SauceSpreadingTemplate.CameraTarget, SauceSpreadingTemplate.CameraFieldOfView, data, money);

    /// <summary>An order for a Wellington spread with <paramref name="sauce"/>.</summary>
    public static Action<JexStep.JexCookData, Dictionary<string, SauceItemInfo>> Ordering(string sauce, bool battle = false) => (data, sauces) =>
    {
        // The required sauce is set in a battle too, where the mode flag is added beside it. A
        // name that is not in the catalogue throws here.
        data.SetData(CookDataConst.COOK_REQUIREMENT, new JexCookRequirement { requiredSauce = sauces[sauce] });
        if (battle) data.SetData(CookDataConst.IN_COMPETITION_MODE, true);
    };

    public HeadlessHost Host { get; }

    public Engine.Rendering.Camera Camera { get; }

    public MemoryPreferences Preferences { get; }

    public Dictionary<string, SauceItemInfo> Sauces { get; }

    public GameObject Root { get; }

    public JexStep Step { get; }

    public JexStep.JexCookData CookData { get; }

    /// <summary>
    /// Inactive children are searched too, as parts of a step can be hidden until their turn. A
    /// missing component comes back as null despite the return type and fails at the caller's first
    /// use.
    /// </summary>
    public T Get<T>() where T : class => Root.GetComponentInChildren<T>(includeInactive: true)!;

    public Vector2 OnScreen(Vector3 world)
    {
        var point = Camera.WorldToScreenPoint(world);
        return new Vector2(point.X, point.Y);
    }

    /// <summary>Taps the jar of <paramref name="sauce"/> in the dock, swiping it into view first.</summary>
    public void TapJar(string sauce)
    {
        var dock = Get<SauceManager>().shopItemDockManager!.dock!;
        // The slot is searched for again on each call, so its position is the one after the last
        // swipe. The jar is matched by its sauce's object, not by name.
        Game.Core.Docks.UnitHolder Slot() => dock.Holders!.Find(holder =>
            holder.GetComponentInChildren<Sauce>(includeInactive: true)?.sauceItemInfo == Sauces[sauce])!;
        for (int swipe = 0; swipe < 8; swipe++)
        {
            var at = OnScreen(Slot().Transform.Position);
            // A jar counts as in view when it is more than 120 from either side. One at X 60 is
            // too far left, so the finger drags 300 to the right, and one near the right edge is
            // dragged left.
            if (at.X > 120f && at.X < Screen.LogicalWidth - 120f) break;
            var from = new Vector2(Screen.LogicalWidth / 2f, at.Y);
            Host.Drag(from, from + new Vector2(at.X < 120f ? 300f : -300f, 0f), 12);
            // The dock gets 30 frames to come to rest before the jar's place is measured again.
            Host.Step(30);
        }
        Host.Tap(OnScreen(Slot().Transform.Position));
        Host.Step(2);
    }

    public void Tap(Button button)
    {
        // A button's position is already in screen coordinates, unlike a jar's, which has to go
        // through the camera.
        var centre = button.Transform.Position;
        Host.Tap(new Vector2(centre.X, centre.Y));
        Host.Step();
    }

    public void Dispose()
    {
        // The time scale and the bundle are static and would outlive this fixture, so both are put
        // back for the next test.
        Time.TimeScale = 1f;
        Host.Dispose();
        WellingtonBundle.Shared.ClearAll();
    }
}
