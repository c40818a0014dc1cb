using Sizzle.Engine.Hosting;
using Sizzle.Engine.Storage;
using Sizzle.Engine.UI;
using Sizzle.Game.Content.Levels;
using Sizzle.Game.Content.Meats;
using Sizzle.Game.Content.Spices;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.Seasoning;

namespace Sizzle.Game.Tests.Steps.Seasoning;

/// <summary>
/// The seasoning step built from its template in a headless host, with the game's spices in its dock, the ordered
/// meat and spice wishes in the cook data, played through the pointer: taps on jars and buttons, a hold over the meat.
/// </summary>
public sealed class SeasoningFixture : IDisposable
{
    public SeasoningFixture(string[]? required = null, string[]? unallowed = null, bool withMeat = true, int money = 0,
        Action<MemoryPreferences>? preferences = null, JEX.ShopData? shop = null)
    {
        Preferences = new MemoryPreferences();
        Preferences.SetInt("MONEY", money);
        preferences?.Invoke(Preferences);
        Host = StepTestScene.Start(Preferences, SeasoningTemplate.CameraPosition, SeasoningTemplate.CameraTarget, SeasoningTemplate.CameraFieldOfView, out var camera);
        Camera = camera;
        Spices = SpiceCatalogue.Register(GameLevels.LoadSchedule());
        // With a shop the step stands on its board in use; without, on the kitchen's own.
        if (shop is not null) new GameObject("Shop Manager").AddComponent<Sizzle.Game.Meta.Shop.ShopManager>().shopData = shop;
        Root = EngineObject.Instantiate(new SeasoningKit().Register());
        Step = Root.GetComponent<JexSeasoning>()!;
        Score = Root.GetComponent<SeasoningRequirementManager>()!;
        Jars = Root.GetComponent<JarManager>()!;
        Salt = Root.GetComponent<SaltVileControl>()!;
        Step.softbodyBonesBlueprint = MeatCatalogue.Motion(MeatKind.Striploin);
        CookData = new JexStep.JexCookData();
        var info = MeatCatalogue.Info(MeatKind.Striploin);
        CookData.SetData(CookDataConst.COOK_REQUIREMENT, new JexCookRequirement { MeatInfo = info });
        CookData.SetData(CookDataConst.REQUIRED_SPICE_LIST, Named(required));
        CookData.SetData(CookDataConst.UNALLOWED_SPICE_LIST, Named(unallowed));
        if (withMeat) CookData.SetData(CookDataConst.MESH_DATA, new List<JexStep.MeshData> { info.meshData });
        Step.SetCookData(CookData);
        Step.Setup();
        // The dock fills itself on its first frame.
        Host.Step(2);
    }

    public HeadlessHost Host { get; }

    public Engine.Rendering.Camera Camera { get; }

    public MemoryPreferences Preferences { get; }

    public Dictionary<string, SeasonJarInfo> Spices { get; }

    public GameObject Root { get; }

    public JexSeasoning Step { get; }

    public SeasoningRequirementManager Score { get; }

    public JarManager Jars { get; }

    public SaltVileControl Salt { get; }

    public JexStep.JexCookData CookData { get; }

    List<SeasonJarInfo> Named(string[]? names) => names is null ? new() : new List<SeasonJarInfo>(Array.ConvertAll(names, name => Spices[name]));

    /// <summary>Where a world point shows on the screen.</summary>
    public Vector2 OnScreen(Vector3 world) => StepTestScene.OnScreen(Camera, world);

    /// <summary>The dock slot holding the spice's jar (or the jar's empty slot while it is in hand).</summary>
    public Sizzle.Game.Core.Docks.UnitHolder SlotOf(string spice)
    {
        foreach (var slot in Jars.SpiceDock!.holders!)
            if (slot.GetComponentInChildren<JarController>(includeInactive: true)?.seasonJarInfo == Spices[spice]) return slot;
        return Jars.SpiceDock.GetUnitHolder(Jars.currentJarIndex)!;
    }

    /// <summary>Swipes the dock sideways until the spice's slot shows, as a player looks for a jar.</summary>
    public void ScrollTo(string spice)
    {
        StepTestScene.RevealInDock(Host, Camera, () => SlotOf(spice).Transform.Position);
    }

    /// <summary>Taps the spice's slot in the dock; when the jar comes out, waits for its flip to end.</summary>
    public void TapJar(string spice)
    {
        ScrollTo(spice);
        var slot = SlotOf(spice);
        Host.Tap(OnScreen(slot.Transform.Position));
        Host.Step(20);
    }

    /// <summary>
    /// Holds the finger on the board for a while, circling a little as a player does, the jar first dragged
    /// <paramref name="aside"/> from over the meat; then lets go and waits for the last grains to land.
    /// </summary>
    public void HoldOverMeat(float seconds, Vector3 aside = default)
    {
        var centre = OnScreen(SeasoningTemplate.BoardPosition + Vector3.Up * KitchenBoardTop);
        Host.Press(centre);
        Host.Step(3);
        if (aside != default)
        {
            var to = OnScreen(SeasoningTemplate.BoardPosition + Vector3.Up * KitchenBoardTop + aside);
            for (int i = 1; i <= 10; i++)
            {
                Host.Move(Vector2.Lerp(centre, to, i / 10f));
                Host.Step();
            }
            centre = to;
        }
        int frames = (int)(seconds / Host.FrameTime);
        for (int i = 0; i < frames; i++)
        {
            Host.Move(centre + new Vector2(MathF.Cos(i * 0.05f), MathF.Sin(i * 0.05f)) * 2f);
            Host.Step();
        }
        Host.Release();
        Host.Wait(1f);
    }

    static float KitchenBoardTop => SeasoningTemplate.BoardTop - SeasoningTemplate.BoardPosition.Y;

    public void Tap(Button button)
    {
        var centre = button.Transform.Position;
        Host.Tap(new Vector2(centre.X, centre.Y));
        Host.Step();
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
