using Sizzle.Engine.Hosting;
using Sizzle.Engine.Storage;
using Sizzle.Engine.UI;
using Sizzle.Game.Content.Decorations;
using Sizzle.Game.Content.Levels;
using Sizzle.Game.Content.Meats;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Docks;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.Decoration;
using Sizzle.Game.Tests.Core.StandIns;

namespace Sizzle.Game.Tests.Steps.Decoration;

/// <summary>
/// The decoration step built from its template in a headless host, with the game's decorations in its dock, the
/// fried steak and the customer's decoration wishes in the cook data, played through the pointer: presses on dock
/// slots dragged up and over the dish, taps on buttons.
/// </summary>
public sealed class DecorationFixture : IDisposable
{
    public DecorationFixture(string[]? required = null, string[]? unallowed = null, int money = 0, bool inCompetition = false,
        Action<GameObject>? before = null)
    {
        Preferences = new MemoryPreferences();
        Preferences.SetInt("MONEY", money);
        Host = StepTestScene.Start(Preferences, DecorationTemplate.CameraPosition, DecorationTemplate.CameraTarget, DecorationTemplate.CameraFieldOfView, out var camera);
        Camera = camera;
        var services = new GameObject("Services");
        Banner = services.AddComponent<StandInBanner>();
        Banner.Journal = Journal;
        before?.Invoke(services);
        Decorations = DecorationCatalogue.Register(GameLevels.LoadSchedule());
        Root = EngineObject.Instantiate(new DecorationKit().Register());
        Step = Root.GetComponent<JexDecoration>()!;
        Wishes = Root.GetComponent<DecorationRequirementManager>()!;
        Hands = Root.GetComponent<DecorationMovementManager>()!;
        CookData = new JexStep.JexCookData();
        var info = MeatCatalogue.Info(MeatKind.Striploin);
        CookData.SetData(CookDataConst.COOK_REQUIREMENT, new JexCookRequirement { MeatInfo = info });
        CookData.SetData(CookDataConst.REQUIRED_DECOR_LIST, Named(required));
        CookData.SetData(CookDataConst.UNALLOWED_DECOR_LIST, Named(unallowed));
        CookData.SetData(CookDataConst.MESH_DATA, new List<JexStep.MeshData> { info.meshData });
        if (inCompetition) CookData.SetData(CookDataConst.IN_COMPETITION_MODE, true);
        Step.SetCookData(CookData);
        Step.Setup();
        // The dock fills itself on its first frame.
        Host.Step(3);
    }

    public HeadlessHost Host { get; }

    public Engine.Rendering.Camera Camera { get; }

    public MemoryPreferences Preferences { get; }

    public Journal Journal { get; } = new();

    public StandInBanner Banner { get; }

    public Dictionary<string, DecorationItemInfo> Decorations { get; }

    public GameObject Root { get; }

    public JexDecoration Step { get; }

    public DecorationRequirementManager Wishes { get; }

    public DecorationMovementManager Hands { get; }

    public JexStep.JexCookData CookData { get; }

    public Dock Dock => Hands.DecorationDock!;

    List<DecorationItemInfo> Named(string[]? names) => names is null ? new() : new List<DecorationItemInfo>(Array.ConvertAll(names, name => Decorations[name]));

    public Vector2 OnScreen(Vector3 world) => StepTestScene.OnScreen(Camera, world);

    public UnitHolder SlotOf(string decoration)
    {
        foreach (var slot in Dock.holders!)
            if (ItemOf(slot).decorationItemInfo == Decorations[decoration]) return slot;
        throw new InvalidOperationException(decoration + " is not in the dock");
    }

    public static DecorationItemController ItemOf(UnitHolder slot) => slot.GetComponentInChildren<DecorationItemController>(includeInactive: true)!;

    /// <summary>A point of the dish, <paramref name="aside"/> from its centre, at the height of the plate.</summary>
    public Vector3 OnDish(Vector3 aside = default) => Step.spawnPoint!.Transform.Position + aside;

    /// <summary>Presses the decoration's slot and drags it up out of the dock and over to <paramref name="to"/>, still held.</summary>
    public DecorationItemController DragUp(string decoration, Vector3 to)
    {
        var slot = SlotOf(decoration);
        var item = ItemOf(slot);
        ScrollTo(slot);
        var start = OnScreen(slot.Transform.Position);
        Host.Press(start);
        Host.Step();
        var lifted = start + new Vector2(0f, 40f);
        for (int i = 1; i <= 4; i++)
        {
            Host.Move(Vector2.Lerp(start, lifted, i / 4f));
            Host.Step();
        }
        Host.Step(15);
        var target = OnScreen(to);
        for (int i = 1; i <= 20; i++)
        {
            Host.Move(Vector2.Lerp(lifted, target, i / 20f));
            Host.Step();
        }
        Host.Step(10);
        return item;
    }

    /// <summary>Swipes the dock sideways until the slot shows on the screen.</summary>
    public void ScrollTo(UnitHolder slot) => StepTestScene.RevealInDock(Host, Camera, () => slot.Transform.Position);

    /// <summary>Drags the decoration onto the dish and lets go, then waits for it to land.</summary>
    public DecorationItemController Drop(string decoration, Vector3 aside = default)
    {
        var item = DragUp(decoration, OnDish(aside));
        Host.Release();
        Host.Wait(1.5f);
        return item;
    }

    public void Tap(Button button)
    {
        var centre = button.Transform.Position;
        Host.Tap(new Vector2(centre.X, centre.Y));
        Host.Step();
    }

    public Button Button(string name)
    {
        foreach (var button in Root.GetComponentsInChildren<Button>(includeInactive: true))
            if (button.Name == name) return button;
        throw new InvalidOperationException("no button " + name);
    }

    /// <summary>Hands the cook data back as the level runner does once the step reports itself complete.</summary>
    public void Complete()
    {
        Assert.True(Step.IsCompleted(), "the step did not report itself complete");
        Step.GetCookData();
    }

    public void Dispose()
    {
        Time.TimeScale = 1f;
        Host.Dispose();
    }
}
